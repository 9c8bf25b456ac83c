using System.Diagnostics;

namespace Durnax.Desktop.Window;

/// <summary>
/// For timing the start: tells, when asked, the moments of the start on the error stream, one a line, as
/// "<see cref="Variable"/> moment seconds", the seconds counted from the start of the process unless the moment says.
/// </summary>
public sealed class StartTimes
{
    /// <summary>Set to 1, it has the game tell its moments.</summary>
    public const string Variable = "KESTRUNE_TELL_START";

    /// <summary>The window is open.</summary>
    public const string Window = "window";

    /// <summary>The first frame is shown.</summary>
    public const string FirstFrame = "frame";

    /// <summary>The first frame of the first battle is shown.</summary>
    public const string FirstBattleFrame = "battle";

    /// <summary>From the frame that loaded the first battle's scene to that battle's first frame shown.</summary>
    public const string BattleLoad = "battleLoad";

    /// <summary>The longest frame of the first battle's first second after its first frame, from its step to shown.</summary>
    public const string SlowestBattleFrame = "slowestBattleFrame";

    const double BattleSecondsWatched = 1;

    static readonly bool IsAsked = Environment.GetEnvironmentVariable(Variable) == "1";

    bool hasShownAFrame;
    long? battleLoadedAt;
    long? battleShownAt;
    double slowestBattleFrame;
    bool isDone;

    public static double SinceProcessStart
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return (DateTime.Now - process.StartTime).TotalSeconds;
        }
    }

    public static void Tell(string moment) => Tell(moment, SinceProcessStart);

    static void Tell(string moment, double seconds)
    {
        if (IsAsked)
            Console.Error.WriteLine(FormattableString.Invariant($"{Variable} {moment} {seconds:0.000}"));
    }

    /// <summary>A scene was built in the frame that began at <paramref name="frameStart"/>, a timestamp.</summary>
    public void SceneLoaded(bool isBattle, long frameStart)
    {
        if (isBattle && battleLoadedAt is null)
            battleLoadedAt = frameStart;
    }

    /// <summary>The frame that began at <paramref name="frameStart"/> has been shown.</summary>
    public void FrameShown(long frameStart)
    {
        if (isDone)
            return;

        var now = Stopwatch.GetTimestamp();
        if (!hasShownAFrame)
            Tell(FirstFrame);
        hasShownAFrame = true;
        if (battleLoadedAt is not { } loadedAt)
            return;

        if (battleShownAt is not { } shownAt)
        {
            battleShownAt = now;
            Tell(FirstBattleFrame);
            Tell(BattleLoad, Stopwatch.GetElapsedTime(loadedAt, now).TotalSeconds);
            return;
        }

        slowestBattleFrame = Math.Max(slowestBattleFrame, Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds);
        if (Stopwatch.GetElapsedTime(shownAt, now).TotalSeconds < BattleSecondsWatched)
            return;

        Tell(SlowestBattleFrame, slowestBattleFrame);
        isDone = true;
    }
}
