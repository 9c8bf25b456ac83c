using Durnax.Server.Backend;
using Durnax.Server.Battles;

namespace Durnax.Server.Guild;

/// <summary>
/// The match that a member's guild reports belong to: the last one that the rooms saw the member in, from its start
/// until a while after its end. Each kind of report counts once a match, and a boost's use is spent by the match that
/// it multiplies, once, whichever report comes first.
/// </summary>
public sealed class GuildMatches : Feature
{
    /// <summary>The game ends a match a second before the clock does, and the clocks of the game and the hub drift.</summary>
    const double EndSlackSeconds = 5;

    /// <summary>Time enough to see the result screen, and not to keep a match open for later.</summary>
    const double ReportSeconds = 10 * 60;

    const long MatchSpacing = BattleResults.MatchSpacing;

    /// <summary>
    /// The member's match as far as it has counted, with the purse ready to record more of it; null when the member
    /// has no match to report now.
    /// </summary>
    public CountedMatch? Reportable(string playerId, GuildPurse purse)
    {
        if (Server.Rooms.LastMatchOf(playerId) is not { } match)
            return null;

        // A team far ahead ends its match before the written end, and the players report as it ends: so a report may
        // come before that end. Once a match and matches spaced as the shortest lasts are what bound the reports.
        var clock = Server.Rooms.Clock;
        if (clock < match.Began || clock > match.End + ReportSeconds)
            return null;

        // One who left before the end saw no result of it.
        if (match.LeftAt < match.End - EndSlackSeconds)
            return null;

        var id = FormattableString.Invariant($"{match.RoomName}|{match.Began:R}|{match.End:R}");
        if (purse.Match.Id == id)
            return purse.Match;
        if (Now < purse.Match.Since + MatchSpacing)
            return null;

        return purse.Match = new CountedMatch { Id = id, Since = Now };
    }

    /// <summary>
    /// The factor by which the match's boost of <paramref name="option"/> multiplies it, 1 without one. The first
    /// report that a boost on multiplies takes its use.
    /// </summary>
    public static int Factor(GuildPurse purse, CountedMatch match, int option)
    {
        if (match.BoostOption != GuildShop.NoBoost)
            return match.BoostOption == option ? match.BoostFactor : 1;
        if (purse.ActiveOption != option || purse.ActiveBoost() is not { } boost)
            return 1;

        Spend(purse, match);
        return boost.Type;
    }

    /// <summary>The active boost loses the match's use, and at none it is off.</summary>
    public static void Spend(GuildPurse purse, CountedMatch match)
    {
        if (match.BoostOption != GuildShop.NoBoost || purse.ActiveBoost() is not { } boost)
            return;

        (match.BoostOption, match.BoostFactor) = (purse.ActiveOption, boost.Type);
        boost.Amount--;
        if (boost.Amount == 0)
            (purse.ActiveOption, purse.ActivePack) = (GuildShop.NoBoost, GuildShop.NoBoost);
    }
}

/// <summary>What of one match has counted for a member. Saved with the purse: add members freely, never rename one.</summary>
public sealed class CountedMatch
{
    public string Id { get; set; } = "";

    /// <summary>When its first report came, by the server's clock.</summary>
    public long Since { get; set; } = long.MinValue / 2;
    public bool Glory { get; set; }
    public bool Coins { get; set; }

    /// <summary>The guild quests that the match has advanced.</summary>
    public List<string> Quests { get; init; } = [];

    /// <summary>The boost whose use the match took, and its factor; none until one is taken.</summary>
    public int BoostOption { get; set; } = GuildShop.NoBoost;
    public int BoostFactor { get; set; } = 1;
}
