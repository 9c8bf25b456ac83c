namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    const float ClockRefreshSeconds = 120;
    const double LongestWait = 9999.0 * TimeSpan.MillisecondsPerDay;

    long timeLastSet;
    long uptimeWhenSet;
    bool isAutoGetCurrentMilitime;

    /// <summary>Server time in milliseconds since 1970: the value last set, run on in whole seconds.</summary>
    public long currentMilitime
    {
        get => timeLastSet + (Uptime - uptimeWhenSet) * TimeSpan.MillisecondsPerSecond;
        set => (timeLastSet, uptimeWhenSet) = (value, Uptime);
    }

    static long Uptime => (long)Time.ExactReal;

    /// <summary>The server time at which today's leaderboard closes.</summary>
    public void TakeTodayBoardEnd(long time) => HSDTodayMilitime = time;

    /// <summary>The server time at which this week's leaderboard closes.</summary>
    public void TakeWeekBoardEnd(long time) => HSDWeekMilitime = time;

    /// <summary>The time left until a server time; zero once it has passed.</summary>
    public TimeSpan TimeUntil(double serverTime) =>
        TimeSpan.FromMilliseconds(Math.Clamp(serverTime - currentMilitime, 0, LongestWait));

    /// <summary>Asks for the time at every interval, for the rest of the process. A second start ends at once.</summary>
    IEnumerator<Wait> IEAutoGetCurrentMilitime(float timer)
    {
        if (isAutoGetCurrentMilitime)
            yield break;

        isAutoGetCurrentMilitime = true;
        while (true)
        {
            dataInteractive.GetCurrentMilitime();
            yield return Wait.Seconds(timer);
        }
    }
}
