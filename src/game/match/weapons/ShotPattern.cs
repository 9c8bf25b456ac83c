namespace Durnax.Game.Match.Weapons;

/// <summary>What one pull of the trigger does.</summary>
public enum Firing
{
    /// <summary>One bullet, or one from each barrel of a twin turret.</summary>
    Plain,

    /// <summary>Several bullets at once.</summary>
    Volley,

    /// <summary>One bullet, from the two outer barrels in turn.</summary>
    Alternating,

    /// <summary>A run of bullets, and then a pause.</summary>
    Burst,

    /// <summary>Shells lobbed at a point on the ground.</summary>
    Throw,

    /// <summary>Builds up until the trigger is let go.</summary>
    HeldCharge,

    /// <summary>Builds up, and leaves by itself when it is full.</summary>
    AutoCharge,
}

/// <summary>How one kind of tank shoots, whoever drives it.</summary>
/// <param name="Triggers">The pulls of the trigger that a magazine lasts: the segments of the ammunition bar.</param>
/// <param name="Sound">What each shot sounds like, wherever it is heard.</param>
/// <param name="AimAngle">The opening of the aim fan, in degrees.</param>
public sealed record ShotPattern(Firing Style, int Triggers, SoundClip Sound, float AimAngle = 8)
{
    /// <summary>What a tank that this game does not know is taken to fire.</summary>
    public static readonly ShotPattern Unknown = new(Firing.Plain, 3, Sfx.Cannon);

    /// <summary>The remote call that makes the shot on every client: by default the one that reads this pattern.</summary>
    public string Message
    {
        get => field ?? (Spread is not null ? nameof(TankBase.CmdVolley)
            : Run is not null ? nameof(TankBase.CmdBurst) : nameof(TankBase.CmdShoot));
        init;
    }

    /// <summary>The bullets of one volley, for a gun that fires several at once.</summary>
    public Func<BulletConfig, IReadOnlyList<VolleyShot>>? Spread { get; init; }

    /// <summary>The shots of one burst, for a gun that fires a run of them.</summary>
    public Func<BulletConfig, Burst>? Run { get; init; }

    /// <summary>The call for the last shot of a magazine, if that is a critical one.</summary>
    public string? LastShotMessage { get; init; }

    /// <summary>The seconds that the critical last shot takes to ready beyond the usual interval.</summary>
    public Func<BulletConfig, float> LastShotPause { get; init; } = _ => 0;

    /// <summary>What a trigger takes from the magazine.</summary>
    public int Cost { get; init; } = 1;

    /// <summary>The seconds of rest after a burst or a charged shot.</summary>
    public Func<BulletConfig, float> Pause { get; init; } = _ => 0;

    /// <summary>The degrees by which the left and the right of two alternating barrels point aside.</summary>
    public Func<BulletConfig, int[]>? Corners { get; init; }

    public bool StartsRight { get; init; }

    /// <summary>The gun works while its control is held, charging or streaming, rather than once it is let go.</summary>
    public bool WhileHeld { get; init; }

    /// <summary>The gatling's rounds, each of which already turns the heading that its burst is sent with.</summary>
    public Func<BulletConfig, GatlingRounds>? Rounds { get; init; }

    /// <summary>A bot reloads after a burst that leaves it fewer triggers than this.</summary>
    public int BotReloadsBelow { get; init; }

    /// <summary>Whether a burst that leaves a bot so many bullets makes it report an empty magazine.</summary>
    public Func<int, bool>? BotRunsDry { get; init; }

    public int? BotCost { get; init; }
    public Func<BulletConfig, float>? BotPause { get; init; }

    /// <summary>Without it, a bot that has emptied its first magazine loads every further shot singly.</summary>
    public bool BotRefills { get; init; } = true;

    public bool Charges => Style is Firing.HeldCharge or Firing.AutoCharge;

    public static ShotPattern Of(string tankId) => TankRecords.Of(tankId).Shots;
}
