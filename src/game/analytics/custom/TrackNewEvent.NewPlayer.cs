/*
 * Reports a new player's path from the choice of country, language and server through the tutorial
 * to the first 30 battles. The single steps send one attribute each, while TrackBattleCount and
 * TrackEventBattle take the battle number from User as it stands when they are called.
 * GetValueTrackEvent turns exact amounts into coarse labels, so that players can be grouped.
 */
using static Durnax.Game.Analytics.CustomEventLog;
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

// A new player's first choices, tutorial steps and first battles.
public static partial class TrackNewEvent
{
    const string NewPlayer = "New Player";

    /// <summary>
    /// Must stay ascending: TrackBattleCount takes the first milestone that is not below the battle
    /// number, and the last one ends the tracking in both battle methods.
    /// </summary>
    static readonly int[] BattleMilestones = [10, 20, 30];
    static readonly int[] ConversionBattles = [1, 2, 3, 10];
    /// <summary>
    /// The threshold lists must ascend, because GetValueTrackEvent takes the last one below the
    /// value: 250 coins give "&gt; 100", and exactly 100 give "&gt; 10".
    /// </summary>
    static readonly int[] CoinThresholds = [10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000];
    static readonly int[] GemThresholds = [0, 10, 50, 100, 500, 1_000, 5_000, 10_000, 100_000];
    static readonly int[] TrophyThresholds = [0, 50, 100, 500, 1_000, 5_000, 50_000];

    /// <summary>
    /// Gives "Unknown" both when no delegate is set and when the delegate returns null.
    /// </summary>
    static string PlayerSkill => AnalyticsLog.Current.PlayerSkill?.Invoke() ?? "Unknown";

    public static void TrackEventCountryNewPlay(string country) => Send(NewPlayer, ("Country", country));

    public static void TrackEventLangNewPlayer(string langSym) =>
        Send(NewPlayer, ("Choose Language", LocalizationController.instance.GetLangName(langSym)));

    public static void TrackEventServerNewPlayer(string shortName) => Send(NewPlayer, ("Choose Server", shortName));

    public static void TrackEventTutorialNewPlayer(float step) => Send(NewPlayer, ("Pass Tutorial", $"Pass Step {step}"));

    public static void TrackEventNewPlayerStartFirstBattle() => Send(NewPlayer, ("Start first battle", "Player"));

    public static void TrackNewPlayerAction(string actionName) => Send("New Player Tracking V1", (actionName, "success"));

    public static void TrackBattleCount()
    {
        // Battle 10 is sent under "First 10 battles" and battle 11 under "First 20 battles"; from
        // 31 on nothing is sent.
        var battle = User.battle;
        if (battle <= BattleMilestones[^1])
            Send($"First {BattleMilestones.First(milestone => milestone >= battle)} battles", ("Battle Num", $"Battle {battle}"));
    }

    public static void TrackEventBattle(string playerModeName, string tankUsing, string result)
    {
        // Leaving here also skips the conversion sample at the end, so a new entry in
        // ConversionBattles has to lie between 1 and 30.
        var battle = User.battle;
        if (battle < 1 || battle > BattleMilestones[^1])
            return;

        Send($"Battle {battle}",
            ("Coin", GetValueTrackEvent(User.coin, CoinThresholds)),
            ("Gem", GetValueTrackEvent(User.gem, GemThresholds)),
            ("Trophies", GetValueTrackEvent(User.Score, TrophyThresholds)),
            ("Win Chain v2", $"Chain {BattleTally.WinChain}"),
            ("Player Mode", playerModeName),
            ("Tank type", tankUsing),
            ("Play mode unlock", $"Unlock {Manager.countModeUnlock}"),
            ("Player level v2", $"Level {User.Level}"),
            ("Battle result", result),
            ("Player skill", PlayerSkill));

        if (ConversionBattles.Contains(battle))
            TrackEventABTestPlayer.TrackSampleConversion($"Battle {battle}");
    }

    /// <summary>Names the highest of some ascending thresholds that a value exceeds, such as "> 100".</summary>
    public static string GetValueTrackEvent(long value, int[] valueArr) => value switch
    {
        0 => "= 0",
        < 0 => "< 0",
        _ when value <= valueArr[0] => $"< {Measures.Grouped(valueArr[0])}",
        _ => $"> {Measures.Grouped(valueArr.Last(threshold => threshold < value))}",
    };
}
