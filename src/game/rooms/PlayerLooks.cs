namespace Durnax.Game.Rooms;

/// <summary>How a player shows in the lists of a room: the player property "allUP".</summary>
/// <param name="Skills">The equipped skill ids; null where the text leaves one out.</param>
public sealed record PlayerLooks(string Avatar, int Level, string SkinId, IReadOnlyList<int?> Skills, int Frame, int Vip)
{
    const int Unreadable = -1;

    public static readonly PlayerLooks Neutral = new("", 1, "", [], 0, 0);

    /// <summary>The text comes from another client; what cannot be read falls back to <see cref="Neutral"/>.</summary>
    public static PlayerLooks Parse(string text)
    {
        var fields = text.Split('_');

        // A social id may hold underscores itself, so the fields are counted from the end.
        if (fields is [_, _, _, _])
            fields = [.. fields, ""];
        if (fields is not [.. var avatar, var level, var skinId, var skills, var honours] || avatar.Length == 0)
            return Neutral;

        var frameAndVip = honours.Split('|');
        return new PlayerLooks(
            string.Join('_', avatar),
            Math.Max(1, VarnTools.ParseNumber(level, 1)),
            skinId,
            [.. skills.Split('|').Select(skill => skill.Length == 0 ? (int?)null : VarnTools.ParseNumber(skill, Unreadable))],
            VarnTools.ParseNumber(frameAndVip[0], 0),
            VarnTools.ParseNumber(frameAndVip.ElementAtOrDefault(1), 0));
    }

    public static PlayerLooks Of(RoomMember member) => Parse(member.Properties.GetText(PrefsKeys.allUserProperties));

    public override string ToString() => $"{Avatar}_{Level}_{SkinId}_{string.Join('|', Skills)}_{Frame}|{Vip}";
}
