namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    /// <summary>How far above the ground the outer shells of a volley are aimed.</summary>
    const float RingHeight = 0.1f;

    const float ThrowSpeed = 5;

    /// <summary>A volley of rockets at a point on the ground.</summary>
    [Remote]
    public void CreateBomb0f(Vector3 putPos) => StartThrow(putPos, Bullets.Of_RandomAngle, Bullets.TriggerTime0f);

    /// <summary>A clutch of eggs at a point on the ground.</summary>
    [Remote]
    public void CreateBomb1c(Vector3 putPos) => StartThrow(putPos, Bullets.Bullet1c_RandomAngle, Bullets.TriggerTime1c);

    /// <summary>Where one shell of a volley lands: on a circle round the target, or for a negative angle on the target.</summary>
    public static Vector3 GetFakeRandom0f(Vector3 centerPos, float angle) =>
        angle < 0 ? centerPos : centerPos + Vector3.FromYaw(90 - angle) * Bullets.Of_RadiusGroup + Vector3.Up * RingHeight;

    /// <summary>A throw's rule of thumb: a steady speed towards the end point, and as much lift as that is far.</summary>
    public static Vector3 GetMiddlePos(Vector3 startPos, Vector3 endPos) =>
        ((endPos - startPos).Normalized * ThrowSpeed) with { Y = Vector3.Distance(startPos, endPos) };

    /// <summary>Throws an ice ball.</summary>
    public void CreateBezier(Vector3 startPos, Vector3 endPos, byte lv)
    {
        var ball = PoolManager.Spawn<FrozenBomb>(Projectiles.IceBall, startPos, Quaternion.Identity);
        ball.Launch(this, endPos.Flat);
        ball.OnCreate(lv);
        Sfx.Lob.Play(Position);
    }

    void LaunchSkillBullet(int skill, Vector3 position, Quaternion rotation, byte level, int id)
    {
        var (template, sound) = skill switch
        {
            SkillIds.TimerBomb => (Projectiles.TimerBomb, Sfx.Fuse),
            SkillIds.SuperRocket => (Projectiles.SuperRocket, Sfx.Rocket),
            _ => (Projectiles.Grapeshot, Sfx.LightCannon),
        };
        FiredFar(Bullet.Fire(template, this, position, rotation, id, skill: skill, level: level).damage);
        sound.Play(position);
    }

    void SpitSaliva(Vector3 position, Quaternion rotation, byte level)
    {
        PoolManager.Spawn<SlowPlayerPos>(Projectiles.Saliva, position, rotation).OnCreate(level, this);
    }

    void StartLaser(Vector3 position, Quaternion rotation, byte level) =>
        FiredFar(PoolManager.Spawn<SkillStream>(Projectiles.Laser, position, rotation).OnCreate(level, this));

    void StartFlame(Vector3 position, Quaternion rotation, byte level) =>
        FiredFar(PoolManager.Spawn<SkillStream>(Projectiles.Flame, position, rotation).OnCreate(level, this));

    void StartThrow(Vector3 target, float[] angles, float pause)
    {
        if (!shootnormaltype.isThrownStyle || !float.IsFinite(target.LengthSquared()) || !TakesShot())
            return;

        // As a burst: a hit of a late shell may come before this copy throws it.
        Fired(angles.Length * bulletDamage);
        Run(ThrowVolley(target.Flat, angles, pause));
    }

    IEnumerator<Wait> ThrowVolley(Vector3 target, float[] angles, float pause)
    {
        isShooting = true;
        GiveAway();
        Play3dAudio();
        if (shootnormaltype.targetThrow_Obj is { } marker)
            (marker.Position, marker.Active) = (target, true);

        var start = Model.Muzzles[LeftMuzzle].Position;
        for (var i = 0; i < angles.Length; i++)
        {
            turretShock();
            var shell = PoolManager.Spawn<Weapons.Shell>(bullet, start, Quaternion.Identity);
            shell.Launch(this, GetFakeRandom0f(target, angles[i]));
            yield return Wait.Seconds(i + 1 < angles.Length ? bulletInterval : pause);
        }

        shootnormaltype.EndThrow();
    }
}
