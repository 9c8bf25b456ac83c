using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.PlayerData;

/// <summary>The player's skin cards, which battles use up. It outlives every scene.</summary>
public sealed class SkinSystem
{
    /// <summary>What a battle takes when the skin's tank is owned, and when it is only lent for the skin's sake.</summary>
    public const int CardsPerBattle = 1;
    public const int CardsPerBattleOnLoan = 3;

    const string FallbackSkin = "0a0";

    public List<TankSkinInfo> listTankSkin = [];

    /// <summary>The skin indices that the last glory box held.</summary>
    public List<int> colorSkins = [];

    public static SkinSystem instance => App.Current.Get<SkinSystem>();

    public static bool IsDefault(Tank.TankSkin skin) => KestruneUtility.GetTankSkinId(skin.skinID) == 0;

    public static Tank.TankSkin? FindSkinTank(string skinId) => AllSkins().FirstOrDefault(skin => skin.skinID == skinId);

    public void GetSkinUser() => Send(EventCodes.GetTankSkins, [], answer =>
    {
        listTankSkin = [.. (answer.Read<SkinCardsList>().Tanks ?? []).Select(TankSkinInfo.Of)];
        SendDataToConfig();
    });

    /// <param name="amount">Negative for cards that were used.</param>
    public void DecreaseSkinCardToServer(string tankId, string skinId, int amount)
    {
        if (FindSkinTank(skinId) is not { skinCardCount: >= 0 } skin || IsDefault(skin))
            return;

        if (LoginState.Kind != LoginType.LoginByLocal)
        {
            Send(EventCodes.ChangeTankSkin, new SkinCardChange(tankId, skinId, amount).ToScriptData(), _ => Apply(skin, amount));
            return;
        }

        Apply(skin, amount);
        DataLayer.Current.SaveData();
    }

    /// <summary>Adds cards to a skin of the player's guild record.</summary>
    public void AddSkinToClient(string id, int amount)
    {
        var records = ApplicationUser.Current.listSkinTank;
        var index = records.FindIndex(record => record.skinId == id);
        if (index < 0)
            return;

        records[index] = records[index] with { amount = records[index].amount + amount };
        var tank = Tank.GetChildTankType(id);
        AnalyticsLog.Current.TrackCardChangeEvent(
            "Open_Glory_Box", amount, tank.tankName, "Skin", $"{tank.typeTank}", tank.isOwned ? $"{tank.Level}" : "Lock");
    }

    static IEnumerable<Tank.TankSkin> AllSkins() => ConfigGame.Current.Tanks.SelectMany(tank => tank.tankSkins);

    static void Send(string code, ScriptData attributes, Action<ScriptData> answered) =>
        Outside.Backend.Send(code, attributes, answer =>
        {
            // A lost line or a login elsewhere may end the session meanwhile, and each has a notice of its own.
            if (!answer.HasErrors)
                answered(answer.ScriptData);
            else if (!answer.Errors.ContainsKey(Refusals.ConnectionField) && !answer.Errors.ContainsKey(Refusals.AuthenticationField))
                Log.Error(answer.Errors.Json);
        });

    static void Apply(Tank.TankSkin skin, int amount)
    {
        skin.skinCardCount = Math.Max(0, skin.skinCardCount + amount);
        if (skin.skinCardCount >= -amount)
            return;

        ServerCopy.LoseSkin(skin);
        if (SkinInUse.Current == skin)
            SkinInUse.Wear(FindSkinTank(FallbackSkin)!);
    }

    void SendDataToConfig()
    {
        if (listTankSkin.Count == 0)
            return;

        var held = listTankSkin.SelectMany(tank => tank.skin).ToList();
        foreach (var skin in AllSkins())
            skin.skinCardCount = held.Find(cards => cards.skinId == skin.skinID)?.amount ?? 0;
    }
}

/// <summary>The cards that the player holds of one tank's skins.</summary>
public sealed record TankSkinInfo(string tankId, List<TankSkinGuild> skin)
{
    public static TankSkinInfo Of(TankSkinCards held) => new(held.TankId, [.. held.Skins.Select(cards => new TankSkinGuild(cards.SkinId, cards.Cards))]);
}
