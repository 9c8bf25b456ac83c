namespace Durnax.Engine.Drawing;

/// <summary>How something mixes with what lies behind it.</summary>
public enum Blend
{
    /// <summary>Hides it, until a tint or colour with alpha below 1 fades the whole thing.</summary>
    Solid,

    /// <summary>Lets it show through by the alpha of vertices and texture.</summary>
    Alpha,

    /// <summary>Adds light to it.</summary>
    Additive,
}

/// <summary>How a mesh is shaded. It never changes; make a variant by <c>with</c>, or tint one renderer.</summary>
public sealed record Material
{
    public static readonly Material Lit = new();
    public static readonly Material Unlit = new() { TakesLight = false };
    public static readonly Material Transparent = Unlit with { Blend = Blend.Alpha, TwoSided = true };
    public static readonly Material Additive = Transparent with { Blend = Blend.Additive };

    /// <summary>Multiplies every colour of the mesh.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>The colour of the parts modelled in <see cref="Surface.Paint"/>.</summary>
    public Color Paint { get; init; } = Color.White;

    /// <summary>The colour of the parts modelled in <see cref="Surface.Accent"/>.</summary>
    public Color Accent { get; init; } = Color.White;

    /// <summary>Replaces the mesh's colours, as far as its alpha says, and keeps the shading: ice, soot, stone.</summary>
    public Color Coat { get; init; }

    /// <summary>Light that the whole mesh gives off.</summary>
    public Color Emission { get; init; }

    /// <summary>Light on the faces that turn away from the viewer, as on a bubble; its alpha adds opacity there.</summary>
    public Color Rim { get; init; }

    public bool TakesLight { get; init; } = true;

    public Blend Blend { get; init; }

    public bool TwoSided { get; init; }

    public Texture? Texture { get; init; }

    /// <summary>Repeats of the texture: across a quad, or along each unit of x and z of any other shape.</summary>
    public Vector2 Tiling { get; init; } = Vector2.One;
}
