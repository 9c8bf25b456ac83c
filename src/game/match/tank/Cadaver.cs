/*
 * Carries a pooled wreck from its throw to its pickup or expiry. Drop spawns and pushes it, and
 * OnFrame freezes it once it has fallen low enough. A touching tank is only told of the wreck;
 * TakeCadaver, called with the taker, starts the flight that ends in a despawn. OnSpawn and
 * OnDespawn keep the hub's listCadaver in step with the wrecks in play.
 */
namespace Durnax.Game.Match.Tank;

/// <summary>The wreck that a tank leaves, worth experience to whoever drives over it.</summary>
public sealed class Cadaver : Behaviour, IPoolable
{
    const byte TankWreckExperience = 50;
    const float LifeSeconds = 15;
    const float Radius = 0.3f;
    const float ArenaRadius = 10;
    const float FlightSeconds = 0.2f;
    const float FlightRate = 6;

    public static readonly Template Template = Template.Of<Cadaver>();

    /// <summary>How far above the ground a wreck stops falling.</summary>
    static readonly Vector3 deltaBonus = Vector3.Up * 0.3f;

    public int ID { get; private set; }
    public byte EXP { get; private set; } = 20;
    public SceneObject? owner { get; private set; }

    /// <summary>It has been taken, and is on its way to the taker.</summary>
    public bool isFly { get; private set; }

    readonly Body rb = new() { Falls = true };

    static GameController Hub => GameController.Instance!;

    /// <summary>Throws a wreck into the air. Every client draws its own throw; the id keeps the copies matched.</summary>
    public static void Drop(TankBase tank, int id, Vector3 from)
    {
        var wreck = PoolManager.Spawn<Cadaver>(Template, from, Quaternion.Identity);
        (wreck.owner, wreck.ID, wreck.EXP) = (tank.Object, id, TankWreckExperience);
        // One random factor scales all three axes, so it changes the force and not the direction;
        // the upward part is at least 1.5 * 20 = 30.
        wreck.rb.Push(new Vector3(Rng.Range(-5f, 5f), Rng.Range(1.5f, 5f), Rng.Range(-5f, 5f)) * Rng.Range(20, 50));
    }

    public void TakeCadaver(TankBase taker)
    {
        if (isFly)
            return;

        // The flag turns away a second taker, and the kinematic body makes OnFrame skip its
        // landing check during the flight.
        isFly = rb.IsKinematic = true;
        Run(FlyTo(taker));
        if (taker.IsLocalPlayer)
            Sfx.Pickup.Play();
    }

    public void OnSpawn()
    {
        isFly = rb.IsKinematic = false;
        rb.Stop();
        Hub.listCadaver.Add(this);
        PoolManager.Despawn(Object, LifeSeconds);
    }

    public void OnDespawn() => Hub.listCadaver.Remove(this);

    protected override void Build()
    {
        Object.Tag = TagLayerManager.PickupTag;
        Object.Layer = TagLayerManager.PickupLayer;
        Object.With(
            rb, new CircleCollider { Radius = Radius, IsTrigger = true, Touches = TagLayerManager.Tanks }, new WreckModel());
    }

    protected override void OnFrame()
    {
        // Kinematic also marks a wreck that has landed, so the landing below runs once per spawn.
        if (rb.IsKinematic || Position.Y >= Hub.spawPos[0].Position.Y + deltaBonus.Y)
            return;

        rb.IsKinematic = true;
        Position = Position with { Y = WreckModel.RestingHeight };
        if (Vector3.Distance(Position, Hub.mid_obj.Position) > ArenaRadius)
            PoolManager.Despawn(Object);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isFly)
            other.Find<TankBase>()?.TakeCadaver(this);
    }

    IEnumerator<Wait> FlyTo(TankBase taker)
    {
        // If the taker vanishes midway, the loop ends early and the wreck still despawns.
        for (var arrival = Time.Now + FlightSeconds; Time.Now < arrival && taker.Exists();)
        {
            // At 60 frames a second the share is 6 / 60 = 0.1 a frame.
            Position = Vector3.Blend(Position, taker.Position, FlightRate * Time.Delta);
            yield return Wait.Frame;
        }

        PoolManager.Despawn(Object);
    }
}
