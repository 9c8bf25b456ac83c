/*
 * Upsets a romp between its deeds: RiskMishap first ends an outage that is due, then draws
 * separately for the companions, the guild and a mishap to the player. An outage lasts beyond the
 * call through outageEnd, while the other mishaps are over when it returns. Absences and
 * minimising pass their time through Skip, which keeps it out of Seconds.
 */
using Durnax.Game.Session;

namespace Durnax.Dev.Monkeys;

public sealed partial class Monkey
{
    const int DeedsPerMishap = 70;
    const float LongestOutage = 25;
    const float LongestAbsenceHours = 30;

    static readonly IReadOnlyList<int> SecondsMinimised = [1, 8, 60, 4000, 90_000];
    static readonly IReadOnlyList<Vector2> WindowSizes = [new(960, 540), new(1024, 768), new(1280, 720), new(2520, 1080)];

    /// <summary>
    /// In terms of Seconds; null while no outage is on, which also makes the comparison in
    /// RiskMishap false.
    /// </summary>
    double? outageEnd;

    void RiskMishap()
    {
        if (Seconds >= outageEnd)
            EndOutage();
        if (OneIn(DeedsPerMishap))
            DismissCompanions();
        if (OneIn(DeedsPerMishap / 2))
            LeadGuild();
        if (!player.IsRunning || !OneIn(DeedsPerMishap))
            return;

        switch (dice.Range(0, 7))
        {
            case 0 or 1:
                Note("outage");
                World.Server.Stop();
                // About half the outages are due at once, so the next call ends them, one deed
                // later.
                outageEnd = Seconds + (OneIn(2) ? 0 : dice.Range(0, LongestOutage));
                break;
            case 2:
                Note("drop");
                World.Server.Rooms.Drop(player.Read(() => Singles.Find<BackendSession>()?.applicationUser.userID ?? ""));
                break;
            case 3:
                Restart();
                break;
            case 4:
                StayAway(TimeSpan.FromHours(dice.Range(0, LongestAbsenceHours)));
                break;
            case 5:
                Note("resize");
                player.App.Device.ScreenSize = dice.Pick(WindowSizes);
                break;
            default:
                Note("minimise");
                player.App.SetPaused(true);
                Skip(TimeSpan.FromSeconds(dice.Pick(SecondsMinimised)));
                player.App.SetPaused(false);
                break;
        }
    }

    void EndOutage()
    {
        // Romp calls this at its end with or without an outage, so that the way home starts with
        // the server running.
        if (outageEnd is null)
            return;

        Note("recovery");
        World.Server.Start();
        outageEnd = null;
    }

    /// <summary>Boxes unlock, tickets refill and the boards pay out meanwhile.</summary>
    void StayAway(TimeSpan span)
    {
        Note("absence", $"{span.TotalHours:0.0} h");
        player.Quit();
        Skip(span);
        Restart();
    }

    void Skip(TimeSpan span)
    {
        World.Skip(span);
        // Seconds subtracts this, so an outage with 10 s to go still has 10 s to go after an
        // absence of 30 h.
        skipped += span;
    }

    void Restart()
    {
        Note("restart");
        player.Restart();
        World.Step();
    }
}
