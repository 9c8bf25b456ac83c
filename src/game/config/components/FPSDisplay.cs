namespace Durnax.Game.Config;

/// <summary>Counts the frames of each second, for developers.</summary>
public sealed class FPSDisplay : Behaviour
{
    float timeA;
    int fps;

    /// <summary>The count of the last whole second.</summary>
    public int lastFPS { get; private set; }

    protected override void OnStart() => timeA = Time.SinceSceneLoad;

    protected override void OnFrame()
    {
        fps++;
        if (Time.SinceSceneLoad - timeA <= 1)
            return;

        lastFPS = fps;
        timeA = Time.SinceSceneLoad;
        fps = 0;
    }
}
