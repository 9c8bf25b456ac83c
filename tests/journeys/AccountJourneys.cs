using System.Text.RegularExpressions;
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys;

public sealed class AccountJourneys : Journey
{
    static GameSparksManager Session => GameSparksManager.Instance;

    static Account Guest => Account.Regular with { Prepare = _ => Prefs.SetInt(PrefsKeys.typeLogin, (int)LoginType.LoginByLocal) };

    [Fact]
    public void A_ban_shows_at_once_and_again_at_the_next_start()
    {
        var player = world.Launch(Account.Regular);
        var id = player.Read(() => Session.applicationUser.userID);
        world.Server.Core.ChangeSettings(settings => settings.Bans[id] = new("cheating", world.Clock.GetUtcNow().AddDays(2)));
        UntilText(player, () => "CHEATING").Restart();
        UntilText(player, () => "CHEATING");
    }

    [Fact]
    public void Maintenance_stops_the_start_with_its_countdown()
    {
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
        var first = world.Launch(Account.Regular.WithRecord(record => record.Coins = 777));
        EnterEmail(first).Click("Yes");
        EnterCode(first).Until(() => BrimvexIdManager.instance.HasBrimvexId).Until(Account.Regular.IsReady);

        var second = world.Launch(Account.Regular);
        EnterCode(EnterEmail(second)).Until(() => Session.applicationUser.coin == 777);

        UntilText(first, () => LocalizationText.GetText("accountForceLogout")).Click("OK");
        first.Until(() => Session.connected && Session.LoginType == LoginType.LoginByDevice).Until(Account.Regular.IsReady);
    }

    [Fact]
    public void A_guest_whose_upload_fails_keeps_the_menu_and_goes_online_when_the_server_is_back()
    {
        var player = world.Launch(Guest);
        world.Server.Stop();
        player.Do(() =>
        {
            (Session.applicationUser.battle, Session.applicationUser.coin) = (LocalDataInteractive.BATTLE_SYNC_DATA, 777);
            Session.OnOpenMainMenu();
        }).Wait(1);
        Assert.False(player.Read(() => MainMenu.instand!.panelLoading.Active || Session.IsUseGamesparkOnline));

        world.Server.Start();
        player.Until(() => Session.IsUseGamesparkOnline).Wait(1).Until(Account.Regular.IsReady);
        UntilText(player, () => "777");
    }

    [Fact]
    public void An_old_local_account_is_merged_on_request()
    {
        var player = world.Launch(Account.Regular);
        var coins = player.Read(() => Session.applicationUser.coin);
        player.Do(() =>
        {
            FirebaseManager.Instance.PlayerData["coin"] = 500;
            MainMenu.instand!.syncAccountController.SetNeedSyncAccount();
        });
        player.Click("Yes").Wait(8).Until(Account.Regular.IsReady);
        UntilText(player, () => (coins + 500).Grouped());
    }

    static Driver UntilText(Driver player, Func<string> part) =>
        player.Until(() => Inspector.Texts().Any(seen => seen.Text.Contains(part())), $"'{player.Read(part)}' shows");

    static Driver EnterEmail(Driver player) =>
        Submit(player.Do(() => BrimvexIdManager.instance.ShowLoginPopup("accountLogin")), "pilot@example.com");

    Driver EnterCode(Driver player)
    {
        UntilText(player, () => LocalizationText.GetText("inputVerifyCode"));
        var mail = File.ReadAllText(Directory.GetFiles(world.Server.MailboxHint).Single());
        return Submit(player, Regex.Match(mail, @"\d{6}").Value);
    }

    static Driver Submit(Driver player, string text) =>
        player.Wait(0.5f).Do(() => Stage.FindAll<PopupInput>().Single().Object.Tree().OfType<InputField>().Single().Focus())
            .Type(text).Click("OK");
}
