/*
 * Plays guild journeys on running clients against a test server, checking both what the client
 * shows and what the server holds. A test founds a guild with Found, then changes the member's
 * purse or the guild on the server, or skips days on the world's clock. In most journeys the
 * client then restarts and opens its guild page, so that it starts from the changed state. Client
 * state is read inside Read, and answers that take time are awaited with Until before anything is
 * compared. OpenShop and Offer serve the shop journey, and Frame the one about the avatar's ring.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>The shop's badge offer day by day, the frames that members wear, the mailed glory box and the level's places.</summary>
public sealed class GuildShopJourneys : GuildJourney
{
    /// <summary>
    /// Takes the offer three times: on opening the shop, after a restart on the same day, and after
    /// a restart one day later. The first two must match slot for slot, while the third may share
    /// nothing but its leading flag.
    /// </summary>
    [Fact]
    public void The_badge_offer_leads_with_the_guilds_flag_keeps_all_day_and_is_drawn_anew_without_yesterdays_badges()
    {
        var leader = OpenShop(Found());
        var offer = Offer(leader);
        Assert.Equal("US", offer[0]);
        Assert.Equal("150", leader.Read(() => Popups.guildShop.btnBadgesGuildList[0].txtAmountGem.Text));
        // Four distinct names rule out a badge offered twice, and the pattern below then holds for
        // the three slots behind the flag, such as power-0 or lucky-5.
        Assert.Equal(4, offer.Distinct().Count());
        Assert.All(offer.Skip(1), name => Assert.Matches("^(power|lucky)-[0-5]$", name));

        Assert.Equal(offer, Offer(OpenShop(leader.Restart().OpenGuildPage().Until("guildMemberSearch"))));

        world.Skip(TimeSpan.FromDays(1));
        var next = Offer(OpenShop(leader.Restart().OpenGuildPage().Until("guildMemberSearch")));
        Assert.Equal("US", next[0]);
        // The flag leads on both days, so slot 0 is left out; with it the intersection would
        // contain US and could not be empty.
        Assert.Empty(next.Skip(1).Intersect(offer.Skip(1)));
    }

    /// <summary>
    /// Follows one choice through its stages: on at the start, switched off by a click, sent again
    /// as the popup closes, and lastly a click on a frame that the server has taken away.
    /// </summary>
    [Fact]
    public void A_frame_that_is_on_rings_the_menus_avatar_and_the_item_card_still_reads_on_once_its_popup_has_started()
    {
        var member = Found();
        world.ChangePurseOf(member, purse =>
        {
            // Frame 2 is held without being on, so that the last step has a frame to take away;
            // frame 3 is the one that is on.
            purse.Frames.Add(2);
            purse.FrameActivated = 3;
        });
        member.Restart().OpenGuildPage().Until("guildMemberSearch");
        Assert.Equal((true, "badges/Frame3Avatar"), member.Read(() => Frame(MainMenu.instance!.header.imgFrameAvatar)));

        // The half second lets the popup start before the card is read, since it is the text after
        // the start that counts.
        member.Click("guildItems").Wait(0.5f);
        var card = member.Read(() => Popups.guildItems.listCard.Single(each => each.typeItem == 0 && each.id == 3));
        Assert.Equal(member.Read(() => LocalizationText.GetText("on")), member.Read(() => card.txtOnOff.Text));

        // The portrait shows the choice at once, and the server hears of it at once, since the others see the frame.
        member.Click("item-0-3");
        Assert.False(member.Read(() => MainMenu.instance!.header.imgFrameAvatar.Active));
        var purses = world.Server.Core.Get<Server.Guild.GuildPurses>();
        var playerId = member.Read(() => User.userID);
        // The server's purse is compared only once the client no longer waits for an answer; -1 on
        // both sides means that no frame is on.
        member.Until(() => !IsWaiting(member), "the frame is off");
        Assert.Equal((-1, -1), (purses.Of(playerId).FrameActivated, member.Read(() => User.frameActivated)));
        Assert.True(member.Read(() => Popups.guildItems.Active));
        // Closing the popup sends the choices a second time, which must leave the frame off and
        // not switch it back on.
        member.Press(Key.Escape).Until(() => !IsWaiting(member), "the choices are sent again");
        Assert.Equal((-1, -1), (purses.Of(playerId).FrameActivated, member.Read(() => User.frameActivated)));

        // A frame that the server no longer holds for the member is refused, and nothing of the choice stays.
        world.ChangePurseOf(member, purse => purse.Frames.Remove(2));
        // The client is not restarted after the removal, so the click is made on the popup as the
        // client still knows it, and it is the server that has to refuse.
        member.Click("guildItems").Wait(0.5f).Click("item-0-2").Until(() => !IsWaiting(member), "the frame is refused");
        member.Press(Key.Escape).Until(() => !IsWaiting(member), "the choices are sent again");
        Assert.Equal((-1, -1, false), (purses.Of(playerId).FrameActivated, member.Read(() => User.frameActivated),
            member.Read(() => MainMenu.instance!.header.imgFrameAvatar.Active)));
    }

    /// <summary>
    /// The glory is put on the server before the week is skipped, so the box belongs to a week that
    /// is over when the member next opens the guild page.
    /// </summary>
    [Fact]
    public void A_glory_box_earned_in_a_week_that_ends_unopened_comes_by_mail_and_opens_from_the_mailbox()
    {
        var member = Found();
        // Two matches' glory, which the server counts only from matches that the member played.
        world.ChangePurseOf(member, purse => purse.WeekGlory = 30);
        world.ChangeGuildOf(member, guild => guild.WeekGlory = 300);
        world.Skip(TimeSpan.FromDays(7));

        member.Restart().OpenGuildPage().Until("guildMemberSearch");
        member.Do(() => MailListener.instance!.LoadMailBox()).Until(nameof(MailBoxItem));
        // The row is found by its mail's title and clicked at the centre of its button, so the
        // journey does not depend on where in the mailbox the mail stands.
        member.Click(member.Read(() => RowOf<MailBoxItem>(Popups.guildMailBoxPopup, row => row.mail?.title == MailBoxClient.GloryBox)
            .btnMail.ScreenRect.Center));
        var playerId = member.Read(() => User.userID);
        // The cards are summed over the server's record before the mail is used, so the check
        // counts only what the box adds: a player with 10 cards must end with 16.
        var before = world.Server.Core.Players.Find(playerId)!.SkinCards.Values.Sum();
        member.Click("mail action").Until(() => member.Read(() => MainMenu.instance!.treasureManager.Active), "the box opens");
        Assert.Equal(before + 2 * 3, world.Server.Core.Players.Find(playerId)!.SkinCards.Values.Sum());
        // Opening the mailed box leaves the new week untouched: the member's glory stands at zero
        // and no box counts as taken.
        Assert.Equal((0, false), member.Read(() => (User.gloryBoxDaily, User.rewardedGloryBox)));
    }

    /// <summary>
    /// Here the member's client stays open over the end of the week and asks for nothing itself;
    /// the new week has to reach it through what the leader's client does.
    /// </summary>
    [Fact]
    public void The_mail_of_a_box_that_a_week_left_unopened_brings_an_open_screen_the_week_that_the_server_started()
    {
        var leader = Found();
        var member = Join(world.Launch(Founder));
        world.ChangePurseOf(member, purse => purse.WeekGlory = 30);
        world.ChangeGuildOf(member, guild => guild.WeekGlory = 300);
        member.Restart().OpenGuildPage().Until("guildMemberSearch");
        // The old reset time is kept, because the new week is recognised below by a later one.
        var weekEnd = member.Read(() => Guilds.playerGuild!.timeReset);
        // Seeing 30 on the client first proves that the zero awaited later is a change and not a
        // value that was never loaded.
        Assert.Equal(30, member.Read(() => User.gloryBoxDaily));

        // The leader's next look at the guild ends the week, which mails the member's box.
        world.Skip(TimeSpan.FromDays(7));
        leader.Do(() => Guilds.AskForNewWeek());
        member.Until(() => member.Read(() => Guilds.playerGuild!.timeReset) > weekEnd && member.Read(() => User.gloryBoxDaily) == 0,
            "the member has the new week");
        Assert.Equal(0, member.Read(() => Guilds.playerGuild!.weekGlory));
    }

    /// <summary>
    /// The guild gets its gold and glory before the restart, so the client knows that it can pay
    /// when the upgrade is clicked. The limit must go from 11 to 12, and the popup must name the
    /// difference, +1.
    /// </summary>
    [Fact]
    public void An_upgrade_tells_of_one_more_place_in_the_guild()
    {
        var leader = Found();
        world.ChangeGuildOf(leader, guild => (guild.Gold, guild.Glory) = (50_000, 1_000));
        leader.Restart().OpenGuildPage().Until("guildMemberSearch");
        Assert.Equal(11, leader.Read(() => Guilds.playerGuild!.maxMember));

        leader.Click("guildUpgrade").Click("messageOk").Until(() => leader.Read(() => Popups.upgradeMessagePopup.Active), "the guild grows");
        Assert.Equal(12, leader.Read(() => Guilds.playerGuild!.maxMember));
        Assert.Equal("+1", leader.Read(() => Popups.upgradeMessage.txtMember!.Text));
    }

    /// <summary>
    /// Returns once countDay is no longer negative; reading the offer sooner could find slots that
    /// are not yet filled for the day.
    /// </summary>
    static Driver OpenShop(Driver player) =>
        player.Click("guildShop").Until(() => player.Read(() => Popups.guildShop.countDay) >= 0, "the shop day has come");

    /// <summary>The badges on offer, slot by slot, as the game keeps them.</summary>
    static List<string> Offer(Driver player) =>
        player.Read(() => Enumerable.Range(0, 4).Select(slot => Prefs.GetString($"Slot_{slot}")).ToList());

    /// <summary>
    /// Pairs visibility with the picture's name, so that one comparison fails on a hidden ring as
    /// well as on a wrong picture.
    /// </summary>
    static (bool, string?) Frame(Image frame) => (frame.Active, frame.Picture.Name);
}
