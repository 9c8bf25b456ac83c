/*
 * Plays through the guides that point a player at menu buttons, and checks when each starts, what
 * it blocks and what it leaves in the player's data. Some tests click through a whole guide from
 * an account prepared for it; others call the guide code inside Do, with rows of input or events
 * they post themselves. Guides start through a queue in TutorialManager, which moves on when
 * endTutorial is posted and holds back while the tutorial controller is active. The helpers at the
 * end look for the highlighted copy of a button and swap one menu tutorial for the other.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Garage;
using Durnax.Game.Menu;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Game.Tutorial;
using Durnax.Services.Backend;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Tutorial;

/// <summary>The short guides of the menu, and the second menu tutorial.</summary>
public sealed class GuideJourneys : MenuJourney
{
    /// <summary>
    /// A property and not a field, so each use asks the menu again and a lambda run after a restart
    /// does not hold an earlier controller.
    /// </summary>
    static TutorialMenuController Guides => Menu.tutorialMenuController;

    [Fact]
    public void Guides_take_turns_and_are_queued_once()
    {
        List<string> shown = [];
        Action first = () => shown.Add("first"), second = () => shown.Add("second"), third = () => shown.Add("third");
        world.Launch(Account.Regular).Do(() =>
        {
            var queue = TutorialManager.instance!;
            // The first call starts first at once and leaves second waiting. The next call names
            // second again, which must not queue it twice, and adds third behind it.
            queue.RegisterTutorialEvent(first, null, second);
            queue.RegisterTutorialEvent(second, third);
            Assert.Equal(["first"], shown);

            // Two endings are enough to reach third. The other two would bring out a repeated
            // second, and show that an ending with nothing queued does no harm.
            for (var ended = 0; ended < 4; ended++)
                VarnObserver.PostEvent(TutorialEventId.endTutorial);
            Assert.Equal(["first", "second", "third"], shown);
        });
    }

    [Fact]
    public void No_guide_starts_while_the_coach_is_on_screen_who_has_nothing_to_say_after_the_tutorial()
    {
        List<string> shown = [];
        var player = world.Launch(Account.Regular);
        var coins = player.Read(() => User.coin);
        player.Do(() =>
        {
            Guides.Active = true;
            TutorialManager.instance!.RegisterTutorialEvent(() => shown.Add("first"), () => shown.Add("second"));
        });
        // Three seconds pass with the controller active: neither guide has started and the coins
        // have not changed.
        Assert.Equal((0, coins), player.Wait(3).Read(() => (shown.Count, User.coin)));
        Assert.False(player.CanClick("goldenChest") || player.CanClick("play"));

        // Once the controller is inactive the queue starts by itself, but just its first guide,
        // since no endTutorial has been posted to release the second.
        player.Do(() => Guides.Active = false).Wait(0.1f);
        Assert.Equal(["first"], shown);
    }

    [Fact]
    public void The_box_system_group_is_led_to_two_key_chests_and_then_to_a_second_tank()
    {
        // Each chest takes 10 keys, so 30 pay for two and leave the 10 that are checked after the
        // upgrade.
        var player = world.Launch(Account.InBoxSystemGroup(keys: 30));
        for (var chest = 0; chest < 2; chest++)
        {
            player.Until(() => Guides.chestKeyTutorial.Active).Wait(0.2f);
            // While the guide points at the chest, the other way out of the page is closed.
            Assert.False(player.CanClick("play"));
            player.Click("keyBox").Click("openKeyBox").ClaimBox();
        }

        player.Until(() => Guides.openFirstTankTutorial.Active).Click("pageTanks").Click("tank-0b").Click("upgradeTank");
        player.Until(() => ConfigGame.Current.FindTank("0b")!.isOwned);
        Assert.Equal(10, player.Read(() => User.boxCard));
        // After a restart the play button works again, so the finished guide does not come back to
        // block it.
        Assert.True(player.Restart().Until(Account.Regular.IsReady).Wait(2).CanClick("play"));
    }

    [Fact]
    public void A_chest_whose_panel_is_closed_by_the_back_key_is_pointed_at_again()
    {
        var player = world.Launch(Account.InBoxSystemGroup(keys: 30)).Until(() => Guides.chestKeyTutorial.Active).Wait(0.2f);
        // Back closes the panel before the chest is opened. No key is spent by this, as the 20
        // left at the end show: 30 less one chest.
        player.Click("keyBox").Press(Key.Escape);
        Assert.True(IsPointedAt(player, () => Guides.chestKeyTutorial, "keyBox"));

        player.Click("keyBox").Click("openKeyBox").ClaimBox();
        Assert.Equal(20, player.Read(() => User.boxCard));
    }

    [Fact]
    public void A_guide_whose_page_or_screen_is_left_by_the_back_key_points_at_the_way_back_in()
    {
        var player = world.Launch(Account.InBoxSystemGroup(keys: 0)).Until(() => Guides.openFirstTankTutorial.Active);
        player.Click("pageTanks").Until("tank-0b").Press(Key.Escape);
        // The back key must return to the start page without also raising the question whether to
        // leave the game.
        Assert.Equal((MenuPage.Start, false), player.Read(() => (Menu.CurrentPage, Catalogue.popupAskExitGame.Active)));
        Assert.True(IsPointedAt(player, () => Guides.openFirstTankTutorial, "pageTanks"));

        // The second back key is pressed one level deeper, on the tank's own screen. The guide
        // must then let the tank be chosen again and still finish with the upgrade.
        player.Click("pageTanks").Click("tank-0b").Press(Key.Escape).Click("tank-0b").Click("upgradeTank");
        player.Until(() => ConfigGame.Current.FindTank("0b")!.isOwned);
        Assert.False(player.Read(() => Guides.openFirstTankTutorial.Active));
    }

    [Fact]
    public void Only_the_first_team_battle_is_halved_and_only_seven_bring_extra_keys()
    {
        var plain = world.Launch(Account.Regular);
        // The full length is read from a regular account, before the other account's launch can
        // halve it.
        var usual = plain.Read(() => ConfigGame.Current.timeOneMatchTeam);
        Assert.Equal(0, plain.Read(() => new ChestKeyRewardBattleEnd().GetChestKeyRewardBonus(0)));

        world.Launch(Account.InBoxSystemGroup(keys: 0)).Do(() =>
        {
            // The row for no battles stands twice because a second call must give half again, not
            // a quarter. The row for 7 shows the full time restored and is the last with 6 extra
            // keys; 8 brings none.
            foreach (var (battles, seconds, keys) in new[] { (0, usual / 2, 6), (0, usual / 2, 6), (7, usual, 6), (8, usual, 0) })
            {
                User.battle = battles;
                ChestKeyTutorial.ChangeBattleTimeInFirstBattle();
                Assert.Equal((seconds, keys),
                    (ConfigGame.Current.timeOneMatchTeam, new ChestKeyRewardBattleEnd().GetChestKeyRewardBonus(1)));
            }
        });
    }

    /// <summary>
    /// The last two rows have the same 15 battles and differ in those of today, 3 against 12, so
    /// both numbers take part in choosing the row.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(5, 1, 32)]
    [InlineData(15, 3, 30)]
    [InlineData(15, 12, 50)]
    public void Key_drops_follow_the_row_that_fits(int battles, int today, int percentWithoutKey) =>
        world.Launch(Account.Regular).Do(() =>
        {
            var table = ChestKeyReward.Create(RemoteConfigControl.Current.GetChestKeyRewardConfig());
            // Drops are random, so the share of draws without a key is measured: 3,200 blanks in
            // 10,000 make 32 percent. The standard deviation is at most half a point, which makes
            // the margin of 1.5 about three deviations; a narrower one would fail now and then by
            // chance.
            var blanks = Enumerable.Range(0, 10_000).Count(_ => table.GetRandomChestKey(battles, today) == 0);
            Assert.InRange(blanks / 100f, percentWithoutKey - 1.5f, percentWithoutKey + 1.5f);
        });

    [Fact]
    public void The_first_box_guide_opens_a_battle_box_with_gems()
    {
        var player = world.Launch(Account.Regular.WithRecord(record =>
        {
            // The box list is emptied first so that the added box is the one in slot 0, which the
            // clicks below rely on.
            record.Gems = 100;
            record.BattleBoxes.Clear();
            record.BattleBoxes.Add(new(BoxId: 0));
        }));
        // An answer of three opened boxes leaves the guide asleep. The answer of none wakes it,
        // and the clicks then follow it.
        Assert.False(Answer(opened: 3).Read(() => Guides.firstBoxTutorial.Active));
        Answer(opened: 0).Click("boxSlot0").Click("openBox").Click("openNow").ClaimBox();
        Assert.Equal((1, false), player.Read(() => (User.BoxBattleOpenCount, Guides.firstBoxTutorial.Active)));

        // Passes the guide an answer built by hand, so the test chooses the number of opened boxes
        // itself.
        Driver Answer(int opened) => player.Do(() => Guides.firstBoxTutorial.OnProgressAnswer(
            new LogEventResponse(new() { ["scriptData"] = new ScriptData { ["boxBattleOpen"] = opened } })));
    }

    [Fact]
    public void A_gate_shuts_once_however_often_it_is_told_and_then_stays_open()
    {
        var player = world.Launch(Account.Regular);
        var gate = player.Read(() => Menu.startPage.lobbyButton.Get<FeatureBlock>()!);
        Assert.Equal((false, false), (IsGrey(), gate.Enabled));

        player.Do(() =>
        {
            // The stored login type is set before the gate is enabled, and the event then reports
            // the same login again. Told twice in this way, the gate must still hold a single
            // blocker.
            Prefs.SetInt(PrefsKeys.typeLogin, (int)LoginType.LoginByLocal);
            gate.Enabled = true;
            VarnObserver.PostEvent(LoginType.LoginByLocal, true);
        });
        var blockers = player.Read(() => Menu.startPage.lobbyButton.Tree().Count(node => node.Name == "Block btn"));
        Assert.Equal((true, 1), (IsGrey(), blockers));

        // The false event opens the gate and the true one after it must change nothing: the button
        // keeps its colour and the gate remains disabled.
        player.Do(() => VarnObserver.PostEvent(LoginType.LoginByLocal, false))
            .Do(() => VarnObserver.PostEvent(LoginType.LoginByLocal, true)).Wait(0.1f);
        Assert.Equal((false, false, false), (IsGrey(), gate.Enabled, player.CanClick("Block btn")));

        bool IsGrey() => player.Read(() => Menu.startPage.lobbyButton.Grey);
    }

    [Fact]
    public void The_free_ticket_can_be_chosen_for_the_player() =>
        Assert.Equal(5, world.Launch(Account.Regular).Do(TutorialMenuController.PressBattle).Read(() => User.choosenTicket?.id));

    [Fact]
    public void The_second_menu_tutorial_sends_a_new_player_into_the_first_battle_in_a_strong_tank()
    {
        var player = world.Launch(Account.Regular).ShowSecondTutorial(step: 0);
        // At step 0 the other pages are closed, which leaves the play button as the way on.
        Assert.False(player.Wait(0.2f).CanClick("pageTanks"));

        // A single click on play leads into the lesson, where the tank is 0a at level 15.
        var tank = player.Click("play").UntilLesson(1).Tank.childTankTypeForThisPlayer;
        Assert.Equal(("0a", 15), (tank.tankID, tank.Level));
        // The skill slots are read from the stored settings, where they must hold skills 1, 2 and
        // 3 in this order.
        Assert.Equal([1, 2, 3], player.Read(() => SkillDropZone.SlotKeys.Select(key => Prefs.GetInt(key)).ToArray()));
    }

    [Fact]
    public void The_second_menu_tutorial_lends_a_tank_then_gives_a_box_and_an_upgrade()
    {
        var player = world.Launch(Account.New).PassLessons().Restart();
        // The tutorial has to be swapped in before the first click, because the account would
        // otherwise go on with the other one.
        SwapTutorials(player).Click("pageTanks").Click("tutorialYes").Click("pageStart").Click("play").Click("fight");
        player.UntilLesson(1);
        Assert.Equal("TITAN", player.Tank.childTankTypeForThisPlayer.tankName);

        player.Restart().OpenGoldenChest().Restart();
        SwapTutorials(player).Click("boxSlot2").Click("openBox").Click("openNow").ClaimBox();
        // The keys are counted after the upgrade but before the return to the start page. The ten
        // more found at the end therefore come with that return, and the price of the upgrade does
        // not enter the sum.
        var keys = player.Click("pageTanks").Click("upgradeTank").Click("tutorialYes").Read(() => User.boxCard);
        Assert.False(player.Click("pageStart").Read(() => Menu.menuTutorialGuide.Active));
        Assert.Equal((4, 2, keys + 10),
            player.Read(() => (User.tutorial, ConfigGame.Current.FindTank("0a")!.Level, User.boxCard)));
    }

    /// <summary>
    /// Looks through the guide's own widgets for a copy with the button's name. The copy must be
    /// active in the scene, so one that is merely kept hidden does not count as pointing.
    /// </summary>
    static bool IsPointedAt(Driver player, Func<TutorialPart> guide, string button) => player.Read(() =>
        guide().Widget.Tree().OfType<ButtonCopy>().Any(copy => copy is { ActiveInScene: true } && copy.Name == button));

    /// <summary>
    /// Waits until the menu tutorial is there, since switching earlier could be undone by its
    /// start, then turns one off and the other on in the same step. The test calls it again after a
    /// later restart.
    /// </summary>
    static Driver SwapTutorials(Driver player) =>
        player.UntilMenuTutorial().Do(() => (Guides.Active, Menu.menuTutorialGuide.Active) = (false, true));
}
