namespace Durnax.Game.Match.Weapons;

// The three kinds that do more than fly straight: the timer bomb, the boomerang and the bullet that grows.
public sealed partial class Bullet
{
    public const float FuseSeconds = 1.2f;

    /// <summary>From being laid until the crater has stopped burning.</summary>
    const float BombSeconds = 3;

    const float BoomerangHome = 0.5f;
    const float BoomerangRestSeconds = 0.1f;

    const float minBulletScale = 0.4f;
    const float maxBulletScale = 1;
    const float scaleSpeed = 0.01f;
    const float slowSpeedRate = 0.4f;
    const float minSpeed = 5;
    const float MaxDamagePerLevel = 0.05f;
    const float SecondsToMaxDamage = 2.4f;
    const int BotDamagePerFrame = 4;

    /// <summary>The size of a bomb's blast by its level, from 1.</summary>
    static readonly IReadOnlyList<float> ExplosionEffArr = [4.1f, 4.2f, 4.3f, 4.4f, 4.5f, 4.6f, 4.7f, 4.8f, 4.9f, 5];

    /// <summary>A bomb's reach: its first child hurts, and is switched on by the blast; its second warns until then.</summary>
    public SceneObject? blastZone { get; init; }

    /// <summary>It flies to its range, hangs there and comes back, through any tank on the way.</summary>
    public bool isBoomerang { get; init; }

    /// <summary>It swells and hits harder the longer it flies.</summary>
    public bool isScaleType { get; private set; }

    public bool bomtype => blastZone is not null;

    public float expSize => blastZone?.LocalScale.X ?? 0;

    void StartSpecialFlight(int level)
    {
        bulletModel.Active = true;
        if (isScaleType)
            Object.LocalScale = new Vector3(minBulletScale);

        if (isBoomerang)
            Run(FlyOutAndBack());

        if (blastZone is not null)
            Run(BurnFuse(blastZone, level));
    }

    IEnumerator<Wait> BurnFuse(SceneObject zone, int level)
    {
        var (blast, warning) = (zone.Child(0), zone.Child(1));
        zone.LocalScale = new Vector3(ExplosionEffArr[Math.Clamp(level - 1, 0, ExplosionEffArr.Count - 1)]);
        (blast.Active, warning.Active) = (false, true);
        GameController.Instance?.allDangerAreas.Add(this);
        yield return Wait.Seconds(FuseSeconds);

        (blast.Active, warning.Active, bulletModel.Active) = (true, false, false);
        yield return Wait.Seconds(BombSeconds - FuseSeconds);

        blast.Active = false;
        PoolManager.Despawn(Object);
    }

    IEnumerator<Wait> FlyOutAndBack()
    {
        while (Vector3.Distance(Position, startPos) < explosionRange)
            yield return Wait.Frame;

        myRigidbody.Stop();
        AudioManager.Play3DMissShoot(WeaponSounds.BoomerangTurn, Position);
        yield return Wait.Seconds(ConfigGame.Current.bulletConfig.boomerangTimeWait);

        // Steered home rather than sent backwards, since a mirror may have turned it.
        while (Vector3.Distance(Position, startPos) > BoomerangHome)
        {
            myRigidbody.Velocity = (startPos - Position).Normalized * speed;
            yield return Wait.Frame;
        }

        bulletModel.Active = false;
        PoolManager.Despawn(Object, BoomerangRestSeconds);
    }

    /// <summary>The damage that a growing bullet of a tank at that level grows to at most.</summary>
    public static float SwellLimit(int level) =>
        (level * MaxDamagePerLevel + 1) * ConfigGame.Current.bulletConfig.tank4aMaxDamage;

    void Grow()
    {
        if (Object.LocalScale.X >= maxBulletScale || Shooter is not { } shooter)
            return;

        var limit = SwellLimit(shooter.tankLV);
        var gain = shooter is Player
            ? (int)((limit - shooter.bulletDamage) / SecondsToMaxDamage * Time.Delta)
            : BotDamagePerFrame;

        // A tank that already hits harder than the limit loses nothing by it.
        damage = Math.Max(damage, AsDamage(Math.Min(limit, damage + gain)));
        Object.LocalScale += new Vector3(scaleSpeed);
        speed = Math.Max(minSpeed, speed - slowSpeedRate * Time.Delta);
        myRigidbody.Velocity = Object.Forward * speed;
    }
}
