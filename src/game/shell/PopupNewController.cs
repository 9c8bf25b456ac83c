/*
 * Keeps a scene's popups in a dictionary by type and shows, hides or queries them for callers that
 * know only the type. ShowPopup passes its arguments on as one array, whose positions each popup
 * reads in its own OnShow. ShowSimple and ShowNotEnoughGemPopup build on it for common messages.
 * Layout claims the place behind instance and starts with every popup hidden.
 */
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Shell;

/// <summary>A scene's popups by type. Showing one never hides another; later entries lie on top.</summary>
public sealed class PopupNewController(params PopupNewController.PopupInfo[] popupLst) : View
{
    public enum PopupType
    {
        Simple = 0,
        NotEnoughCoin = 1,
        ChooseModeInfo = 2,
        CrossAds = 3,
        WorldCup = 4,
        OfferWallReminder = 5,
        QuestPanel = 6,
        QuestPanelPromotion = 7,
        ItemClaimPopup = 8,
        InviteBattlePopup = 9,
        BigReward = 10,
        InputPopup = 11,
    }

    /// <summary>
    /// Each type may be listed once; ToDictionary throws on a second entry of the same type.
    /// </summary>
    readonly Dictionary<PopupType, PopupBase> popupCollectDic =
        popupLst.ToDictionary(entry => entry.popupType, entry => entry.popupObject);

    public static PopupNewController? instance => Singles.Find<PopupNewController>();

    public PopupBase? GetPopup(PopupType type) => popupCollectDic.GetValueOrDefault(type);

    public bool IsPopupActive(PopupType type) => GetPopup(type)?.Active == true;

    public bool IsAnyPopupActive => popupCollectDic.Values.Any(popup => popup.Active);

    public void DisablePopup(PopupType type) => GetPopup(type)?.Hide();

    /// <summary>
    /// Returns null, after logging an error, when the scene has no popup of this type, so callers
    /// must allow for that.
    /// </summary>
    public PopupBase? ShowPopup(PopupType type, params object?[] param)
    {
        var popup = GetPopup(type);
        if (popup is null)
            Log.Error($"Can not find popup with type {type}");
        popup?.OnShow(param);
        return popup;
    }

    /// <summary>A message with an OK button or, given two actions, with yes and no.</summary>
    public void ShowSimple(string title, string content, params Action?[] actions) =>
        ShowPopup(PopupType.Simple, title, content, actions);

    /// <summary>Where the popup that lacks gems sends the player for more: the menu's shop.</summary>
    public Action? OpenShop { get; init; }

    public void ShowNotEnoughGemPopup(Action? callback)
    {
        // The null still counts as a second action, so PopupSimple sees two and asks with yes and
        // no: yes goes shopping, no only closes.
        ShowSimple(GetText("notEnoughGemsTitle"), GetText("notEnoughGemsDes"), GoShopping, null);

        void GoShopping()
        {
            // The caller's callback comes before the shop opens, so it can tidy up its own screen
            // first.
            callback?.Invoke();
            OpenShop?.Invoke();
        }
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers(popupLst.Select(entry => entry.popupObject.Hidden())).Cover();
    }

    public sealed record PopupInfo(PopupType popupType, PopupBase popupObject);
}
