namespace Durnax.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>. <paramref name="Pose"/> gets the progress, from 0 to 1.</summary>
public sealed record Clip(string Name, float Seconds = 0, Action<float>? Pose = null)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows by itself; with none, the last pose is held.</summary>
    public string? Next { get; init; }

    /// <summary>A trigger that enters this state; by default its name.</summary>
    public string Trigger { get; init; } = Name;

    /// <summary>Actions by progress. Each fires once a round, however fast the clip runs.</summary>
    public IReadOnlyList<(float At, Action Action)> Events { get; init; } = [];
}
