/*
 * Walks one regular player through the account popups, then through a ban and a maintenance break.
 * The popups after the mail address are opened by direct calls into the game, whereas the ban and
 * the break are set on the server. The order matters, since each step starts from the screen that
 * the last one left.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>Tying an account, merging two, and the screens that keep a player out.</summary>
public sealed class AccountsTour : Tour
{
    static BrimvexIdManager Accounts => BrimvexIdManager.instance;

    protected override void Walk(World world)
    {
        const string Address = "pilot@example.com";
        var player = world.Launch(Account.Regular);
        Shot(player.Click("settings"), "buttons");
        Shot(player.Click("accountSocial"), "linked");

        // The first Escape only leaves the input field.
        Shot(player.Click("accountMail"), "address").Press(Key.Escape).Press(Key.Escape);
        Shot(player.Do(() => Accounts.Login(Address)), "register").Press(Key.Escape);
        Shot(player.Do(() => Accounts.Register(Address)), "code").Press(Key.Escape).Press(Key.Escape).Press(Key.Escape);
        Shot(player.Do(() => PopupController.instance!.ShowPopupSearchError()), "time-out", after: 2.5f).Wait(5);
        Shot(player.Do(() => MainMenu.instance!.syncAccountController.SetNeedSyncAccount()), "merge");

        // The restart leaves the merge popup behind, and the user id is read only once the account
        // is ready, since the ban is keyed by it.
        var id = player.Restart().Until(Account.Regular.IsReady).Read(() => BackendSession.Instance.applicationUser.userID);
        // The world's clock, not the machine's, so that both end times fit the simulated time.
        var now = world.Clock.GetUtcNow();
        world.Server.Core.ChangeSettings(settings => settings.Bans[id] = new("Cheating", now.AddDays(2)));
        Shot(player, "ban");
        Shot(player.Click("banAppeal"), "appeal");

        // Lifts the ban in the same change, so that the next start meets the maintenance alone.
        world.Server.Core.ChangeSettings(settings => (settings.Bans, settings.Maintenance) = ([], new(Until: now.AddHours(2))));
        Shot(player.Restart().Until(() => MainMenu.instance?.maintenancePopup.Active == true), "maintenance");
    }
}
