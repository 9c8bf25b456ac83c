/*
 * Sends the analytics of a finished match in two stages. TrackBattle reports the tank, skills,
 * audience and win chain at once, then starts a routine that holds back the battle event, the
 * battle count and the ads check until ReleaseBattleAnalytics raises its flag. The two may come in
 * either order, since the routine polls the flag. TrackBattleEnd is a separate path, which handles
 * the tutorial on its own and reports other modes once per screen.
 */
using System.Globalization;

namespace Durnax.Game.Match.Hud;

// What the analytics hear of the end of a match.
public sealed partial class UIGame
{
    const string LastTrackedDayKey = "trackTimeLogin";
    const int BattlesBeforeAds = 2;

    /// <summary>The player's record has taken the result.</summary>
    public bool isCompleteUpdateChangeBattle { get; private set; }

    bool isPredictionTracked;

    /// <summary>The player's record has taken the result, so the battle's analytics may go out.</summary>
    public void ReleaseBattleAnalytics() => isCompleteUpdateChangeBattle = true;

    /// <summary>True at most once a day.</summary>
    public static bool HasUserPassDay()
    {
        // With nothing stored, or text that is no number, the last time counts as 0, so the first
        // call returns true.
        var stored = Prefs.GetString(LastTrackedDayKey, "0");
        var last = long.TryParse(stored, CultureInfo.InvariantCulture, out var time) ? time : 0;
        // Measures 24 hours since the last true answer, not a change of calendar date. A true
        // answer also stores the new time, so asking uses up the day's turn.
        if (Time.UnixMilliseconds - last <= TimeSpan.MillisecondsPerDay)
            return false;

        Prefs.SetString(LastTrackedDayKey, $"{Time.UnixMilliseconds}");
        return true;
    }

    public static void TrackEventWinChain(RoomMode roomMode)
    {
        // The order matters: a stone capture mode that also has two sides gets the football key.
        var key = roomMode.IsSolo ? "Solo Death Match Win Chain"
            : roomMode.IsStoneCapture ? "Team Galaxy Football Win Chain"
            : roomMode.HasTwoSides ? "Team Death Match Win Chain"
            : "";
        CustomEventLog.SendLogEventCustom("Win Chain", new() { [key] = $"{BattleTally.Form}" });
    }

    public static void CheckLoadAds()
    {
        if (ApplicationUser.Current.battle >= BattlesBeforeAds)
            AdvertiseController.instance?.Initialization();
    }

    static string LabelOf(RoomMode mode) => mode switch
    {
        RoomMode.RANDOM_SOLO_1VSALL => "RANDOM SOLO",
        RoomMode.RANDOM_SOLO_1VSBOT => "RANDOM SOLO BOT",
        RoomMode.HOST_SOLO_1VSALL => "HOST SOLO DEATHMATCH",
        RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 => "RANDOM TEAM DEATHMATCH",
        RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2 => "RANDOM TEAM GALAXY FOOTBALL",
        RoomMode.HOST_TEAM_DEATHMATCH_T1VST2 => "HOST TEAM DEATHMATCH",
        RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2 => "HOST TEAM GALAXY FOOTBALL",
        _ => "",
    };

    static string SkillName(int slot) => ConfigGame.Current.skillInformations[Hub.SkillIn(slot)].originalName.ToUpperInvariant();

    /// <summary>
    /// The rank counts from 0, so playerRank 0 is reported as "1".
    /// </summary>
    string ResultText(RoomMode mode) => mode.IsTeam ? GetTeamResultStr() : $"{playerRank + 1}";

    void TrackBattle(RoomMode mode)
    {
        var user = ApplicationUser.Current;
        var tankName = MainTankType.ChildTankType.GetChildTankType(SkinInUse.Current).tankName;
        var kind = mode.IsTeam ? "TEAM" : "SOLO";
        var outcome = mode.IsTeam ? GetTeamResultStr() : isWin ? "WIN" : "LOSE";
        // A solo win outside stone capture gives "SOLO DEATHMATCH WIN".
        var value = $"{kind} {(mode.IsStoneCapture ? "FOOTBALL" : "DEATHMATCH")} {outcome}";
        TrackNewEvent.TrackEventTank(tankName.ToUpperInvariant(), value);
        TrackNewEvent.TrackEventSkill(SkillName(0), value, SkillName(1), SkillName(2));
        // A drawn team match sends no "v3" event; solo matches always do.
        if (!mode.IsTeam || teamResult != Draw)
            TrackNewEvent.TrackEventTank(tankName.ToUpperInvariant(), $"{kind} {outcome} TANK", "v3");

        var audience = new ScriptData { ["Segment"] = user.playerSegment, ["Country group by Event"] = user.Country };
        if (HasUserPassDay())
            audience["County group by User"] = user.Country;
        CustomEventLog.SendLogEventCustom("Battle End", audience);
        TrackEventWinChain(mode);
        // The texts are built now and passed in, so later changes to rank or skin don't alter the
        // delayed event.
        Run(DelayTrackEventBattle(LabelOf(mode), tankName, ResultText(mode)));
    }

    void TrackBattleEnd(RoomMode mode)
    {
        // Returns before the once-only flag is touched, so that flag doesn't limit tutorial
        // reports.
        if (mode == RoomMode.TUTORIAL)
        {
            TrackNewEvent.TrackNewPlayerAction("13_Tutorial battle end");
            AnalyticsLog.Current.TrackEventNewPlayerAction("Tutorial_battle_end");
            return;
        }

        if (isPredictionTracked)
            return;

        isPredictionTracked = true;
        resultScreen.TrackBattleEnd(ResultText(mode), LabelOf(mode), mode.IsTeam);
        // Posts kills minus losses, so 3 destroyed and 5 lost gives -2; without a local player or
        // score nothing is posted.
        if (Hub.localPlayer?.scoreItem is { } score)
            VarnObserver.PostEvent(MatchEvent.PlayerFormCounted, score.Destroyed - score.Bedestroyed);
    }

    IEnumerator<Wait> DelayTrackEventBattle(string currentPlayMode, string tankName, string result)
    {
        // Until the flag is up nothing below runs, so the ads check reads the battle count after
        // the record has taken the result.
        yield return Wait.Until(() => isCompleteUpdateChangeBattle);
        TrackNewEvent.TrackEventBattle(currentPlayMode, tankName, result);
        TrackNewEvent.TrackBattleCount();
        CheckLoadAds();
    }
}
