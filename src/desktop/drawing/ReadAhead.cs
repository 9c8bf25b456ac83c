using System.Runtime.InteropServices;
using Durnax.Desktop.Pictures;
using Durnax.Engine.Drawing;

namespace Durnax.Desktop.Drawing;

/// <summary>
/// Models meshes and reads pictures on threads of their own, from the moment the game starts, so that the loading screen
/// stands while they are made and the first frames that show them need not wait. The threads take only what time the
/// machine has spare; what a frame asks for before they come to it, it makes there and then.
/// </summary>
public sealed partial class ReadAhead : IDisposable
{
    const int LeastUrgent = 19;

    readonly CancellationTokenSource stop = new();
    readonly List<Task> work = [];

    /// <summary>Starts reading all pictures, <paramref name="firstPictures"/> first.</summary>
    public ReadAhead(PictureLibrary pictures, IEnumerable<string> firstPictures) =>
        work.Add(Start(() => pictures.ReadAhead(firstPictures, stop.Token)));

    /// <summary>Starts doing steps in this order on a second thread; a step that fails is left to fail again when due.</summary>
    public void Then(IEnumerable<Action> steps) => work.Add(Start(() =>
    {
        foreach (var step in steps)
        {
            if (stop.IsCancellationRequested)
                return;

            Attempt(step);
        }
    }));

    /// <summary>Models meshes on the other cores; a frame that draws one before it is done models that one itself.</summary>
    public static void Model(IReadOnlyList<Mesh> meshes) =>
        Task.Run(() => Parallel.ForEach(meshes, mesh => Attempt(mesh.ModelAhead)));

    /// <summary>Models the meshes of a scene just built, while its objects wake and before its first frame.</summary>
    public static void ModelScene(SceneDirector stage) => Model([
        .. stage.Roots.SelectMany(root => root.Tree())
            .SelectMany(node => node.Behaviours.OfType<MeshRenderer>())
            .Select(renderer => renderer.Mesh)
            .OfType<Mesh>()
            .Where(mesh => mesh.IsFixed)
            .Distinct(),
    ]);

    /// <summary>Stops what is left undone and waits for what is under way, so that the pictures can be disposed.</summary>
    public void Dispose()
    {
        stop.Cancel();
        Task.WaitAll([.. work]);
        stop.Dispose();
    }

    static Task Start(Action action) => Task.Factory.StartNew(
        () =>
        {
            Thread.CurrentThread.Priority = ThreadPriority.Lowest;
            Thread.CurrentThread.Name = "Read ahead";

            // Linux ignores the priority above, but gives each thread a niceness of its own; a failure leaves it as it was.
            if (OperatingSystem.IsLinux())
                _ = SetPriority(0, 0, LeastUrgent);
            Attempt(action);
        },
        CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // What fails here fails the same way when it is first drawn, and is reported there.
        }
    }

    /// <summary>Sets the niceness of the calling thread, on Linux, where which 0 with who 0 names that thread.</summary>
    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int niceness);
}
