/*
 * Holds the table of tanks, from which ShotPattern.Of hands ShootNormalType the Shots of a tank by
 * its id. The Style of those Shots decides the path that a pull of the trigger takes: a single
 * send, a burst, a throw or a charge. Message names the TankBase method that is then called on the
 * tank's replica, so it is written with nameof to survive a renaming. Balance figures are mostly
 * lambdas over BulletConfig, which are worked out when a shot or an offer asks for them and not
 * when the table is built. Debut places run from 1 to 15 without a gap or a repeat.
 */
using Durnax.Rules;

using static Durnax.Game.Match.Weapons.Projectiles;

namespace Durnax.Game.Match.Weapons;

// Every tank that the game knows, in catalogue order. A bullet that bursts does so short of its tank's range, which its
// fragments make up, unless they fly back or all round.
sealed partial class TankRecords
{
    /// <summary>The shots of one burst of the gatling, whatever the balance says of its rounds.</summary>
    const int GatlingShots = 6;

    /// <summary>
    /// Triggers counts pulls while Cost counts bullets: Sentinel's 3 pulls at Cost 8 take 24
    /// bullets from a human, so a change to one calls for a look at the other. Starlet shows the
    /// critical last shot at Cost 2. The shot that leaves exactly 2 bullets adds CritDelayShoot5c
    /// to the wait, and the next one finds 2 &gt; 2 false and sends LastShotMessage. That wait is
    /// tested by equality, so an odd number of bullets would step over it. Bursting projectiles
    /// come with Fragments: Teliot's bursts at 2.4 of a range of 3.8, which leaves 1.4 to the
    /// pieces.
    /// </summary>
    public static readonly IReadOnlyList<TankRecord> BuiltIn =
    [
        new()
        {
            // Rounds is set for this tank alone and sends its bursts through SendRound. A human
            // always sends the first round, turned by that round's corner. A bot counts down and,
            // below the first round, takes off the corner of the round before: with corners of 10
            // and then 4, its second round adds 4 - 10 = -6. The number of shots stays at
            // GatlingShots, which the 6 in Volley repeats for the shop, so both change together.
            // BotReloadsBelow is 1 because the triggers go 3, 2, 1, 0, and only 0 is below it; the
            // default of 0 would not reload there.
            Id = TankIds.LawWhisper,
            Design = TankDesign.Of(Chassis.Tracks, Turrets.Gatling, 0.68f, 0.06f),
            Shots = new(Firing.Burst, 3, Sfx.Gatling, 10)
            {
                Message = nameof(TankBase.CmdShoot0a),
                Run = c => new(GatlingShots, c.Corner0a, Sweeps: true, Jitters: true),
                Pause = c => c.TriggerTime0a,
                Rounds = c => new(c.maxbulletPerStep0a, c.Corner0a),
                BotReloadsBelow = 1,
            },
            Projectile = Shot(TankIds.LawWhisper, BulletLooks.Tracer, 7),
            Look = BulletLooks.Tracer,
            Range = 7,
            Volley = new(6),
            Bots = new(Weight: 8, Debut: 1),
        },
        new()
        {
            Id = TankIds.Teliot,
            Design = TankDesign.Of(Chassis.Tracks, Turrets.Bombard, 0.55f),
            Shots = new(Firing.Plain, 3, Sfx.Cannon, 16),
            Projectile = Bursting(TankIds.Teliot, BulletLooks.Cannonball, 2.4f),
            Fragments = (c, _) => new(forwardBulletSmall, c.forwardBulletNum, c.forwardCorner, c.tank0bchildScaleDmg),
            Look = BulletLooks.Cannonball,
            Range = 3.8f,
            Volley = new(3),
            Bots = new(Weight: 7, Debut: 2),
        },
        new()
        {
            Id = TankIds.DarkAge,
            Design = TankDesign.Of(Chassis.Tracks, Turrets.Keep, 0.6f, 0.2f),
            Shots = new(Firing.Volley, 5, Sfx.Scatter, 16)
            {
                Message = nameof(TankBase.CMDShoot0c),
                Spread = c =>
                [
                    new(TankBase.LeftMuzzle, TankBase.Corner(c.Corner0c, 0)),
                    new(TankBase.MiddleMuzzle, TankBase.Corner(c.Corner0c, 1), IdStep: 1),
                    new(TankBase.RightMuzzle, TankBase.Corner(c.Corner0c, 2), IdStep: 1),
                ],
            },
            Projectile = Shot(TankIds.DarkAge, BulletLooks.Bolt, 3.6f),
            Look = BulletLooks.Bolt,
            Range = 3.6f,
            Volley = new(3),
            Bots = new(Weight: 5, Debut: 3),
        },
        new()
        {
            Id = TankIds.Voltez,
            Design = TankDesign.Of(Chassis.Tracks, Turrets.Railgun, 0.7f),
            Shots = new(Firing.HeldCharge, 1, Sfx.Sniper) { Pause = c => c.TriggerTime0d, WhileHeld = true },
            Projectile = bullet0dArray[0],
            Look = BulletLooks.Rails[0],
            Range = 4.4f,
            Volley = new(1, Strongest: (c, _) => c.Tank0dScaleArr[^1]),
            Bots = TankBotDraw.Never,
        },
        new()
        {
            Id = TankIds.Tesla,
            Design = TankDesign.Of(Chassis.Tracks, Turrets.Coil, 0.68f),
            Shots = new(Firing.AutoCharge, 1, Sfx.Coil) { Pause = c => c.TriggerTime0e, WhileHeld = true },
            Projectile = bullet0eArray[0],
            Look = BulletLooks.BallLightning,
            Range = 5.6f,
            Volley = new(1),
            Bots = TankBotDraw.Never,
        },
        new()
        {
            Id = TankIds.Sentinel,
            Design = TankDesign.Of(Chassis.Tracks, Turrets.RocketRack, 0.3f),
            Shots = new(Firing.Throw, 3, Sfx.Rocket) { Message = nameof(TankBase.CreateBomb0f), Cost = 8 },
            Projectile = Projectiles.Shell(TankIds.Sentinel, BulletLooks.Missile, () => new SalvoRocket(RocketBlastRadius)),
            Look = BulletLooks.Missile,
            Range = 6.4f,
            Volley = new(8, ShownWhole: true),
            Bots = new(Weight: 1, Debut: 9),
        },
        new()
        {
            Id = TankIds.SkullKing,
            Design = TankDesign.Of(Chassis.Legs, Turrets.Skull, 0.64f),
            Shots = new(Firing.Burst, 3, Sfx.Wail, 16)
            {
                Message = nameof(TankBase.CmdShoot1a),
                Run = c => new(c.maxbulletPerStep1a, c.Corner1a),
                Pause = c => c.TriggerTime1a,
                BotRunsDry = left => left <= 0,
            },
            Projectile = Shot(TankIds.SkullKing, BulletLooks.Wisp, 4.4f),
            Look = BulletLooks.Wisp,
            Range = 4.4f,
            Volley = new(8),
            Bots = new(Weight: 5, Debut: 4),
        },
        new()
        {
            Id = TankIds.Scorpunk,
            Design = TankDesign.Of(Chassis.Legs, Turrets.Scorpion, 0.56f, 0.21f),
            Shots = new(Firing.Volley, 6, Sfx.TwinShot, 14)
            {
                Message = nameof(TankBase.DoubleShoot1b),

                // The two stingers cross in front of the tank.
                Spread = c =>
                [
                    new(TankBase.RightMuzzle, TankBase.Corner(c.Corner1b, 0), IdStep: 1),
                    new(TankBase.LeftMuzzle, TankBase.Corner(c.Corner1b, 1), IdStep: 1),
                ],
                BotCost = 2,
                BotRefills = false,
            },
            Projectile = Bursting(TankIds.Scorpunk, BulletLooks.Stinger, 4.4f),
            Fragments = (c, _) => new(scorpionBulletSmall, c.scorpionBulletNum, c.scorpionCorner, StartAngle: 180),
            Look = BulletLooks.Stinger,
            Range = 4.4f,
            Volley = new(4),
            Bots = new(Weight: 5, Debut: 10),
        },
        new()
        {
            Id = TankIds.Vulture,
            Design = TankDesign.Of(Chassis.Legs, Turrets.Vulture, 0.1f),
            Shots = new(Firing.Throw, 4, Sfx.Mortar) { Message = nameof(TankBase.CreateBomb1c), Cost = 4 },
            Projectile = Projectiles.Shell(TankIds.Vulture, BulletLooks.Egg, () => new CrushingEgg(EggBoxSize, EggBlastRadius)),
            Look = BulletLooks.Egg,
            Range = 6.4f,
            Volley = new(4, ShownWhole: true),
            Bots = new(Weight: 1, Debut: 14),
        },
        new()
        {
            Id = TankIds.Silverback,
            Design = TankDesign.Of(Chassis.Crawler, Turrets.Gorilla, 0.52f, 0.26f),
            Shots = new(Firing.Burst, 3, Sfx.HeavyCannon, 28)
            {
                Message = nameof(TankBase.CmdShoot2a),
                Run = c => new(c.maxbulletPerStep2a, c.Corner2a, AtOnce: 2),
                Cost = 2,
                Pause = c => c.TriggerTime2a,
                BotRunsDry = left => left <= 0,
                BotPause = c => c.TriggerTime3b,
            },
            Projectile = Shot(TankIds.Silverback, BulletLooks.Boulder, 2.4f),
            Misses = WeaponSounds.HeavyMisses,
            Look = BulletLooks.Boulder,
            Range = 2.4f,
            Volley = new(4),
            Bots = new(Weight: 5, Debut: 5),
        },
        new()
        {
            Id = TankIds.Titan,
            Design = TankDesign.Of(Chassis.Crawler, Turrets.Fortress, 0.62f, 0.18f),
            Shots = new(Firing.Burst, 2, Sfx.LightCannon, 26)
            {
                Message = nameof(TankBase.CmdShoot2b),
                Run = c => new(c.maxbulletPerStep2b, c.Corner2b, AtOnce: 2),
                Cost = 2,
                Pause = c => c.TriggerTime2b,
                BotRunsDry = left => left == 0,
                BotPause = c => c.TriggerTime3b,
            },
            Projectile = Shot(TankIds.Titan, BulletLooks.Slug, 2.9f),
            Misses = WeaponSounds.HeavyMisses,
            Look = BulletLooks.Slug,
            Range = 2.9f,
            Volley = new(8, ShownWhole: true),
            Bots = new(Weight: 2, Debut: 11),
        },
        new()
        {
            Id = TankIds.BadDoctor,
            Design = TankDesign.Of(Chassis.Wheels, Turrets.Syringes, 0.66f, 0.15f),
            Shots = new(Firing.Alternating, 25, Sfx.Blaster) { Corners = c => c.Corner3a, WhileHeld = true },
            Projectile = Shot(TankIds.BadDoctor, BulletLooks.Needle, 6.4f),
            Look = BulletLooks.Needle,
            Range = 6.4f,
            Volley = new(25),
            Bots = new(Weight: 2, Debut: 6),
        },
        new()
        {
            Id = TankIds.Nanos,
            Design = TankDesign.Of(Chassis.Wheels, Turrets.Hive, 0.7f),
            Shots = new(Firing.Burst, 4, Sfx.Buzz, 10)
            {
                Message = nameof(TankBase.CmdShoot3b),
                Run = c => new(c.maxbulletPerStep3b, c.Corner3b, Sweeps: true, Alternates: true),
                Pause = c => c.TriggerTime3b,
            },
            Projectile = Shot(TankIds.Nanos, BulletLooks.Drone, 5.8f),
            Look = BulletLooks.Drone,
            Range = 5.8f,
            Volley = new(7),
            Bots = new(Weight: 3, Debut: 12),
        },
        new()
        {
            Id = TankIds.Cetacean,
            Design = TankDesign.Of(Chassis.Floats, Turrets.Whale, 0.7f),
            Shots = new(Firing.Plain, 3, Sfx.Bloop, 10),
            Projectile = Shot(TankIds.Cetacean, BulletLooks.Bubble, 6.2f, bullet =>
            {
                // This set-up is handed to Shot and works on the bullet it is given, so what sets
                // this tank's bullet apart from a plain one stays in its own record. The bullet
                // has no single damage figure for the shop to show, which is why Volley below
                // gives a Strongest: the greatest damage divided by the tank's own bulletDamage. A
                // maximum of 300 over a base of 100 makes the one bullet worth 3 units. It follows
                // the balance and the tank's figures, so neither has to be copied here.
                bullet.SwellInFlight();
                // Explodes comes from Projectiles through the static using, as Shot does. The
                // blast stands in this set-up because the record has no Fragments: the tanks whose
                // bullets break into pieces are built with Bursting instead, and need both halves.
                // Being Plain, the tank sets no Message either, since ShootNormal picks the call
                // by the number of turrets: CmdShoot for one, otherwise CmdShoot0 and CmdShoot2
                // together, each with its own bullet id but for a single Cost.
                Explodes(bullet, NewEffectType.EXPLOSION_BULLET_4a);
            }),
            Look = BulletLooks.Bubble,
            Range = 6.2f,
            Volley = new(1, Strongest: (c, tank) => c.tank4aMaxDamage / tank.bulletDamage),
            Bots = new(Weight: 5, Debut: 13),
        },
        new()
        {
            Id = TankIds.Hermit,
            Design = TankDesign.Of(Chassis.Floats, Turrets.HermitShell, 0.57f),
            Shots = new(Firing.Plain, 2, Sfx.Plasma, 20),
            Projectile = Bursting(TankIds.Hermit, BulletLooks.Conch, 1.6f),

            // A fragment bursts again, into tiny ones.
            Fragments = (c, isSmall) => isSmall
                ? new(shotgunBulletTiny, c.shotgunBulletNum, c.shotgunCorner, c.tank4bChildScaleDmg[1])
                : new(shotgunBulletSmall, c.shotgunBulletNum, c.shotgunCorner, c.tank4bChildScaleDmg[0]),
            Look = BulletLooks.Conch,
            Range = 3.8f,
            Volley = new(6, ShownWhole: true),
            Bots = new(Weight: 2, Debut: 7),
        },
        new()
        {
            Id = TankIds.Rimefog,
            Design = TankDesign.Of(Chassis.Hover, Turrets.Glacier, 0.7f, 0.115f),
            Shots = new(Firing.Alternating, 8, Sfx.Tinkle) { StartsRight = true, WhileHeld = true },
            Projectile = Shot(TankIds.Rimefog, BulletLooks.Icicle, 5.9f),
            Look = BulletLooks.Icicle,
            Range = 5.9f,
            Volley = new(8),
            Bots = new(Weight: 3, Debut: 8),
        },
        new()
        {
            Id = TankIds.Brittlebone,
            Design = TankDesign.Of(Chassis.Hover, Turrets.Ribcage, 0.6f, 0.15f),
            Shots = new(Firing.Volley, 2, Sfx.Clatter, 10)
            {
                Message = nameof(TankBase.DoubleShoot5b),
                Spread = c =>
                [
                    new(TankBase.LeftMuzzle, TankBase.Corner(c.Corner5b, 0)),
                    new(TankBase.RightMuzzle, TankBase.Corner(c.Corner5b, 1)),
                ],
                BotRefills = false,
            },
            Projectile = Bursting(TankIds.Brittlebone, BulletLooks.Bone, 5),
            Fragments = (c, _) => new(roundBulletSmall, c.roundBulletNum, c.roundCorner, c.tank5bSmallBulletDamageScale),
            Look = BulletLooks.Bone,
            Range = 5,
            Volley = new(8, ShownWhole: true),
            Bots = new(Weight: 3, Debut: 15),
        },
        new()
        {
            Id = TankIds.Starlet,
            Design = null,
            Shots = new(Firing.Volley, 8, Sfx.Scatter)
            {
                Message = nameof(TankBase.CMDShoot5c),
                LastShotMessage = nameof(TankBase.CMDShoot5cCrit),
                LastShotPause = c => c.CritDelayShoot5c,
                Cost = 2,
                WhileHeld = true,
            },
            Projectile = Shot(TankIds.Starlet, BulletLooks.Starlet, 5),
            Look = BulletLooks.Starlet,
            Range = 5,
            Volley = null,
            Bots = TankBotDraw.Never,
        },
    ];
}
