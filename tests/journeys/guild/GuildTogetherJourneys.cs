/*
 * Runs several clients in one guild and checks that an action on one of them shows on the others.
 * Found makes the leader's guild, and Join brings in further clients launched with the Founder
 * account. The acting client clicks, and the others are mostly only watched with Until, so that a
 * change has to arrive without their asking. Controls for a member carry that member's user id in
 * their name, which is why the ids are read early. Where a journey needs a past, such as glory
 * already earned, it is written straight to the server first.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Art;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Rooms;
using Durnax.Game.Social;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>Three members with their guild open: what one does, the others see at once.</summary>
public sealed class GuildTogetherJourneys : GuildJourney
{
    /// <summary>
    /// Members who join are launched with this account as well, so leader and mates start with the
    /// same level and coins.
    /// </summary>
    protected override Account Founder => Account.Regular.AtLevel(5).WithRecord(player => player.Coins = 12_000);

    /// <summary>
    /// Takes one mate through promotion, demotion and kick, with a badge change in between, while a
    /// third member only looks on. The steps build on each other: the demotion needs the promotion,
    /// and the kick comes last because it removes the mate.
    /// </summary>
    [Fact]
    public void A_promotion_a_demotion_a_new_badge_and_a_kick_reach_every_open_guild_screen_at_once()
    {
        var leader = Found("Iron Comets", "IRC");
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        var mateId = mate.Read(() => User.userID);
        // The leader's rows are loaded again only once all three are known, since the clicks below
        // need a row for the mate.
        leader.Until(() => Guilds.listPlayerInGuild.Count == 3, "the leader sees both members")
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer());
        third.Until(() => Guilds.listPlayerInGuild.Count == 3, "the third sees both others").Until("3/11");

        // The announcement button has one look, whichever screen lays it out again, and follows a member's place.
        Assert.Equal((true, Look.Secondary), leader.Read(() => Popups.guildJoined.PostShown));
        Assert.Equal((false, Look.Disabled), mate.Read(() => Popups.guildJoined.PostShown));
        leader.Click($"options-{mateId}").Click("optionCoLeader");
        // The role is awaited in the data first and then as text on the screen, so a failure tells
        // whether the news or its display is missing.
        third.Until(() => Guilds.CheckInformation(mateId) == GuildRole.CoLeader, "the third hears of the promotion")
            .Until("Co-Leader");
        // The mate has a message to dismiss before the button is looked at; the button must then
        // change from disabled to secondary without the screen being reopened.
        mate.Until("messageOk").Click("messageOk")
            .Until(() => Popups.guildJoined.PostShown == (true, Look.Secondary), "the new co-leader may post");

        leader.Click($"options-{mateId}").Click("optionDemote");
        mate.Until("messageOk").Click("messageOk");
        third.Until(() => Guilds.CheckInformation(mateId) == GuildRole.Member, "the third hears of the demotion")
            .UntilGone("Co-Leader");
        mate.Until(() => Popups.guildJoined.PostShown == (false, Look.Disabled), "the member may post no more");

        leader.Click("guildSettings").Click("guildBadge").Click("badge-5").Click("guildSave");
        third.Until(() => Guilds.playerGuild!.idAvatar == "5", "the third sees the new badge");
        Assert.Equal(third.Read(() => GuildLook.Badge("5")), third.Read(() => Popups.guildJoined.imgAvatarGuild.Picture));
        // Laying the same guild out again must leave the leader's button as it was, clickable and
        // in the secondary look.
        Assert.Equal((true, Look.Secondary), leader.Do(() => Popups.guildJoined.SetupGuild(Guilds.playerGuild))
            .Read(() => Popups.guildJoined.PostShown));

        // Two dialogs with the same button name follow each other, first the question and then the
        // outcome, so the second click waits for messageOk to be there again.
        leader.Click($"options-{mateId}").Click("optionKick").Click("messageOk").Until("messageOk").Click("messageOk");
        // Only the two who remain are checked; the kicked mate no longer has this guild's list.
        foreach (var player in (Driver[])[leader, third])
        {
            player.Until(() => Popups.guildJoined.MembersShown == "2/11", "the header counts two");
            // Only active rows count, so a row that is hidden but kept in the list does no harm.
            Assert.Equal(2, player.Read(() => Popups.guildJoined.guildTabPopup.listObjectPlayer.Count(row => row.Active)));
        }
    }

    /// <summary>
    /// Writes the mate's glory and frame to the server, lets the mate leave and join again, and
    /// expects both clients to list the old values.
    /// </summary>
    [Fact]
    public void A_member_who_leaves_and_comes_back_finds_the_glory_and_the_frame_that_stayed_with_the_guild()
    {
        var leader = Found("Iron Comets", "IRC");
        var mate = Join(world.Launch(Founder));
        var mateId = mate.Read(() => User.userID);
        world.ChangePurseOf(mate, purse =>
        {
            (purse.Glory, purse.FrameActivated) = (3, 1);
            purse.Frames.Add(1);
        });
        world.ChangeGuildOf(leader, guild => guild.Glory = 3);
        // The frame that is on stands in the purse and also in the player's own record, so both
        // are set to 1 to agree before the mate leaves.
        world.Server.Core.Commit(() => world.Server.Core.Players.Find(mateId)!.FrameActivated = 1);

        mate.Restart().OpenGuildPage().Until("guildMemberSearch").Click($"options-{mateId}").Click("optionLeave").Click("yes")
            .Until(() => string.IsNullOrEmpty(User.idGuild), "the mate has left");
        // The same client joins again, so the user id stays the same and the server can match the
        // returning mate to the earlier purse.
        Join(mate);

        foreach (var member in (Driver[])[leader, mate])
        {
            // Each client asks for the list anew, and the wait covers the guild's glory too: it
            // must again be 3, neither lost nor counted twice.
            member.Do(() => Guilds.GetListPlayerInGuild(null))
                .Until(() => Guilds.listPlayerInGuild.Count == 2 && Guilds.playerGuild?.glory == 3, "both are listed");
            // The pattern with var matches whatever it is given and only names the row, so the
            // default is not reached; a missing or doubled mate makes Single throw.
            Assert.Equal((3, 1), member.Read(() => Guilds.listPlayerInGuild.Single(row => row.UserId == mateId) is var row
                ? (row.glory, row.frameActivated) : default));
        }

        Assert.Equal(1, mate.Read(() => User.frameActivated));
    }

    /// <summary>
    /// The mate opens the chat before anything is posted, so the announcement has to appear on a
    /// screen that is already showing.
    /// </summary>
    [Fact]
    public void The_composer_opens_over_the_chat_offers_one_more_message_at_a_time_and_the_others_board_shows_the_post()
    {
        var leader = Found("Iron Comets", "IRC");
        var mate = Join(world.Launch(Founder));
        mate.Click("guildChat").Until("chat field").Wait(1);

        leader.Click("guildChat").Until("chatPost").Click("chatPost").Until("subject").Wait(1);
        // With one message in the composer only the second can be added; the third is offered once
        // the second exists, as the check after the click on add 2 shows.
        Assert.True(leader.CanClick("add 2"));
        Assert.False(leader.CanClick("add 3"));
        // The text has 13 characters with its spaces, and 37 left makes a limit of 50.
        leader.Fill("subject", "Weekend tournament").Click("to 1").Wait(1).Click("select all").Click("done").Wait(1)
            .Fill("message 1", "Meet at eight").Until("37 letters left");
        leader.Click("add 2");
        Assert.Equal((false, true), (leader.CanClick("add 2"), leader.CanClick("add 3")));
        leader.Click("post").Until(() => !Popups.guildAnnouncementPostPopup.Active, "the post has gone");

        mate.Until("Weekend tournament").Until("Meet at eight");
        // The chat must still be active beneath the post that has just arrived.
        Assert.True(mate.Read(() => MainMenu.instance!.serverChatManager!.Active));
    }

    /// <summary>
    /// Three belong to the guild but one has quit, so the picker has to leave out both the absent
    /// member and the host.
    /// </summary>
    [Fact]
    public void A_host_invites_the_guild_mates_who_are_online_from_the_pickers_guild_tab()
    {
        var host = Found();
        var mate = Join(world.Launch(Founder));
        var away = Join(world.Launch(Founder));
        var mateName = mate.Read(() => User.displayName);
        away.Quit();
        // The host restarts after the third member has quit, then waits for two online, which are
        // the host and the mate; opening the picker sooner could test a list that is out of date.
        host.Restart().Until(() => GuildService.instance?.listPlayerInGuild.Count(member => member.isOnline) == 2, "the host sees who is online");

        host.OpenLobby().CreateRoom("Guild night").Click("Invite").Click("invite from guild").Until(mateName);
        Assert.Equal([mateName], Listed());
        Assert.False(host.Sees(host.Read(() => LocalizationText.GetText("nobodyToInvite"))));
        // The count 1/5 shows that the click has chosen the mate, and only then is the invitation
        // sent.
        host.Click(mateName).Until("1/5").Click("Send");
        mate.Until(host.Net.Nickname).Click("Accept").UntilSeated();

        // Once seated, the mate is no longer offered.
        host.Until(() => host.Net.Members.Count() == 2, "the mate is in the room").Click("Invite").Click("invite from guild").Wait(1);
        Assert.Empty(Listed());

        // Walks up from each control on the screen to the invitation row that holds it. Controls
        // outside such a row give null, which OfType drops, and Distinct folds the several
        // controls of one row into one name.
        List<string> Listed() => host.Read(() => Engine.Ui.Inspector.Controls()
            .Select(control => control.Widget.FindAbove<FriendInviteItem>()?.Item?.DisplayName)
            .OfType<string>().Distinct().ToList());
    }
}
