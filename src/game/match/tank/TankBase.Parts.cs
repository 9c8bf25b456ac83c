namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    const float RingSize = 1.45f;

    public readonly Replica replica = new();
    public readonly Body rb = new();
    public readonly MapMarker mapMarker = new();
    public readonly HUDController myHud_cs = new();
    public readonly TankEff tankeff_cs = new();
    public readonly ShootNormalType shootnormaltype = new();

    /// <summary>All that shows of the tank, display and status looks included. A hidden enemy's is switched off.</summary>
    public readonly SceneObject tankObj = new("tankObj");

    /// <summary>The ring on the ground that tells friend from foe.</summary>
    public readonly SpriteRenderer pedestal = new(TankArt.BaseRing, RingSize) { Order = DrawOrder.GroundMarks };

    public readonly SceneObject boostSpeed_obj = TankArt.SpeedBoost();

    readonly SceneObject stoneMark = TankArt.CarriedStone();

    public TankModel Model { get; private set; } = null!;

    public SceneObject m_tankBody => Model.Hull;

    public SceneObject turret => Model.Turret;

    /// <summary>Where shots leave. Its children are the left, middle and right muzzle.</summary>
    public SceneObject shotPos => Model.ShotPos;

    public IReadOnlyList<MeshRenderer> meshRenderer => Model.Renderers;

    protected override void Build()
    {
        Model = new TankModel(TankId);
        tankSkinForThisPlayer = childTankTypeForThisPlayer.tankSkins[0];
        Object.Layer = TagLayerManager.PlayerLayer;
        Object.With(replica, rb, new CircleCollider { Radius = TankModel.Radius }, mapMarker);
        Object.With(
            tankObj, Sensor("Sensor Environment", TankModel.Radius, TagLayerManager.BushLayer, new SensorEnvironmentController()));
        tankObj.With(
            new SceneObject("model").With(Model),
            new SceneObject("pedestal") { LocalPosition = Vector3.Up * TankArt.GroundMarkHeight }.With(pedestal),
            stoneMark,
            boostSpeed_obj,
            new SceneObject("TankEff").With(tankeff_cs),
            new SceneObject("HUDTANK").With(myHud_cs));
        Object.Add(shootnormaltype);
    }

    /// <summary>A round trigger that notices one layer. Its own body keeps its contacts from counting as the tank's.</summary>
    protected static SceneObject Sensor(string name, float radius, int layer, Behaviour listener) =>
        new SceneObject(name) { Tag = TagLayerManager.SensorTag, Layer = TagLayerManager.SensorLayer }.With(
            new Body { IsKinematic = true },
            new CircleCollider { Radius = radius, IsTrigger = true, Touches = LayerMask.Of(layer) },
            listener);
}
