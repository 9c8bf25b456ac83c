/*
 * Turns an ArenaPlan into scene objects, all in the constructor. Each list of the plan becomes a
 * named group under Root, made by small factory methods such as Bush, Prop and Plant, and the
 * groups that the match needs later are kept in properties. Arenas of a kind other than Stone also
 * get a power object and a dome over the centre, which OpenCentre later shrinks away.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>An arena as scene objects: what a plan's walls, bushes, props and points become.</summary>
public sealed class ArenaField
{
    public const string SceneryTag = "scenery";

    /// <summary>Thick enough that nothing is pushed or shot through it.</summary>
    const float FenceThickness = 2;

    const float PlantRadius = 0.15f;
    const float GoldenAngle = 137.5f;
    const float DomeOpenSeconds = 0.6f;

    static readonly Mesh Crate = PlatformModel.VisibleSide(SceneryModels.Crate);

    readonly SceneObject dome = PickupModels.Dome();

    /// <param name="platform">What <see cref="PlatformModel.Make"/> made of the same plan, if that was done ahead.</param>
    public ArenaField(ArenaPlan plan, SceneObject? platform = null)
    {
        // Set before any group is built, as Bush, Prop, Plant and SpawnPoint read the look or the
        // shape from it.
        Plan = plan;
        Root.With(platform ?? PlatformModel.Make(plan), Centre, StoneSpawn, effectNotifyStone);
        Group("fence", Fence(plan.Outline));
        Group("walls", plan.Walls.Concat(plan.Pillars)
            .Select(wall => Placed("wall", wall).With(Footprint(wall, isTrigger: false))));
        Group("bushes", plan.Bushes.Select(Bush));
        Group("plants", plan.PlantPoints().Select(Plant));
        // Each goal area is given the opposite side's number: a goal on side 0 gets 1, and one on
        // side 1 gets 0.
        Group("goals", plan.Goals.Select(goal => Point(goal).With(new GoalArea((byte)(1 - ArenaPlan.SideOf(goal))))));
        Props = [.. Group("props", plan.Props.Select(Prop)).FindAllBelow<BrokenObject>()];
        SpawnPoints = Group("spawns", plan.Spawns.Select(SpawnPoint)).Children;
        botMovePointContainer = Group("patrol", plan.PatrolPoints().Select(Point));

        var pickups = Group("pickups", plan.Pickups.Select(Point));
        Pickups = pickups.Add(new GifManager([.. pickups.Children]));
        // On a Stone arena Power stays null, and the dome is never attached to the scene.
        if (plan.Kind == ArenaKind.Stone)
            return;

        Power = Root.AddChild("power").Add<PowerObject>();
        Centre.With(dome, PickupModels.Cradle());
    }

    public ArenaPlan Plan { get; }
    /// <summary>
    /// Made by its initialiser, so it exists before the constructor's body starts to fill it.
    /// </summary>
    public SceneObject Root { get; } = new("arena");
    public SceneObject Centre { get; } = new("centre");
    public SceneObject StoneSpawn { get; } = new("stone spawn");

    /// <summary>The light that gathers on the power object before it is freed.</summary>
    public SceneObject effectNotifyStone { get; } = PickupModels.Gathering();

    /// <summary>Its children are the points that bots roam between.</summary>
    public SceneObject botMovePointContainer { get; }

    public IReadOnlyList<SceneObject> SpawnPoints { get; }
    public IReadOnlyList<BrokenObject> Props { get; }
    public GifManager Pickups { get; }
    public PowerObject? Power { get; }

    /// <summary>Lifts the dome off the power object.</summary>
    public void OpenCentre() => dome.ScaleTo(0, DomeOpenSeconds).Eased(Ease.InBack).Then(() => dome.Active = false);

    static SceneObject Point(Vector2 at) => new("point") { LocalPosition = at.OnGround() };

    static SceneObject Placed(string name, Patch patch) => new(name) { LocalPosition = patch.Centre, Yaw = patch.Yaw };

    /// <summary>Rounded, so that tanks slide off the ends.</summary>
    static Collider Footprint(Patch patch, bool isTrigger)
    {
        // A patch without length is a plain circle. A longer one becomes a rectangle with its
        // corners cut by 0.55 of the radius, so a radius of 2 gives 1.1.
        if (patch.From == patch.To)
            return new CircleCollider { Radius = patch.Radius, IsTrigger = isTrigger };

        var corners = Polygon.Rectangle(patch.Width, patch.Length, corner: patch.Radius * 0.55f);
        return new PolygonCollider { Corners = corners, IsTrigger = isTrigger };
    }

    static SceneObject Model(Mesh mesh, Material? material = null) =>
        new SceneObject("model").With(new MeshRenderer(mesh, material) { IsStill = true });

    /// <summary>
    /// Makes one four-cornered collider for each edge of the outline. The negative inset puts the
    /// outer corners 2 units outside, so the fence takes no room from the arena. Inner and outer
    /// corners are paired by index, and the last edge wraps round: with 4 corners, edge 3 joins
    /// corner 3 to corner 0.
    /// </summary>
    static IEnumerable<SceneObject> Fence(Vector2[] inner)
    {
        var outer = Polygon.Inset(inner, -FenceThickness);
        for (var i = 0; i < inner.Length; i++)
        {
            var next = (i + 1) % inner.Length;
            yield return new SceneObject("wall")
                .With(new PolygonCollider { Corners = [inner[i], inner[next], outer[next], outer[i]] });
        }
    }

    /// <summary>
    /// Spreading the members runs the lazy Select calls here, so a group's objects are created
    /// during this call and in the plan's order.
    /// </summary>
    SceneObject Group(string name, IEnumerable<SceneObject> members) => Root.AddChild(name).With([.. members]);

    /// <summary>
    /// Only the trigger is made smaller, on a copy of the patch; the mesh keeps the full size. With
    /// a tank radius of 1, a bush of radius 2 hides tanks within 1.5.
    /// </summary>
    SceneObject Bush(Patch patch, int index)
    {
        var bush = Placed("bush", patch);
        (bush.Tag, bush.Layer) = (SceneryTag, TagLayerManager.BushLayer);

        // A tank hides once it is mostly in the leaves, not when it first grazes them.
        return bush.With(
            Footprint(patch with { Radius = patch.Radius - TankModel.Radius / 2 }, isTrigger: true),
            new MeshRenderer(PlatformModel.VisibleSide(SceneryModels.Bush(patch, Plan.Look.Leaves, index), patch.Yaw))
            {
                IsStill = true,
            },
            new InvisibleArena(),
            new GrassController());
    }

    /// <summary>
    /// The index is the crate's place in the plan's props. It is stored as a byte, so only the
    /// first 256 crates have numbers of their own.
    /// </summary>
    SceneObject Prop(Patch patch, int index) => Placed("crate", patch)
        .With(new BoxCollider { Size = new Vector2(patch.Width) }, new BrokenObject((byte)index))
        .With(new BlobShadow(patch.Width * 0.85f))
        .With(Model(Crate, Material.Lit with { Paint = Plan.Look.Crate }));

    SceneObject Plant(Vector2 at, int index)
    {
        // The kind of plant decides which explosion its ReliveObj carries; a kind not listed gets
        // the cactus one.
        var effect = Plan.Look.Plant switch
        {
            PlantKind.GlowFlower => NewEffectType.EXPLOSION_GLOW_FLOWER,
            PlantKind.RedMushroom => NewEffectType.EXPLOSION_RED_MUSHROOM,
            PlantKind.PurpleMushroom => NewEffectType.EXPLOSION_PURPLE_MUSHROOM,
            PlantKind.Crystal => NewEffectType.EXPLOSION_CRYSTAL,
            PlantKind.Bones => NewEffectType.EXPLOSION_BONE,
            _ => NewEffectType.EXPLOSION_CACTUS,
        };
        // Each plant is turned 137.5 degrees further than the one before, so neighbours do not
        // look alike. The yaw has to be set before the model is made, because VisibleSide is given
        // it below.
        var plant = Point(at);
        (plant.Name, plant.Yaw, plant.Tag, plant.Layer) = ("plant", index * GoldenAngle, SceneryTag, TagLayerManager.ZoneLayer);
        return plant.With(Model(PlatformModel.VisibleSide(SceneryModels.Plant(Plan.Look.Plant), plant.Yaw))).With(
            new CircleCollider { Radius = PlantRadius, IsTrigger = true, Touches = TagLayerManager.Tanks },
            new ReliveObj { explosionType = effect });
    }

    SceneObject SpawnPoint(Vector2 at)
    {
        // Drawn one step before the shadows, so that a shadow falls on the pad and is not covered
        // by it.
        var pad = new MeshRenderer(PickupModels.Pad, Material.Transparent) { Order = DrawOrder.Shadows - 1, IsStill = true };
        pad.Tint = Plan.Look.Accent;
        // Pads on a disc keep the plan's accent colour alone; elsewhere a SideTint is added for
        // the side that the point lies on.
        return Plan.IsDisc ? Point(at).With(pad) : Point(at).With(pad, new SideTint(ArenaPlan.SideOf(at)));
    }
}
