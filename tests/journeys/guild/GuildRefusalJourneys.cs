/*
 * Checks the reasons that guild screens give when something is refused or greyed out, and which
 * actions are offered to which role. The journeys bring a client to the edge of a rule, through
 * the screens or by setting figures in its own copy, and read the reason from the popup or the
 * screen. Then they remove one obstacle at a time, so that each text is tied to a single cause.
 * Where a refusal must cost or open nothing, the coins, the guild id or the popup's state are
 * checked too.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>What a guild refuses says why, and what cannot act is not offered.</summary>
public sealed class GuildRefusalJourneys : GuildJourney
{
    /// <summary>
    /// The 12,000 coins are the figure that the first journey expects to find untouched after two
    /// refusals.
    /// </summary>
    protected override Account Founder => Account.Regular.AtLevel(5).WithRecord(player => player.Coins = 12_000);

    [Fact]
    public void A_taken_name_and_a_taken_tag_are_told_apart_and_neither_costs_anything()
    {
        world.Launch(Founder).OpenGuildPage().FoundGuild("Iron Comets", "IRC").Until("messageOk");
        // The name differs from the first guild's only in case and the tag is free, so the refusal
        // can only be about the name.
        var second = world.Launch(Founder).OpenGuildPage().FoundGuild("iron comets", "CPR").Until("messageOk");
        Assert.True(second.Sees(second.Read(() => LocalizationText.GetText("guildNameTaken"))), second.Screen);

        // Now the name is free and the tag clashes, again only in case, which must bring the other
        // message.
        second.Click("messageOk").Fill("guildNameInput", "Copper Comets").Fill("guildTagInput", "irc")
            .Click("guildCreateSubmit").Until("messageOk");
        Assert.True(second.Sees("Your guild tag has existed!"), second.Screen);
        Assert.Equal((12_000, ""), second.Read(() => (User.coin, User.idGuild ?? "")));
    }

    [Fact]
    public void A_co_leader_is_offered_only_the_kick_of_a_member_and_the_leader_the_promotion_too()
    {
        var leader = Found("Iron Comets", "IRC");
        var coLeader = Join(world.Launch(Founder));
        var member = Join(world.Launch(Founder));
        var (coLeaderId, memberId) = (coLeader.Read(() => User.userID), member.Read(() => User.userID));
        leader.Until(() => Guilds.listPlayerInGuild.Count == 3, "the leader sees both members")
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer()).Click($"options-{coLeaderId}").Click("optionCoLeader");
        // The options depend on the role that the co-leader's own game knows, so the promotion has
        // to arrive there before the menu is opened.
        coLeader.Until("messageOk").Click("messageOk").Until(() => Guilds.CheckInformation(coLeaderId) == GuildRole.CoLeader);

        coLeader.Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer()).Click($"options-{memberId}");
        // The whole list is compared, so an option too many fails just as a missing one does.
        Assert.Equal(["optionKick"], coLeader.Read(() => Popups.memberOptions.Shown.ToList()));
        leader.Click($"options-{memberId}");
        Assert.Equal(["optionCoLeader", "optionKick"], leader.Read(() => Popups.memberOptions.Shown.ToList()));
    }

    [Fact]
    public void A_greyed_upgrade_spin_join_or_boost_names_its_reason_and_a_member_is_not_offered_the_upgrade()
    {
        // The full guild that the stranger looks for at the end comes from these seeded guilds;
        // the journey founds only Iron Comets.
        world.SeedGuilds();
        var leader = Found("Iron Comets", "IRC");
        var member = Join(world.Launch(Founder));
        // Sets the figures in the leader's copy alone and redraws the header from it. Glory lacks
        // 500 - 380 = 120, and the vault lacks 3,000 - 1,000 = 2,000 coins.
        leader.Do(() =>
        {
            var guild = Guilds.playerGuild!;
            (guild.level, guild.glory, guild.maxGlory, guild.gold, guild.coinUpgrade) = (3, 380, 500, 1_000, 3_000);
            Popups.guildJoined.SetupGuild(guild);
        });

        // A grey upgrade says all that it lacks: the glory, and what the vault lacks.
        const string Lacks = "120 more glory to the next level\n2,000 more coins in the vault";
        Assert.Equal(Lacks, leader.Read(() => Popups.guildJoined.UpgradeNote));
        Assert.True(leader.Sees("120 more glory to the next level"));
        leader.Do(() =>
        {
            // The vault now holds exactly the price, which is enough: the line about coins goes
            // and the one about glory stays.
            Guilds.playerGuild!.gold = 3_000;
            Popups.guildJoined.SetupGuild(Guilds.playerGuild);
        });
        Assert.Equal("120 more glory to the next level", leader.Read(() => Popups.guildJoined.UpgradeNote));
        // The member gets neither a note nor a button, because the upgrade is not offered to that
        // role at all.
        Assert.Equal("", member.Read(() => Popups.guildJoined.UpgradeNote));
        Assert.False(member.CanClick("guildUpgrade"));

        // Three tickets are one short of a spin. With four the reason must go, but the popup is
        // already open, so LoadAllGiftItem is called to make it look at the count again.
        member.Do(() => User.guildTickets = 3).Do(() => Popups.guildTicketPopup.Active = true).Wait(1);
        Assert.True(member.Read(() => Popups.guildTicket.IsReasonShown));
        Assert.True(member.Sees("A spin takes 4 tickets."));
        member.Do(() => User.guildTickets = 4).Do(() => Popups.guildTicket.LoadAllGiftItem());
        Assert.False(member.Read(() => Popups.guildTicket.IsReasonShown));

        member.Do(() => Popups.guildTicketPopup.Active = false).Click("guildItems").Wait(1);
        Assert.True(member.Sees("None left"), member.Screen);

        // A full guild is left out of the default search, and the empty list says why.
        var stranger = world.Launch(Founder).OpenGuildPage();
        // The name matches a seeded guild, so the empty list is due to the filter that leaves out
        // guilds one cannot join.
        stranger.Click("guildLocation").Click("United States").Fill("guildSearchName", "iron wall").Click("guildSearch").Wait(2);
        Assert.True(stranger.Sees(stranger.Read(() => LocalizationText.GetText("guildNoneJoinable"))), stranger.Screen);
        // Opens the filters, switches that one off and closes them again. The same search then
        // finds the guild, and its own page gives the reason.
        stranger.Click("guildFilters").Click("guildCanJoinToggle").Click("guildFilters").FindGuild("iron wall");
        Assert.Equal("This guild is full.", stranger.Read(() => Popups.guildInformation.JoinReason));
        Assert.True(stranger.Sees("This guild is full."));
    }

    [Fact]
    public void A_greyed_post_says_what_the_announcement_lacks_and_a_members_greyed_pencil_says_who_may_post()
    {
        var leader = Found("Iron Comets", "IRC");
        var member = Join(world.Launch(Founder));

        // The pencil still answers a click, but only with the reason: the composer must stay shut.
        member.Click("guildPost").Wait(0.5f);
        Assert.True(member.Sees("Only the leader and co-leaders post announcements."), member.Screen);
        Assert.False(member.Read(() => Popups.guildAnnouncementPostPopup.Active));

        // Waits for the member's row first, since the readers are chosen from the guild's members.
        leader.Until(() => Guilds.listPlayerInGuild.Count == 2, "the leader sees the member").Click("guildPost").Until("subject");
        Assert.Equal("Give the announcement a subject.", leader.Read(() => Popups.guildAnnouncementPostPopup.PostReason));
        // Pressing the grey button shows the same text that PostReason holds.
        leader.Click("post").Wait(0.5f);
        Assert.True(leader.Sees("Give the announcement a subject."), leader.Screen);

        // Each part filled in names the next that is missing, until there is none.
        leader.Fill("subject", "Weekend tournament");
        Assert.Equal("Choose who reads message 1.", leader.Read(() => Popups.guildAnnouncementPostPopup.PostReason));
        leader.Click("to 1").Wait(1).Click("select all").Click("done").Wait(1);
        Assert.Equal("Write message 1.", leader.Read(() => Popups.guildAnnouncementPostPopup.PostReason));
        leader.Fill("message 1", "Meet at eight");
        Assert.Equal("", leader.Read(() => Popups.guildAnnouncementPostPopup.PostReason));

        // A second message left empty is not sent; begun, it needs its readers.
        leader.Click("add 2").Fill("message 2", "Bring shields");
        Assert.Equal("Choose who reads message 2.", leader.Read(() => Popups.guildAnnouncementPostPopup.PostReason));
        Assert.True(leader.Sees("Choose who reads message 2."), leader.Screen);
        leader.Click("post").Wait(1);
        // A post that went through would have closed the composer, so its being open after the
        // pause shows that nothing was sent.
        Assert.True(leader.Read(() => Popups.guildAnnouncementPostPopup.Active));
    }
}
