namespace Durnax.Desktop.Window;

/// <summary>Turns the time that really passes into whole frames, sixty a second whatever the display does.</summary>
public sealed class FramePacer
{
    const double FrameSeconds = 1.0 / Clock.FramesPerSecond;

    /// <summary>After a longer stall the game loses time rather than freeze again to catch up.</summary>
    const int MostFramesAtOnce = 20;

    /// <summary>A frame may be played this share early, so that a 60 Hz display's jitter never gives none and then two.</summary>
    const double Slack = 0.25;

    double owed;

    public int FramesFor(TimeSpan passed)
    {
        owed = Math.Min(owed + passed.TotalSeconds / FrameSeconds, MostFramesAtOnce);
        var frames = owed is >= 1 - Slack and < 1 ? 1 : (int)owed;
        owed -= frames;
        return frames;
    }
}
