/*
 * Drives several players at once through founding, finding, joining and running a guild, with
 * chat, mail and announcements between them. Each journey launches its players in one world, acts
 * through their drivers and waits until a change made by one shows up for another. The game's
 * statics, such as User, Guilds and Popups, give the state of the player whose driver runs the
 * lambda, so an id needed by another player is read beforehand. Changes travel through the server,
 * which is why steps end in a wait for a condition and some checks follow a restart.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Server.Settings;
using Durnax.Services;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>Players who find, found and run guilds through the guild's own screens, against the real server.</summary>
public sealed class GuildScreenJourneys : GuildJourney
{
    const int Price = 10_000;

    /// <summary>
    /// Level five is just enough to found a guild, and 12,000 coins pay for it with 2,000 left
    /// over. Journeys below count on both numbers.
    /// </summary>
    protected override Account Founder => Account.Regular.AtLevel(5).WithRecord(player => player.Coins = 12_000);

    [Fact]
    public void A_friends_guild_of_another_place_is_found_by_its_name_while_the_search_says_anywhere()
    {
        // The founder stays at the success message; the guild already exists on the server, where
        // the friend's search can find it.
        world.Launch(Founder).OpenGuildPage().FoundGuild("Night Owls", "NOWL", country: "country-GLOBAL").Until("messageOk");

        // The search pauses before it is answered, so the fixed wait comes first and the check
        // that the overlay is gone comes after it.
        var friend = world.Launch(Founder).OpenGuildPage().Fill("guildSearchName", "night").Click("guildSearch")
            .Wait(1.2f).Until(() => !MainMenu.instance!.panelLoading.Active, "the search is answered");
        Assert.Equal("Anywhere", friend.Read(() => LocalizationText.GetText("anyLocation")));
        Assert.True(friend.Sees("Anywhere"));
        Assert.Equal(["Night Owls"], friend.Read(() => Guilds.listGuildNormalSearch.Select(guild => guild.name).ToList()));
    }

    [Fact]
    public void The_global_rank_asked_afresh_puts_the_servers_place_in_the_copy()
    {
        var leader = Found();
        var place = world.Server.Core.Get<Server.Guild.GuildStore>().RankOf(leader.Read(() => User.idGuild)!);
        // The client's copy is first set 41 places off, which cannot equal the server's place.
        // Without that, a rank copied earlier would satisfy the wait at once and prove nothing
        // about the new request.
        leader.Do(() => Guilds.playerGuild!.guildGlobalRank.rank = place + 41).Do(() => Popups.guildJoined.GetGlobalRank())
            .Until(() => Guilds.playerGuild!.guildGlobalRank.rank == place, "the place is copied");
    }

    [Fact]
    public void Below_level_five_the_create_button_is_greyed_and_at_five_the_form_warns_field_by_field_then_founds()
    {
        // With 50,000 coins the player could pay, so it is the level alone that keeps the form
        // closed.
        var young = world.Launch(Account.Regular.AtLevel(4).WithRecord(player => player.Coins = 50_000)).OpenGuildPage();
        young.Click("guildCreate").Click("guildCreateOpen");
        Assert.False(young.Read(() => Popups.guildCreatePopup.Active));

        var founder = world.Launch(Founder).OpenGuildPage().Click("guildCreate").Click("guildCreateOpen");
        (string Field, string Text, string Warning)[] fields =
        [
            ("guildNameInput", "Iron Comets", "inputGuildNameWarn"),
            ("guildTagInput", "IRC", "inputGuildTagWarn"),
            ("guildDescriptionInput", "We play every evening", "inputGuildDesWarn"),
        ];
        // The order of the fields is the order in which the form checks them. An empty form warns
        // about the name; once the name is filled the next submit warns about the tag, and so on,
        // so each warning is tested with just the earlier fields filled.
        foreach (var (field, text, warning) in fields)
        {
            Assert.True(founder.Click("guildCreateSubmit").Sees(founder.Read(() => LocalizationText.GetText(warning))));
            founder.Fill(field, text);
        }

        // With the three texts filled, the location is what is still missing.
        var locationWarning = founder.Read(() => LocalizationText.GetText("inputGuildLocationWarn"));
        Assert.True(founder.Click("guildCreateSubmit").Sees(locationWarning));

        // The first guild of a player has no current guild to write the country into.
        Assert.Null(founder.Read(() => Guilds.playerGuild));
        founder.Click("guildCreateLocation").Click("United States");
        Assert.Equal("United States", founder.Read(() => Popups.guildCreate.txtLocation.Text));

        founder.Click("guildCreateSubmit").Until("messageOk").Click("messageOk").Until("guildMemberSearch");
        // 12,000 coins less the cost of founding leave 2,000, and the guild carries the location
        // picked in the form.
        Assert.Equal((2_000, "United States"), founder.Read(() => (User.coin, Guilds.playerGuild!.location)));
        Assert.True(founder.Sees("Iron Comets"));
    }

    // A player reached level five through a gift code with the create tab open, and its button stayed greyed
    // through tab changes until the guild page was left and opened again.
    [Fact]
    public void A_level_gained_while_the_guild_home_is_open_opens_the_create_button_at_once()
    {
        // The code has to be in the server's settings before the player sends it; its 2,000
        // experience lifts a level 4 player to the founding level.
        world.Server.Core.ChangeSettings(settings => settings.GiftCodes["LEVELFIVENOW"] = new GiftCode(Exp: 2_000));
        var player = world.Launch(Account.Regular.AtLevel(4).WithRecord(record => record.Coins = 50_000)).OpenGuildPage();
        player.Click("guildCreate").Click("guildCreateOpen");
        // The press at level four must do nothing, or the last check would find a form that was
        // open already.
        Assert.False(player.Read(() => Popups.guildCreatePopup.Active));

        player.Click("settings").Click("giftCode").Type("LEVELFIVENOW").Click("sendGiftcode").Click("claimGiftcode")
            .Until(() => User.Level >= GuildLook.FoundingLevel, "the level is reached");
        // Level rewards can lie over the settings, one after another. The loop claims as many as
        // there are, even none, so that Escape then reaches the settings.
        while (player.CanClick("claimLevel"))
            player.Click("claimLevel").Wait(1);
        player.Press(Key.Escape).Until(() => !MainMenu.instance!.settingMenu.Active, "the settings are closed");

        // The guild page has stayed open underneath since the first press, so the button had to
        // change without the page being opened again.
        player.Click("guildCreateOpen");
        Assert.True(player.Read(() => Popups.guildCreatePopup.Active), player.Screen);
    }

    // A social network's ids pass 32 bits; read as a 32-bit number, every such member showed the default face here.
    [Fact]
    public void A_guild_opened_from_the_search_shows_a_social_members_own_picture()
    {
        var founder = world.Launch(Founder).Click("settings").Click("accountSocial").Until("Connected").Wait(1);
        var face = founder.Read(() => User.avatarSpr);
        // The picture must differ from the default icon, otherwise the comparison at the end would
        // also pass for a member shown with the default face.
        Assert.NotEqual(founder.Read(() => BackendSession.Instance.defaultIcon), face);

        // A player who first came by the social network carries its id as his avatar.
        var (playerId, socialId) = founder.Read(() => (User.userID, Outside.Social.UserId));
        world.Server.Core.Commit(() => world.Server.Core.Players.Find(playerId)!.Avatar = $"2|{socialId}");
        founder.Press(Key.Escape).OpenGuildPage().FoundGuild("Iron Comets", "IRC").Until("messageOk");

        var stranger = world.Launch(Founder).OpenGuildPage().FindGuild("iron").Wait(1);
        // The founder is the guild's sole member, so the first row is his.
        Assert.Equal(face, stranger.Read(() => Popups.guildInformation.listObj[0].ShownFace));
    }

    // The search waits a moment behind the overlay; a page closed meanwhile once left the overlay over the whole menu.
    [Fact]
    public void Leaving_the_guild_home_while_its_search_waits_leaves_the_menu_usable()
    {
        // Escape follows the search with no wait between, so the page closes while the search is
        // pending. The two seconds afterwards let a late answer arrive before the overlay is
        // checked.
        var player = world.Launch(Account.Veteran).OpenGuildPage().Click("guildSearch").Press(Key.Escape).Wait(2);

        Assert.False(player.Read(() => MainMenu.instance!.panelLoading.Active));
        Assert.True(player.CanClick("play"));
    }

    [Fact]
    public void A_tag_that_another_guild_has_is_refused_and_costs_nothing()
    {
        world.Launch(Founder).OpenGuildPage().FoundGuild("Iron Comets", "IRC").Until("messageOk");
        // The names differ and the tags differ only in case, so the refusal shows that "irc" and
        // "IRC" count as the same tag.
        var second = world.Launch(Founder).OpenGuildPage().FoundGuild("Copper Comets", "irc").Until("messageOk");

        Assert.True(second.Sees("Your guild tag has existed!"));
        // The coins are untouched, and a guild id that is null or empty both count as no guild.
        Assert.Equal((12_000, ""), second.Read(() => (User.coin, User.idGuild ?? "")));
    }

    [Fact]
    public void A_second_player_finds_and_joins_and_the_leaders_promotion_demotion_and_kick_reach_him_and_his_mailbox()
    {
        var leader = Found("Iron Comets", "IRC");
        var mate = world.Launch(Founder).OpenGuildPage().FindGuild("iron");
        mate.Click("guildJoin").Until("guildMemberSearch");
        // Read through the mate's driver, because inside the leader's the same static would give
        // the leader's id.
        var mateId = mate.Read(() => User.userID);
        Assert.Equal(leader.Read(() => User.idGuild), mate.Read(() => User.idGuild));

        leader.Until(() => leader.Read(() => Guilds.listPlayerInGuild.Count) == 2, "the leader sees the new member");
        // The member rows are loaded once the list holds both players, so that the mate's options
        // button is there to be clicked by his id.
        leader.Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer()).Click($"options-{mateId}").Click("optionCoLeader");
        mate.Until("messageOk").Click("messageOk");
        mate.Until(() => mate.Read(() => Guilds.CheckInformation(mateId)) == GuildRole.CoLeader, "the mate is a co-leader");

        leader.Click($"options-{mateId}").Click("optionDemote");
        // The role is awaited before the message, so the demotion has reached the mate's own guild
        // data and not just his screen.
        mate.Until(() => mate.Read(() => Guilds.CheckInformation(mateId)) == GuildRole.Member, "the mate is a member again")
            .Until("messageOk").Click("messageOk");

        // The messageOk here is the leader's own confirmation; the mate closes his notice on the
        // next line.
        leader.Click($"options-{mateId}").Click("optionKick").Click("messageOk");
        mate.Until(() => mate.Read(() => User.idGuild ?? "") == "", "the mate is out of the guild").Click("messageOk");

        mate.Do(() => MailListener.instance!.LoadMailBox()).Until(nameof(MailBoxItem));
        var titles = mate.Read(() => User.listMailBox.Select(mail => mail.title).ToList());
        string?[] changes = [MailBoxClient.PromoteCoLeader, MailBoxClient.DemoteMember, MailBoxClient.Kick];
        // Intersect drops mails of other kinds and repeated titles, and both sides are sorted, so
        // neither extra mail nor its order matters. A missing title makes the lists differ.
        Assert.Equal(changes.Order(), titles.Intersect(changes).Order());
    }

    [Fact]
    public void A_line_written_in_the_guilds_chat_reaches_both_members_and_the_history_of_a_late_comer()
    {
        var leader = Found("Iron Comets", "IRC");
        var mate = Join(world.Launch(Founder));
        // The leader has the chat open before the line is written, so he has to receive it live.
        leader.Click("guildChat").Until("chat field").Wait(1);

        mate.Click("guildChat").Until("chat field").Wait(1).Fill("chat field", "Ready for tonight?").Press(Key.Enter);
        foreach (var player in (Driver[])[leader, mate])
            player.Until("Ready for tonight?");

        // This player joins after the line was sent, so it can reach him only from the history.
        var lateComer = Join(world.Launch(Founder)).Click("guildChat").Until("Ready for tonight?");
        // Exactly one message also shows that the line was not added twice, once from the history
        // and once live.
        Assert.Equal(1, lateComer.Read(() => MainMenu.instance!.serverChatManager!.ClanChatMessages.Count));
    }

    [Fact]
    public void The_guild_chat_tabs_badge_goes_once_the_chat_is_open_on_it_however_it_was_opened()
    {
        var leader = Found("Iron Comets", "IRC");
        // The mate opens the chat once and closes it again, so the leader's line arrives while his
        // chat is loaded but out of sight.
        var mate = Join(world.Launch(Founder)).Click("pageStart").Click("chat").Until("chat field").Wait(1)
            .Press(Key.Escape).Wait(1);
        leader.Click("guildChat").Until("chat field").Fill("chat field", "Anyone there?").Press(Key.Enter);
        mate.Until(() => GuildTab().IsNotifying, "the guild tab shows its badge");

        // The guild's page leads to its chat without a press on the tab.
        mate.OpenGuildPage().Until("guildMemberSearch").Click("guildChat").Until("Anyone there?");
        Assert.False(mate.Read(() => GuildTab().IsNotifying));

        // Finds the guild tab in the chat of the player whose driver runs it, so it has to be
        // called inside a Read or an Until.
        static TabItem GuildTab() =>
            Array.Find(MainMenu.instance!.serverChatManager!.chatTabControl.tabItemArr, item => item.tabType == TabButtonController.TabType.chatClan)!;
    }

    [Fact]
    public void A_mail_chosen_and_read_stays_read_after_a_restart_and_still_leads_to_the_guild()
    {
        var leader = Found("Iron Comets", "IRC");
        var mate = Join(world.Launch(Founder));
        var mateId = mate.Read(() => User.userID);
        // The promotion is there for the mail it sends, which the rest of the journey reads.
        leader.Until(() => Guilds.listPlayerInGuild.Count == 2, "the leader sees the mate")
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer()).Click($"options-{mateId}").Click("optionCoLeader");
        mate.Until("messageOk").Click("messageOk");

        mate.Click("pageStart").Click("mailbox").Click("Promoted to Co-Leader").Until("mail action").Wait(1).Press(Key.Escape);
        mate.Restart().Wait(2);
        // The badge is taken before the mailbox is opened, so it shows what the game knew after
        // the restart. A missing or inactive badge counts as 0.
        var badge = mate.Read(() => PopupController.objAnnouncement is { Active: true } shown ? shown.Count : 0);
        mate.Click("mailbox").Until("Promoted to Co-Leader");
        // Single fails if the promotion mail is missing or there twice. The badge must then equal
        // the number of mails still unread.
        Assert.True(mate.Read(() => User.listMailBox.Single(mail => mail.title == MailBoxClient.PromoteCoLeader).isRead));
        Assert.Equal(mate.Read(() => User.listMailBox.Count(mail => !mail.isRead)), badge);

        mate.Click("Promoted to Co-Leader").Click("mail action").Until("guildMemberSearch");
    }

    [Fact]
    public void A_member_search_that_matches_nobody_says_so_until_the_name_fits_again()
    {
        var leader = Found("Iron Comets", "IRC");
        var name = leader.Read(() => BackendSession.Instance.applicationUser.displayName);

        leader.Fill("guildMemberSearch", "zz").Until("No player was found.");
        // The first two letters of the leader's own name match him again, so the note has to go.
        // The display name must have at least two characters.
        leader.Fill("guildMemberSearch", name[..2]).UntilGone("No player was found.");
    }

    [Fact]
    public void A_guild_opened_from_an_older_search_counts_the_members_that_it_has_now()
    {
        var leader = Found("Iron Comets", "IRC");
        // Escape closes the guild's details but leaves the answered search, with its row, on the
        // page.
        var stranger = world.Launch(Founder).OpenGuildPage().FindGuild("iron comets").Press(Key.Escape);

        // Somebody joins after the search was answered; the row still holds the guild as it was.
        Join(world.Launch(Founder));
        leader.Until(() => Guilds.listPlayerInGuild.Count == 2, "the leader sees two members");
        // Row 0 comes from the old answer with one member. Opening it has to fetch the members
        // afresh, so the screen reads 2/11 and not the 1/11 of the row.
        stranger.Click("guildRow-0").Until("guildJoin").Until(() => Guilds.listPlayerAnotherGuild.Count == 2, "two members listed");
        Assert.True(stranger.Sees("2/11"), stranger.Screen);
        Assert.False(stranger.Sees("1/11"));
    }

    [Fact]
    public void An_invite_only_guild_refuses_a_stranger_until_it_invites_him_and_a_full_one_refuses_everyone()
    {
        world.SeedGuilds();
        var stranger = world.Launch(Founder).OpenGuildPage();
        // Opens the filters, flips the one for guilds that can be joined and closes them again, so
        // that guilds which refuse the player are listed too.
        stranger.Click("guildFilters").Click("guildCanJoinToggle").Click("guildFilters");
        stranger.FindGuild("iron wall");
        Assert.False(stranger.Read(() => Popups.guildInformation.IsJoinPressable));
        stranger.Press(Key.Escape);

        var leader = Found("Iron Comets", "IRC");
        // One step to the right changes the guild from open to one that a stranger cannot join; it
        // takes effect with the save.
        leader.Click("guildSettings").Click("guildTypeRight").Click("guildSave");
        leader.Until(() => !leader.Read(() => MainMenu.instance!.panelLoading.Active), "the settings are saved");

        stranger.FindGuild("iron comets");
        Assert.False(stranger.Read(() => Popups.guildInformation.IsJoinPressable));
        stranger.Press(Key.Escape);

        var strangerId = stranger.Read(() => User.userID);
        // The invitation is sent as the leader, hence the stranger's id read beforehand. The wait
        // gives the mail time to reach the server before the stranger loads his mailbox.
        leader.Do(() => Guilds.InviteToGuild(strangerId)).Wait(2);
        stranger.Do(() => MailListener.instance!.LoadMailBox()).Until(nameof(MailBoxItem));
        // The mail is picked by its title and clicked at the middle of its button, so its position
        // in the list does not matter. A row without a mail is passed over.
        stranger.Click(stranger.Read(() => RowOf<MailBoxItem>(Popups.guildMailBoxPopup, row => row.mail?.title == MailBoxClient.Invite)
            .btnMail.ScreenRect.Center));
        stranger.Click("mail action").Until("guildJoin");
        Assert.True(stranger.Read(() => Popups.guildInformation.IsJoinPressable));

        stranger.Click("guildJoin").Until("guildMemberSearch");
        Assert.Equal(leader.Read(() => User.idGuild), stranger.Read(() => User.idGuild));
    }

    [Fact]
    public void A_new_badge_is_the_guilds_only_once_the_settings_are_saved()
    {
        var leader = Found("Iron Comets", "IRC");
        var badge = leader.Read(() => Guilds.playerGuild!.idAvatar);

        leader.Click("guildSettings").Click("guildBadge").Click("badge-5");
        // Picking a badge changes the settings form alone; the guild's own copy keeps the old one
        // until the save.
        Assert.Equal(badge, leader.Read(() => Guilds.playerGuild!.idAvatar));

        leader.Click("guildSave").Until(() => !leader.Read(() => MainMenu.instance!.panelLoading.Active), "saved");
        Assert.Equal("5", leader.Read(() => Guilds.playerGuild!.idAvatar));
        // After the restart the guild is loaded anew, so a badge of 5 now shows that the server
        // stored it.
        leader.Restart().OpenGuildPage().Until("guildMemberSearch");
        Assert.Equal("5", leader.Read(() => Guilds.playerGuild!.idAvatar));
    }

    [Fact]
    public void A_co_leaders_announcement_reaches_the_members_chosen_and_an_absent_one_at_his_next_login()
    {
        var leader = Found("Iron Comets", "IRC");
        var coLeader = Join(world.Launch(Founder));
        var absent = Join(world.Launch(Founder));
        var (coLeaderId, absentId) = (coLeader.Read(() => User.userID), absent.Read(() => User.userID));
        leader.Until(() => leader.Read(() => Guilds.listPlayerInGuild.Count) == 3, "the leader sees both members");
        leader.Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer()).Click($"options-{coLeaderId}").Click("optionCoLeader");
        // The co-leader's own game must know the new role before he goes to write the
        // announcement.
        coLeader.Until("messageOk").Click("messageOk")
            .Until(() => coLeader.Read(() => Guilds.CheckInformation(coLeaderId)) == GuildRole.CoLeader, "promoted");
        // The member leaves before the announcement is posted, so he can get it only at his next
        // login.
        absent.Quit();

        // The popup is kept from here on, so that its picker and later its closing are read from
        // the same object.
        var composer = coLeader.Read(() => Popups.guildAnnouncementPostPopup);
        coLeader.Click("guildPost").Until("subject").Fill("subject", "Weekend tournament").Click("to 1").Wait(1);
        // Only the absent member is selected, by his id, which leaves the leader as the member who
        // was not chosen.
        coLeader.Click(coLeader.Read(() => RowOf<AnnouncementSelectItem>(composer.picker, row => row.idUser == absentId)
            .btnSelect.ScreenRect.Center));
        coLeader.Click("done").Wait(1).Fill("message 1", "Meet at eight").Click("post");
        coLeader.Until(() => !coLeader.Read(() => composer.Active), "the announcement is posted");

        absent.Restart().Until("pageGuild").Do(() => MailListener.instance!.LoadMailBox()).Until(nameof(MailBoxItem));
        Assert.Contains(MailBoxClient.Announcement, absent.Read(() => User.listMailBox.Select(mail => mail.title).ToList()));
        // Waits for the mailbox itself and not for a row, since the leader may have no mail at
        // all.
        leader.Do(() => MailListener.instance!.LoadMailBox()).Until("MailBoxPopup");
        var leadersMail = leader.Read(() => User.listMailBox.Select(mail => mail.title).ToList());
        Assert.DoesNotContain(MailBoxClient.Announcement, leadersMail);
    }

    [Fact]
    public void Only_the_leaders_see_the_settings_and_the_upgrade_waits_for_the_glory_then_the_coins()
    {
        var leader = Found("Iron Comets", "IRC");
        var member = Join(world.Launch(Founder));
        (int Level, int Gold, int Glory, bool Pressable, bool Red)[] cases =
        [
            (10, 5_000, 500, false, false),
            (3, 900, 500, true, true),
            (3, 5_000, 499, false, false),
            (4, 5_000, 500, true, false),
        ];

        // Against a need of 500 glory and 1,000 coins, level 10 cannot upgrade even with both. One
        // glory short blocks the button, while 100 coins short leaves it pressable with the cost
        // in red.
        foreach (var (level, gold, glory, pressable, red) in cases)
        {
            var shown = leader.Read(() => Upgrade(level, gold, glory));
            Assert.Equal((true, pressable, red), shown);
        }

        // A plain member sees neither settings nor a usable upgrade, though glory and coins would
        // be enough.
        Assert.Equal((false, false, false), member.Read(() => Upgrade(3, 5_000, 500)));

        // From level 4 the question names level 5. It is cancelled, so nothing is bought before
        // the next case.
        leader.Do(() => Upgrade(4, 5_000, 500)).Click("guildUpgrade");
        Assert.True(leader.Sees(leader.Read(() => LocalizationText.GetText("upgradeGuildConfirm").Replace("#NUMBER", "5"))));
        leader.Click("messageCancel").Do(() => Upgrade(3, 900, 500)).Click("guildUpgrade");
        Assert.True(leader.Sees(leader.Read(() => LocalizationText.GetText("notEnoughCoinsTitle"))));
        Assert.Equal("100 more coins in the vault", leader.Read(() => Popups.guildJoined.UpgradeNote));
    }

    /// <summary>
    /// Overwrites the client's copy of the guild with the given numbers, fixes the needs at 500
    /// glory and 1,000 coins, and has the screen draw it again. The server's guild is not touched.
    /// It must run inside the driver of a player who has a guild.
    /// </summary>
    static (bool Settings, bool Pressable, bool Red) Upgrade(int level, int gold, int glory)
    {
        var guild = Guilds.playerGuild!;
        (guild.level, guild.gold, guild.glory, guild.maxGlory, guild.coinUpgrade) = (level, gold, glory, 500, 1_000);
        var screen = Popups.guildJoined;
        screen.SetupGuild(guild);
        return (screen.IsSettingsShown, screen.IsUpgradePressable, screen.IsUpgradeCostRed);
    }
}
