using System.Collections.Frozen;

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
/// <param name="AimAngle">The opening of the aim fan, in degrees.</param>
public sealed record ShotPattern(Firing Style, int Triggers, ShotSound Sound, float AimAngle = 8)
{
    static readonly ShotPattern Unknown = new(Firing.Plain, 3, ShotSound.Bombard);

    static readonly FrozenDictionary<string, ShotPattern> ByTank = new Dictionary<string, ShotPattern>
    {
        ["0a"] = new(Firing.Burst, 3, ShotSound.Gatling, 10)
        {
            Message = nameof(TankBase.CmdShoot0a),
            Pause = c => c.TriggerTime0a,
            RoundCorners = c => c.Corner0a,
            BotReloadsBelow = 1,
        },
        ["0b"] = new(Firing.Plain, 3, ShotSound.Bombard, 16),
        ["0c"] = new(Firing.Volley, 5, ShotSound.Scatter, 16) { Message = nameof(TankBase.CMDShoot0c) },
        ["0d"] = new(Firing.HeldCharge, 1, ShotSound.Railgun) { Pause = c => c.TriggerTime0d },
        ["0e"] = new(Firing.AutoCharge, 1, ShotSound.Coil) { Pause = c => c.TriggerTime0e },
        ["0f"] = new(Firing.Throw, 3, ShotSound.Rockets) { Message = nameof(TankBase.CreateBomb0f), Cost = 8 },
        ["1a"] = new(Firing.Burst, 3, ShotSound.Skull, 16)
        {
            Message = nameof(TankBase.CmdShoot1a),
            Pause = c => c.TriggerTime1a,
            BotRunsDry = left => left <= 0,
        },
        ["1b"] = new(Firing.Volley, 6, ShotSound.Stingers, 14)
        {
            Message = nameof(TankBase.DoubleShoot1b),
            BotCost = 2,
            BotRefills = false,
        },
        ["1c"] = new(Firing.Throw, 4, ShotSound.Eggs) { Message = nameof(TankBase.CreateBomb1c), Cost = 4 },
        ["2a"] = new(Firing.Burst, 3, ShotSound.Fists, 28)
        {
            Message = nameof(TankBase.CmdShoot2a),
            Cost = 2,
            Pause = c => c.TriggerTime2a,
            BotRunsDry = left => left <= 0,
            BotPause = c => c.TriggerTime3b,
        },
        ["2b"] = new(Firing.Burst, 2, ShotSound.Battery, 26)
        {
            Message = nameof(TankBase.CmdShoot2b),
            Cost = 2,
            Pause = c => c.TriggerTime2b,
            BotRunsDry = left => left == 0,
            BotPause = c => c.TriggerTime3b,
        },
        ["3a"] = new(Firing.Alternating, 25, ShotSound.Needle) { Corners = c => c.Corner3a },
        ["3b"] = new(Firing.Burst, 4, ShotSound.Swarm, 10)
        {
            Message = nameof(TankBase.CmdShoot3b),
            Pause = c => c.TriggerTime3b,
        },
        ["4a"] = new(Firing.Plain, 3, ShotSound.Bubble, 10),
        ["4b"] = new(Firing.Plain, 2, ShotSound.Conch, 20),
        ["5a"] = new(Firing.Alternating, 8, ShotSound.Icicle) { StartsRight = true },
        ["5b"] = new(Firing.Volley, 2, ShotSound.Bones, 10) { Message = nameof(TankBase.DoubleShoot5b), BotRefills = false },
        ["5c"] = new(Firing.Volley, 8, ShotSound.Scatter)
        {
            Message = nameof(TankBase.CMDShoot5c),
            LastShotMessage = nameof(TankBase.CMDShoot5cCrit),
            Cost = 2,
        },
    }.ToFrozenDictionary();

    /// <summary>The remote call that makes the shot on every client.</summary>
    public string Message { get; init; } = nameof(TankBase.CmdShoot);

    /// <summary>The call for the last shot of a magazine, if that is a critical one. It takes longer to ready.</summary>
    public string? LastShotMessage { get; init; }

    /// <summary>What a trigger takes from the magazine.</summary>
    public int Cost { get; init; } = 1;

    /// <summary>The seconds of rest after a burst or a charged shot.</summary>
    public Func<BulletConfig, float> Pause { get; init; } = _ => 0;

    /// <summary>The degrees by which the left and the right of two alternating barrels point aside.</summary>
    public Func<BulletConfig, int[]>? Corners { get; init; }

    public bool StartsRight { get; init; }

    /// <summary>The gatling's corners, one of which already turns the heading that its burst is sent with.</summary>
    public Func<BulletConfig, int[]>? RoundCorners { get; init; }

    /// <summary>A bot reloads after a burst that leaves it fewer triggers than this.</summary>
    public int BotReloadsBelow { get; init; }

    /// <summary>Whether a burst that leaves a bot so many bullets makes it report an empty magazine.</summary>
    public Func<int, bool>? BotRunsDry { get; init; }

    public int? BotCost { get; init; }
    public Func<BulletConfig, float>? BotPause { get; init; }

    /// <summary>Without it, a bot that has emptied its first magazine loads every further shot singly.</summary>
    public bool BotRefills { get; init; } = true;

    public bool Charges => Style is Firing.HeldCharge or Firing.AutoCharge;

    public static ShotPattern Of(string tankId) => ByTank.GetValueOrDefault(tankId, Unknown);
}
