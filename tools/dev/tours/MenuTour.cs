/*
 * Shows the start page, its panels and a long row of popups for a regular player, then the start
 * page and tank guide for a veteran. Most popups are opened by calling the menu's controllers
 * directly, so the situations behind them need not be played out. The local function Popup opens,
 * shoots and closes each one, and the menu must be clear again before the next.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Shell;
using Durnax.Game.Shop;

namespace Durnax.Dev.Tours;

/// <summary>The start page, the mode choice, the settings and the menu's own popups.</summary>
public sealed class MenuTour : Tour
{
    static MainMenu Menu => MainMenu.instance!;

    static PopupNewController Popups => PopupNewController.instance!;

    static PopupController Catalogue => PopupController.instance!;

    protected override void Walk(World world)
    {
        var player = Shot(world.Start(Account.Regular).Do(AddressEveryLink).Until(Account.Regular.IsReady), "start");
        // Both notices are raised together for one shot, and the five seconds after it let them go
        // before the menu is used.
        player.Do(() => Menu.SetRankNotify(7, 12, isShow: true)).Do(() => Menu.RequestSentSuccessfully());
        Shot(player, "notices").Wait(5);
        Shot(player.Click("play"), "modes").Press(Key.Escape);
        Shot(player.Click("settings"), "settings");
        Shot(player.Click("chooseLanguage"), "languages").Press(Key.Escape);
        // Two Escapes are needed here: one for the panel and one for the settings it was opened
        // from.
        Shot(player.Click("giftCode"), "gift-code").Press(Key.Escape).Press(Key.Escape);
        Shot(player.Click("feedBack"), "feedback").Press(Key.Escape).Press(Key.Escape);
        Shot(player.Press(Key.Escape), "exit").Press(Key.Escape);

        Popup("not-enough-gems", () => Popups.ShowNotEnoughGemPopup(null));
        Popup("not-enough-coins", () => Popups.ShowNotEnoughCoinPopup(5000, null, null));
        Popup("claim", () => Popups.ShowPopup(PopupNewController.PopupType.ItemClaimPopup,
            LocalizationText.GetText("coin"), 1500, "coins-2",
            () => Popups.DisablePopup(PopupNewController.PopupType.ItemClaimPopup)));
        Popup("exchange", () => Catalogue.ShowConfirmExchangeCoinPopup(0));
        Popup("purchase", () => Catalogue.ShowSuccessBuySimplePopup(500, 1));
        Popup("gift-code-result", () => Menu.PopupAfterSendCode(1, coin: 500, gem: 20, exp: 0));
        Popup("not-enough-keys", () => Catalogue.ShowConfirmNotHaveEnoughTreasureCard());
        // This one takes two Escapes to get back to the menu.
        Popup("empty-slot", () => Menu.onPickSkillNull(), closings: 2);
        Popup("mode-info", () => Popups.ShowPopup(PopupNewController.PopupType.ChooseModeInfo,
            LocalizationText.GetText("soloDeathMatch"), LocalizationText.GetText("sDeathMatchInfo"), () => { }, () => { }));
        // Left open with no closings, because the next step clicks "yes" in it.
        Popup("rating", () => Menu.OpenRating(), closings: 0);
        Shot(player.Click("yes"), "rating-store").Press(Key.Escape);
        Shot(player.Do(() => Menu.OpenRating()).Click("notReally"), "rating-feedback").Press(Key.Escape);
        // The loading panel is held open by its flag for the shot and must be cleared, or it would
        // cover what follows.
        Shot(player.Do(() => Menu.panelLoading.Active = true), "wait").Do(() => Menu.panelLoading.Active = false);
        // A three-second delay on the line keeps the reconnect popup up long enough to be shot. It
        // is set back to zero once the popup has gone, so that later steps are not slowed.
        world.Line.Delay = TimeSpan.FromSeconds(3);
        Shot(player.Do(() => Menu.Run(Menu.IEReconnectBackend())), "reconnecting").Until(() => !Menu.popupReconnect.Active);
        world.Line.Delay = TimeSpan.Zero;
        Popup("skill-guide", () => Menu.nonTutorialMenuController.Step402(new Skill(SkillIds.Invisible, 1)));
        Shot(player.Do(() => Menu.nameEntry.Active = true), "name").Quit();

        var veteran = Shot(world.Launch(Account.Veteran), "start-veteran");
        veteran.Do(() => Menu.nonTutorialMenuController.Step400(ConfigGame.Current.FindTank("2a")!));
        Shot(veteran, "tank-guide");
        Shot(veteran.Click("myTank"), "tank-guide-row");

        // Bound to the first player, so it is of use only until that player quits. The closings
        // are the Escapes pressed after the shot: one by default, none to leave the popup open.
        void Popup(string name, Action show, int closings = 1)
        {
            Shot(player.Do(show), name);
            for (var closed = 0; closed < closings; closed++)
                player.Press(Key.Escape);
        }
    }
}
