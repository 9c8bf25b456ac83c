using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Guild;

public sealed class GuildJourneys : Journey
{
    static GuildGameSpark Guilds => GuildGameSpark.instance!;

    static bool IsWaiting => MainMenu.instand!.panelLoading.Active;

    [Fact]
    public void Every_refusal_takes_the_wait_panel_down()
    {
        var player = world.Launch(Account.Regular);
        var user = player.Read(() => GameSparksManager.Instance.applicationUser);
        Action[] refused =
        [
            () => Guilds.CreateNewGuild(new GuildPush { name = "Too young", tag = "TY" }),
            () => Guilds.JoinGuild("no such guild", user.userID, null, "Search menu"),
            () => Guilds.GetListPlayerFromAnotherGuild("no such guild"),
            () => Guilds.LeaveGuild(user.userID, "no such guild"),
        ];

        foreach (var request in refused)
        {
            player.Do(request);
            Assert.True(player.Read(() => IsWaiting));
            player.Until(() => !IsWaiting, "the wait panel is down");
        }

        Assert.Equal("", player.Read(() => user.idGuild));
    }
}
