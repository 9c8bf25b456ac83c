namespace Durnax.Game.Art.Effects;

/// <summary>The aids that show the player where a shot will go.</summary>
public static class AimArt
{
    const float MarkerRadius = 1.4f;

    /// <summary>For a triangle of texture with its apex in the middle of the left side: a faint body with bright edges.</summary>
    public static readonly Material Fan = Material.Transparent with
    {
        Texture = Texture.From(uv =>
        {
            var aside = MathF.Abs(uv.Y - 0.5f) / MathF.Max(uv.X / 2, 0.01f);
            var edge = MathF.Max(Maths.InverseLerp(0.72f, 0.9f, aside), Maths.InverseLerp(0.965f, 0.985f, uv.X));
            return Color.White.WithAlpha(Maths.InverseLerp(0.04f, 0.2f, uv.X) * Maths.Lerp(0.18f, 0.5f, edge));
        }, size: 256),
    };

    static readonly Mesh Reticle = Mesh.From(m =>
    {
        m.Disc(MarkerRadius, Color.White.WithAlpha(0.12f));
        var lines = m.At(0, 0.005f, 0);
        lines.Ring(0.16f, 0.1f, Color.White, sides: 16);
        lines.Around(4).Ring(MarkerRadius, MarkerRadius - 0.08f, Color.White, degrees: 66, sides: 8);
        lines.Around(4).At(0, 0, 0.45f).Quad(0.06f, 0.3f, Color.White);
    });

    /// <summary>Lies where a thrower's shells will come down; it starts hidden.</summary>
    public static SceneObject ThrowMarker(string tankId)
    {
        var tint = BulletLooks.ColorOf(tankId).Lighter(0.3f).WithAlpha(0.85f);
        var reticle = new MeshRenderer(Reticle, Material.Transparent) { Tint = tint, Order = DrawOrder.GroundMarks };
        return new SceneObject($"ThrowObj{tankId}") { Active = false }
            .With(new SceneObject("reticle") { LocalPosition = Vector3.Up * 0.05f }
                .With(reticle, new RotationObject { speed = 40 }));
    }
}
