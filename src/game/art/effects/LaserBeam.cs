/*
 * Draws a beam through a list of points with two line renderers on the same path, and lights at
 * its ends. The parts are made with the object and attached in Build. Show moves them whenever the
 * path changes, and between calls LaserController scrolls the sheath's texture.
 */
using static Durnax.Game.Art.Effects.Motes;

namespace Durnax.Game.Art.Effects;

/// <summary>The laser's look: a white core in a pulsing sheath, with a glow at each end and sparks where it bites.</summary>
public sealed class LaserBeam : Behaviour
{
    static readonly Color Ruby = Color.Hex(0xFF2E6A);

    static readonly Texture Pulses = Texture.From(uv =>
    {
        // The faded edge swings between 0.6 and 1 of the half-width, and one whole sine across the
        // texture lets it repeat without a seam.
        var width = 0.8f + 0.2f * MathF.Sin(uv.X * MathF.Tau);
        return Color.White.WithAlpha(1 - Maths.InverseLerp(0.15f, width, MathF.Abs(uv.Y - 0.5f) * 2));
    }, size: 64);

    readonly LineRenderer sheath = new() { Width = 0.5f, Colors = Ruby, Texture = Pulses, TextureLength = 0.8f };
    readonly LineRenderer core = new() { Width = 0.14f, Order = 1 };
    readonly SceneObject source = new SceneObject("source").With(Halo(Ruby, 1.1f), Halo(Color.White, 0.8f, Texture.Star));
    readonly SceneObject openEnd = new SceneObject("openEnd").With(Halo(Ruby, 0.9f));

    readonly SceneObject impact = new SceneObject("impact")
        .With(Halo(Ruby, 1.5f), new PointLight(1.5f) { Tint = Ruby })
        .Emitting(Streaks(Ruby, 0, 0.9f).Stream(60), Twinkle(Color.White, 1.2f).Stream(20));

    public IReadOnlyList<Vector3> Points => core.Points;

    /// <param name="touches">Whether the last point lies on something.</param>
    public void Show(bool touches, params ReadOnlySpan<Vector3> points)
    {
        // At least one point is needed, as both ends are read by index below.
        sheath.SetPoints(points);
        core.SetPoints(points);
        source.Position = points[0];
        openEnd.Position = impact.Position = points[^1];
        (impact.Active, openEnd.Active) = (touches, !touches);
    }

    protected override void Build() =>
        Object.With(source, openEnd, impact).With(sheath, core, new LaserController(sheath) { speed = 6 });
}
