namespace Durnax.Game.Match.Tank;

// A shot travels as one small call, with a heading in whole degrees and an id. Every client, the sender too, then makes
// the bullets at its own copy of the tank, and derives their ids from the one in the call.
public abstract partial class TankBase
{
    public const int LeftMuzzle = 0;
    public const int MiddleMuzzle = 1;
    public const int RightMuzzle = 2;

    /// <summary>How far the outer muzzles' bullets start towards the middle one.</summary>
    const float MuzzlePull = 0.6f;

    const float shockRate = 0.12f;
    const float BotRecoil = 0.15f;

    Particles muzzleSystem = null!;
    ShootEffObj recoil = null!;

    /// <summary>What the tank's own gun fires.</summary>
    public Template bullet { get; set; } = Projectiles.Of(tankId);

    /// <summary>How far that flies before it ends or bursts; for a thrower, the tank's range.</summary>
    public float BulletRange { get; private set; }

    /// <summary>Behind either shield, which keeps off shells, flames and beams altogether.</summary>
    public bool IsShielded => AutoTargetController.IsTargetProtected(this);

    static BulletConfig Bullets => Config.bulletConfig;

    /// <summary>A table from the server may be shorter than the pattern that reads it.</summary>
    public static int Corner(int[] corners, int index) => (uint)index < corners.Length ? corners[index] : 0;

    /// <summary>The point from which a muzzle's bullets start.</summary>
    public Vector3 MuzzlePoint(int muzzle)
    {
        // Cut to tenths, so that copies of the tank that stand a little apart fire from nearly the same place.
        var rounded = (Vector3.Truncate(shotPos.Position * 10) / 10) with { Y = shotPos.Position.Y };
        return Vector3.Lerp(Model.Muzzles[muzzle].Position, rounded, MuzzlePull);
    }

    /// <summary>The id for a shot that this client is about to send.</summary>
    public int NextBulletId() => ++idBullet;

    public void AimThrowAt(Vector3 place) => throwPosion = place;

    public void SpendAmmo(int rounds) => bulletNum -= rounds;

    /// <summary>Fills the magazine, or for a gun that reloads without rounds empties it.</summary>
    public void LoadMagazine(bool full = true) => bulletNum = full ? childTankTypeForThisPlayer.maxBulletNum : 0;

    /// <summary>A burst has begun; no other starts until it ends.</summary>
    public void StartFiring() => isShooting = true;

    public void StopFiring() => isShooting = false;

    /// <summary>The flash and the recoil of a shot.</summary>
    public void turretShock()
    {
        if (this is SmartBot && IsFrozen)
            return;

        FlashMuzzle();
        recoil.CallShock(this is SmartBot ? BotRecoil : shockRate);
    }

    /// <summary>Damage by anything but a bullet. Every client that sees it calls this, and one of them reports it.</summary>
    /// <param name="attacker">None if that tank has left the match.</param>
    public void TakeHarm(int damage, TankBase? attacker, int attackerId, int skill = PlainShot)
    {
        if ((attacker ?? this).isMine)
            Hurt(damage, attackerId, skill);
    }

    [Remote]
    public void CmdShoot(short y, int id) => FireVolley([new(MiddleMuzzle, y, id)]);

    [Remote]
    public void CmdShoot0(short y, int id) => FireVolley([new(LeftMuzzle, y, id)]);

    [Remote]
    public void CmdShoot2(short y, int id) => FireVolley([new(RightMuzzle, y, id + 1)]);

    /// <summary>Several bullets at once, as the tank's record lays them out.</summary>
    [Remote]
    public void CmdVolley(short y, int id)
    {
        if (shootnormaltype.Pattern.Spread is not { } spread)
            return;

        var shots = spread(Bullets);
        Span<Round> rounds = stackalloc Round[shots.Count];
        for (var i = 0; i < rounds.Length; i++)
            rounds[i] = new(shots[i].Muzzle, y + shots[i].Corner, id + shots[i].IdStep);
        FireVolley(rounds);
    }

    /// <summary>A run of shots, as the tank's record says.</summary>
    [Remote]
    public void CmdBurst(short y, int id)
    {
        if (shootnormaltype.Pattern.Run is { } run)
            StartBurst(run(Bullets), y, id);
    }

    // The tanks that the game began with keep the calls that their volleys and bursts have always travelled as.

    [Remote]
    public void CMDShoot0c(short y, int id) => CmdVolley(y, id);

    [Remote]
    public void DoubleShoot1b(short y, int id) => CmdVolley(y, id);

    [Remote]
    public void DoubleShoot5b(short y, int id) => CmdVolley(y, id);

    [Remote]
    public void CMDShoot5c(short y, int id) => FirePair5c(y, id, bullet, damageScale: 1);

    /// <summary>The critical last shot of a magazine, for the gun that has one.</summary>
    [Remote]
    public void CMDShoot5cCrit(short y, int id)
    {
        if (shootnormaltype.Pattern.LastShotMessage == nameof(CMDShoot5cCrit))
            FirePair5c(y, id, Projectiles.CritBulletPrefab5c, Bullets.CritDamScale5c);
    }

    [Remote]
    public void CmdShoot0a(short y, int id) => CmdBurst(y, id);

    [Remote]
    public void CmdShoot1a(short y, int id) => CmdBurst(y, id);

    [Remote]
    public void CmdShoot2a(short y, int id) => CmdBurst(y, id);

    [Remote]
    public void CmdShoot2b(short y, int id) => CmdBurst(y, id);

    [Remote]
    public void CmdShoot3b(short y, int id) => CmdBurst(y, id);

    [Remote]
    public void CallChargeEff(byte type)
    {
        if (MayShoot())
            shootnormaltype.CallChargeEff(type);
    }

    /// <summary>A charged shot, of the stage <paramref name="idType"/>.</summary>
    [Remote]
    public void CallSpecialbullet(byte idType, short y, int id)
    {
        if (!MayShoot() || idType >= shootnormaltype.currentBoostBullet.Count)
            return;

        shootnormaltype.chargeeff?.HideChargeEff();
        FireVolley([new(MiddleMuzzle, y, id)], shootnormaltype.currentBoostBullet[idType], shootnormaltype.ChargeScale(idType));
    }

    /// <summary>Whether a shot call counts: the tank's controller sent it, and on any other copy it keeps the gun's pace.</summary>
    protected bool TakesShot()
    {
        if (!MayShoot())
            return false;
        if (isMine || Witness.KeepsPace(Time.Now, tankLV))
            return true;

        replica.RefuseCall($"a shot of {myName} beyond its gun's pace");
        return false;
    }

    /// <summary>Fits the gun, once the tank's figures are known.</summary>
    protected virtual void ArmGun()
    {
        var flash = shotPos.AddChild(MuzzleArt.Flare(TankId));
        muzzleSystem = shotPos.Add(MuzzleArt.Spray(TankId));
        recoil = turret.Add(new ShootEffObj(turret.Child(0), flash));
        var sample = bullet.Make().Find<Bullet>();
        BulletRange = sample?.explosionRange ?? GetShootRange();
        shootnormaltype.InitBulletForThisTank(TankId);
        Witness.Arm(GunPace.Of(this), GunMeasure.Of(this, sample));
    }

    /// <summary>A shot counts only if the tank's controller sent it, and this copy is there to fire it.</summary>
    bool MayShoot() => isStarted && IsAlive && CalledByController();

    void FlashMuzzle()
    {
        if (!isInvisible)
            muzzleSystem.Play();
    }

    void Play3dAudio() => AudioManager.Play3DShoot(shootnormaltype.Pattern.Sound, Position);

    void FirePair5c(short y, int id, Template template, float damageScale) => FireVolley(
        [
            new(LeftMuzzle, y + Corner(Bullets.Corner5c, 0), id, FromTip: true),
            new(RightMuzzle, y + Corner(Bullets.Corner5c, 2), id + 1, FromTip: true),
        ],
        template,
        damageScale);

    void FireVolley(ReadOnlySpan<Round> rounds, Template? template = null, float damageScale = 1)
    {
        if (!TakesShot())
            return;

        Play3dAudio();
        turretShock();
        foreach (var round in rounds)
            CreateBullet(round, template ?? bullet, damageScale);
    }

    /// <param name="counted">The shot was counted as fired when its burst began.</param>
    void CreateBullet(Round round, Template template, float damageScale = 1, bool counted = false)
    {
        var heading = Quaternion.FromYaw(round.Yaw);
        var start = round.FromTip ? Model.Muzzles[round.Muzzle].Position : MuzzlePoint(round.Muzzle);
        var fired = Bullet.Fire(template, this, start, heading, round.Id, damageScale, muzzle: round.Muzzle);
        if (!counted)
            Fired(Witness.Measure.MostOfBullet(fired.damage, tankLV, bulletDamage));

        idBullet = Math.Max(idBullet, round.Id);
        GiveAway();
    }

    void StartBurst(Burst burst, short y, int id)
    {
        if (!TakesShot())
            return;

        // The controller's copy runs the burst a little ahead of this one, and a hit of a late step may come before the
        // step itself; so the whole burst counts as fired as it begins.
        Fired(burst.Shots * Witness.Measure.MostOfBullet(bulletDamage, tankLV, bulletDamage));
        Run(FireBurst(burst, y, id));
    }

    IEnumerator<Wait> FireBurst(Burst burst, int yaw, int id)
    {
        for (var left = burst.Shots; left > 0;)
        {
            if (left < burst.Shots)
            {
                yield return Wait.Seconds(bulletInterval);
                yaw = burst.Sweeps ? TurretHeading : yaw;
            }

            Play3dAudio();
            turretShock();
            for (var i = 0; i < burst.AtOnce && left > 0; i++, left--)
            {
                id += burst.SharesId(left) ? 0 : 1;
                CreateBullet(new Round(burst.Muzzle(left), yaw + burst.Offset(left), id), bullet, counted: true);
            }
        }

        if (isMine)
            shootnormaltype.NextTrigger();
    }

    /// <summary>One bullet of a shot.</summary>
    /// <param name="FromTip">It starts at its muzzle itself, not drawn in towards the middle.</param>
    readonly record struct Round(int Muzzle, int Yaw, int Id, bool FromTip = false);
}
