namespace Durnax.Game.Art.Models;

/// <summary>
/// A tank about one unit across, built below its object and facing +z. Legs step and hovercraft bob by themselves.
/// </summary>
public sealed class TankModel(string tankId, Material? skin = null) : Behaviour
{
    /// <summary>The circle that a tank takes up on the ground.</summary>
    public const float Radius = 0.4f;

    /// <summary>The height at which every tank's shots fly.</summary>
    public const float MuzzleHeight = Chassis.Deck + Turrets.Axis * Turrets.Oversize;

    const float ShadowRadius = 0.72f;
    const float StepsPerUnit = 9f;
    const float StepLength = 0.07f;
    const float StepLift = 0.05f;
    const float BobsPerSecond = 0.6f;
    const float BobHeight = 0.02f;

    readonly MeshRenderer body = new();
    readonly MeshRenderer gun = new();
    readonly MeshRenderer leadingLegs = new();
    readonly MeshRenderer trailingLegs = new();
    readonly BlobShadow shadow = new(ShadowRadius);
    TankDesign design = TankDesign.For(tankId);
    Vector3 lastPosition;
    float gait;

    public static IEnumerable<string> Ids => ITankLooks.Current.Modelled;

    /// <summary>Turn it to where the tank drives. The turret is its sibling and does not turn with it.</summary>
    public SceneObject Hull { get; } = new("hull");

    /// <summary>Turn it to aim. Its first child is all that shows of it, and is the one to move for recoil.</summary>
    public SceneObject Turret { get; } = new("turret") { LocalPosition = Vector3.Up * Chassis.Deck };

    /// <summary>The point ahead of the turret where shots leave. Its children are the left, middle and right muzzle.</summary>
    public SceneObject ShotPos { get; } = new("shotPos");

    public IReadOnlyList<SceneObject> Muzzles => ShotPos.Children;

    public IReadOnlyList<MeshRenderer> Renderers => field ??= [body, gun, leadingLegs, trailingLegs];

    /// <summary>Swaps the tank for the super robot, or back; hull, turret and muzzles stay the same objects.</summary>
    public void SetRobot(bool isRobot) => Assemble(isRobot ? TankDesign.Robot : TankDesign.For(tankId));

    /// <summary>Takes any of <see cref="TankSkins"/>.</summary>
    public void SetSkin(Material material)
    {
        for (var i = 0; i < Renderers.Count; i++)
            Renderers[i].Material = material;
    }

    public void SetOpacity(float opacity)
    {
        shadow.Tint = Color.White.WithAlpha(opacity);
        for (var i = 0; i < Renderers.Count; i++)
            Renderers[i].Tint = Renderers[i].Tint.WithAlpha(opacity);
    }

    protected override void Build()
    {
        Hull.With(shadow).With(Part("body", body), Part("leadingLegs", leadingLegs), Part("trailingLegs", trailingLegs));
        ShotPos.With(new SceneObject("left"), new SceneObject("middle"), new SceneObject("right"));
        Turret.With(Part("gun", gun), ShotPos);
        Object.With(Hull, Turret);
        Assemble(design);
        SetSkin(skin ?? TankSkins.Blue);
    }

    protected override void OnLateFrame()
    {
        if (design.Chassis.Hovers)
            body.Object.LocalPosition = Vector3.Up * (MathF.Sin(Time.Now * BobsPerSecond * MathF.Tau) * BobHeight);

        if (design.Chassis.LeadingLegs is not null)
            Walk();
    }

    static SceneObject Part(string name, MeshRenderer renderer) => new SceneObject(name).With(renderer);

    void Assemble(TankDesign chosen)
    {
        design = chosen;
        (body.Mesh, leadingLegs.Mesh, trailingLegs.Mesh, _) = design.Chassis;
        gun.Mesh = design.Turret;
        ShotPos.LocalPosition = new Vector3(0, Turrets.Axis, design.Reach) * Turrets.Oversize;
        Muzzles[0].LocalPosition = Vector3.Left * design.Spread * Turrets.Oversize;
        Muzzles[2].LocalPosition = Vector3.Right * design.Spread * Turrets.Oversize;
    }

    void Walk()
    {
        var moved = Vector3.Distance(Position, lastPosition);
        lastPosition = Position;
        if (moved == 0f)
            return;

        gait = Maths.Repeat(gait + moved * StepsPerUnit, MathF.Tau);
        var (reach, lift) = MathF.SinCos(gait);
        leadingLegs.Object.LocalPosition = new Vector3(0, MathF.Max(0f, lift) * StepLift, reach * StepLength);
        trailingLegs.Object.LocalPosition = new Vector3(0, MathF.Max(0f, -lift) * StepLift, -reach * StepLength);
    }
}
