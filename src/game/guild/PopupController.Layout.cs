/*
 * Creates the game's shared popups and the guild's screens once each and stacks them in one set of
 * layers. Layout starts them all hidden; to open one, other code takes it from here by its field
 * or by its widget property and sets it active. Their order in Layout decides which covers which.
 * The constructor takes in four popups made elsewhere, only so that they can be placed between the
 * ones made here.
 */
namespace Durnax.Game.Guild;

public sealed partial class PopupController
{
    public readonly CataloguePopup popupConfirmExchangeCoin = new("confirmExchange", "coins-2") { CancelKey = "cancel" };
    public readonly CataloguePopup popupSuccessExchangeCoin = new("congratulation", "coins-3", "exchangeDone");
    public readonly CataloguePopup popupNotEnoughAll = new("opps", "shop") { SubmitKey = "toShop", CancelKey = "cancel" };
    public readonly CataloguePopup popupSearchError = new("opps", "search", "searchNotFound") { TimeOut = 3 };
    public readonly CataloguePopup popupEnterGiftCodeError = new("opps", "warning", "wrongGiftCodeContent");
    public readonly GiftCodeResultPopup popupEnterGiftCode = new();
    /// <summary>
    /// The last layer in Layout, so its line can be read over the other popups there. The
    /// announcement composer uses it to say why a post is refused.
    /// </summary>
    public readonly MessageBlackPopup messageBlack = new();

    public readonly CataloguePopup popupNotEnoughGem =
        new("notEnoughGemsTitle", "gems-2", "notEnoughGemsDes") { SubmitKey = "toShop", CancelKey = "cancel" };

    /// <summary>The menu places it above all else, since it is also the way out of a loading screen.</summary>
    public readonly CataloguePopup popupAskExitGame = new("exitGameTitle", "exit", "exitGameDes")
    {
        Submit = Button("exitGame", Look.Danger, Leaving.PressExitGame),
        CancelKey = "stay",
    };

    /// <summary>
    /// This and the next popup are made in the constructor because they take in shortfallButton and
    /// purchasedAmount, and a field initializer cannot refer to another instance field.
    /// </summary>
    public readonly CataloguePopup popupNotEnoughCoin;
    public readonly CataloguePopup popupSuccessBuySimple;

    // The guild's screens. The first two are the menu's guild page; the rest lie over the menu.
    public readonly PopupGuildMain guildHome = new();
    public readonly PopupJoinedGuild guildJoined = new();
    public readonly PopupGuildInformation guildInformation = new();
    public readonly PopupCreateGuild guildCreate = new();
    public readonly PopupSelectIconGuild badgePicker = new();
    public readonly PopupGuildOption guildSettings = new();
    public readonly PopupMemberOption memberOptions = new();
    /// <summary>
    /// This and the next two are separate instances of one class, so each keeps its own text,
    /// buttons and visibility, and setting up one does not overwrite another.
    /// </summary>
    public readonly PopupGuildMessage guildMessage = new();
    public readonly PopupGuildMessage upgradeMessage = new(isLevelUp: true);
    public readonly PopupGuildMessage leaveMessage = new();
    public readonly PopupVaultGuild guildVault = new();
    public readonly PopupConfirmShopGuild popupConfirmShopGuild = new();
    public readonly PopupGuildItem guildItems = new();
    public readonly PopupTicket guildTicket = new();
    public readonly PopupGuildRivalry guildRivalry = new();
    public readonly PopupGuildQuestInfo guildQuestInfo = new();
    public readonly PopupTrophyGuild guildTrophy = new();
    public readonly PopupPurchasedHistory purchaseHistory = new();
    public readonly PopupSendItem guildSendItem = new();
    public readonly Widget inviteMessage = Layers();
    public readonly MailBoxPopup guildMailBoxPopup = new();
    /// <summary>
    /// Brings its recipient picker along as a layer of its own, which is why the picker has no
    /// entry in Layout here.
    /// </summary>
    public readonly PopupAnnouncementMail guildAnnouncementPostPopup = new();

    /// <summary>The mail badge on the start page's mailbox button; its label counts the mails that wait.</summary>
    public static CountBadge objAnnouncement => Menu.MailBadge;

    /// <summary>The board behind the member options: a press beside them closes them.</summary>
    public Widget optionUserBoard { get; private set; } = null!;

    /// <summary>
    /// This and the properties like it hand out the widget, which is enough to show or hide a
    /// screen; the screen's own methods are reached through its field.
    /// </summary>
    public Widget guildMainPopup => guildHome.Widget;

    public Widget guildJoinedPopup => guildJoined.Widget;

    public Widget guildInfoPopup => guildInformation.Widget;

    public Widget guildCreatePopup => guildCreate.Widget;

    public Widget guildSelectIconGuildPopup => badgePicker.Widget;

    public Widget guildOptionPopup => guildSettings.Widget;

    /// <summary>
    /// Lies inside optionUserBoard, which starts hidden, so it can be seen only while that board is
    /// active too.
    /// </summary>
    public Widget guildMemberOptionPopup => memberOptions.Widget;

    public Widget guildMessagePopup => guildMessage.Widget;

    public Widget upgradeMessagePopup => upgradeMessage.Widget;

    public Widget messageLeave => leaveMessage.Widget;

    public Widget guildVaultPopup => guildVault.Widget;

    public Widget guildItemOnePopup => guildItems.Widget;

    public Widget guildTicketPopup => guildTicket.Widget;

    public Widget popupGuildRivalry => guildRivalry.Widget;

    public Widget guildQuestInfoPopup => guildQuestInfo.Widget;

    /// <summary>The quest popup again: the selection's answer reloads it by this name.</summary>
    public PopupGuildQuestInfo guildTankMaster => guildQuestInfo;

    /// <summary>
    /// The same widget as guildQuestInfoPopup, so showing or hiding it under one name does so under
    /// the other.
    /// </summary>
    public Widget guildTankMasterPopup => guildQuestInfoPopup;

    public Widget guildTrophyPopup => guildTrophy.Widget;

    /// <summary>
    /// Despite its name, this is the widget of guildSendItem.
    /// </summary>
    public Widget guildShopShieldPopup => guildSendItem.Widget;

    /// <summary>
    /// The shop, quest and glory tabs are parts of guildJoined and are only passed on here, so they
    /// have no layer of their own in Layout.
    /// </summary>
    public PopupShopTab guildShop => guildJoined.shopTab;

    public PopupQuestTab guildQuestTab => guildJoined.questTab;

    public Widget guildShopTab => guildShop.Widget;

    public PopupGloryBoxTab guildGlory => guildJoined.gloryTab;

    public Widget guildGloryTab => guildGlory.Widget;

    /// <summary>
    /// Built into popupNotEnoughCoin as its submit button; kept in a field so that its price can be
    /// changed after the popup is made.
    /// </summary>
    readonly PriceButton shortfallButton = PriceButton("gem");
    /// <summary>
    /// Built into popupSuccessBuySimple as its extra content, and kept for the same reason: the
    /// amount differs from one purchase to the next.
    /// </summary>
    readonly AmountLabel purchasedAmount = Amount("coin", size: Theme.TitleSize);

    // The garage's popups and a gift code's refusal, among these in the order that decides which covers which.
    readonly View tankOrSkinUnlocked;
    readonly View skillUnlocked;
    readonly View upgradeWithGems;
    readonly View giftCodeRefused;

    /// <summary>The menu hands over the popups of the areas above the guild that lie among these.</summary>
    public PopupController(View tankOrSkinUnlocked, View skillUnlocked, View upgradeWithGems, View giftCodeRefused)
    {
        // These four are only stored here; Layout gives each its depth. They must be handed over
        // before Layout runs, which calls Hidden on each of them.
        this.tankOrSkinUnlocked = tankOrSkinUnlocked;
        this.skillUnlocked = skillUnlocked;
        this.upgradeWithGems = upgradeWithGems;
        this.giftCodeRefused = giftCodeRefused;
        popupNotEnoughCoin = new("notEnoughCoinsTitle", "coins-1", "notEnoughCoinsDes")
        {
            Submit = shortfallButton,
            CancelKey = "cancel",
        };
        popupSuccessBuySimple = new("congratulation", "gift", "purchaseDone") { Extra = purchasedAmount };
    }

    protected override Widget Layout()
    {
        // Claimed first, so that the claim already stands when the popups are put into the layers
        // below.
        Singles.Claim(this);
        // The scrim's action looks up optionUserBoard when pressed, not when built, so it may name
        // the property that this very statement is still setting. The member options come after
        // the scrim and so lie over it; closing the board hides both.
        optionUserBoard = Layers(Scrim(() => optionUserBoard.Active = false, darkness: 0.35f), memberOptions)
            .OnBackKey();
        // Moving an entry changes what it covers, as a later one lies over an earlier one. The
        // composer comes after the mailbox and the vault and can open over them, while the
        // shortage notices, the guild messages and messageBlack follow it and can appear over the
        // composer. A popup added here needs Hidden as well, or it would show from the start.
        return Layers(
            guildInfoPopup.Hidden(),
            guildCreatePopup.Hidden(),
            guildOptionPopup.Hidden(),
            guildSelectIconGuildPopup.Hidden(),
            guildVaultPopup.Hidden(),
            optionUserBoard.Hidden(),
            guildMailBoxPopup.Hidden(),
            guildAnnouncementPostPopup.Hidden(),
            popupConfirmShopGuild.Widget.Hidden(),
            guildItemOnePopup.Hidden(),
            guildTicketPopup.Hidden(),
            popupGuildRivalry.Hidden(),
            purchaseHistory.Widget.Hidden(),
            guildTrophyPopup.Hidden(),
            guildQuestInfoPopup.Hidden(),
            guildShopShieldPopup.Hidden(),
            inviteMessage.Hidden(),
            tankOrSkinUnlocked.Hidden(),
            skillUnlocked.Hidden(),
            popupConfirmExchangeCoin.Hidden(),
            popupSuccessExchangeCoin.Hidden(),
            popupSuccessBuySimple.Hidden(),
            popupNotEnoughCoin.Hidden(),
            upgradeWithGems.Hidden(),
            popupNotEnoughGem.Hidden(),
            popupNotEnoughAll.Hidden(),
            popupSearchError.Hidden(),
            popupEnterGiftCode.Hidden(),
            popupEnterGiftCodeError.Hidden(),
            guildMessagePopup.Hidden(),
            upgradeMessagePopup.Hidden(),
            messageLeave.Hidden(),
            giftCodeRefused.Hidden(),
            messageBlack.Hidden());
    }
}
