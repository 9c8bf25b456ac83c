namespace Durnax.Game.Match.Weapons;

/// <summary>A projectile that flies straight, or the timer bomb, which lies still. Every client flies its own copy.</summary>
public sealed partial class Bullet : Behaviour, IPoolable, IDangerArea
{
    const string WallTag = "Wall";

    /// <summary>The tag of a collider that stands in for its parent.</summary>
    const string StandInTag = "redline";

    const float SpentSeconds = 0.01f;

    public readonly Body myRigidbody = new();

    /// <summary>All that shows of the bullet itself.</summary>
    public required SceneObject bulletModel { get; init; }

    /// <summary>The colour of its sparks.</summary>
    public Color tint { get; init; } = Color.White;

    /// <summary>How far it flies from where it was fired; 0 for no limit.</summary>
    public float explosionRange { get; init; }
    public float speed { get; private set; } = 10;
    public short damage { get; private set; } = 3;

    /// <summary>The factor on the shooter's damage, given as it is fired.</summary>
    public float scaleDamage { get; private set; } = 1;

    /// <summary>A fragment of a burst has a speed of its own instead of the shooter's.</summary>
    public Func<BulletConfig, float>? lockedSpeed { get; private set; }

    public NewEffectType explosion_Player { get; private set; } = NewEffectType.COLLISION_BULLET_PLAYER;

    public NewEffectType explosion_EnvObj { get; private set; } = NewEffectType.COLLISION_BULLET_ENV;

    public NewEffectType explosion_Finish_Move { get; private set; } = NewEffectType.EXPLOSION_FINISH_MOVE_NORMAL;

    public Template? tailBullet_obj { get; init; }

    public void LockSpeed(Func<BulletConfig, float> speed) => lockedSpeed = speed;

    public void SwellInFlight() => isScaleType = true;

    /// <summary>One effect for each way that the bullet can end: on a tank, on a wall, or at its range.</summary>
    public void ExplodeAs(NewEffectType effect) => explosion_Player = explosion_EnvObj = explosion_Finish_Move = effect;

    /// <summary>The tank whose bullet it is; a mirror shield takes it over.</summary>
    public SceneObject? owner { get; private set; }

    /// <summary>The same in every client's copy. The bullets of one volley may share it.</summary>
    public int id { get; private set; }

    /// <summary>The muzzle that it left.</summary>
    public int createpos { get; private set; } = 1;
    public string tankID { get; private set; } = "";
    public Vector3 startPos { get; private set; }

    /// <summary>The skill that fired it; none for a shot of the gun.</summary>
    public int? skillId { get; private set; }

    TailBullet? tail;

    /// <summary>None once that tank has left the match.</summary>
    public TankBase? Shooter => owner.IfExists()?.Find<TankBase>();

    /// <summary>Takes a bullet from the pool and sends it on its way.</summary>
    /// <param name="muzzle">The muzzle that it leaves.</param>
    public static Bullet Fire(Template template, TankBase shooter, Vector3 position, Quaternion rotation, int id,
        float damageScale = 1, int? skill = null, int level = 0, int muzzle = 1)
    {
        var bullet = PoolManager.Spawn<Bullet>(template, position, rotation);
        bullet.id = id;
        bullet.createpos = muzzle;
        bullet.scaleDamage = damageScale;
        bullet.OnCreated(skill, level, shooter);
        return bullet;
    }

    /// <summary>Arms it: with the shooter's figures, or with those of the skill <paramref name="type"/> at a level.</summary>
    public void OnCreated(int? type, int lv, TankBase shooter)
    {
        owner = shooter.Object;
        tankID = shooter.TankId;
        startPos = Position;
        skillId = type;
        if (type is null)
        {
            speed = lockedSpeed?.Invoke(ConfigGame.Current.bulletConfig) ?? shooter.bulletSpeed;
            damage = AsDamage(scaleDamage * shooter.bulletDamage);
        }
        else
        {
            var skill = ConfigGame.Current.skillInformations[type.Value];
            speed = bomtype ? 0 : (int)skill.skillSpeed[lv];
            damage = AsDamage(skill.skillDamage[lv]);
        }

        if (tailBullet_obj is not null)
            tail = TailBullet.Attach(tailBullet_obj, Object);

        StartSpecialFlight(lv);
        OnSpawn();
    }

    /// <summary>Sends it on as the bullet of the tank whose mirror caught it, heading the other way.</summary>
    public void TurnBack(SceneObject mirror, float yaw)
    {
        owner = mirror;
        Object.Yaw = yaw;
        OnSpawn();
    }

    /// <summary>Sets off in the direction that it faces.</summary>
    public void OnSpawn()
    {
        if (owner is null || GameController.Instance is not { } hub)
            return;

        if (!hub.listBullet.Contains(this))
            hub.listBullet.Add(this);

        myRigidbody.Velocity = Object.Forward * speed;
        if (speed == 0 && !bomtype)
            PoolManager.Despawn(Object, SpentSeconds);
    }

    public void OnDespawn()
    {
        tail?.Despawn();
        tail = null;
        owner = null;
        myRigidbody.Stop();
        if (GameController.Instance is not { } hub)
            return;

        hub.listBullet.Remove(this);
        hub.allDangerAreas.Remove(this);
    }

    public int GetTeamId() => Shooter?.teamId ?? -1;

    public SceneObject GetTransform() => Object;

    protected override void Build()
    {
        (Object.Tag, Object.Layer) = (TagLayerManager.BulletTag, TagLayerManager.BulletLayer);
        Object.With(myRigidbody).With(bulletModel);
    }

    protected override void OnFrame()
    {
        if (bomtype || isBoomerang || explosionRange <= 0)
            return;

        if (isScaleType)
            Grow();

        if (Vector3.Distance(Position, startPos) > explosionRange)
            EndOfRange();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.HasTag(StandInTag) ? other.Object.Parent : other.Object;
        if (target?.Find<TankBase>() is { } tank)
        {
            // The hit may put the bullet away, and the tank too.
            var (place, heading) = (tank.Position with { Y = TankModel.MuzzleHeight }, Rotation);
            if (target != owner && tank.TakeDamage(this))
                ShowEffect(explosion_Player, place, heading);
        }
        else if (!bomtype && (other.HasTag(SceneObject.Untagged) || other.HasTag(WallTag)))
        {
            ShowEffect(explosion_EnvObj, Position, Rotation);
            PoolManager.Despawn(Object);
        }
    }

    static short AsDamage(float amount) => (short)Math.Clamp(amount, 0, TankBase.HealthLimit);

    void EndOfRange()
    {
        if (Find<BulletExplosion>() is { } burst && Shooter is { } shooter)
        {
            burst.CreateChildBullet(this, shooter);
            ShowEffect(explosion_Finish_Move, Position, Rotation);
            AudioManager.Play3DShoot(WeaponSounds.Split, Position);
        }
        else
        {
            var effect = explosion_Finish_Move == NewEffectType.NONE ? explosion_Player : explosion_Finish_Move;
            ShowEffect(effect, Position, Rotation);
            // A single sound is played as it is, and one of several is drawn.
            var misses = TankRecords.Of(tankID).Misses;
            if (misses.Count > 0)
                AudioManager.Play3DMissShoot(misses.Count == 1 ? misses[0] : misses[Rng.Range(0, misses.Count)], Position);
        }

        PoolManager.Despawn(Object);
    }

    void ShowEffect(NewEffectType type, Vector3 place, Quaternion heading) =>
        NewEffectController.Instance.ActiveEffectInGame(type, place, heading)?.Find<ParticleColor>()?.SetColor(tint);
}
