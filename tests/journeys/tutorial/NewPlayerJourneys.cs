/*
 * Plays a brand-new account through the tutorial and on to its first ten battles, with a scripted
 * driver in place of a person. Each test launches Account.New, moves it on with chained driver
 * steps and then reads the game's state through player.Read. PassLessons, OpenGoldenChest,
 * UpgradeFirstTank and HearCoachOut follow the tutorial's own order, so a test must take them in
 * that order, with restarts or back keys in between. FightToTheEnd plays out a battle, and
 * ClearPopups makes the menu usable again afterwards.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Analytics;
using Durnax.Dev.Driving;
using Durnax.Dev.Matches;
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Garage;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Hud;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Menu;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Game.Tutorial;
using Durnax.Services.Backend;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Tutorial;

public sealed class NewPlayerJourneys : MenuJourney
{
    const string FreeTeamTicket = "ticket5";

    /// <summary>
    /// Looked up afresh at each use, so a read after an upgrade or a restart sees the level of that
    /// moment. The tests call it only inside player.Read.
    /// </summary>
    static int TankLevel => ConfigGame.Current.FindTank("0a")!.Level;

    [Fact]
    public void A_first_start_leads_through_the_tutorial_and_ten_battles_into_an_online_account()
    {
        var player = world.Launch(Account.New).PassLessons();
        // Five bots stand beside the player. The counts come in the order in which the teams are
        // met in listSmartBot, so the order of that list matters here too.
        Assert.Equal([2, 3],
            player.Read(() => player.Hub.listSmartBot.CountBy(bot => bot.teamId).Select(team => team.Value).ToArray()));
        // The training battle pays only its chest, and its result says so beside the zeros.
        Assert.True(FightToTheEnd(player).UntilRewardsAreCounted().Sees(
            "The training battle pays no trophies, experience or coins: its prize is the Golden Chest."));
        player.Click("ok").OpenGoldenChest().UpgradeFirstTank();
        Assert.Equal("Recruit", player.Read(() => Menu.header.playerName.Text));
        player.HearCoachOut(name: "Ada");
        Assert.Equal(("Ada", "1|3"), player.Read(() => (User.displayName, User.Avatar)));
        // The account is still a local one here. These figures are the baseline for the end of the
        // journey, where the wallet must hold more than 550 coins.
        Assert.Equal((LoginType.LoginByLocal, 550, 50, 6, 2),
            player.Read(() => (BackendSession.Instance.LoginType, User.coin, User.gem, User.TankCards("0a"), TankLevel)));

        // The first quest is offered once the tutorial is over.
        ClearPopups(player);
        // The lobby must still be grey before the tenth battle, with nine fought, and a click on
        // its button must answer with the notice and not open it.
        for (var battle = 1; battle <= 10; battle++)
        {
            Assert.True(IsLobbyGrey(player));
            Assert.True(player.Click("Block btn").Sees(player.Read(() => FeatureBlock.Notice)));
            player.Click("play").Click(PlayModes.TeamDeathMatch).Click(FreeTeamTicket).UntilBattleStarts();
            FightToTheEnd(player).UntilRewardsAreCounted();
            // The last round stops on the result screen, so that the earnings are read before the
            // return to the menu, where the login changes.
            if (battle == 10)
                break;

            ClearPopups(player.ReturnToMenu());
        }

        var earned = player.Read(() => (User.battle, User.EXP, User.Score, User.boxCard, User.TankCards("0a"), TankLevel));
        // The return after the tenth battle turns the local login into a device login. Without
        // this wait the restart below could come before the account has moved.
        ClearPopups(player.ReturnToMenu().Until(() => BackendSession.Instance.LoginType == LoginType.LoginByDevice));
        Assert.False(player.CanClick("Block btn") || IsLobbyGrey(player));
        // Coins and gems are read only now, apart from the other earnings, so that whatever the
        // return and its popups changed in them is already included.
        var wallet = player.Read(() => (User.coin, User.gem));

        player.Restart().Until(Account.Regular.IsReady);
        Assert.Equal(earned,
            player.Read(() => (User.battle, User.EXP, User.Score, User.boxCard, User.TankCards("0a"), TankLevel)));
        Assert.Equal(wallet, player.Read(() => (User.coin, User.gem)));
        Assert.Equal(("Ada", "1|3"), player.Read(() => (Menu.header.playerName.Text, User.Avatar)));
        // Eleven battles were fought, but the training battle is not counted, so the figure is 10.
        Assert.True(earned.battle == 10 && wallet.coin > 550);
    }

    [Fact]
    public void The_battle_after_the_lessons_starts_at_nil_all_whatever_the_targets_took()
    {
        var player = world.Launch(Account.New).PassLessons().Wait(1);

        // The room's score and the tanks' own tallies are separate records, so both are checked: a
        // clean scoreboard alone would not show a kill left on a tank.
        Assert.Equal((0, 0), player.Read(() => (player.Net.Room!.ScoreOf(0), player.Net.Room!.ScoreOf(1))));
        Assert.All(player.Read(() => player.Hub.allPlayers.Cast<TankBase>().Select(tank => tank.scoreItem).ToList()),
            score => Assert.Equal((0, 0), (score.Destroyed, score.Bedestroyed)));
    }

    [Fact]
    public void A_restart_at_any_step_picks_the_tutorial_up_again()
    {
        var player = world.Launch(Account.New).UntilLesson(1).Restart().PassLessons();
        // The chest is clicked, but the game restarts before its cards are turned. OpenGoldenChest
        // on the next launch must still find it waiting, and the tanks page below is cut short in
        // the same way.
        player.Restart().UntilMenuTutorial().Click("goldenChest").Wait(2);
        player.Restart().OpenGoldenChest();
        player.Restart().UntilMenuTutorial().Click("pageTanks");
        player.Restart().UpgradeFirstTank();
        player.Restart().HearCoachOut();
        Assert.StartsWith("guest", player.Read(() => User.displayName));
        var finished = player.Read(() => (User.tutorial, User.coin, User.TankCards("0a"), TankLevel));
        // User.tutorial is 0 during the lessons, 1 after them, 3 after the first upgrade and 4
        // once the coach has been heard out.
        Assert.Equal((4, 50, 6, 2), finished);

        player.Restart().Until(Account.Regular.IsReady).Until("play");
        Assert.Equal(finished, player.Read(() => (User.tutorial, User.coin, User.TankCards("0a"), TankLevel)));
    }

    [Fact]
    public void A_restart_before_the_battle_is_handed_over_starts_the_lessons_again()
    {
        var (player, restarts) = (world.Launch(Account.New), 0);
        foreach (var task in new[] { "circle-2", "circle-3", "shoot", "grapeshot", "bomb", "ready", "enemies", "stone", "allies" })
        {
            try
            {
                // The callback is told of each task as it is seen, and throwing from it is the way
                // to stop PassLessons halfway. A task that never came up would let the lessons
                // finish, and the check for 0 below would then fail.
                player.PassLessons(seen => _ = seen == task ? throw new OperationCanceledException(task) : 0);
            }
            catch (OperationCanceledException)
            {
                player.Restart().UntilLesson(1);
                restarts++;
            }

            Assert.Equal(0, player.Read(() => User.tutorial));
        }

        player.PassLessons();
        // Nine restarts for nine tasks show that each was really reached, and the last undisturbed
        // run shows that the lessons can still be completed.
        Assert.Equal((9, 1), (restarts, player.Read(() => User.tutorial)));
    }

    [Fact]
    public void Walking_out_or_pressing_the_back_key_strands_nobody()
    {
        var player = world.Launch(Account.New).UntilLesson(1);
        // Leaving during the first lesson leads to the main menu, from where PassLessons must be
        // able to start the lessons again. Leaving after them leads on to the menu's part of the
        // tutorial instead.
        player.Press(Key.Escape).Click("leaveBattle").Click("confirmLeave").Until(() => Game.Menu.MainMenu.instance != null);
        player.PassLessons().Press(Key.Escape).Click("leaveBattle").Click("confirmLeave");
        player.UntilMenuTutorial().Click("goldenChest").Wait(1);
        Assert.True(player.Sees(player.Read(() => LocalizationText.GetText("goldenChest"))));
        player.TurnCards().Wait(1).Press(Key.Escape);
        // The back key closes the tank that was just opened, so the same tank has to be clicked
        // once more before its upgrade can be pressed.
        player.Click("pageTanks").Click("tank-0a").Press(Key.Escape).Click("tank-0a").Click("upgradeTank");
        player.HearCoachOut(isBackKey: true);
        Assert.False(player.Read(() => Catalogue.popupAskExitGame.Active));

        player.Restart().Until(Account.Regular.IsReady);
        // This reads the step from the login's player data and not from User. A missing entry
        // counts as 0 and so fails against 4.
        Assert.Equal((2, 4), player.Read(() => (TankLevel, LoginStarter.Instance.PlayerData.GetInt("tutorial") ?? 0)));
        Assert.StartsWith("guest", player.Read(() => User.displayName));
    }

    [Fact]
    public void A_tank_page_left_by_the_back_key_has_the_coach_point_at_the_tanks_button_again()
    {
        var player = world.Launch(Account.New).PassLessons().Restart().OpenGoldenChest();
        var advice = player.Read(() => LocalizationText.GetText("tutorialMainMenu2"));
        // The back key must lead from the tanks page to the start page without raising the
        // question whether to quit.
        player.Until("pageTanks").Click("pageTanks").Until("tank-0a").Press(Key.Escape).Wait(1);
        Assert.Equal((MenuPage.Start, false), player.Read(() => (Menu.CurrentPage, Catalogue.popupAskExitGame.Active)));
        Assert.True(player.Sees(advice));

        player.UpgradeFirstTank();
        Assert.Equal((3, 2), player.Read(() => (User.tutorial, TankLevel)));
    }

    /// <summary>A page darkened but for one card or button, with nothing said and nothing pointing, looks hung.</summary>
    [Fact]
    public void Each_step_of_the_first_upgrade_is_pointed_at_and_said()
    {
        var player = world.Launch(Account.New).PassLessons().Restart().OpenGoldenChest();
        var advice = player.Read(() => LocalizationText.GetText("tutorialMainMenu2"));
        // One advice text serves all three buttons, so text and hand are checked anew before each
        // click. The button's name is in the failure message to tell which step went silent.
        foreach (var button in new[] { "pageTanks", "tank-0a", "upgradeTank" })
        {
            player.Until(button).Wait(1);
            Assert.True(player.Sees(advice), $"{button}: {player.Screen}");
            Assert.True(player.Read(() => Inspector.Widgets().Any(seen => seen.Widget.Name == "hand")), button);
            player.Click(button);
        }

        Assert.Equal((3, 2), player.Read(() => (User.tutorial, TankLevel)));
    }

    [Fact]
    public void The_tutorial_notes_the_clock_of_its_first_kill_and_only_that_one()
    {
        var player = world.Launch(Account.New).PassLessons().Wait(2);
        var enemies = player.Read(() => player.Hub.listSmartBot.Where(bot => bot.teamId != player.Tank.teamId).ToArray());
        // The blow and the clock are taken in one Read, so that the text belongs to the moment of
        // the kill.
        string Kill(SmartBot bot) => player.Read(() =>
        {
            bot.Pound(30_000, player.Tank);
            return player.Hub.timeManager.ClockText;
        });

        var clock = Kill(enemies[0]);
        // The wait moves the clock on, so that a second kill overwriting the note would show as a
        // different text. The check against "" keeps two empty texts from passing as equal.
        player.Wait(3);
        Kill(enemies[1]);
        Assert.NotEqual("", clock);
        Assert.Equal(clock, player.Read(() => AnalyticsLog.Current.tutTimeFirstKill));
    }

    [Fact]
    public void The_name_is_asked_over_the_menu_and_the_loading_screen_follows_it()
    {
        var player = world.Launch(Account.New).PassLessons().Restart().OpenGoldenChest().UpgradeFirstTank();
        // The check runs while the name is being asked, not afterwards, when the loading screen
        // may rightly be up.
        player.HearCoachOut(atLine: line =>
        {
            if (line == "name")
                Assert.False(player.Read(() => Menu.loading_bar1.Active));
        }, name: "Ada");
        Assert.Equal("Ada", player.Read(() => User.displayName));

        // The face chosen with the name is in the header at once, and after a restart.
        Assert.Equal("avatars/3", player.Read(() => Menu.header.avatar.Picture.Name));
        player.Restart().Until(Account.Regular.IsReady);
        Assert.Equal("avatars/3", player.Read(() => Menu.header.avatar.Picture.Name));
    }

    [Fact]
    public void A_lesson_offers_only_its_own_controls_and_the_clock_waits()
    {
        var player = world.Launch(Account.New).UntilLesson(1);
        var ammunition = player.Tank.bulletNum;
        // Firing and the second skill are both tried while the lesson does not offer them: no
        // round may be spent and the skill must stay available.
        player.AimAt(Vector3.Zero).Hold(Key.MouseLeft, 1).Press(Key.Digit2).Wait(200);
        Assert.Equal((ammunition, true), (player.Tank.bulletNum, player.Hub.ui.skillButtons[1].isAvailable));

        player.PassLessons();
        Assert.False(player.Tank.isActiveSkill);
        // The 200 seconds waited above would be missing here if the clock had run during the
        // lesson.
        Assert.InRange(player.Hub.timeManager.GetRemainTime(), 128, 130);
        Assert.Equal([0, 1, 2], player.Read(() => SkillDropZone.SlotKeys.Select(key => Prefs.GetInt(key)).ToArray()));

        var hand = player.Read(() => TutorialGameController.Instance!.hints.hand);
        // The hint is still hidden after 13 idle seconds and shown after 16. Holding fire for 0.3
        // seconds puts it away again.
        Assert.False(player.Wait(13).Read(() => hand.Active));
        Assert.True(player.Wait(3).Read(() => hand.Active));
        Assert.False(player.Hold(Key.MouseLeft, 0.3f).Read(() => hand.Active));
    }

    static bool IsLobbyGrey(Driver player) => player.Read(() => Menu.startPage.lobbyButton.Grey);

    /// <summary>An offer comes only once the gains have been counted, so the menu is clear only after them.</summary>
    static void ClearPopups(Driver player)
    {
        // After ten rounds this returns without failing, and the caller's next check or click
        // meets whatever still covers the menu.
        for (var popups = 0; popups < 10; popups++)
        {
            // The first two seconds let the counting begin, as otherwise it could be taken for
            // finished. The last one gives an offer time to appear.
            player.Wait(2).Until(() => !IsCounting(), "the gains have been counted").Wait(1);
            if (player.CanClick("play"))
                return;

            // A house ad between battles closes by its own button once its wait is over, not by the back key.
            if (player.CanClick("closeAd"))
                player.Click("closeAd");
            else
                player.Press(Key.Escape);
        }

        // A manager that does not exist gives null, which counts as not counting.
        static bool IsCounting() =>
            CoinEffectManager.Instance?.IsShowingGains == true || TextFlyEffectManager.instance?.IsShowing == true;
    }

    Driver FightToTheEnd(Driver player)
    {
        // The limit is 400 seconds of game time, counted in frames. A battle that is not over by
        // then is handed back as it stands.
        const int MostFrames = 400 * Clock.FramesPerSecond;

        var pilot = new Autopilot(player);
        for (var frame = 0; frame < MostFrames && !player.Hub.IsGameOver; frame++)
        {
            // Steering comes before the step, so that each frame is played with the keys just
            // chosen.
            pilot.Steer();
            world.Step();
        }

        // The pilot may stop with keys still down. They are let go here, or they would carry over
        // into the result screen and the menu.
        foreach (var key in Enum.GetValues<Key>().Where(player.App.Input.IsHeld))
            player.Up(key);
        return player;
    }
}
