/*
 * Makes the parts for a barrel's end: a flare and a spray for firing, and glows for charging.
 * Flare and glows start inactive and the spray does not play on enable, so the caller has to set
 * each one off. Colours are read as a part is made, and a later change of look does not reach it.
 */
using static Durnax.Game.Art.Effects.Motes;

namespace Durnax.Game.Art.Effects;

/// <summary>What shows at the end of a barrel, in the colour of the tank's shots.</summary>
public static class MuzzleArt
{
    static readonly Vector2[] Tongues = Polygon.Symmetric(
        new(0, 0.55f), new(0.07f, 0.22f), new(0.24f, 0.3f), new(0.12f, 0.07f), new(0, -0.04f));

    /// <summary>
    /// The lower layer takes the material's Paint, so one mesh serves every tank. The white heart
    /// is raised by 0.01 to keep the two layers from flickering through each other.
    /// </summary>
    static readonly Mesh Blaze =
        Mesh.From(m => m.Flat(Tongues, Surface.Paint()).At(0, 0.01f, 0).Scaled(0.6f).Flat(Tongues, Color.White));

    public static SceneObject Flare(string tankId)
    {
        var color = BulletLooks.ColorOf(tankId);
        return new SceneObject("flash") { Active = false }
            .With(new MeshRenderer(Blaze, Material.Unlit with { Paint = color, TwoSided = true }), Halo(color, 1.1f));
    }

    public static Particles Spray(string tankId) =>
        new(Streaks(BulletLooks.ColorOf(tankId), 4, 0.6f) with { Launch = Launch.Forward, Cone = 35 }) { PlaysOnEnable = false };

    /// <summary>One for each stage of a tank's charge, each in the colour of the shot that it would give.</summary>
    public static SceneObject[] ChargeGlows(bool inStages) => inStages
        ? [.. BulletLooks.Rails.Select((look, stage) => Gathering(look.Color, 0.6f + stage * 0.35f))]
        : [Gathering(BulletLooks.BallLightning.Color, 1.1f)];

    static SceneObject Gathering(Color color, float size)
    {
        // The negative speed draws the motes inwards: in 0.25 seconds they cover 0.65 of the size,
        // nearly all of the 0.7 at which they start.
        var inflow = new ParticleStyle
        {
            Life = 0.25f,
            Radius = size * 0.7f,
            Speed = size * -2.6f,
            Size = 0.12f,
            Stretch = 0.08f,
            Follows = true,
            Colors = [color.WithAlpha(0), color, Color.White],
        };
        return new SceneObject("charge") { Active = false }
            .With(Halo(color, size * 1.3f), Halo(Color.White, size * 0.8f, Texture.Star))
            .Emitting(inflow.Stream(40), Flash(color, size * 1.5f) with { Follows = true });
    }
}
