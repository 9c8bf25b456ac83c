/*
 * Copies player records of several shapes into UserItem rows, replacing most missing values with
 * fixed defaults. Friend, SearchResult and Profile share Fill, while the weekly board starts from
 * the all-time row and overrides parts of it. Assigning EXP or Avatar runs UserItem's setters,
 * which also work out Level and the picture, so the game configuration must be loaded first.
 */
namespace Durnax.Game.Session;

/// <summary>Turns the backend's several forms of a player record into list rows.</summary>
public static class PlayerRows
{
    const int NoFrame = -1;
    const int StandInAvatars = 5;

    public static UserItem Friend(PlayerRow player) => Fill(new UserItem(), player);

    public static UserItem SearchResult(PlayerRow player)
    {
        var row = Friend(player);
        // Fill has already turned missing experience into 0; this second assignment makes it 1 and
        // recomputes Level.
        row.EXP = player.Badge.Experience ?? 1;
        return row;
    }

    public static UserInformation Profile(PlayerProfile shown)
    {
        var profile = Fill(new UserInformation(), shown.Row);
        var counts = shown.Counts;
        profile.battle = counts.Battles ?? 0;
        profile.destroy = counts.Kills ?? 0;
        profile.galaxystone = counts.Stones ?? 0;
        profile.rankno1 = counts.FirstPlaces ?? 0;
        profile.beststreak = counts.BestStreak ?? 0;
        profile.guildId = shown.GuildId;
        // Gives 0 both when the whole team record is missing and when only its count is.
        profile.totalTeam = counts.Team?.Battles ?? 0;
        profile.winTeam = counts.Team?.Wins ?? 0;
        return profile;
    }

    /// <summary>
    /// Country, frame and online state are not set, so they keep UserItem's defaults: null, 0 and
    /// false.
    /// </summary>
    public static UserItem InLobby(LobbyPlayer record) => new()
    {
        UID = record.PlayerId,
        DisplayName = record.Name,
        Avatar = record.Badge.Avatar ?? "",
        EXP = record.Badge.Experience ?? 0,
        Score = record.Badge.Trophies ?? 0,
    };

    public static UserItem AllTimeLeader(BoardRow record) => new()
    {
        UID = record.PlayerId,
        Score = record.Trophies ?? 0,
        DisplayName = record.Name ?? "",
        EXP = record.Experience ?? 0,
        Avatar = record.Avatar ?? "",
        CountryCode = record.Country,
        avatarFrame = record.Frame ?? 0,
    };

    public static UserItem WeeklyLeader(BoardRow record)
    {
        var row = AllTimeLeader(record);
        row.CountryCode ??= ApplicationUser.DefaultCountry;
        // Read from the record again, because in the row a missing frame has already become 0 and
        // looks like frame 0.
        row.avatarFrame = record.Frame ?? NoFrame;
        if (record.Avatar is null or "null" or "undentify")
            row.Avatar = AvatarText.BuiltIn(Rng.Range(0, StandInAvatars));
        return row;
    }

    public static UserItem TodaysLeader(TodayRow record) => new()
    {
        UID = record.PlayerId,
        Score = record.Trophies ?? 0,
        DisplayName = record.Name ?? "",
        EXP = record.Badge.Experience ?? 0,
        Avatar = record.Badge.Avatar ?? "",
        CountryCode = record.Badge.Country,
        ts = record.ScoredAt ?? 0,
        avatarFrame = record.Badge.Frame ?? NoFrame,
    };

    /// <summary>
    /// Generic so that Profile gets its UserInformation back and can go on filling it.
    /// </summary>
    static T Fill<T>(T row, PlayerRow player) where T : UserItem
    {
        var badge = player.Badge;
        row.UID = player.Id;
        row.DisplayName = player.Name;
        row.IsOnline = player.Online ?? false;
        row.EXP = badge.Experience ?? 0;
        row.Score = badge.Trophies ?? 0;
        row.Avatar = badge.Avatar ?? "";
        row.CountryCode = badge.Country;
        row.vip = ScriptNumbers.Piece<byte>(badge.Vip, 0) ?? 0;
        row.avatarFrame = badge.Frame ?? NoFrame;
        return row;
    }
}
