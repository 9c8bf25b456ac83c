namespace Durnax.Services.Backend;

/// <summary>The cards that the player holds of one skin.</summary>
public sealed record SkinCardCount(string SkinId, int Cards) : IScriptShape<SkinCardCount>
{
    const string SkinIdKey = "skinId";
    const string CardsKey = "amount";

    public static SkinCardCount From(ScriptData data) => new(data.GetString(SkinIdKey) ?? "", data.GetInt(CardsKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[SkinIdKey] = SkinId;
        data[CardsKey] = Cards;
    }
}

/// <summary>The cards that the player holds of each of one tank's extra skins.</summary>
public sealed record TankSkinCards(string TankId, IReadOnlyList<SkinCardCount> Skins) : IScriptShape<TankSkinCards>
{
    const string TankIdKey = "tankId";
    const string SkinsKey = "skin";

    public static TankSkinCards From(ScriptData data) =>
        new(data.GetString(TankIdKey) ?? "", data.RowsOf<SkinCardCount>(SkinsKey));

    public void WriteTo(ScriptData data)
    {
        data[TankIdKey] = TankId;
        data[SkinsKey] = Skins.ToMaps();
    }
}

/// <summary>The skins' list: every tank's skin cards.</summary>
public sealed record SkinCardsList(IReadOnlyList<TankSkinCards>? Tanks) : IScriptShape<SkinCardsList>
{
    const string TanksKey = "playerTankInfo";

    public static SkinCardsList From(ScriptData data) => new(data.GetDataList(TanksKey)?.ConvertAll(TankSkinCards.From));

    public void WriteTo(ScriptData data) => data.Include(TanksKey, Tanks?.Select(tank => tank.ToScriptData()).ToList());
}

/// <summary>A change of one skin's cards, negative for those that a battle used.</summary>
public sealed record SkinCardChange(string TankId, string SkinId, int Cards) : IScriptShape<SkinCardChange>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string TankIdKey = "tankId";
    public const string SkinIdKey = "tankSkinId";
    public const string CardsKey = "amount";

    public static SkinCardChange From(ScriptData data) =>
        new(data.GetString(TankIdKey) ?? "", data.GetString(SkinIdKey) ?? "", data.GetInt(CardsKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[TankIdKey] = TankId;
        data[SkinIdKey] = SkinId;
        data[CardsKey] = Cards;
    }
}
