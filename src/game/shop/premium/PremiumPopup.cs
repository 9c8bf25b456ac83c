/*
 * Runs the dialog around a premium gift, leaving its contents to subclasses. Initialization keeps
 * the gift, fills the dialog through Describe and activates the view, whose OnEnable then
 * withholds the close button for a while. The player leaves through SeeTanks or Close; both end in
 * Hide, which calls OnClosed and has the menu, if there is one, reload its user data.
 */
using static Durnax.Game.Shop.Customer;
using Gift = Durnax.Game.Session.SpecialVersionController.PremiumGiftInfo;

namespace Durnax.Game.Shop;

/// <summary>Presents the premium edition's welcome gift, which the record already holds by then.</summary>
public abstract class PremiumPopup : View
{
    const float SecondsBeforeClose = 8;
    const int MostCardsInRow = 5;

    Gift tempGiftInfo = null!;
    Widget contents = null!;
    Button closeBtn = null!;

    /// <summary>The player has gone to look at the gift.</summary>
    public bool IsActivated { get; private set; }

    public void Initialization(Gift gift)
    {
        tempGiftInfo = gift;
        contents.Replace(Describe(gift));
        Active = true;
    }

    /// <summary>
    /// OfType drops the nulls of ids that have no card before Take counts, so of seven ids with one
    /// unknown, five of the remaining six are shown.
    /// </summary>
    protected static IEnumerable<CardKind> SkillsOf(Gift gift) =>
        gift.skillGiftId.Select(CardKind.OfSkill).OfType<CardKind>().Take(MostCardsInRow);

    protected static IEnumerable<CardKind> TanksOf(Gift gift) =>
        gift.tankGiftId.Select(CardKind.OfTank).OfType<CardKind>().Take(MostCardsInRow);

    protected static Label VipDays(string key, Gift gift) =>
        Label(() => LocalizationText.GetCount(key, gift.vipDay), Theme.HeadingSize).Outlined().Colored(Theme.Gold);

    protected abstract IEnumerable<Widget> Describe(Gift gift);

    protected virtual void OnClosed(Gift gift) { }

    protected sealed override Widget Layout()
    {
        var dialog = Dialog(Label("premiumWelcome"), width: 1360,
            Column(gap: 24, contents = Column(), Button("premiumSeeTanks", Look.Primary, SeeTanks).Shining()),
            onClose: Close);
        closeBtn = dialog.CloseButton;
        // The back key clicks the close button instead of calling Close itself, so both share one
        // way out.
        return dialog.OnBackKey(() => closeBtn.Click());
    }

    protected override void OnEnable()
    {
        closeBtn.Active = closeBtn.Interactable = false;
        After(SecondsBeforeClose, () => closeBtn.Active = closeBtn.Interactable = true);
    }

    void SeeTanks()
    {
        MenuPages.Open(MenuPage.Tanks);
        // Set before Hide, so that OnClosed and the menu's reload already see it.
        IsActivated = true;
        Hide();
    }

    void Close()
    {
        SpecialVersionController.instance.IsGetReward = true;
        Hide();
    }

    void Hide()
    {
        Active = false;
        OnClosed(tempGiftInfo);
        IMenuForShop.Found?.LoadUserInformation();
        IMenuForShop.Found?.LoadProfileUser();
        IMenuForShop.Found?.CatchUpCounters();
    }
}
