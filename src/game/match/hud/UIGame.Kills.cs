/*
 * Turns kills into what the player sees, and keeps the countdown on the respawn panel.
 * SetDeathText takes each kill and sends it by inTeams either to the feed or to the solo notice,
 * which skips kills that the local player neither made nor suffered. SetSpawnDelay and
 * DisableDeath share shownDelay, the number now on the panel.
 */
using Durnax.Engine.Text;

namespace Durnax.Game.Match.Hud;

// Kills as the player sees them, and the wait after the own death.
public sealed partial class UIGame
{
    const float KillNoticeSeconds = 4;
    const int NoKillersTeam = 3;

    float timerDeathText;
    int shownDelay = -1;

    /// <summary>Every client hears of every kill.</summary>
    public void SetDeathText(int IDPlayerKill, int IDPlayerDead)
    {
        CameraShake.ShakeCamera(-1, 1);
        if (inTeams)
            SetDeathTextTeamDeathMatch(IDPlayerKill, IDPlayerDead);
        else
            SetDeathTextSoloDeathMatch(IDPlayerKill, IDPlayerDead);
    }

    public void SetSpawnDelay(float time)
    {
        // Rounded up, so 2.1 seconds show as 3 and 0 appears when the time is up. A negative time
        // counts as 0.
        var seconds = Math.Max(0, Maths.CeilToInt(time));
        // Calls within the same second end here, so the pulse and the sound come once for each
        // number.
        if (seconds == shownDelay)
            return;

        shownDelay = seconds;
        spawnDelayText.Text = $"{seconds}";
        spawnDelayText.Pulse();
        Sfx.Countdown.Play();
    }

    /// <summary>The panel also counts down to the start of the match.</summary>
    public void SetRespawnCaption(string text) => respawnCaption.Text = text;

    public void ShowRespawnOffer(bool shown) => respawnOffer.Active = shown;

    public void DisableDeath()
    {
        ToggleControls(true);
        relife.Active = false;
        spawnDelayText.Text = alert_txt.Text = "";
        // SetSpawnDelay never stores a number below 0, so after -1 the next countdown shows its
        // first number even if it equals the last one shown.
        shownDelay = -1;
    }

    public void SetOnRespawnNow() => timerDeathText = 0;

    public void DisableKill()
    {
        SetOnRespawnNow();
        relife.Active = false;
    }

    /// <summary>
    /// Gives null for an id without a slot, and the caller picks the word to show instead. The name
    /// is escaped before the colour is put round it, so its own markup has no effect.
    /// </summary>
    static string? ColoredName(int playerId) => Hub.teams.ElementAtOrDefault(playerId) is { } slot
        ? RichText.Colored(RichText.Escape(TankBase.InSlot(playerId)?.myName), slot.color)
        : null;

    /// <summary>
    /// Raises the stored best streak and never lowers it.
    /// </summary>
    static void KeepBestStreak(Player tank) => tank.scoreItem.Strike = Math.Max(tank.scoreItem.Strike, tank.tempStrike);

    void SetDeathTextSoloDeathMatch(int killerId, int victimId)
    {
        if (Hub.localPlayer.IfExists() is not { } me || (me.playerId != killerId && me.playerId != victimId))
            return;

        var you = LocalizationText.GetText("you");
        var died = me.playerId == victimId;
        // If the player killed himself, this counts as a death, and his own name stands as the
        // killer's. The streak is broken before ShowStreak reads tempStrike below.
        if (died)
        {
            me.BreakStreak();
            ToggleControls(me.Active);
        }

        timerDeathText = Time.Now + KillNoticeSeconds;
        nameKill.Text = died ? ColoredName(killerId) ?? RichText.Colored("BOT", Color.Red) : you;
        nameDead.Text = died ? you : ColoredName(victimId) ?? LocalizationText.GetText("player");
        killNotifyObj.Replay();
        ShowStreak(me.tempStrike);
    }

    void ShowStreak(int kills)
    {
        killObj.Active = kills > 1;
        if (!killObj.Active)
            return;

        // Two kills give index 1, and a streak longer than the list stays at its last title. The
        // sounds have a limit of their own below, so the two lists may differ in length.
        var index = Math.Min(kills, StreakTitles.Keys.Count) - 1;
        killTxt.Key = StreakTitles.Keys[index];
        killObj.Replay();
        Sfx.Streaks[Math.Min(index, Sfx.Streaks.Count - 1)].Play();
    }

    void SetDeathTextTeamDeathMatch(int killerId, int victimId)
    {
        // A tank that killed itself has no killer: the feed gets an empty name and NoKillersTeam
        // in place of a team.
        var killer = killerId == victimId ? null : TankBase.InSlot(killerId);
        notifyIngameController.SetKillController(
            killer?.myName ?? "", TankBase.InSlot(victimId)?.myName ?? "", killer?.teamId ?? NoKillersTeam);
    }
}
