namespace Durnax.Game.Match.Weapons;

/// <summary>Something that is thrown over walls and tanks, and does its work where it lands.</summary>
public abstract class Lobbed : Behaviour, IPoolable
{
    const float ShadowRadius = 0.16f;

    public byte teamID { get; private set; }
    public byte playerID { get; private set; }
    public ProjectilePath projectilePath { get; private set; }
    public bool isDonePath { get; private set; }

    SceneObject model = null!;
    Template tailTemplate = null!;
    TailBullet? tail;
    float currentTime;

    protected TankBase? ownerPlayer { get; private set; }

    /// <summary>Gives it its looks; part of building its template.</summary>
    public SceneObject Wearing(BulletLook look, Template trail)
    {
        model = Object.AddChild(look.Model()).With(new BlobShadow(ShadowRadius));
        tailTemplate = trail;
        return Object.With(new Body { IsKinematic = true });
    }

    /// <summary>Throws it from where it is.</summary>
    public virtual void Launch(TankBase thrower, Vector3 target)
    {
        (ownerPlayer, teamID, playerID) = (thrower, thrower.teamId, thrower.playerId);
        projectilePath = ProjectilePath.Between(Position, target, ConfigGame.Current.bulletConfig);
        (currentTime, isDonePath, model.Active) = (0, false, true);
        tail = TailBullet.Attach(tailTemplate, Object);
        UpdateMove();
    }

    public virtual void OnDespawn() => DropTail();

    protected override void OnFrame()
    {
        if (!isDonePath)
            UpdateMove();
    }

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (other.Find<TankBase>() is { } tank && tank.teamId != teamID)
            SetTrigger(tank);
    }

    /// <summary>What happens from the landing on; it goes back to the pool afterwards.</summary>
    protected abstract IEnumerator<Wait> Land();

    /// <summary>An enemy is in an area that has been switched on.</summary>
    protected abstract void SetTrigger(TankBase enemy);

    void UpdateMove()
    {
        currentTime = Math.Min(currentTime + Time.Delta, projectilePath._timeToTarget);
        Position = projectilePath.PositionAtTime(currentTime);
        model.Rotation = Quaternion.Facing(projectilePath.VelocityAtTime(currentTime));
        if (currentTime < projectilePath._timeToTarget)
            return;

        (isDonePath, model.Active) = (true, false);
        DropTail();
        Run(LandAndLeave());
    }

    IEnumerator<Wait> LandAndLeave()
    {
        yield return Wait.For(Land());
        PoolManager.Despawn(Object);
    }

    void DropTail()
    {
        tail?.Despawn();
        tail = null;
    }
}
