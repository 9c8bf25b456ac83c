/*
 * Photographs the champions before and after the player scores, then the leaderboard tab by tab.
 * Scores and guilds are committed straight to the server's stores, so the running game has to be
 * told of them before the next shot.
 */
using Durnax.Dev.Driving;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Server.Guild;
using Durnax.Server.Leaderboards;

namespace Durnax.Dev.Tours;

/// <summary>The champions of the day and the week, and the leaderboard's four tabs.</summary>
public sealed class BoardsTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Launch(Account.Regular);
        Shot(player.Click("champions"), "today-unplaced");
        var id = player.Read(() => BackendSession.Instance.applicationUser.userID);
        world.Server.Core.Commit(() => world.Server.Core.Get<Boards>().AddScore(world.Server.Core.Players.Find(id)!, 140));
        // The score was added on the server alone, so the game must fetch today's board again to
        // show it.
        player.Do(() => DataLayer.Current.GetLeaderboardToday());
        Shot(player, "today");
        Shot(player.Click("tab-thisWeek"), "week").Press(Key.Escape);

        Shot(player.Click("leaderboards"), "friends");
        Shot(player.Click("tab-country"), "country");
        Shot(player.Click("tab-world"), "world");

        // The player's own guild ranks among others, under the badge it chose.
        world.SeedGuilds();
        // The player's id goes in with the record, which ties the player to the guild on the
        // server.
        world.Server.Core.Commit(() => world.Server.Core.Get<GuildStore>().Add(
            new GuildRecord { Id = "iron-wolves", Name = "Iron Wolves", Tag = "IW", IdAvatar = "lucky-2", Location = "Vietnam" }, id));
        // The game's own copy of the user must name the same guild id, and before the tab opens.
        player.Do(() => BackendSession.Instance.applicationUser.idGuild = "iron-wolves");
        Shot(player.Click("tab-guild"), "guilds").Press(Key.Escape);
    }
}
