using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

// Tallies kept on the device. "Today" is a window of 24 hours, which the first thing counted in it opens.
public sealed partial class AnalyticsLog
{
    /// <summary>Whole days since the start of the account's first day.</summary>
    public int playDay => (int)(Time.LocalNow - DateTime.UnixEpoch.AddMilliseconds(FirstDay).Date).TotalDays;

    public static void CountSoloDeathmatch() => CountUp("randomSoloDNum");

    public static void CountTeamDeathmatch() => CountUp("randomTeamDNum");

    public static void CountTeamFootball() => CountUp("randomTeamFNum");

    public static void CountLobbyBattle() => CountUp("lobbyBattleNum");

    /// <summary>Counts a finished match.</summary>
    public void CountBattleInDay() =>
        BattleTally.BattlesToday = KestruneUtility.IsStillInDay("countBattleLastDay") ? BattleTally.BattlesToday + 1 : 1;

    public void CountAdsView() =>
        BattleTally.AdsToday = KestruneUtility.IsStillInDay("countAdsLastDay") ? BattleTally.AdsToday + 1 : 1;

    static void CountUp(string prefsKey) => Prefs.SetInt(prefsKey, Prefs.GetInt(prefsKey) + 1);
}
