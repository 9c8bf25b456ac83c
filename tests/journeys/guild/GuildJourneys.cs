using Durnax.Dev.Driving;
using Durnax.Game.Art;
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

    [Fact]
    public void One_who_was_away_finds_the_count_of_waiting_mails()
    {
        var leader = world.Launch(Account.Veteran);
        leader.Do(() => Guilds.CreateNewGuild(new GuildPush { idAvatar = "1", name = "Iron Wolves", tag = "IW" }));
        var guildId = leader.Until(() => Id() != "", "the guild is founded").Read(Id);
        var member = world.Launch(Account.Regular);
        member.Do(() => Guilds.JoinGuild(guildId, UserId(), null, "Search menu")).Until(() => Id() == guildId, "joined");
        var memberId = member.Read(UserId);
        member.Quit();

        leader.Do(() => Guilds.CallOptionUser((int)GuildOption.PromoteToCoLeader, memberId)).Wait(1);
        member.Restart().Until(() => MainMenu.instand is { IsReady: true }, "the menu is back");
        member.Until(() => PopupController.instance!.objAnoucement.Active, "the mail badge");

        // The guild that the member was recommended at the first login, and the promotion.
        Assert.Equal(2, member.Read(() => ((CountBadge)PopupController.instance!.objAnoucement).Count));
    }

    static string Id() => GameSparksManager.Instance.applicationUser.idGuild ?? "";

    static string UserId() => GameSparksManager.Instance.applicationUser.userID;
}
