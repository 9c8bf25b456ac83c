using System.Globalization;

namespace Durnax.Services.Backend;

/// <summary>
/// What any other player may see of a player in a list, and what the login tells of the player's own looks: the
/// experience and trophies ("EXP", "score", decimal text on the wire), the avatar, the country, the VIP as
/// "level|until", and the frame worn ("frameActived", -1 for none).
/// </summary>
public sealed record PlayerBadge(int? Experience, long? Trophies, string? Avatar, string? Country, string? Vip, int? Frame)
    : IScriptShape<PlayerBadge>
{
    const string ExperienceKey = "EXP";
    const string TrophiesKey = "score";
    const string AvatarKey = "avatar";
    const string CountryKey = "country";
    const string VipKey = "vip";
    const string FrameKey = "frameActived";

    public static PlayerBadge From(ScriptData data) => new(
        data.CountOf(ExperienceKey),
        LongCounts.Of(data, TrophiesKey),
        data.GetString(AvatarKey),
        data.GetString(CountryKey),
        data.GetString(VipKey),
        data.GetInt(FrameKey));

    public void WriteTo(ScriptData data)
    {
        data.IncludeAsText(ExperienceKey, Experience);
        data.Include(TrophiesKey, Trophies?.ToString(CultureInfo.InvariantCulture));
        data.Include(AvatarKey, Avatar);
        data.Include(CountryKey, Country);
        data.Include(VipKey, Vip);
        data.Include(FrameKey, Frame);
    }
}

/// <summary>
/// A player as a friend list, a search or a friend's notice shows them: the id, the name, whether they are online, and
/// the badge under "scriptData", which a profile fills out with more.
/// </summary>
public sealed record PlayerRow(string Id, string Name, bool? Online, PlayerBadge Badge) : IScriptShape<PlayerRow>
{
    const string IdKey = "id";
    const string NameKey = "displayName";
    const string OnlineKey = "online";

    /// <summary>The key under which a row carries the badge, and a profile its details beside it.</summary>
    internal const string DetailsKey = "scriptData";

    public static PlayerRow From(ScriptData data) => new(
        data.GetString(IdKey) ?? "",
        data.GetString(NameKey) ?? "",
        data.GetBool(OnlineKey),
        PlayerBadge.From(data.GetData(DetailsKey) ?? []));

    public void WriteTo(ScriptData data)
    {
        data[IdKey] = Id;
        data[NameKey] = Name;
        data.Include(OnlineKey, Online);
        data[DetailsKey] = Badge.ToScriptData();
    }

    /// <summary>The details under the row, where a profile adds its own figures to the badge.</summary>
    internal static ScriptData DetailsOf(ScriptData row) => row.GetData(DetailsKey) ?? [];
}
