/*
 * Walks through the main menu as a player does, by clicks and the Escape key, and checks which
 * page, screen or popup is then in front. Each test launches its own player in the inherited world
 * and looks in two ways: CanClick, Sees and Texts judge what the screen offers, while Read and Do
 * run code against the game's own objects. Tests of remembered settings restart the player and
 * wait until the account is ready before they look again. Two journeys go further, into a battle
 * and back and to the end of the application.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Drawing;
using Durnax.Engine.Sound;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Services.Rooms;

namespace Durnax.Tests.Journeys.Menu;

public sealed class NavigationJourneys : MenuJourney
{
    [Fact]
    public void Each_page_button_shows_its_page_alone()
    {
        var player = world.Launch(Account.Regular);
        // Start comes last so that its button, too, is clicked from another page. The page's enum
        // value is also its panel's index, and exactly that one of the five panels may be active.
        foreach (var page in (MenuPage[])[MenuPage.Skills, MenuPage.Tanks, MenuPage.Shop, MenuPage.Start])
        {
            player.Click($"page{page}");
            Assert.Equal([(int)page],
                player.Read(() => Enumerable.Range(0, 5).Where(index => Menu.main_panel_List[index].Active).ToArray()));
        }

        Assert.Equal(MenuPage.Shop, player.Click("add-gem").Read(() => Menu.CurrentPage));
    }

    [Fact]
    public void The_shops_tabs_show_one_panel_each_and_start_over_on_the_next_visit()
    {
        var player = world.Launch(Account.Regular).Click("pageShop");
        Assert.Equal([true, false, false], player.Read(OpenPanels));
        Assert.Equal([false, false, true], player.Click("shopOffers").Read(OpenPanels));
        Assert.Equal([true, false, false], player.Click("shopResources").Read(OpenPanels));

        // The shop is left with the offers open, so a tab remembered from the last visit would
        // show in the check below.
        player.Click("shopOffers").Click("pageStart").Click("pageShop");
        Assert.Equal([true, false, false], player.Read(OpenPanels));

        static bool[] OpenPanels() => [.. Menu.shop.tabShopButtonControl.tabPanelArr.Select(panel => panel.Active)];
    }

    [Fact]
    public void Escape_closes_the_last_screen_and_then_asks_to_exit()
    {
        // Two screens lie over the start page. One Escape uncovers the settings, the next the
        // start page, the third brings up the exit question and the fourth takes it away, so a
        // further one is needed before exitGame can be clicked.
        var player = world.Launch(Account.Regular).Click("settings").Click("chooseLanguage");
        Assert.True(player.Press(Key.Escape).CanClick("soundSwitch"));
        Assert.True(player.Press(Key.Escape).CanClick("play"));
        Assert.True(player.Press(Key.Escape).CanClick("stay"));
        Assert.True(player.Press(Key.Escape).CanClick("play"));

        player.Press(Key.Escape).Click("exitGame");
        Assert.False(player.IsRunning);
    }

    [Theory]
    [InlineData(MenuPage.Skills)]
    [InlineData(MenuPage.Tanks)]
    [InlineData(MenuPage.Shop)]
    public void Escape_on_another_page_leads_to_the_start_page_and_only_there_asks_to_exit(MenuPage page)
    {
        // The first Escape may close only the settings and must leave the page as it is. The
        // second changes to the start page without asking, and the third asks.
        var player = world.Launch(Account.Regular).Click($"page{page}").Click("settings").Press(Key.Escape);
        Assert.Equal((page, false), player.Read(() => (Menu.CurrentPage, Menu.settingMenu.Active)));

        Assert.Equal((MenuPage.Start, false), player.Press(Key.Escape).Read(() => (Menu.CurrentPage, IsAskingToExit())));
        Assert.True(player.Press(Key.Escape).Read(IsAskingToExit));

        static bool IsAskingToExit() => Catalogue.popupAskExitGame.Active;
    }

    [Fact]
    public void A_screen_that_closes_under_another_leaves_the_back_key_with_the_upper_one()
    {
        var player = world.Launch(Account.Regular).Click("play");
        // The mode chooser is switched off while the message lies over it. Escape must then still
        // close the message, which shows in the play button being free again.
        player.Do(() => Popups.ShowSimple("Title", "On top")).Do(() => Menu.chooseMode.Active = false).Press(Key.Escape);

        Assert.True(player.CanClick("play"));
    }

    [Fact]
    public void Sound_music_style_quality_and_language_survive_a_restart()
    {
        var player = world.Launch(Account.Regular).Click("settings");
        player.Click("soundSwitch").Click("musicSwitch").Click("style").Click("qualityMedium").Wait(0.5f);
        player.Click("chooseLanguage").Click("Deutsch").Click("ok");

        // The checks run inside the restarted game, so they see what was loaded from storage and
        // not what the first run still held in memory.
        player.Restart().Until(Account.Regular.IsReady).Do(() =>
        {
            Assert.Equal(Mixer.SilentDecibels, Mixer.Current.GetDecibels(SoundGroup.Sound));
            Assert.Equal(Mixer.SilentDecibels, Mixer.Current.GetDecibels(SoundGroup.Music));
            Assert.True(Menu.settingMenu.isTapToShoot);
            Assert.Equal(Quality.Medium, Graphics.Current.Quality);
            Assert.Equal("DE", LocalizationText.Language);
        });

        // The catalogue of skills and tank families takes its words from the language chosen at the start.
        player.Click("pageSkills").Until("Eisball");
        Assert.StartsWith("Die Allrounder", player.Read(() => ConfigGame.Current.mainTankTypes[0].topDescription));

        // Switching the sound back on after the restart shows that the switch started from the
        // restored state: from silence it has to come up to between 0 and 1 decibels.
        player.Click("pageStart").Click("settings").Click("soundSwitch");
        Assert.InRange(player.Read(() => Mixer.Current.GetDecibels(SoundGroup.Sound)), 0, 1);
    }

    [Fact]
    public void The_loadouts_badge_stays_across_restarts_until_the_loadout_is_opened()
    {
        var player = world.Launch(Account.Regular).Do(() => NotificationMainTank.instance!.SetEnableNotificationGearUp());
        Assert.True(player.Restart().Until(Account.Regular.IsReady).Read(IsBadgeShown));

        // Opening the loadout must clear the badge at once and also in storage, hence the second
        // restart.
        player.Click("loadout").Press(Key.Escape);
        Assert.False(player.Read(IsBadgeShown));
        Assert.False(player.Restart().Until(Account.Regular.IsReady).Read(IsBadgeShown));

        static bool IsBadgeShown() => NotificationMainTank.instance!.Widget.Active;
    }

    [Fact]
    public void A_link_is_offered_only_once_its_address_is_set()
    {
        var player = world.Launch(Account.Regular).Click("settings");
        Assert.False(player.CanClick("Website"));

        // The address is set after the restart but before the wait for the account, so that it is
        // there by the time the settings are opened.
        player.Restart().Do(() => Links.Current[Links.Site.Website] = "https://example.org/").Until(Account.Regular.IsReady);
        player.Click("settings").Click("Website");
        Assert.Equal("https://example.org/", player.App.Device.LastOpenedLink?.ToString());
    }

    [Fact]
    public void Modes_above_the_players_level_and_those_to_come_are_closed()
    {
        // With no experience the player is below level 3, so the lobby button is off. The chooser
        // then has to show both reasons for a closed mode, and only the first two of the four are
        // playable.
        var player = world.Launch(Account.Regular.WithRecord(record => record.Exp = 0));
        Assert.False(player.Wait(1).Read(() => MainMenu.instance!.startPage.lobbyButton.Interactable));

        player.Click("play").Until("Level 3").Until("Coming soon");
        Assert.Equal([true, true, false, false],
            player.Read(() => Menu.chooseMode.itemChooseModeLst.ConvertAll(mode => mode.IsPlayable)));
    }

    [Fact]
    public void The_arena_countdown_runs_after_reopening_and_takes_up_the_next_arenas()
    {
        var player = world.Launch(Account.Regular).Click("play").Press(Key.Escape).Click("play");
        var before = player.Texts;
        Assert.NotEqual(before, player.Wait(2).Texts);

        // The change time is noted before the clock jumps seven hours. Asking for the current time
        // makes the game notice the jump, and a later change time proves that the next arenas were
        // taken up. The countdown must not be left standing at zero.
        var changesAt = player.Read(() => Menu.chooseMode.itemChooseModeLst[0].arenaChangeTime);
        world.Skip(TimeSpan.FromHours(7));
        player.Do(() => DataLayer.Current.GetCurrentMilitime());
        player.Until(() => Menu.chooseMode.itemChooseModeLst[0].arenaChangeTime > changesAt).Wait(1);
        Assert.DoesNotContain("00:00:00", player.Texts);
    }

    [Fact]
    public void A_join_needs_three_skills_and_then_leads_to_the_battle_and_back()
    {
        // Slot 3 is emptied so that the join is turned down with a message and without entering a
        // room. Filling the slots again lets the same call go through.
        var player = world.Launch(Account.Regular).Do(() => Menu.RemoveSelectSkill(3));
        player.Do(Join).Wait(1);
        Assert.True(player.Sees(player.Read(() => LocalizationText.GetText("equipSkillContent"))));
        Assert.Null(player.Read(() => RoomAmbient.Net.Room));

        player.Do(BackendSession.ResetSkillSlots).Do(() => Menu.LoadSkillInfo()).Do(Join);
        player.Until(() => RoomAmbient.Net.Room is { Mode: RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, MapId: 2 });
        player.Until(() => Stage.SceneName == "SingleModeTeamDM02", seconds: 60).Wait(3);

        player.Do(() => GameController.Instance!.RestartGame()).Until(Account.Regular.IsReady).Click("play");

        static void Join() => Menu.PressSingleMode(Menu.IEJoinRandomDeathmatchTeamRoom(2));
    }

    [Fact]
    public void A_greyed_lobby_says_when_it_opens()
    {
        var player = world.Launch(Account.Beginner).Until(Account.Beginner.IsReady).Wait(1);

        // A beginner is offered a first quest over the menu.
        for (var popups = 0; popups < 5 && !player.CanClick("lobby"); popups++)
            player.Press(Key.Escape).Wait(1);
        Assert.False(player.Read(() => MainMenu.instance!.startPage.lobbyButton.Interactable));

        // The button is not interactable and yet answers a click by naming the level it needs. The
        // play button staying clickable shows that no lobby opened over the page.
        player.Click("lobby").Wait(0.5f);
        Assert.True(player.Sees(player.Read(() => LocalizationText.GetText("lobbyOpensAtLevel", LobbyButtonController.LeastLevel))));
        Assert.True(player.CanClick("play"));
    }

    [Fact]
    public void The_start_pages_column_fits_the_screen_with_the_promotion_and_a_shortcut()
    {
        // The share button is switched on to make the column as full as it gets here, with six
        // tiles.
        var player = world.Launch(Account.Regular).Until("promotion").Do(() => Menu.startPage.shareButton.Active = true).Wait(1);

        string[] tiles = ["freeBox", "keyBox", "promotion", "share", "lobby", "play"];
        // Finds tiles whose visible area is more than half a unit lower than their whole
        // rectangle: 100 high with 99 visible is cut, with 99.7 it is not. A tile missing
        // altogether would slip through here, which is why each one is also tested for a click.
        var cut = player.Read(() => Inspector.Widgets().Where(seen => tiles.Contains(seen.Widget.Name))
            .Where(seen => seen.Widget.ScreenRect.Height - seen.Area.Height > 0.5f).Select(seen => seen.Widget.Name).ToArray());
        Assert.Empty(cut);
        Assert.All(tiles, tile => Assert.True(player.CanClick(tile), tile));
    }

    [Fact]
    public void The_lobby_opens_and_gives_the_start_page_back()
    {
        var player = world.Launch(Account.Regular).Click("lobby").Wait(1);
        Assert.False(player.CanClick("play"));

        player.Press(Key.Escape).Until("play");
    }
}
