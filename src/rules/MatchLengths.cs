namespace Durnax.Rules;

/// <summary>The room modes as the room's "roomMode" holds them, grouped as a match's length and end follow them.</summary>
public static class MatchModes
{
    public const int RandomSolo = 0;
    public const int RandomDeathmatch = 1;
    public const int RandomStoneCapture = 2;
    public const int SoloAgainstBots = 3;
    public const int HostSolo = 20;
    public const int HostDeathmatch = 21;
    public const int HostStoneCapture = 22;
    public const int Tutorial = 200;

    public static bool IsTeam(int mode) =>
        mode is RandomDeathmatch or RandomStoneCapture or HostDeathmatch or HostStoneCapture;

    public static bool IsSolo(int mode) => mode is RandomSolo or SoloAgainstBots or HostSolo;
}

/// <summary>
/// How long a match runs from the start that its master writes, and the soonest that it may end honestly: when its
/// clock runs out, or, in a team mode, a countdown after the last of a team has left.
/// </summary>
public static class MatchLengths
{
    /// <summary>Added to a match's length, for loading and the start countdown.</summary>
    public const int LeadInSeconds = 10;

    /// <summary>The tutorial's battle, which its guide starts on every copy after the room's match has begun.</summary>
    public const int TutorialBattleSeconds = 130;

    /// <summary>A team left alone wins once this countdown has run, if nobody of the other team comes back.</summary>
    public const int ForfeitSeconds = 10;

    /// <summary>The countdown starts only while this much of the match is still to play.</summary>
    public const int LeastSecondsLeftForForfeit = 15;

    /// <summary>A beginner's first team battle is shorter, by this divisor of the team length.</summary>
    public const int FirstTeamBattleDivisor = 2;

    /// <summary>
    /// The seconds from its start that a match of <paramref name="mode"/> runs at the least: its length with the lead-in
    /// (a team match as short as a beginner's first, the tutorial as long as its battle), or, in a team mode, the
    /// forfeit's countdown after a member left while the countdown could still start. A mode that is none of these runs
    /// as long as the longest match.
    /// </summary>
    /// <param name="soloSeconds">The balance's length of a solo match, without the lead-in.</param>
    /// <param name="teamSeconds">The balance's length of a team match, without the lead-in.</param>
    /// <param name="departure">When a member first left, in seconds from the start, and the seconds then still to play.</param>
    public static double Shortest(int? mode, int soloSeconds, int teamSeconds, (double After, double Left)? departure)
    {
        if (mode == MatchModes.Tutorial)
            return TutorialBattleSeconds;

        var longest = Math.Max(soloSeconds, teamSeconds) + LeadInSeconds;
        if (mode is not { } known || !MatchModes.IsTeam(known))
            return mode is { } solo && MatchModes.IsSolo(solo) ? soloSeconds + LeadInSeconds : longest;

        var full = teamSeconds / FirstTeamBattleDivisor + LeadInSeconds;
        return departure is { } left && left.Left >= LeastSecondsLeftForForfeit
            ? Math.Min(full, Math.Max(0, left.After) + ForfeitSeconds)
            : full;
    }
}
