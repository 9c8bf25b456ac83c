using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Durnax.Engine;

/// <summary>One running game. Everything that changes belongs to an app, so several can share a process.</summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    static App? current;

    /// <summary>Each kind of part at its own place: singletons are looked up thousands of times a frame.</summary>
    object?[] parts = new object?[64];
    readonly List<IDisposable> owned = [];
    readonly List<Action>[] systems = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];
    readonly ConcurrentQueue<Action> posted = new();
    bool disposed;

    public App(AppOptions? options = null)
    {
        options ??= new AppOptions();
        Time = new Clock(options.WallClock);
        Rng = new RandomSource(options.Seed);
        Log = new AppLog(options.LogSink);
        Prefs = new Preferences(options.ProfileFolder, Log);
        Assets = new AssetStore(options.AssetFolder ?? AssetStore.LocateFolder(), Log);
        Device = new DeviceInfo(options, Log);
        Stage = new SceneDirector(this);
    }

    /// <summary>The app that is stepping on this thread, or that was entered with <see cref="Enter"/>.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app has been entered on this thread.");

    public Clock Time { get; }
    public RandomSource Rng { get; }
    public AppLog Log { get; }
    public Preferences Prefs { get; }
    public AssetStore Assets { get; }
    public DeviceInfo Device { get; }
    public SceneDirector Stage { get; }
    public InputState Input { get; } = new();

    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>The game asked to end. The host answers with <see cref="Quit"/> after the frame.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>Makes this the current app until the result is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>This app's one <typeparamref name="T"/>, made on first use. It takes the place of static state.</summary>
    public T Get<T>() where T : class, new() => Find<T>() ?? Create<T>();

    /// <summary>Hands the app a service, which it disposes with itself.</summary>
    public T Provide<T>(T service) where T : class
    {
        var place = PartPlace<T>.Index;
        if (place >= parts.Length)
            Array.Resize(ref parts, Math.Max(place + 1, parts.Length * 2));

        parts[place] = service;
        if (service is IDisposable disposable && !owned.Contains(disposable))
            owned.Add(disposable);
        return service;
    }

    public T Service<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This app was given no {typeof(T).Name}.");

    // Only Provide writes a place, and only with its own kind.
    public T? Find<T>() where T : class
    {
        var place = PartPlace<T>.Index;
        return place < parts.Length ? Unsafe.As<T>(parts[place]) : null;
    }

    /// <summary>Runs <paramref name="system"/> in that phase of every frame from now on.</summary>
    public void Every(Phase phase, Action system) => systems[(int)phase].Add(system);

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Plays one sixtieth of a second.</summary>
    public void Step()
    {
        using var scope = Enter();
        var scheduler = Stage.Scheduler;

        Time.BeginFrame();
        Input.BeginFrame();
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Guard(action);
        RunSystems(Phase.Receive);
        scheduler.RunStarts();

        while (Time.BeginPhysicsStep())
        {
            scheduler.Run(Hook.PhysicsStep);
            RunSystems(Phase.Physics);
            scheduler.Resume(WaitKind.PhysicsStep);
            Time.EndPhysicsStep();
        }

        RunSystems(Phase.Pointer);
        scheduler.Run(Hook.Frame);
        scheduler.Resume(WaitKind.Frame);
        RunSystems(Phase.Animate);
        scheduler.Run(Hook.LateFrame);
        scheduler.Resume(WaitKind.EndOfFrame);

        // Layout follows the scene swap, so a new scene is never drawn before it has started and been arranged.
        Stage.EndFrame();
        scheduler.RunStarts();
        RunSystems(Phase.Layout);
        RunSystems(Phase.EndOfFrame);
        Prefs.SaveIfDue(Time.Real);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public void StepSeconds(float seconds) => Step(Maths.CeilToInt(seconds * Clock.FramesPerSecond));

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        using var scope = Enter();
        IsPaused = paused;
        Stage.Broadcast(paused ? Hook.Pause : Hook.Resume);
        Prefs.Save();
    }

    public void RequestQuit() => WantsToQuit = true;

    /// <summary>An orderly end: pause, quit, then every object is destroyed.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        using var scope = Enter();
        SetPaused(true);
        HasQuit = true;
        Stage.Broadcast(Hook.Quit);
        Stage.Unload(keepPersistent: false);
        Prefs.Save();
    }

    /// <summary>Runs <paramref name="action"/>; an exception ends only that action and is logged.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error($"{action.Method.DeclaringType?.Name}.{action.Method.Name} failed", exception);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        using var scope = Enter();
        Quit();
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
    }

    T Create<T>() where T : class, new()
    {
        using var scope = Enter();
        return Provide(new T());
    }

    void RunSystems(Phase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
            Guard(list[i]);
    }

    /// <summary>Restores the app that was current before.</summary>
    public readonly struct Scope : IDisposable
    {
        readonly App? previous;

        internal Scope(App app)
        {
            previous = current;
            current = app;
        }

        public void Dispose() => current = previous;
    }
}

/// <summary>
/// Numbers the kinds of app part in the order that they are first asked for. The numbers are the same for every app and
/// say nothing of any one of them.
/// </summary>
static class PartPlaces
{
    static readonly List<Type> kinds = [];

    internal static int Of(Type kind)
    {
        lock (kinds)
        {
            kinds.Add(kind);
            return kinds.Count - 1;
        }
    }
}

static class PartPlace<T>
{
    internal static readonly int Index = PartPlaces.Of(typeof(T));
}
