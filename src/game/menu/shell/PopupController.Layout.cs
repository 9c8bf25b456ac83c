/*
 * Creates the menu's popups and stacks them, hidden, in one set of layers; other code reaches a
 * popup through its field and shows it. Field initialisers build those that stand alone, and the
 * constructor builds the two that contain a widget of this controller. Layout then registers the
 * controller and places the popups. The badge and the wait indicator belong to the menu and are
 * only passed through, so they need a menu to exist.
 */
namespace Durnax.Game.Menu;

public sealed partial class PopupController
{
    public readonly CataloguePopup popupConfirmExchangeCoin = new("confirmExchange", "coins-2") { CancelKey = "cancel" };
    public readonly CataloguePopup popupSuccessExchangeCoin = new("congratulation", "coins-3", "exchangeDone");
    public readonly CataloguePopup popupNotEnoughAll = new("opps", "shop") { SubmitKey = "toShop", CancelKey = "cancel" };
    public readonly CataloguePopup popupSearchError = new("opps", "search", "searchNotFound") { TimeOut = 3 };
    public readonly CataloguePopup popupEnterGiftCodeError = new("opps", "warning", "wrongGiftCodeContent");
    public readonly GiftCodeResultPopup popupEnterGiftCode = new();
    public readonly MessageBlackPopup messageBlack = new();
    public readonly PopupUnlockTandAndSkinSuccess popupSuccessBuyTank = new();
    public readonly PopupUnlockSkillSuccess popupSuccessUnlockSkill = new();
    public readonly PopupNotEnoughCoin popupUpgradeWithGems = new();

    public readonly CataloguePopup popupNotEnoughGem =
        new("notEnoughGemsTitle", "gems-2", "notEnoughGemsDes") { SubmitKey = "toShop", CancelKey = "cancel" };

    /// <summary>The menu places it above all else, since it is also the way out of a loading screen.</summary>
    public readonly CataloguePopup popupAskExitGame = new("exitGameTitle", "exit", "exitGameDes")
    {
        Submit = Button("exitGame", Look.Danger, MainMenu.PressExitGame),
        CancelKey = "stay",
    };

    /// <summary>
    /// Assigned in the constructor, since a field initialiser may not refer to another instance
    /// field such as shortfallButton.
    /// </summary>
    public readonly CataloguePopup popupNotEnoughCoin;
    public readonly CataloguePopup popupSuccessBuySimple;

    // TODO(guild): the guild's popups are held here too, and the first two are its page of the menu.
    public readonly Widget guildMainPopup = Layers();
    /// <summary>
    /// As built here, these are empty layers: switching one on draws nothing, though it keeps its
    /// place in the stack.
    /// </summary>
    public readonly Widget guildJoinedPopup = Layers();
    public readonly Widget guildMessagePopup = Layers();
    public readonly Widget guildCreatePopup = Layers();
    public readonly Widget guildInfoPopup = Layers();
    public readonly Widget guildVaultPopup = Layers();
    public readonly Widget optionUserBoard = Layers();
    public readonly Widget inviteMessage = Layers();
    public readonly MailBoxPopup guildMailBoxPopup = new();
    public readonly PopupAnoucementMail guildAnoucementPostPopup = new();

    /// <summary>The mail badge on the menu's mailbox button; its label counts the mails that wait.</summary>
    public static CountBadge objAnoucement => Menu.header.mailBadge;

    /// <summary>
    /// Kept as a field besides being the submit button of popupNotEnoughCoin, so that the class can
    /// still reach it to set a price.
    /// </summary>
    readonly PriceButton shortfallButton = PriceButton("gem");
    readonly AmountLabel purchasedAmount = Amount("coin", size: Theme.TitleSize);

    /// <summary>
    /// Field initialisers have run by the time this body starts, so shortfallButton and
    /// purchasedAmount already exist when the two popups take them.
    /// </summary>
    public PopupController()
    {
        popupNotEnoughCoin = new("notEnoughCoinsTitle", "coins-1", "notEnoughCoinsDes")
        {
            Submit = shortfallButton,
            CancelKey = "cancel",
        };
        popupSuccessBuySimple = new("congratulation", "gift", "purchaseDone") { Extra = purchasedAmount };
    }

    /// <summary>The wait indicator of the menu.</summary>
    public static Widget loadingServerPopup => Menu.panelLoading;

    protected override Widget Layout()
    {
        // Claimed before the popups are placed, so that code which looks the controller up during
        // the layout can find it.
        Singles.Claim(this);
        // The order is the depth: a later layer covers an earlier one, so messageBlack lies on
        // top, and popupSuccessExchangeCoin lies over the confirmation before it. A new popup
        // needs a line here as well as its field, unless it is placed elsewhere as
        // popupAskExitGame is.
        return Layers(
            guildMainPopup.Hidden(),
            guildJoinedPopup.Hidden(),
            guildInfoPopup.Hidden(),
            guildCreatePopup.Hidden(),
            guildVaultPopup.Hidden(),
            optionUserBoard.Hidden(),
            guildMailBoxPopup.Hidden(),
            guildAnoucementPostPopup.Hidden(),
            guildMessagePopup.Hidden(),
            inviteMessage.Hidden(),
            popupSuccessBuyTank.Hidden(),
            popupSuccessUnlockSkill.Hidden(),
            popupConfirmExchangeCoin.Hidden(),
            popupSuccessExchangeCoin.Hidden(),
            popupSuccessBuySimple.Hidden(),
            popupNotEnoughCoin.Hidden(),
            popupUpgradeWithGems.Hidden(),
            popupNotEnoughGem.Hidden(),
            popupNotEnoughAll.Hidden(),
            popupSearchError.Hidden(),
            popupEnterGiftCode.Hidden(),
            popupEnterGiftCodeError.Hidden(),
            messageBlack.Hidden());
    }
}
