namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild items that the player owns, one card per boost pack; at most one boost is on. Closing it tells the server
/// the active boost and frame, also when nothing changed.
/// </summary>
public sealed class PopupGuildItem : View
{
    /// <summary>Coin, glory and quest boosts, the x2 pack and then the x5 one.</summary>
    static readonly (int Id, GuildShopOption Kind)[] Cards =
    [
        (0, GuildShopOption.CoinBoost), (1, GuildShopOption.CoinBoost),
        (0, GuildShopOption.GloryBoost), (1, GuildShopOption.GloryBoost),
        (0, GuildShopOption.QuestBoost), (1, GuildShopOption.QuestBoost),
    ];

    public readonly List<CardItemGuild> listCard = [];

    static ApplicationUser User => GameSparksManager.Instance.applicationUser;

    /// <summary>The active boost, none until the player's guild figures have come.</summary>
    static BoostActived OnBoost => ServerCopy.ActiveBoost();

    /// <summary>The frames that follow the boosts, from frame 1.</summary>
    const int FrameCards = 4;

    public PopupGuildItem()
    {
        for (var position = 0; position < Cards.Length + FrameCards; position++)
            listCard.Add(new CardItemGuild(this));
    }

    public void Reset()
    {
        for (var position = 0; position < listCard.Count; position++)
        {
            var (pack, kind) = position < Cards.Length
                ? (Cards[position].Id, (int)Cards[position].Kind)
                : (position - Cards.Length + GuildLook.FirstFrame, (int)GuildShopOption.AvatarFrame);
            listCard[position].Hold(pack, kind);
        }

        Redraw();
    }

    public void TurnOnBoost(int option, int pack)
    {
        if (option >= (int)GuildShopOption.CoinBoost)
            (OnBoost.idOption, OnBoost.idPack) = (option, pack);
        Redraw();
    }

    public void Redraw()
    {
        foreach (var card in listCard)
            card.SetOn();
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable()
    {
        if (GuildGameSpark.instance is not { } guilds)
            return;

        guilds.ActiveBooster(OnBoost.idOption, OnBoost.idPack, 0);
        guilds.ActiveBooster((int)GuildShopOption.AvatarFrame, User.frameActived, 0);
    }

    protected override Widget Layout() =>
        Dialog(Label("guildItems"), width: 1440,
            Column(16,
                Note("guildItemsHint"),
                Row(16, listCard.Take(Cards.Length).Select(card => card.Widget)).Pack(Align.Center),
                Row(16, listCard.Skip(Cards.Length).Select(card => card.Widget)).Pack(Align.Center)),
            onClose: () => Active = false)
        .OnBackKey();
}
