/*
 * Puts two players in one match and pictures effects on their tanks from the second player's
 * screen. Most effects are called directly on the tanks, each through the driver of the player who
 * owns the tank. The long waits let one effect pass before the next begins.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>What can befall a tank in a match, seen from the mirrored side.</summary>
public sealed class StatusesTour : Tour
{
    protected override void Walk(World world)
    {
        var (enemy, player) = (world.Launch(Account.Regular), world.Launch(Account.Regular));
        world.StartBattle(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, arena: 2, enemy, player);
        // The tanks stand 1.5 to each side, three units apart, so both fit in one picture.
        var (own, other) = (player.PlaceTank(Vector3.Right * 1.5f).Tank, enemy.PlaceTank(Vector3.Left * 1.5f).Tank);
        player.Wait(2).Do(own.StartTouchRightBTN);
        enemy.Do(other.CallMirrorShield);
        Shot(player, "shield-mirror");

        player.Wait(4).Do(() => own.replica.Call(own.RpcTakeSlow, other.playerId, (short)40));
        enemy.Do(() => other.replica.Call(other.RpcTakeFrozen));
        Shot(player, "saliva-ice", after: 1.3f);

        player.Wait(7).Do(own.CallInvisibleSkill);
        enemy.Do(() => other.replica.Call(other.ChangeisSuperRobo));
        Shot(player, "invisible-robot");

        player.Wait(6).Do(() => own.TakeGif(PowerUps.Heal)).Do(() => TankBase.InSlot(other.playerId)!.Pound(9999, own));
        Shot(player, "heal-explosion", after: 0.3f);
        // The wreck is pictured 0.3 + 1.5 + 0.6 = 2.4 seconds after the fatal blow, together with
        // the level effect.
        player.Wait(1.5f).Do(() => own.TakeGif(PowerUps.Level));
        Shot(player, "level-wreck");
    }
}
