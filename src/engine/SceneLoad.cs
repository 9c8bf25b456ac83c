namespace Durnax.Engine;

/// <summary>A requested change of scene.</summary>
public sealed class SceneLoad(string scene)
{
    public const float HeldProgress = 0.9f;

    public string Scene => scene;

    /// <summary>While set, the load stops at <see cref="HeldProgress"/> and the old scene plays on.</summary>
    public bool Held { get; set; }

    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
}
