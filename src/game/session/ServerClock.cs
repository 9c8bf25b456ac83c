namespace Durnax.Game.Session;

/// <summary>The server's clock, for code that needs the time and nothing else of the session.</summary>
public static class ServerClock
{
    /// <summary>Server time in milliseconds since 1970.</summary>
    public static long Now => BackendSession.Instance.currentMilitime;

    /// <summary>The time left until a server time; zero once it has passed.</summary>
    public static TimeSpan Until(double serverTime) => BackendSession.Instance.TimeUntil(serverTime);

    /// <summary>When the tank bonus ends, in server time.</summary>
    public static long TankBonusEnds => BackendSession.Instance.bonusTimeLeft;

    /// <summary>When the day's board closes, in server time.</summary>
    public static long TodayBoardEnds => BackendSession.Instance.HSDTodayMilitime;

    /// <summary>When the week's board closes, in server time.</summary>
    public static long WeekBoardEnds => BackendSession.Instance.HSDWeekMilitime;
}
