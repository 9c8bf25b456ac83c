/*
 * Runs the app in real time until the window or the app asks to end. Run first connects the app to
 * the desktop, with its quit signals, host, picture callbacks and scene events, then calls Turn
 * with the time since the last turn. Turn polls input and asks the pacer how many frames are due;
 * it then either steps the app and shows the result, or naps briefly.
 */
using System.Diagnostics;
using Durnax.Desktop.Drawing;
using Durnax.Desktop.Text;
using Durnax.Engine.Drawing;
using Durnax.Engine.Ui;
using Durnax.Game.Match.Arena;

namespace Durnax.Desktop.Window;

/// <summary>Plays an app in the window, in real time.</summary>
public sealed class GameLoop(GameWindow window, FrameRenderer frames, App app)
{
    static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(1);
    static readonly TimeSpan NapWhileMinimised = TimeSpan.FromMilliseconds(50);

    readonly WindowInput input = new(window, app.Input);
    readonly FramePacer pacer = new();
    readonly StartTimes start = new();
    long turnStart;
    bool hasShownAFrame;

    /// <summary>Called once the first frame is shown.</summary>
    public Action? FirstFrameShown { get; init; }

    /// <summary>The signals heard since before the window opened; without them the loop hears its own.</summary>
    public QuitSignals? Signals { get; init; }

    /// <summary>Runs until the window is closed or the game asks to end or the process is told to; then quits the app.</summary>
    public void Run()
    {
        // Only signals made here are disposed of here; those passed in stay their owner's.
        using var ownSignals = Signals is null ? new QuitSignals() : null;
        (Signals ?? ownSignals!).Reach(app);
        app.Device.Host = new DesktopHost(app.Log);
        app.Get<Graphics>().Screenshot = () => frames.Capture(app);
        app.Get<Graphics>().CaptureFrame = (width, height, format) => frames.Capture(app, width, height, format);
        app.Get<Graphics>().PicturePng = (name, width, height, texts) =>
            frames.Pictures.Png(name, width, height, canvas => Lettering.Draw(canvas, FontSet.Shared, texts));
        app.Get<Graphics>().FramedPng = frames.Pictures.Framed;
        app.Get<Graphics>().ModelAhead = ReadAhead.Model;
        window.SetIcon(frames.Pictures);
        app.Stage.SceneLoaded += _ => ReadAhead.ModelScene(app.Stage);
        // turnStart is read when the event fires, not now, so a scene loaded during a step is
        // timed from the start of that turn.
        app.Stage.SceneLoaded += _ => start.SceneLoaded(GameController.Instance is not null, turnStart);
        var last = Stopwatch.GetTimestamp();
        while (!window.WasClosed && !app.WantsToQuit)
        {
            // One reading ends a turn and starts the next, so the time spent inside Turn is
            // counted too.
            var now = Stopwatch.GetTimestamp();
            Turn(Stopwatch.GetElapsedTime(last, now));
            last = now;
        }

        frames.ShowDrawn(window);
        app.Quit();
    }

    void Turn(TimeSpan passed)
    {
        input.Poll();
        app.SetPaused(window.IsMinimised);
        // While paused the pacer is not told of the time, so a minute spent minimised is not
        // played afterwards.
        var due = app.IsPaused ? 0 : pacer.FramesFor(passed);
        if (due == 0)
        {
            frames.ShowDrawn(window);
            Thread.Sleep(app.IsPaused ? NapWhileMinimised : Nap);
            return;
        }

        turnStart = Stopwatch.GetTimestamp();
        app.Device.ScreenSize = window.Size;
        // Several frames may be stepped for one picture: at sixty a second, 40 ms is 2.4 frames,
        // so two are played and 0.4 stays owed.
        app.Step(due);
        frames.Show(app, window);
        start.FrameShown(turnStart);
        if (!hasShownAFrame)
            FirstFrameShown?.Invoke();
        hasShownAFrame = true;
        window.ShowsHand = app.Get<UiSystem>().Pointers.Hovered is Control { Interactable: true };
    }
}
