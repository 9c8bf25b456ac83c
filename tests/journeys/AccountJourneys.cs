/*
 * Plays whole account stories through drivers against the world's server: bans, forced logouts,
 * maintenance, guests who go online, social and e-mail logins, and the merge of an old local
 * account. A story launches a player, changes something on the server or in the player's session,
 * and waits for a text or a state. Session values are read through the driver, because the static
 * accessors lead to whichever app is current.
 */
using System.Text.RegularExpressions;
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Hud;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Results;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Rules;
using Durnax.Services;
using Durnax.Services.Backend;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Tests.Journeys;

public sealed class AccountJourneys : Journey
{
    /// <summary>
    /// Looked up anew at each use, since two devices in one test have a session each.
    /// </summary>
    static BackendSession Session => BackendSession.Instance;

    [Fact]
    public void A_ban_shows_at_once_and_again_at_the_next_start_and_can_be_appealed()
    {
        var player = world.Launch(Account.Regular);
        var id = player.Read(() => Session.applicationUser.userID);
        // The ban falls while the player is already in the menu, so the first wait shows that it
        // arrives without a new start, and the wait after Restart that it is shown again.
        world.Server.Core.ChangeSettings(settings => settings.Bans[id] = new("cheating", world.Clock.GetUtcNow().AddDays(2)));
        UntilText(player, () => "CHEATING").Restart();
        UntilText(player, () => "CHEATING").Click("Appeal").Wait(0.5f)
            .Do(() => MainMenu.instance!.bannedController.Object.Tree().OfType<InputField>().Single().Focus())
            .Type("It was my cat").Click("send").UntilGone("Send");
        var appeal = world.Server.Core.Database.First<string>("SELECT details FROM reports WHERE kind = 'appeal'");
        Assert.Contains("BANNED", appeal);
    }

    [Fact]
    public void A_ban_ends_a_match_and_shows_in_the_menu()
    {
        var player = world.Launch(Account.Regular).StartBattle(RoomMode.RANDOM_SOLO_1VSBOT);
        var id = player.Read(() => Session.applicationUser.userID);
        // The ban comes in the middle of the match, which then offers retry; the reason is looked
        // for after that click.
        world.Server.Core.ChangeSettings(settings => settings.Bans[id] = new("cheating", world.Clock.GetUtcNow().AddDays(2)));
        UntilText(player.Until("retry").Wait(1).Click("retry"), () => "CHEATING");
    }

    [Fact]
    public void A_login_elsewhere_ends_a_match_and_the_device_can_take_its_account_back()
    {
        var player = world.Launch(Account.Regular).StartBattle(RoomMode.RANDOM_SOLO_1VSBOT);
        // A second client with the player's own device id is enough to take the account over, so
        // no second app is launched.
        using var elsewhere = new BackendClient(world.Server, player.Read(() => Device.Id), new(NullLogger.Instance));
        elsewhere.SwitchOn();
        elsewhere.LogInByDevice("", _ => { });

        UntilText(player, () => LocalizationText.GetText("accountForceLogout")).Wait(1).Click("OK");
        // Both conditions must hold before the next match: the backend has logged in again and the
        // forced disconnect has been cleared.
        player.Until(() => Session.Backend.IsAuthenticated && !BrimvexIdManager.instance.IsForceDisconnect).Wait(5);
        player.Until(Account.Regular.IsReady).StartBattle(RoomMode.RANDOM_SOLO_1VSBOT);
    }

    [Fact]
    public void Maintenance_stops_the_start_with_its_countdown()
    {
        // 110 minutes are 1 hour and 50 minutes; a little time passes before the text shows, so
        // the countdown reads 01h:49m.
        world.Server.Core.ChangeSettings(settings => settings.Maintenance = new(Until: world.Clock.GetUtcNow().AddMinutes(110)));
        UntilText(world.Start(Account.Regular), () => "about 01h:49m.");
    }

    [Fact]
    public void An_old_version_is_told_to_update()
    {
        world.Server.Core.ChangeSettings(settings => settings.RequiredVersion = "v1.3");
        UntilText(world.Start(Account.Regular), () => LocalizationText.GetText("newVersionDes"));
    }

    [Fact]
    public void Logging_in_on_a_second_device_forces_the_first_out()
    {
        // The 777 coins mark the first device's account, so the second device can be seen to have
        // received that very record.
        var first = world.Launch(Account.Regular.WithRecord(record => record.Coins = 777));
        EnterEmail(first).Click("Yes");
        EnterCode(first).Until(() => BrimvexIdManager.instance.HasBrimvexId).Until(Account.Regular.IsReady);

        var second = world.Launch(Account.Regular);
        EnterCode(EnterEmail(second)).Until(() => Session.applicationUser.coin == 777);

        UntilText(first, () => LocalizationText.GetText("accountForceLogout")).Click("OK");
        // After the forced logout the first device falls back to its device login and gets a
        // working menu again.
        first.Until(() => Session.connected && Session.LoginType == LoginType.LoginByDevice).Until(Account.Regular.IsReady);
    }

    [Fact]
    public void A_guest_whose_upload_fails_keeps_the_menu_and_goes_online_when_the_server_is_back()
    {
        var player = world.Launch(Account.Guest);
        world.Server.Stop();
        player.Do(() =>
        {
            (Session.applicationUser.battle, Session.applicationUser.coin) = (DatabaseManager.BATTLE_SYNC_DATA, 777);
            // With the battle count at BATTLE_SYNC_DATA the guest is due to go online, so opening
            // the menu tries the upload while the server is stopped.
            Session.OnOpenMainMenu();
        }).Wait(1);
        // Both must be false: no loading panel may stay over the menu, and the session may not
        // count as online.
        Assert.False(player.Read(() => MainMenu.instance!.panelLoading.Active || Session.IsOnlineSession));

        world.Server.Start();
        player.Until(() => Session.IsOnlineSession).Wait(1).Until(Account.Regular.IsReady).Until("Your account is ready").Click("OK");
        UntilText(player, () => "777");
    }

    [Fact]
    public void A_guest_comes_home_from_the_tenth_battle_online_and_with_everything()
    {
        const int FreeSolo = 1;
        var player = world.Launch(Account.Guest).Do(() =>
        {
            // One battle short of BATTLE_SYNC_DATA, so the win below reaches it and the return to
            // the menu takes the guest online.
            Session.applicationUser.battle = DatabaseManager.BATTLE_SYNC_DATA - 1;
            DataLayer.Current.OpenBoxForGems(BoxIds.Ad, 0);
        }).ClaimBox().Wait(2);
        player.PlayTicket(PlayModes.SoloDeathMatch, FreeSolo).EndBattle(UIGame.Win).UntilRewardsAreCounted();
        // Taken once the rewards are counted and before the menu opens, so it holds the guest's
        // last state. The same values must come back online and after a restart.
        var asGuest = player.Read(Belongings);

        player.ReturnToMenu().Until(() => Session.IsOnlineSession).Wait(5).Until(Account.Regular.IsReady);

        // The rooms let the account in at once, and not only after a restart.
        player.Until(() => player.Net.InLobby && !player.Net.IsOffline);
        Assert.False(player.Sees("Disconnected"));
        Assert.Equal(asGuest, player.Read(Belongings));
        Assert.Equal(asGuest, player.Restart().Until(Account.Regular.IsReady).Read(Belongings));
        player.Until(() => player.Net.InLobby && !player.Net.IsOffline);

        // The tuple is boxed as an object but still compares member by member.
        static object Belongings()
        {
            var user = Session.applicationUser;
            return (user.displayName, user.battle, user.coin, user.EXP, user.Score, user.CountBoxBattle(), user.TankCards("0a"));
        }
    }

    [Fact]
    public void The_account_notice_missed_by_going_straight_to_a_match_comes_at_the_next_free_menu_and_only_once()
    {
        const int FreeSolo = 1;
        const string Notice = "Your account is ready";
        const int RatingsAsked = 2;
        var player = world.Launch(Account.Guest).Do(() =>
        {
            // The rating prompt, which would come first after the next win, has been answered already.
            (Session.applicationUser.battle, Session.applicationUser.countRating) = (DatabaseManager.BATTLE_SYNC_DATA - 1, RatingsAsked);
        });
        player.PlayTicket(PlayModes.SoloDeathMatch, FreeSolo).EndBattle(UIGame.Win).UntilRewardsAreCounted();

        // Off to the next match as soon as the account's menu is up, before the menu is free to tell anything.
        player.ReturnToMenu().Until(() => Session.IsOnlineSession).Until(Account.Regular.IsReady);
        Assert.False(player.Sees(Notice));
        player.PlayTicket(PlayModes.SoloDeathMatch, FreeSolo).EndBattle(UIGame.Win).UntilRewardsAreCounted();
        Assert.False(player.Sees(Notice));

        player.ReturnToMenu().Until(Notice, seconds: 30).Click("OK");
        // The wait gives a repeated notice time to show up before it is ruled out.
        player.Restart().Until(Account.Regular.IsReady).Wait(5);
        Assert.False(player.Sees(Notice), player.Screen);
    }

    [Fact]
    public void A_guest_who_links_and_unlinks_the_social_network_stays_a_guest()
    {
        var player = world.Launch(Account.Guest).Click("settings").Click("accountSocial").Until("Connected");
        Assert.NotEqual(player.Read(() => Session.defaultIcon), player.Wait(1).Read(() => Session.applicationUser.avatarSpr));

        // The same button unlinks again; the login type must then still be local, with the social
        // sign-in gone.
        player.Click("accountSocial").Wait(3);
        Assert.Equal((LoginType.LoginByLocal, false), player.Read(() => (Session.LoginType, Outside.Social.IsSignedIn)));
    }

    [Fact]
    public void A_social_login_whose_sign_in_has_lapsed_signs_in_again()
    {
        // The stored login type says social although this device has no sign-in to go with it,
        // which is how a lapsed one looks at the start.
        var account = Account.Regular.With(_ => Prefs.SetInt(PrefsKeys.typeLogin, (int)LoginType.LoginBySocial));
        var player = world.Start(account.WithRecord(record => record.Coins = 777));
        UntilText(player, () => LocalizationText.GetText("syncAccWarning")).Wait(1).Press(Key.Escape).Until(account.IsReady);
        Assert.Equal((LoginType.LoginBySocial, 777), player.Read(() => (Session.LoginType, Session.applicationUser.coin)));
    }

    [Fact]
    public void A_skill_at_its_top_level_is_not_counted_as_upgradable()
    {
        // Skill0 is put at level 10, the top level of this test, so it must not add to the badge's
        // count.
        var player = world.Launch(Account.WithCards("Skill1", 1000).WithRecord(record => record.Levels["Skill0"] = 10));
        Assert.Equal(1, player.Read(() => MainMenu.instance!.buttonOptions[(int)MenuPage.Skills].Badge.Count));
    }

    [Fact]
    public void An_old_local_account_is_merged_on_request()
    {
        var player = world.Launch(Account.Regular);
        var coins = player.Read(() => Session.applicationUser.coin);
        player.Do(() =>
        {
            // These coins play the old local account, and the call after them brings up the
            // question that Yes answers.
            LoginStarter.Instance.PlayerData["coin"] = 500;
            MainMenu.instance!.syncAccountController.SetNeedSyncAccount();
        });
        player.Click("Yes").Wait(8).Until(Account.Regular.IsReady);
        // The merge adds and does not replace: the account's own coins plus 500, with digits
        // grouped as the screen shows them.
        UntilText(player, () => (coins + 500).Grouped());
    }

    /// <summary>
    /// The part is worked out again at each check, inside the player's app, so it may depend on
    /// that app's language or state. It only has to be contained in a text on the screen; its first
    /// value names the wait in a failure.
    /// </summary>
    static Driver UntilText(Driver player, Func<string> part) =>
        player.Until(() => Inspector.Texts().Any(seen => seen.Text.Contains(part())), $"'{player.Read(part)}' shows");

    static Driver EnterEmail(Driver player) =>
        Submit(player.Do(() => BrimvexIdManager.instance.ShowLoginPopup("accountLogin")), "pilot@example.com");

    /// <summary>
    /// Waits until the app asks for a code, takes it from the mail in the server's mailbox folder
    /// and submits it. Single demands exactly one file there, also when a second device asks for
    /// its code later in the same test.
    /// </summary>
    Driver EnterCode(Driver player)
    {
        UntilText(player, () => LocalizationText.GetText("inputVerifyCode"));
        var mail = File.ReadAllText(Directory.GetFiles(world.Server.MailboxHint).Single());
        // The code is the first run of six digits in the mail, so no such run may come before it.
        var code = Regex.Match(mail, @"\d{6}").Value;

        // The server is in this process, so the code is on the screen and no folder is named.
        var asked = player.Read(() => Inspector.Texts().Select(seen => seen.Text).Single(text => text.Contains(code)));
        Assert.Contains(player.Read(() => LocalizationText.GetText("noMailLeaves")), asked);
        Assert.DoesNotContain(world.Server.MailboxHint, asked);
        return Submit(player, code);
    }

    /// <summary>
    /// Exactly one PopupInput with exactly one InputField must be on the stage, or Single throws.
    /// The field gets the focus first, because Type names no target of its own.
    /// </summary>
    static Driver Submit(Driver player, string text) =>
        player.Wait(0.5f).Do(() => Stage.FindAll<PopupInput>().Single().Object.Tree().OfType<InputField>().Single().Focus())
            .Type(text).Click("OK");
}
