/*
 * Hands a Navigator on the same object its goal in each frame, and decides what happens on
 * arrival. While patrols is true the goal flips to the other side; after a click the trip ends
 * there, and underWay keeps the arrival from being logged again in later frames. Without a main
 * camera the frame is skipped.
 */
using Durnax.Engine.Drawing;
using Durnax.Engine.Navigation;

namespace Durnax.Dev.Gallery;

/// <summary>Drives from one side of the wall to the other and back, until a click on the ground sends it somewhere.</summary>
sealed class Roamer : Behaviour
{
    const float ArrivedWithin = 0.2f;

    readonly Navigator navigator = new() { Speed = 4f };
    /// <summary>
    /// WorldPage starts the tank at the negative of this point, with the wall at the origin between
    /// them, so negating the goal gives the other end of the patrol.
    /// </summary>
    Vector3 goal = new(1.5f, 0f, 2.5f);
    bool patrols = true;
    bool underWay = true;

    protected override void Build() => Object.Add(navigator);

    protected override void OnStart() => Log.Info("Click the ground to send the tank there; M mirrors the view.");

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        // Exclusive or flips the view in the frame of the press and leaves it alone in the others.
        camera.Mirrored ^= Input.WasPressed(Key.M);
        if (Input.WasPressed(Key.MouseLeft) && camera.ScreenToGround(Input.MousePosition) is { } clicked)
            (goal, patrols, underWay) = (clicked, false, true);

        navigator.Destination = goal;
        if (!underWay || Vector3.Distance(Position, goal) > ArrivedWithin)
            return;

        underWay = patrols;
        if (patrols)
            goal = -goal;
        else
            Log.Info($"Arrived at {Maths.RoundToInt(Position.X)}, {Maths.RoundToInt(Position.Z)}.");
    }

    protected override void OnPause(bool paused) => Log.Info(paused ? "Paused." : "Resumed.");
}
