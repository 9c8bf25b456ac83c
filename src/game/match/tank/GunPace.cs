namespace Durnax.Game.Match.Tank;

/// <summary>How fast, how far and for how long a tank's gun can hurt at the most, which its copies hold it to.</summary>
/// <param name="ShotGap">The least time between two pulls of the trigger, with the fire-rate power-up.</param>
/// <param name="GapPerLevel">What each level in the match takes off that time.</param>
/// <param name="CallsPerPull">The shot calls that one pull sends: two for a twin turret's plain shot.</param>
/// <param name="Magazine">The pulls that a full magazine lasts.</param>
/// <param name="Reload">The quickest reload, with the fire-rate power-up.</param>
/// <param name="Reach">How far from where it was fired a shot can hurt: its range, fragments and blast.</param>
/// <param name="Flight">How long after it was fired a shot can still hurt: its burst or volley and its flight.</param>
/// <param name="Speed">How fast the tank can drive on while a burst or a volley leaves it.</param>
public readonly record struct GunPace(
    float ShotGap, float GapPerLevel, int CallsPerPull, int Magazine, float Reload, float Reach, float Flight, float Speed)
{
    /// <summary>A gun that this copy does not hold to any pace or reach.</summary>
    public static readonly GunPace Unbounded = new(0, 0, 1, int.MaxValue, 0, float.PositiveInfinity, float.PositiveInfinity, 0);

    /// <summary>The fire-rate power-up halves the gun's interval and its reload.</summary>
    const float FireRateBoost = 2;

    /// <summary>
    /// How long a shot of the gun may hurt: its burst or volley and its flight, and a bullet that lingers on a bot at rest,
    /// as long as the longest flight of anything that a tank fires.
    /// </summary>
    const float GunFlightSeconds = 10;

    /// <summary>How far beyond its bullet's range a bullet that bursts may hurt with its fragments.</summary>
    const float FragmentReachShare = 1;

    /// <summary>How far beyond the point that it is thrown at a shell may hurt: its ring and its blast.</summary>
    const float ShellSpread = 2;

    static BulletConfig Bullets => ConfigGame.Current.bulletConfig;

    /// <summary>The pace of the tank's gun, from its catalogue figures and its shot pattern, at the quickest.</summary>
    public static GunPace Of(TankBase tank)
    {
        var type = tank.childTankTypeForThisPlayer;
        var trigger = tank.shootnormaltype;
        var pattern = trigger.Pattern;
        var gap = PullGap(trigger, type.bulletInterval);
        var pulls = Math.Max(Math.Max(type.maxBulletNum, pattern.Triggers), pattern.Rounds?.Invoke(Bullets).Count ?? 0);
        var reach = trigger.isThrownStyle ? ShootNormalType.ThrowRange + ShellSpread
            : tank.BulletRange * (1 + (TankRecords.Of(tank.TankId).Fragments is null ? 0 : FragmentReachShare));
        return new GunPace(
            ShotGap: gap / FireRateBoost,
            GapPerLevel: gap * type.bulletIntervalIndex / 100 / FireRateBoost,
            CallsPerPull: pattern.Style == Firing.Plain && tank.countOfTurret != 1 ? 2 : 1,
            Magazine: pulls,
            Reload: type.reloadBulletTime / FireRateBoost,
            Reach: Math.Max(reach, tank.GetShootRange()),
            Flight: GunFlightSeconds,
            Speed: type.moveSpeed * TankBase.BoostedSpeed * Math.Max(1, ConfigGame.Current.botDeltaMove));
    }

    /// <summary>The least time from one pull of the trigger to the next, which a burst's or a volley's steps fill.</summary>
    static float PullGap(ShootNormalType trigger, float interval)
    {
        var pattern = trigger.Pattern;
        if (pattern.Run is { } run)
        {
            var burst = run(Bullets);
            return Math.Max(interval, (Maths.CeilToInt((float)burst.Shots / Math.Max(1, burst.AtOnce)) - 1) * interval);
        }

        if (trigger.isThrownStyle)
        {
            var shells = pattern.Message == nameof(TankBase.CreateBomb1c) ? Bullets.Bullet1c_RandomAngle : Bullets.Of_RandomAngle;
            return Math.Max(interval, (shells.Length - 1) * interval);
        }

        // A charged shot may be let go as soon as it starts.
        return pattern.Charges ? Math.Min(interval, pattern.Pause(Bullets)) : interval;
    }
}
