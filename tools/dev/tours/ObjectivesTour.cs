/*
 * Plays one match between two regular players and shoots it from the second one's side. Tanks are
 * placed directly, and waits on the hub's state carry the stone from appearing to scoring.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>Bushes, boosts, the stone and a forfeit, as the team on the mirrored side sees them.</summary>
public sealed class ObjectivesTour : Tour
{
    protected override void Walk(World world)
    {
        var (rival, player) = (world.Launch(Account.Regular), world.Launch(Account.Regular));
        world.StartBattle(RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2, arena: 6, rival, player);
        var hub = player.Hub;

        // The boosts are taken before the bush shot, so their effects show in it.
        foreach (var boost in (byte[])[PowerUps.Speed, PowerUps.Reload, PowerUps.FireRate])
            player.Do(() => player.Tank.TakeGif(boost));
        Shot(player.PlaceTank(hub.arena.Plan.Bushes[0].Centre), "bush", after: 3);

        player.PlaceTank(Vector3.Right).Until(() => hub.listGoal.Count > 0, "the stone appears");
        player.PlaceTank(Vector3.Zero).Until(() => player.Tank.goalController is not null, "the stone is taken");
        // The goal is found by the player's own team, so it does not depend on the side given.
        var goal = hub.goalAreaLst.First(zone => zone.teamId == player.Tank.teamId).Position;
        Shot(player.PlaceTank(new Vector3(-7.5f, 0, 0)).Wait(1).PlaceTank(goal), "scoring");
        Shot(player, "goal");

        // The only opponent leaves, which brings on the forfeit.
        rival.Quit();
        Shot(player, "forfeit", after: 2);
    }
}
