namespace Durnax.Game.Tutorial;

/// <summary>The marks that the tutorials put into the arena.</summary>
static class TutorialArt
{
    const float MarkHeight = 0.05f;

    const float RimWidth = 0.08f;
    const float MarksInset = 0.14f;
    const float MarksWidth = 0.07f;

    static readonly Mesh Chevron = Mesh.From(chevron => chevron.At(0, MarkHeight, 0).Mirrored().At(0.085f, 0, 0).Yaw(-40)
        .Box(0.1f, 0.02f, 0.36f, Surface.Glowing(Theme.Green)));

    static readonly Mesh DownArrow = Mesh.From(arrow => arrow.Lathe(
        [new(0, 0), new(0.26f, 0.42f), new(0.1f, 0.42f), new(0.1f, 0.85f), new(0, 0.85f)],
        new Surface(Theme.Green) { Glow = 0.5f }, sides: 12, smooth: false));

    static readonly Mesh Screen = Mesh.From(screen =>
    {
        screen.Box(0.12f, 0.7f, BackstopLength, Theme.Blue.WithAlpha(0.35f));
        screen.Row(2, z: BackstopLength).Cylinder(0.12f, 0.8f, Theme.Steel);
    });

    const float BackstopLength = 2.2f;

    static Mesh Circle(float radius) => Mesh.From(circle => circle.At(0, MarkHeight, 0)
        .Ring(radius, radius - RimWidth, Theme.Green, sides: 32).Disc(radius - RimWidth, Theme.Green.WithAlpha(0.25f), sides: 32)
        .Around(4).Ring(radius - MarksInset, radius - MarksInset - MarksWidth, Color.White, degrees: 50, sides: 6));

    /// <summary>A circle that the tank reaches once its centre is within <paramref name="radius"/>: all of it lies inside.</summary>
    public static SceneObject TargetCircle(ArrowTutorial arrow, float radius) =>
        new SceneObject("target circle") { Active = false }.With(
        new SceneObject("ring").With(new MeshRenderer(Circle(radius), Material.Transparent), new Spin(yaw: 60)),
        PickupModels.Halo(Theme.Green, 2 * radius),
        new SceneObject("arrow").With(new MeshRenderer(DownArrow), arrow));

    /// <summary>One mark of the trail. It lies still until its animator is switched on.</summary>
    public static SceneObject TrailMark()
    {
        var mark = new SceneObject("mark");
        return mark.With(new MeshRenderer(Chevron),
            new Animator(new Clip("swell", 1, Swell) { Loops = true }) { Enabled = false });

        void Swell(float turn) => mark.LocalScale = new Vector3(1 + 0.35f * MathF.Sin(turn * MathF.PI));
    }

    /// <summary>A force field that catches the shots that miss the practice target.</summary>
    public static SceneObject Backstop(Vector3 place) => new SceneObject("backstop") { Active = false, LocalPosition = place }
        .With(new MeshRenderer(Screen, Material.Transparent), new BoxCollider { Size = new Vector2(0.2f, BackstopLength) });
}
