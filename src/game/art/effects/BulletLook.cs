namespace Durnax.Game.Art.Effects;

/// <summary>How one kind of projectile looks: a small model in a halo, a ribbon behind it, and perhaps a wake.</summary>
/// <param name="Radius">What it hits with. Halo and ribbon are measured by it.</param>
public sealed record BulletLook(Color Color, float Radius, Mesh Mesh)
{
    /// <summary>Drawn somewhat larger than it hits, to be read at the match's zoom.</summary>
    const float Oversize = 1.25f;

    const float HaloRadii = 5;
    const float RibbonRadii = 2.4f;

    public Material Material { get; init; } = Material.Lit;

    public float TrailSeconds { get; init; } = 0.2f;

    /// <summary>Particles that it leaves along its way.</summary>
    public ParticleStyle? Wake { get; init; }

    /// <summary>Degrees a second that it turns about the vertical.</summary>
    public float Whirl { get; init; }

    /// <summary>How long its trail takes to fade.</summary>
    public float TrailLife => Math.Max(TrailSeconds, Wake?.Life.High ?? 0);

    public SceneObject Model()
    {
        var model = new SceneObject("model") { LocalScale = new Vector3(Oversize) }
            .With(new MeshRenderer(Mesh, Material), Motes.Halo(Color.WithAlpha(0.6f), Radius * HaloRadii));
        return Whirl == 0 ? model : model.With(new Spin(yaw: Whirl));
    }

    public SceneObject Trail()
    {
        Ramp colors = [Color.WithAlpha(0.9f), Color.WithAlpha(0.35f), Color.WithAlpha(0)];
        var trail = new SceneObject()
            .With(new TrailRenderer { Width = Radius * RibbonRadii, Seconds = TrailSeconds, Colors = colors });
        return Wake is null ? trail : trail.Emitting(Wake);
    }
}
