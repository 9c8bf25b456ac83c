/*
 * Passes the requests of the result screens on to the header's counters and to the controllers for
 * modes, loadout, ads, tutorials and greetings. The members are explicit, so callers must hold the
 * menu as IResultsMenu. Most controllers are looked up at each call, and a request to one that is
 * absent does nothing.
 */
namespace Durnax.Game.Menu;

// What the result screens, the boxes and the tickets ask of the menu, which holds its place as their menu while it is up.
public sealed partial class MainMenu : IResultsMenu
{
    bool IResultsMenu.IsLoading => loading_bar1.Active;

    /// <summary>
    /// Also true while the coin counter is not active in the scene; otherwise the topmost hit at
    /// its position must belong to the header.
    /// </summary>
    bool IResultsMenu.IsHeaderInSight => header.InSight;

    AmountLabel IResultsMenu.CoinCounter => header.coins;

    AmountLabel IResultsMenu.GemCounter => header.gems;

    AmountLabel IResultsMenu.KeyCounter => header.keys;

    bool IResultsMenu.IsModeChoiceShown
    {
        set => ChooseModeController.instance?.Active = value;
    }

    bool IResultsMenu.IsTutorialShown => TutorialMenuController.instance is { Active: true };

    void IResultsMenu.CatchUpCounters() => MenuCounters.CatchUp();

    (Picture Icon, string? Title, string? Description) IResultsMenu.LooksOf(string mode) =>
        ChooseModeController.instance is { } modes
            ? (modes.Mode(mode)?.modeIcon ?? default(Picture), modes.GetModeRuleTitle(mode), modes.GetModeDes(mode))
            : (default(Picture), null, null);

    void IResultsMenu.SetRoomType(int type) => GearUpController.Instance?.SetRoomType(type);

    void IResultsMenu.RefreshOpenLoadout()
    {
        // A closed loadout is left as it is.
        if (GearUpController.Instance is { Active: true } loadout)
            loadout.Refresh();
    }

    void IResultsMenu.WatchAdForShorterWait(int boxSlot) => ShopInit.instance?.CallVideosADs(AdReward.ShorterBoxWait, boxSlot);

    void IResultsMenu.OnBoxClosed() => VarnObserver.PostEvent(TutorialEventId.endOpenBox);

    /// <summary>
    /// The box and the gem price are captured now, but the tutorial is built only when the manager
    /// calls the function.
    /// </summary>
    void IResultsMenu.GuideToFirstBox(MyTreasureBoxBattle box, int gemsToOpen) =>
        TutorialManager.instance?.RegisterTutorialEvent(() => FirstBoxTutorial.GetBoxBattleOpenTutorial(box, gemsToOpen));

    void IResultsMenu.ShowNextGreeting(string tag) => PromotionController.instance?.ShowNextPopupWhenStartGame(tag);

    void IResultsMenu.QueueGreeting(Widget popup) => PromotionController.instance?.popupHaveToShowLst.Add(popup);
}
