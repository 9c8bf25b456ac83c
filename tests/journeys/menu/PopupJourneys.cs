/*
 * Opens the menu's popups, notices and guides and checks what their buttons do to the player's
 * coins, gems, name, rating and current page. Many tests call the menu's own methods inside Do to
 * bring a popup up directly, then answer it by clicks and typing as a player would. Callbacks note
 * into local variables what was chosen or paid, so a test can tell a button that did nothing from
 * one that did the wrong thing. Where the server has a say, the expected amounts follow its
 * decision and not what the device believes.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Hud;
using Durnax.Game.Rooms;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Server.Leaderboards;
using Durnax.Server.Settings;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Menu;

public sealed class PopupJourneys : MenuJourney
{
    /// <summary>
    /// The regular account starts with 2,400 coins and 120 gems, and one gem buys 100 coins. The
    /// gap is rounded up to whole gems: a price of 2,401 lacks 1 coin and costs 1 gem, 2,500 lacks
    /// 100 and costs 1, and 2,650 lacks 250 and costs 3, which gives 2,700 coins.
    /// </summary>
    [Theory]
    [InlineData(true, 2401, 1)]
    [InlineData(true, 2500, 1)]
    [InlineData(false, 2650, 3)]
    public void Missing_coins_are_bought_by_the_hundred(bool fromRegistry, int price, int gems)
    {
        var coinsWhenPaid = 0;
        // The callback notes the coins at the moment of payment, so they must have been credited
        // before it runs. If it is not called, the 0 fails the check.
        var player = world.Launch(Account.Regular).Do(() => OfferShortfall(fromRegistry, price, () => coinsWhenPaid = User.coin));
        player.Click("price").Wait(1);

        Assert.Equal(2400 + gems * 100, coinsWhenPaid);
        Assert.Equal(120 - gems, player.Read(() => User.gem));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gems_that_the_server_refuses_buy_no_coins(bool fromRegistry)
    {
        var isPaid = false;
        // Only the device is told of 5,000 gems. The missing 97,600 coins cost 976 gems, which the
        // device thinks it can pay, so it is left to the server to refuse.
        var player = world.Launch(Account.Regular).Do(() => User.gem = 5000);
        player.Do(() => OfferShortfall(fromRegistry, price: 100_000, () => isPaid = true)).Click("price").Wait(1);

        Assert.False(isPaid);
        Assert.Equal(2400, player.Read(() => User.coin));
    }

    [Fact]
    public void A_shortfall_beyond_the_gems_leads_to_the_shop()
    {
        // With 120 gems the 976 needed are out of reach, so the popup offers the way to the shop.
        // The mode chooser is opened first to show that it does not stay in the way: a page button
        // must be free afterwards.
        var player = world.Launch(Account.Regular).Click("play").Do(() => OfferShortfall(true, price: 100_000, null));
        player.Click("price").Click("yes");

        Assert.Equal(MenuPage.Shop, player.Read(() => Menu.CurrentPage));
        Assert.True(player.CanClick("pageStart"));
    }

    [Fact]
    public void A_message_shown_over_itself_forgets_the_first_ones_buttons()
    {
        var answers = new List<string>();
        var player = world.Launch(Account.Regular);
        // The first message is given two answers, the second only one. Nothing of the first may
        // remain in the reused popup, neither its yes button nor its action.
        player.Do(() => Popups.ShowSimple("First", "?", () => answers.Add("first"), null));
        player.Do(() => Popups.ShowSimple("Second", "!", () => answers.Add("second")));

        Assert.False(player.CanClick("yes"));
        player.Click("ok");
        Assert.Equal(["second"], answers);
    }

    [Fact]
    public void An_address_needs_its_at_sign_and_its_action_may_ask_again()
    {
        var entered = new List<string>();
        var player = world.Launch(Account.Regular).Do(() => Ask(PopupInput.InputType.Email, address =>
        {
            entered.Add(address);
            // The action opens the same popup again while it is still being answered, so closing
            // the first question must not take the second with it.
            Ask(PopupInput.InputType.Verify, entered.Add);
        }));

        player.Type("ab").Click("ok");
        Assert.Empty(entered);

        // The refused "ab" is gone when the address is typed, and the field for verification keeps
        // digits only, turning "1x2" into "12".
        player.Click("field").Type("a@b").Click("ok").Click("field").Type("1x2").Click("ok");
        Assert.Equal(["a@b", "12"], entered);

        static void Ask(PopupInput.InputType type, Action<string> then) =>
            Popups.ShowPopup(PopupNewController.PopupType.InputPopup, "Title", "Content", "Hint", type, then);
    }

    [Fact]
    public void A_gift_code_pays_once()
    {
        world.Server.Core.ChangeSettings(settings => settings.GiftCodes["WELCOME12345"] = new GiftCode(Coin: 500));
        var player = world.Launch(Account.Regular).Click("settings");
        // The code adds 500 to the 2,400 coins. The second try ends in a message with ok where the
        // first had a claim, and pays nothing.
        player.Click("giftCode").Type("WELCOME12345").Click("send").Click("claim").Until(() => Menu.myCoin_txt.Text == "2,900");

        player.Click("giftCode").Type("WELCOME12345").Click("send").Click("ok");
        Assert.Equal(2900, player.Read(() => User.coin));
    }

    /// <summary>
    /// Agreeing both times counts as 2 and opens the store link; any other pair here counts as 1
    /// and opens none. The link has to be set beforehand, or there would be nothing to open.
    /// </summary>
    [Theory]
    [InlineData("yes", "okSure", 2)]
    [InlineData("yes", "noThanks", 1)]
    [InlineData("notReally", "noThanks", 1)]
    public void The_rating_prompt_counts_the_answer(string first, string second, int count)
    {
        var player = world.Launch(Account.Regular.WithRecord(record => record.RatingCount = 0));
        player.Do(() => Links.Current[Links.Site.Store] = "https://example.org/").Do(() => Menu.OpenRating());
        player.Click(first).Click(second).Wait(1);

        Assert.Equal(count, player.Read(() => User.countRating));
        Assert.Equal(count == 2, player.App.Device.LastOpenedLink != null);
    }

    [Fact]
    public void The_rating_prompt_waits_for_the_level_up_that_it_would_cover()
    {
        // The record is set up so that one battle makes both the level-up and the rating prompt
        // due. The three seconds after the level-up appears give a prompt that does not wait the
        // time to show itself.
        var player = world.Launch(Account.AboutToLevelUp.WithRecord(record => (record.RatingCount, record.Totals.Battles) = (0, 4)));
        player.PlayTicket(PlayModes.TeamDeathMatch, ticketId: 5).EndBattle(UIGame.Win).UntilRewardsAreCounted().ReturnToMenu();
        player.Until(() => Menu.levelUpController.Active, "the level-up shows").Wait(3);
        Assert.False(player.Sees("Are you enjoying Kestrune?"));

        player.Click("claim").Until("Are you enjoying Kestrune?");
        Assert.False(player.Read(() => Menu.levelUpController.Active));
    }

    [Fact]
    public void The_days_rank_and_the_quest_invitation_take_their_turns()
    {
        // The place on today's board is told as the menu opens, and the invitation that is due waits until it is read.
        var player = world.Launch(Account.Regular.WithRecord((record, server) =>
        {
            // No battles and a score on today's board make the invitation and the rank notice due
            // in the same visit.
            record.Totals.Battles = 0;
            server.Get<Boards>().AddScore(record, 50);
        }));
        player.Until(() => Menu.startPage.rankNotice.Active, "the rank shows");
        Assert.False(player.Read(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion)));
        player.Until(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion), "the invitation shows", 8);
        Assert.False(player.Read(() => Menu.startPage.rankNotice.Active));

        // A place told while the invitation is open waits behind it, and has its whole time once it is closed.
        player.Do(() => Menu.SetRankNotify(3, 5, isShow: true)).Wait(8);
        Assert.True(player.Read(() => Menu.startPage.rankNotice.Active));
        // Eight seconds behind the invitation must not use up the notice's time. Once uncovered it
        // is still there after 4 seconds and gone after 5.5, so its time starts at the closing.
        player.Click("close").Wait(4);
        Assert.True(player.Sees("#3"), player.Screen);
        Assert.False(player.Wait(1.5f).Sees("#3"));
    }

    [Fact]
    public void Feedback_of_two_letters_is_not_sent()
    {
        var player = world.Launch(Account.Regular).Click("settings").Click("feedBack");
        Assert.False(player.Click("feedbackHint").Type("no").Click("send").Sees("Thank you"));

        player.Click("feedbackHint").Type("More tanks").Click("send").Until("Thank you");
    }

    [Fact]
    public void A_guest_is_told_that_feedback_opens_with_an_account()
    {
        var player = world.Launch(Account.Guest).Click("settings");
        // Finds the feedback row by name in the settings tree and clicks the centre of its
        // rectangle, a point on the screen, where other tests click by name.
        player.Click(player.Read(() => Menu.settingMenu.Widget.Tree().OfType<Durnax.Engine.Ui.Widget>().First(node => node.Name == "feedBack").ScreenRect.Center));
        Assert.False(player.Read(() => Menu.feedBackRating.Active));
        Assert.True(player.Sees(player.Read(() => Game.Tutorial.FeatureBlock.Notice)));
    }

    [Fact]
    public void A_guest_who_would_rather_give_feedback_than_a_rating_is_told_that_it_opens_with_an_account()
    {
        var player = world.Launch(Account.Guest).Do(() => Menu.OpenRating());
        player.Click("notReally").Click("okSure").Wait(1);

        Assert.False(player.Read(() => Menu.feedBackRating.Active));
        Assert.True(player.Sees(player.Read(() => Game.Tutorial.FeatureBlock.Notice)));
        // The answer is counted even though the guest gets a notice in place of the feedback page.
        Assert.Equal(1, player.Read(() => User.countRating));
    }

    /// <summary>
    /// Two letters are too few and three are enough. " NoName " is refused although it is long
    /// enough, even with spaces around it.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData(" NoName ", false)]
    [InlineData("Ada", true)]
    public void A_proper_name_logs_in_as_a_guest(string name, bool isAccepted)
    {
        var player = world.Launch(Account.Regular).Do(() => Menu.nameEntry.Active = true);
        player.Type(name).Click("avatar3").Click("ok").Wait(1);

        Assert.Equal(isAccepted, player.Read(() => BackendSession.Instance.LoginType == LoginType.LoginByLocal));
        // Name and avatar are compared as one pair, so a refused name must not leave both behind.
        // Clicking avatar3 gives the "1|3".
        Assert.Equal(isAccepted, player.Read(() => (User.displayName, User.Avatar) == (name, "1|3")));
    }

    [Fact]
    public void The_name_field_takes_twenty_characters_and_drops_its_objection_once_it_is_met()
    {
        var player = world.Launch(Account.Regular).Do(() => Menu.nameEntry.Active = true);
        var objection = player.Read(() => LocalizationText.GetText("pleaseInputName"));
        Assert.True(player.Type("ab").Click("ok").Sees(objection));
        // The objection has to go as soon as the third letter is typed, without another click on
        // ok.
        Assert.False(player.Click("enterNamePlaceHolder").Type("c").Sees(objection));

        // The field already holds "abc", so only 17 of the 30 letters fit into its twenty
        // characters.
        player.Click("enterNamePlaceHolder").Type(new string('x', 30)).Click("ok").Wait(1);
        Assert.Equal("abc" + new string('x', 17), player.Read(() => User.displayName));
    }

    [Fact]
    public void The_skill_guide_leads_to_the_loadout()
    {
        var player = world.Launch(Account.Regular).Click("pageShop");
        player.Do(() => Menu.nonTutorialMenuController.Step402(new Skill(SkillIds.Invisible, 1))).Wait(0.5f);
        Assert.False(player.CanClick("play"));

        player.Click("myTank").Until("Change your skills").Click("ok");
        // The guide must have closed itself when the loadout opened, or it would go on covering
        // the page.
        Assert.True(player.Read(() => Menu.gearUpController.Active && !Menu.nonTutorialMenuController.Active));
    }

    [Fact]
    public void The_tank_guide_leads_to_the_new_tank_and_takes_it()
    {
        var player = world.Launch(Account.Veteran);
        player.Do(() => Menu.nonTutorialMenuController.Step400(ConfigGame.Current.FindTank("2a")!)).Wait(0.5f);

        player.Click("myTank").Click("row-2a").Click("OK").Until("play");
        Assert.StartsWith("2a", player.Read(() => BackendSession.Instance.skinUsing.skinID));
    }

    [Fact]
    public void A_player_without_a_rank_is_not_told_of_one()
    {
        // Any notice left from the launch is closed first, so that the check sees only what the
        // unranked call does.
        var player = world.Launch(Account.Regular).Do(() => Menu.CloseRankNotify());
        player.Do(() => Menu.SetRankNotify(BackendSession.Unranked, 3, isShow: true));

        Assert.False(player.Read(() => Menu.startPage.rankNotice.Active));
    }

    [Fact]
    public void Notices_go_away_by_themselves()
    {
        var player = world.Launch(Account.Regular).Do(() => Menu.SetRankNotify(5, 2, isShow: true));
        // The friend notice starts a second after the rank notice. At 3.5 and 4.5 seconds of age
        // both still show; one second later, at 4.5 and 5.5, both must be gone.
        player.Do(() => Menu.RequestSentSuccessfully()).Wait(1).Do(() => Menu.HasBeenAddToYourFriendList("Ada")).Wait(3.5f);
        Assert.True(player.Sees("Ada is now your friend") && player.Sees("#5"));

        Assert.False(player.Wait(1).Sees("Ada is now your friend") || player.Sees("#5"));
    }

    [Fact]
    public void The_mode_information_offers_practice_only_when_there_is_any()
    {
        var chosen = new List<string>();
        // Without a practice action the popup hides that button. When it is shown again with one,
        // the click must run that action and not the one for play.
        var player = world.Launch(Account.Regular).Do(() => Show(practice: null));
        Assert.False(player.CanClick("playWithBots"));

        player.Do(() => Show(() => chosen.Add("practice"))).Click("playWithBots");
        Assert.Equal(["practice"], chosen);

        void Show(Action? practice) =>
            Popups.ShowPopup(PopupNewController.PopupType.ChooseModeInfo, "Mode", "Rules", () => chosen.Add("play"), practice);
    }

    /// <summary>
    /// A level-up bonus that the device kept is asked for once, and the server, which pays each level's bonus through
    /// its own claim, pays no gain of the device's own keeping; the day's gift it pays.
    /// </summary>
    [Fact]
    public void A_kept_level_bonus_is_asked_for_once_and_not_paid_and_the_daily_gift_is_thirty_coins()
    {
        var player = world.Launch(Account.Regular.With(_ =>
        {
            // Stands in for a bonus of 5 gems and 100 coins left on the device before the launch.
            Prefs.SetInt(PrefsKeys.levelUpGem, 5);
            Prefs.SetInt(PrefsKeys.levelUpCoin, 100);
        }));
        player.Do(() => Menu.PressOKLevelUp()).Wait(1).Do(() => Menu.PressOKLevelUp());
        player.Do(() => MainMenu.GetGif24h(new())).Wait(1);

        // The amounts are the starting 120 gems and 2,400 coins plus the gift of 30. Had the kept
        // bonus been paid, they would be 125 and 2,530. A stored -1 means that nothing is kept any
        // more, so the second press finds nothing to ask for.
        Assert.Equal((120, 2430), player.Read(() => (User.gem, User.coin)));
        Assert.Equal((-1, -1), player.Read(() => (Prefs.GetInt(PrefsKeys.levelUpGem), Prefs.GetInt(PrefsKeys.levelUpCoin))));
    }

    /// <summary>
    /// Two controllers have their own popup for missing coins. Sending the same price and action to
    /// either lets one test hold both to the same behaviour.
    /// </summary>
    static void OfferShortfall(bool fromRegistry, int price, Action? paid)
    {
        if (fromRegistry)
            Popups.ShowNotEnoughCoinPopup(price, paid, null);
        else
            Catalogue.ShowPopupNotHaveEnoughCoinWhenBuy(price, paid);
    }
}
