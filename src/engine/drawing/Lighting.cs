namespace Durnax.Engine.Drawing;

/// <summary>The light of a whole scene: one warm key light, and cool ambient light from above and below.</summary>
public sealed record Lighting
{
    public static readonly Lighting Default = new();

    /// <summary>Points from the scene to the key light.</summary>
    public Vector3 TowardsKey { get; init; } = new(-0.5f, 0.8f, -0.35f);

    public Color Key { get; init; } = new(0.66f, 0.58f, 0.44f);

    public Color Sky { get; init; } = new(0.52f, 0.57f, 0.68f);

    public Color Ground { get; init; } = new(0.3f, 0.31f, 0.46f);
}
