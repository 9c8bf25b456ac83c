namespace Durnax.Game.Match.Weapons;

public sealed partial class ShootNormalType
{
    const float ChargeStep = 0.1f;

    /// <summary>The stage that the running charge has reached, from 0.</summary>
    public byte scaleType { get; private set; }

    /// <summary>The bullet of each stage.</summary>
    public IReadOnlyList<Template> currentBoostBullet { get; private set; } = [];

    public ChargeEffManager? chargeeff { get; private set; }

    Routine? charging;

    public bool isCharge => charging is { IsRunning: true };

    public bool isAutoShootOnmax => Pattern.Style == Firing.AutoCharge;

    float[] currentHoldTimeArr => isAutoShootOnmax ? bulletConfig.HoldtimeArr0e : bulletConfig.HoldtimeArr0d;

    /// <summary>Lets go of a held charge, which leaves at the stage that it has reached.</summary>
    public void TankReleaseShoot(SmartBot? bot = null)
    {
        if (Pattern.Style == Firing.HeldCharge || (bot is not null && Pattern.Charges))
            FireCharge();
    }

    /// <summary>Shows a stage of the charge; called on every client.</summary>
    public void CallChargeEff(byte index)
    {
        chargeeff?.showChargeEff(index);
        if (isAutoShootOnmax)
            AudioManager.Play3DShoot(WeaponSounds.FullCharge, Position);
    }

    /// <summary>How many times a plain bullet's damage the bullet of a stage does.</summary>
    public float ChargeScale(int stage) =>
        !isAutoShootOnmax && stage < bulletConfig.Tank0dScaleArr.Length ? bulletConfig.Tank0dScaleArr[stage] : 1;

    void InitCharge()
    {
        currentBoostBullet = isAutoShootOnmax ? Projectiles.bullet0eArray : Projectiles.bullet0dArray;
        var glows = MuzzleArt.ChargeGlows(inStages: !isAutoShootOnmax);
        tank.shotPos.With(glows);
        chargeeff = Object.Add(new ChargeEffManager(glows));
    }

    void StartCharge()
    {
        if (!isCharge)
            charging = Run(ChargingShoot());
    }

    IEnumerator<Wait> ChargingShoot()
    {
        // A quick click shows no glow.
        yield return Wait.Seconds(ChargeStep);
        tank.replica.Call(tank.CallChargeEff, scaleType);

        var stages = Math.Min(currentHoldTimeArr.Length, currentBoostBullet.Count);
        for (var counted = ChargeStep; scaleType + 1 < stages; counted = 0)
        {
            yield return Wait.Seconds(HoldTime(scaleType) - counted);
            tank.replica.Call(tank.CallChargeEff, ++scaleType);
        }

        if (isAutoShootOnmax)
        {
            yield return Wait.Seconds(HoldTime(scaleType) - ChargeStep);
            FireCharge();
        }

        while (true)
            yield return Wait.Frame;
    }

    /// <summary>A charge is counted in whole steps; the slack absorbs the rounding of floats.</summary>
    float HoldTime(int stage) => MathF.Ceiling(currentHoldTimeArr.ElementAtOrDefault(stage) / ChargeStep - 0.001f) * ChargeStep;

    void FireCharge()
    {
        var stage = scaleType;
        EndCharge();
        tank.replica.Call(tank.CallSpecialbullet, stage, tank.TurretHeading, tank.NextBulletId());
        nextFire = Time.Now + Pattern.Pause(bulletConfig);
        if (tank is not Player)
            return;

        if (!isAutoShootOnmax)
            CountTrigger();

        Reload();
    }

    void EndCharge()
    {
        charging?.Stop();
        scaleType = 0;
    }
}
