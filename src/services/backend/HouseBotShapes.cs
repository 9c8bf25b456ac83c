namespace Durnax.Services.Backend;

/// <summary>A house bot as the roster lists it: its player id, experience, avatar, name and country.</summary>
public sealed record HouseBotRow(string? Id, int? Exp, string? Avatar, string? DisplayName, string? Country) : IScriptShape<HouseBotRow>
{
    const string IdKey = "id";
    const string ExpKey = "EXP";
    const string AvatarKey = "avatar";
    const string DisplayNameKey = "displayName";
    const string CountryKey = "country";

    public static HouseBotRow From(ScriptData data) => new(
        data.GetString(IdKey), data.GetInt(ExpKey), data.GetString(AvatarKey), data.GetString(DisplayNameKey), data.GetString(CountryKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(ExpKey, Exp);
        data.Include(AvatarKey, Avatar);
        data.Include(DisplayNameKey, DisplayName);
        data.Include(CountryKey, Country);
    }
}

/// <summary>The house bots nearest the player in experience; no list is an empty roster.</summary>
public sealed record HouseBotRoster(IReadOnlyList<HouseBotRow> Bots) : IScriptShape<HouseBotRoster>
{
    const string BotsKey = "listSmartBot";

    public static HouseBotRoster From(ScriptData data) => new(data.RowsOf<HouseBotRow>(BotsKey));

    public void WriteTo(ScriptData data) => data[BotsKey] = Bots.ToMaps();
}
