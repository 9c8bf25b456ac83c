namespace Durnax.Engine.Drawing;

/// <summary>A recipe for the pixels on a mesh, sprite or particle. Nothing is computed or loaded until it is drawn.</summary>
public sealed record Texture
{
    /// <summary>A soft spot of light.</summary>
    public static readonly Texture Glow = Round(radius => Square(1f - Step(0f, 1f, radius)));

    public static readonly Texture Disc = Round(radius => 1f - Step(0.94f, 0.98f, radius));

    public static readonly Texture Ring = Round(radius => Step(0.8f, 0.84f, radius) - Step(0.94f, 0.98f, radius));

    /// <summary>A bright edge that fades inwards: shock waves and areas of effect.</summary>
    public static readonly Texture Wave = Round(radius => Square(Step(0.35f, 0.95f, radius)) * (1f - Step(0.92f, 0.99f, radius)));

    /// <summary>Full in the middle with a wide soft edge.</summary>
    public static readonly Texture Blob = Round(radius => 1f - Step(0.45f, 1f, radius));

    /// <summary>A lumpy cloud, lighter on top: smoke and fire.</summary>
    public static readonly Texture Puff = Centred(point =>
    {
        var angle = MathF.Atan2(point.Y, point.X);
        var edge = 0.8f + 0.12f * MathF.Abs(MathF.Sin(angle * 2.5f)) + 0.06f * MathF.Sin(angle * 2f + 1f);
        var light = 1f - 0.3f * Step(0.2f, 1.3f, Vector2.Distance(point, new Vector2(-0.25f, -0.35f)));
        return new Color(light, light, light, 1f - Step(edge - 0.3f, edge, point.Length()));
    });

    /// <summary>A four-pointed twinkle.</summary>
    public static readonly Texture Star = Centred(point =>
        White(1f - Step(0.6f, 1f, MathF.Sqrt(MathF.Abs(point.X)) + MathF.Sqrt(MathF.Abs(point.Y)))));

    /// <summary>Bright along the middle and soft at both sides: trails and beams.</summary>
    public static readonly Texture Beam = Centred(point => White(1f - Step(0.1f, 1f, MathF.Abs(point.Y))));

    Texture()
    {
    }

    public int Size { get; private init; }

    /// <summary>The name of the picture shown, if it is one.</summary>
    public string? Picture { get; private init; }

    /// <summary>The colour at each point from (0, 0), top left, to (1, 1), if it is computed.</summary>
    public Func<Vector2, Color>? Pattern { get; private init; }

    /// <summary>A picture from the assets, stretched over a square.</summary>
    public static Texture FromPicture(string name, int size = 256) => new() { Picture = name, Size = size };

    public static Texture From(Func<Vector2, Color> pattern, int size = 128) => new() { Pattern = pattern, Size = size };

    internal static float Step(float from, float to, float value)
    {
        var share = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return share * share * (3f - 2f * share);
    }

    static Texture Centred(Func<Vector2, Color> pattern) => From(uv => pattern(uv * 2f - Vector2.One));

    static Texture Round(Func<float, float> alphaAtRadius) => Centred(point => White(alphaAtRadius(point.Length())));

    static Color White(float alpha) => new(1f, 1f, 1f, alpha);

    static float Square(float value) => value * value;
}
