using Durnax.Game.Bots;
using Durnax.Game.Bots.Brains;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Driving;

/// <summary>Two players alone in a real arena: a gunner, and a target who holds still to the east of it.</summary>
public sealed class FiringRange
{
    /// <summary>Half a degree over, since a shot's heading is cut to whole degrees.</summary>
    public const float East = 90.5f;

    public static readonly Vector3 Stand = new(-2.2f, 0, 2);

    const short TargetHealth = 9000;

    // Time for the other client's copy to glide to a new place.
    const float SettleSeconds = 1.5f;

    /// <param name="prepare">Runs for each of the two before the match, say to give them content of a test's own.</param>
    public FiringRange(World world, string tankId = "0a", float distance = 3, Action<Driver>? prepare = null)
    {
        Gunner = world.Launch(Account.Veteran);
        Victim = world.Launch(Account.Regular);
        prepare?.Invoke(Gunner);
        prepare?.Invoke(Victim);
        Gunner.Do(() => BackendSession.Instance.UseSkin(ConfigGame.Current.FindTank(tankId)!.tankSkins[0]));
        world.StartBattle(RoomMode.HOST_SOLO_1VSALL, arena: 1, Gunner, Victim);
        Gunner.Until(() => Gun is { isCallShield: false, slowSpeed: > 0 } && !Target.isCallShield, "the spawn shields are down");
        Gunner.PlaceTank(Stand);
        MendTarget().PlaceTarget(distance).Aim(East);
    }

    public Driver Gunner { get; }

    public Driver Victim { get; }

    public Player Gun => Gunner.Tank;

    /// <summary>The gunner's copy of the victim's tank.</summary>
    public TankBase Target => Gunner.Hub.allPlayers.OfType<Player>().Single(tank => tank != Gun);

    /// <summary>The health that the victim has lost, by its own count.</summary>
    public int Damage => TargetHealth - Victim.Tank.currentHealth;

    public FiringRange PlaceTarget(float distance)
    {
        Victim.PlaceTank(Stand + Vector3.Right * distance).Wait(SettleSeconds);
        return this;
    }

    /// <summary>Gives the victim more health than any one shot or skill takes.</summary>
    public FiringRange MendTarget()
    {
        Arrange.Health([Gunner, Victim], Victim.Tank.playerId, TargetHealth);
        return this;
    }

    public FiringRange Aim(float yaw)
    {
        Gunner.Do(() => Gun.newJoystickControl.LookAt(Gun.Position + Vector3.FromYaw(yaw) * 4));
        Gunner.Do(() => Gun.AimThrowAt(Target.Position)).Wait(0.3f);
        return this;
    }

    /// <summary>One press and release of the shoot control.</summary>
    public Driver Fire() => Gunner.Do(() => Gun.PressShoot()).Do(Gun.OnControlPointerUp);

    /// <summary>Uses a skill at level 1, whatever the gunner has equipped.</summary>
    public Driver Use(int skill, Driver? user = null)
    {
        const byte Level = 1;
        var tank = (user ??= Gunner).Tank;
        return user.Do(skill switch
        {
            SkillIds.Shield => () => tank.replica.Call(tank.cmdActiveShiedmsg, Level),
            SkillIds.Grapeshot => () => tank.CheckShootType(skill),
            SkillIds.Invisible => () => tank.replica.Call(tank.RpcInvisible, Level),
            SkillIds.MirrorShield => () => tank.replica.Call(tank.RpcMirrorShield, Level),
            SkillIds.IceBall => () => tank.replica.Call(tank.CreateBombPrezze, Target.Position, Level),
            _ => () => tank.replica.Call(tank.CallSkill, tank.TurretHeading, (byte)skill, Level, tank.NextBulletId()),
        });
    }

    /// <summary>Puts a bot without a brain on the gunner's stand, aiming at the target; the gunner steps back.</summary>
    public SmartBot BringBot(string tankId)
    {
        const byte NoBrain = (byte)SmartBot.Brain.None;
        var slot = (byte)Enumerable.Range(0, RoomConnection.Slots)
            .First(id => Gunner.Hub.allPlayers.All(tank => tank.GetPlayerId() != id && tank.GetTeamId() != id));
        object[] data = [slot, "Bot", (byte)1, "", "", (short)0, tankId, (byte)1, slot, NoBrain, "bot", slot, (byte)0];
        var bot = Gunner.PlaceTank(Stand + Vector3.Back * 2)
            .Read(() => Gunner.Net.SpawnForRoom(TankTemplates.Bot(tankId), Stand, Quaternion.Identity, data).Get<SmartBot>());
        Gunner.Wait(0.1f).Do(() =>
        {
            bot.Find<CoreBrain>()?.Enabled = false;
            bot.shootPosBody.Yaw = East;
            bot.AimThrowAt(Target.Position);
        }).Wait(1);
        return bot;
    }
}
