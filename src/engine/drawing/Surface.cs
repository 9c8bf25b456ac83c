namespace Durnax.Engine.Drawing;

/// <summary>What a modelled shape is made of. A plain colour converts to a matt surface.</summary>
public readonly record struct Surface(Color Color)
{
    /// <summary>How far the colour is multiplied by the material's <see cref="Material.Paint"/>.</summary>
    public float PaintShare { get; init; }

    /// <summary>How far the colour is multiplied by the material's <see cref="Material.Accent"/>.</summary>
    public float AccentShare { get; init; }

    /// <summary>0 takes the light of the scene, 1 shines by itself.</summary>
    public float Glow { get; init; }

    public float Gloss { get; init; }

    /// <summary>Another colour for the faces that look up, such as the top of a wall.</summary>
    public Color? Top { get; init; }

    /// <summary>How much darker a shape is at its foot than at its head, which seats it on the ground.</summary>
    public float FootShade { get; init; }

    public static implicit operator Surface(Color color) => new(color);

    /// <summary>Takes the material's paint, darkened by a shade below 1: the part that a skin recolours.</summary>
    public static Surface Paint(float shade = 1f) => new(new Color(shade, shade, shade)) { PaintShare = 1f, Gloss = 0.45f };

    /// <summary>Takes the material's second colour.</summary>
    public static Surface Accent(float shade = 1f) => new(new Color(shade, shade, shade)) { AccentShare = 1f, Gloss = 0.45f };

    public static Surface Glowing(Color color) => new(color) { Glow = 1f };

    public static Surface Metal(Color color) => new(color) { Gloss = 1f };
}
