namespace Durnax.Engine.Ui;

/// <summary>
/// When code that runs every frame looks again at where widgets stand on the screen. A look walks each widget up through
/// its containers, while what it finds (panels, notices, their sizes) changes seldom: looking now and then is enough.
/// Due on the first frame, and then once every <see cref="FramesBetweenLooks"/>.
/// </summary>
public struct ScreenLooks
{
    public const int FramesBetweenLooks = 15;

    int framesToLook;

    /// <summary>Whether to look in this frame; counts the frame.</summary>
    public bool IsDue()
    {
        if (framesToLook-- > 0)
            return false;

        framesToLook = FramesBetweenLooks;
        return true;
    }

    /// <summary>Looks in the next frame that asks, as when what looks comes back.</summary>
    public void Again() => framesToLook = 0;
}
