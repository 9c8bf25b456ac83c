using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

// The popups that greet the player, one after another, and the packs that have had their last chance.
public sealed partial class PromotionController
{
    const string LastChanceKey = "lastChancePromoArr";

    /// <summary>They take turns by the number in their tags: "daily1", "daily2".</summary>
    public readonly List<SceneObject> popupHaveToShowLst = [];

    readonly WaitForAction waitForAction = new();

    static HashSet<string> LastChances
    {
        get => JsonText.TryRead<HashSet<string>>(Prefs.GetString(LastChanceKey), out var types) ? types : [];
        set => Prefs.SetString(LastChanceKey, JsonText.Write(value));
    }

    public static int GetNumberFromString(string text) => VarnTools.ParseNumber(string.Concat(text.Where(char.IsAsciiDigit)), 0);

    public static bool HasBeenShowLastChancePack(string promotionPackType) => LastChances.Contains(promotionPackType);

    public static void AddLastChancePack(string type) => LastChances = [.. LastChances, type];

    public static void RemoveLastChancePack(string type) => LastChances = [.. LastChances.Where(shown => shown != type)];

    public void ShowPopUpWhenStartGame()
    {
        // An earlier call's popup may no longer be the first.
        waitForAction.StopRoutines();
        if (popupHaveToShowLst.MinBy(popup => GetNumberFromString(popup.Tag)) is { } first)
            waitForAction.ShowDailyPopupWithDelay(first);
    }

    public void ShowNextPopupWhenStartGame(string tagCurrentPopupHaveToRemove)
    {
        popupHaveToShowLst.RemoveAll(popup => popup.HasTag(tagCurrentPopupHaveToRemove));
        if (User.battle > 1)
            ShowPopUpWhenStartGame();
    }
}
