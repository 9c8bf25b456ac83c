/*
 * Takes a guest from renaming, through one won battle, to an online account with its notice, and
 * on to the boards. The record is set up first so that this single battle crosses the threshold.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Hud;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Services.Backend;

namespace Durnax.Dev.Tours;

/// <summary>A guest who renames, plays the tenth battle, is told what the account opened, and finds the trophies on the boards.</summary>
public sealed class NewcomerTour : Tour
{
    const int BronzeSolo = 2;
    const int LevelTwo = 50;

    static ApplicationUser User => BackendSession.Instance.applicationUser;

    protected override void Walk(World world)
    {
        // One battle short of BATTLE_SYNC_DATA, so the win below is the one that reaches it.
        var player = world.Launch(Account.Guest).Do(() =>
        {
            (User.battle, User.coin, User.EXP) = (DatabaseManager.BATTLE_SYNC_DATA - 1, 500, LevelTwo);
            // Follows the change of experience, since the level is read from the user just
            // altered.
            ServerCopy.TakeRewardedLevel(User.Level);
        });
        Shot(player.Click("profile").Fill("my name", "Pilot Ann").Press(Key.Enter), "renamed").Press(Key.Escape);

        player.PlayTicket(PlayModes.SoloDeathMatch, BronzeSolo).EndBattle(UIGame.Win).UntilRewardsAreCounted();
        player.ReturnToMenu().Until(() => BackendSession.Instance.IsOnlineSession).Until(Account.Regular.IsReady);
        // A missing controller counts as not told, so the wait can begin while the menu is still
        // loading.
        var told = () => PopupNewController.instance?.IsPopupActive(PopupNewController.PopupType.Simple) == true;
        Shot(player.Until(told, "the account's notice shows"), "account-ready").Click("ok");

        Shot(player.Click("champions").Until("ownRow"), "today");
        Shot(player.Click("tab-thisWeek"), "week", after: 1);
    }
}
