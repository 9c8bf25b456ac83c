/*
 * Sends guild requests and announcements from several clients, mostly by calling the guild service
 * and popups directly instead of walking through the guild page. The static helpers read the
 * singletons of the game that is running them, so they belong inside a driver's Do, Read or Until,
 * which decides whose guild, user or composer is meant. Journeys with several members found a
 * guild first, take its id from the founder's game, and pass it to Joined for each further member.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Tutorial;

namespace Durnax.Tests.Journeys.Guild;

public sealed class GuildJourneys : Journey
{
    static GuildService Guilds => GuildService.instance!;

    static bool IsWaiting => MainMenu.instance!.panelLoading.Active;

    [Fact]
    public void Every_refusal_takes_the_wait_panel_down()
    {
        var player = world.Launch(Account.Regular);
        var user = player.Read(() => BackendSession.Instance.applicationUser);
        // Requests that the server turns down; three of them name a guild that does not exist.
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
            // The panel must be seen up before the wait for it to go down, or a request that never
            // raised it would pass as well.
            Assert.True(player.Read(() => IsWaiting));
            player.Until(() => !IsWaiting, "the wait panel is down");
        }

        Assert.Equal("", player.Read(() => user.idGuild));
    }

    [Fact]
    public void A_co_leader_announces_to_the_members_picked_and_an_empty_second_message_shares_the_third_ones()
    {
        var leader = world.Launch(Account.Veteran);
        leader.Do(() => Guilds.CreateNewGuild(new GuildPush { idAvatar = "1", name = "Iron Wolves", tag = "IW" }));
        var guildId = leader.Until(() => Id() != "", "the guild is founded").Read(Id);
        // Each call launches another client, so with the leader the guild has three members.
        var (bob, cid) = (Joined(guildId), Joined(guildId));
        var bobId = bob.Read(UserId);
        leader.Do(() => Guilds.CallOptionUser((int)GuildOption.PromoteToCoLeader, bobId));

        bob.Until("messageOk").Click("messageOk")
            .Until(() => Guilds.CheckInformation(bobId) == GuildRole.CoLeader, "the promotion")
            .Do(() => new GroupMailController().OpenAnnouncementPost())
            .Until(() => Composer.Active, "the composer").Wait(1);
        bob.Fill("subject", "War").Click("to 1").Until(() => Composer.picker.Active, "the picker").Wait(1);
        // Picks a single reader for message 1. It still has no text, so the post button must stay
        // grey.
        bob.Click(nameof(AnnouncementSelectItem)).Click("done").Wait(1);
        Assert.False(bob.Read(() => IsPostable()));
        // Message 2 is added but left empty, while message 3 gets its text here and its readers in
        // the next step.
        bob.Fill("message 1", "Friday").Click("add 2").Click("add 3").Fill("message 3", "Bring gems");
        bob.Click("to 3").Wait(1).Click("select all").Click("done").Wait(1);
        Assert.True(bob.Read(() => IsPostable()));
        bob.Click("post").Until(() => !Composer.Active, "the post has gone");

        cid.Do(() => MailListener.instance!.GetAllAnnouncementMail())
            .Until(() => MailListener.instance!.mailPost is { listMail.Count: 1 }, "the board");
        var post = cid.Read(() => MailListener.instance!.mailPost!.listMail[0]);
        // The empty second message carries the same readers as the third. Select all gave that one
        // three: the leader, bob and cid.
        Assert.Equal(post.tag3, post.tag2);
        Assert.Equal(3, post.tag3!.Count);
        cid.Until(() => PopupController.objAnnouncement.Count > 0, "the mail badge");

        // One who was away finds the count waiting.
        cid.Restart().Until(() => MainMenu.instance is { IsReady: true }, "the menu is back");
        cid.Until(() => PopupController.objAnnouncement is { Active: true, Count: > 0 }, "the mail badge after a restart");
    }

    [Fact]
    public void A_post_that_the_board_does_not_take_tells_no_member()
    {
        var leader = world.Launch(Account.Veteran);
        leader.Do(() => Guilds.CreateNewGuild(new GuildPush { idAvatar = "1", name = "Iron Wolves", tag = "IW" }));
        var guildId = leader.Until(() => Id() != "", "the guild is founded").Read(Id);
        // The pause lets notices from the joining arrive first, so that the badge count read next
        // is a steady base for the comparison at the end.
        var cid = Joined(guildId).Wait(3);
        var badge = cid.Read(() => PopupController.objAnnouncement.Count);

        // With no coins of the poster's own, the post never reaches the board.
        leader.Until("messageOk").Click("messageOk").Do(() => BackendSession.Instance.applicationUser.coin = 0)
            .Do(() => new GroupMailController().OpenAnnouncementPost())
            .Until(() => Composer.Active, "the composer").Wait(1);
        leader.Fill("subject", "War").Fill("message 1", "Friday").Click("to 1").Until(() => Composer.picker.Active, "the picker")
            .Wait(1).Click("select all").Click("done").Wait(1);
        leader.Click("post").Wait(3);

        // The composer is still open, unlike after a post that went through. The further wait
        // below gives a notice sent by mistake time to raise the badge.
        Assert.True(leader.Read(() => Composer.Active));
        Assert.Equal(badge, cid.Wait(3).Read(() => PopupController.objAnnouncement.Count));
    }

    [Fact]
    public void A_portrait_that_arrives_late_keeps_the_members_frame_in_the_recipient_picker()
    {
        var leader = world.Launch(Account.Veteran);
        leader.Do(() => Guilds.CreateNewGuild(new GuildPush { idAvatar = "1", name = "Iron Wolves", tag = "IW" }));
        leader.Until(() => Id() != "" && Guilds.listPlayerInGuild.Count == 1, "the guild is founded").Do(() =>
        {
            // Changes the founder's row in the client's copy only, and before the picker opens,
            // because the picker builds its entries from these rows.
            var own = Guilds.listPlayerInGuild[0];
            (own.avatar, own.frameActivated) = ("2|42", 2);
            Composer.Active = true;
            Composer.picker.SetTagOption(1);
            Composer.picker.Active = true;
        }).Wait(1);

        // Checked after the pause above, when the portrait has had time to load over the entry.
        Assert.True(leader.Read(() => Composer.picker.listSelect[0].IsFramed));
    }

    [Fact]
    public void A_guest_finds_the_mailbox_shut()
    {
        var guest = world.Launch(Account.Guest);
        var mailButton = guest.Read(() => MainMenu.instance!.startPage.mailButton);
        // Clicks the point where the mail button is drawn instead of naming the button, then waits
        // for the text of the notice that explains the block.
        guest.Click(guest.Read(() => mailButton.ScreenRect.Center)).Until(guest.Read(() => FeatureBlock.Notice));
        Assert.False(guest.Read(() => PopupController.instance!.guildMailBoxPopup.Active));
    }

    static PopupAnnouncementMail Composer => PopupController.instance!.guildAnnouncementPostPopup;

    /// <summary>
    /// Turns a missing id into an empty string, so that having no guild reads the same in both
    /// cases.
    /// </summary>
    static string Id() => BackendSession.Instance.applicationUser.idGuild ?? "";

    static string UserId() => BackendSession.Instance.applicationUser.userID;

    /// <summary>
    /// Searches the whole composer and throws unless exactly one button is named "post".
    /// </summary>
    static bool IsPostable() => Composer.Widget.Tree().OfType<Button>().Single(button => button.Name == "post").Interactable;

    /// <summary>
    /// Returns only when the new member's own game holds the guild's id, so callers can act as that
    /// member at once. UserId runs inside Do and therefore gives the new member's id, not the
    /// caller's.
    /// </summary>
    Driver Joined(string guildId)
    {
        var member = world.Launch(Account.Regular);
        member.Do(() => Guilds.JoinGuild(guildId, UserId(), null, "Search menu"));
        return member.Until(() => Id() == guildId, "the member has joined");
    }
}
