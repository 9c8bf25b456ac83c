/*
 * Plays through each galaxy in three modes, and for each pair starts a battle, lays out pickups,
 * frames the arena from a fixed camera and takes a shot. Each battle is left for the menu before
 * the next one starts.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Art.Arenas;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>Every arena, whole, with its pickups out.</summary>
public sealed class ArenasTour : Tour
{
    static readonly RoomMode[] Modes =
        [RoomMode.HOST_SOLO_1VSALL, RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2];

    protected override void Walk(World world)
    {
        var player = world.Launch(Account.Regular);
        foreach (var galaxy in Enumerable.Range(1, ArenaPlan.Galaxies))
        {
            foreach (var mode in Modes)
            {
                var hub = player.StartBattle(mode, galaxy).Hub;
                player.LeaveSeconds(150).Wait(2).Do(() => ShowWhole(hub, firstPickup: galaxy));
                // Galaxy and arena kind make up the name, in lower case whatever the machine's
                // culture.
                Shot(player, $"{galaxy}-{hub.arena.Plan.Kind}".ToLowerInvariant());
                player.Do(hub.RestartGame).Until(Account.Regular.IsReady, "the menu is back");
            }
        }
    }

    static void ShowWhole(GameController hub, int firstPickup)
    {
        // Kinds run on from firstPickup and wrap to 0 after SkillReload: from 3, points 0 and 1
        // get 3 and 4, if SkillReload is at least 4. Starting at the galaxy's number varies the
        // kinds between galaxies.
        for (byte point = 0; point < hub.arena.Pickups.spawnPos.Length; point++)
            hub.CreateGifPos(point, (byte)((firstPickup + point) % (PowerUps.SkillReload + 1)));

        var camera = Stage.Find<FollowTarget>()!;
        // Without a target to follow, the camera can keep the position set next.
        camera.Follow(null);
        // Stepping back from the origin against its own view direction keeps the origin in the
        // centre of the picture.
        camera.Position = -camera.Object.Forward * camera.distance;
        camera.cam.Size = hub.arena.Plan.IsDisc ? 9.4f : 6.4f;
    }
}
