namespace Durnax.Game.Match.Arena;

public sealed partial class GameController
{
    const int NoticeSeconds = 30;
    const double CountdownSeconds = 10;
    const float CountdownTick = 0.25f;
    const short ForfeitBonus = 100;
    const int DecisiveLead = 15;
    const int Winning = 0;
    const int Losing = 2;

    // The team result last told half a minute from the end, and until when the line may tell it.
    int? announcedStanding;
    float standingUntil;

    bool IsCountingDown => ScoreMG.timerEndGame > Net.Time;

    /// <summary>Puts the texts of one or two keys on the notice line.</summary>
    public void Announce(string firstKey, string? secondKey = null) =>
        AnnounceTexts(LocalizationText.GetText(firstKey), secondKey is null ? "" : LocalizationText.GetText(secondKey));

    public void AnnounceTexts(string first, string second)
    {
        announcedStanding = null;
        galaxyNotifi_cs.Active = false;
        galaxyNotifi_cs.SetTexts(first, second);
        ShowGalaxyNotice(NoticeSeconds);
    }

    /// <summary>Shows the notice line as it stands, for so many seconds.</summary>
    public void ShowGalaxyNotice(int time) => galaxyNotifi_cs.ShowFor(time);

    /// <summary>Half a minute from the end: how the player's team stands.</summary>
    public void Set30sMSg()
    {
        var standing = ui.GetTeamResult();
        if (!TellStanding(standing))
        {
            ShowGalaxyNotice(NoticeSeconds);
            return;
        }

        (announcedStanding, standingUntil) = (standing, Time.Now + NoticeSeconds);
    }

    /// <summary>
    /// The team scores have changed. While the standing told half a minute from the end would still show, it follows
    /// the score: told again as it now stands, and withdrawn while the teams are level, so that the line never says the
    /// opposite of the score.
    /// </summary>
    public void FollowStandings()
    {
        var standing = ui.GetTeamResult();
        if (announcedStanding is not { } announced || standing == announced || Time.Now >= standingUntil)
            return;

        var until = standingUntil;
        if (TellStanding(standing))
            galaxyNotifi_cs.ShowFor(until - Time.Now);
        else
            galaxyNotifi_cs.Active = false;

        (announcedStanding, standingUntil) = (standing, until);
    }

    /// <summary>A lead or a deficit has its words; a level score has none.</summary>
    bool TellStanding(int standing)
    {
        if (standing == Winning)
            Announce("yourTeamWinning", "playDefense");
        else if (standing == Losing)
            Announce("yourTeamLosing", "playOffense");

        return standing is Winning or Losing;
    }

    /// <summary>Half a minute from the end: whether the player is in the better half.</summary>
    public void Set30sMSgSoloMode()
    {
        if (localPlayer is null)
            return;

        if (ScoreMG.GetRank(localPlayer.playerId) * 2 < ui.playerCount2)
            Announce("youAreWinning", "playDefense");
        else
            Announce("youAreLosing", "playOffense");
    }

    /// <summary>The other team has left: ours wins in ten seconds, unless one of them comes back.</summary>
    public void CountDown10sEndGameTeamGalaxyStoneCapture()
    {
        if (IsCountingDown)
            return;

        AddToOwnTeam(ForfeitBonus);
        Run(CountDownToEnd(
            holds: () => !BattleRoomLayer.Instance.ContainPlayerInEnemyTeam(),
            weLead: () => true,
            calledOff: () => AddToOwnTeam(-ForfeitBonus)));
    }

    /// <summary>Ends the match in ten seconds, if one team stays far ahead for that long.</summary>
    public void CountDown10sEndGameTeamDeathmatch(byte myTeamId, byte enemyTeamId)
    {
        if (!IsCountingDown)
            Run(CountDownToEnd(holds: () => Math.Abs(Lead()) >= DecisiveLead, weLead: () => Lead() > 0));

        int Lead() => Net.Room is { } room ? room.ScoreOf(myTeamId) - room.ScoreOf(enemyTeamId) : 0;
    }

    static void AddToOwnTeam(int points)
    {
        var key = RoomKeys.TeamScore + Net.Me.Team;
        if (Net.IsMaster && Net.Room is { } room && room.Properties.TryGet(key, out short score))
            room.Set(key, (short)(score + points));
    }

    IEnumerator<Wait> CountDownToEnd(Func<bool> holds, Func<bool> weLead, Action? calledOff = null)
    {
        var display = ScoreMG.timerCountDown;
        display.Active = true;
        ScoreMG.StartEndCountdown(CountdownSeconds);
        while (IsCountingDown && Net.InRoom)
        {
            if (IsGameOver || !holds())
            {
                display.Active = false;
                ScoreMG.CallOffEndCountdown();
                calledOff?.Invoke();
                yield break;
            }

            display.Color = weLead() ? Theme.Ally : Theme.Enemy;
            var caption = LocalizationText.GetText(weLead() ? "blueCountDown" : "redCountDown");
            display.Text = $"{caption} {(int)(ScoreMG.timerEndGame - Net.Time)}";
            yield return Wait.Seconds(CountdownTick);
        }

        display.Active = false;
        if (Net.InRoom && !IsGameOver)
            timeManager.BattleEnd();
    }
}
