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

    public readonly CataloguePopup popupNotEnoughCoin;
    public readonly CataloguePopup popupSuccessBuySimple;

    // The guild's screens. The first two are the menu's guild page; the rest lie over the menu.
    public readonly PopupGuildMain guildMainPopup = new();
    public readonly PopupJoinedGuild guildJoinedPopup = new();
    public readonly PopupGuildInformation guildInfoPopup = new();
    public readonly PopupCreateGuild guildCreatePopup = new();
    public readonly PopupSelectIconGuild guildSelectIconGuildPopup = new();
    public readonly PopupGuildOption guildOptionPopup = new();
    public readonly PopupMemberOption guildMemberOptionPopup = new();
    public readonly PopupGuildMessage guildMessagePopup = new();
    public readonly PopupGuildMessage upgradeMessagePopup = new(isLevelUp: true);
    public readonly PopupGuildMessage messageLeave = new();
    public readonly PopupSearchLocation guildSearchLocationPopup = new();

    /// <summary>The board behind the member options: a press beside them closes them.</summary>
    public Widget optionUserBoard { get; private set; } = null!;

    readonly PriceButton shortfallButton = PriceButton("gem");
    readonly AmountLabel purchasedAmount = Amount("coin", size: Theme.TitleSize);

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
        Singles.Claim(this);
        optionUserBoard = Layers(Scrim(() => optionUserBoard.Active = false, darkness: 0.35f), guildMemberOptionPopup)
            .OnBackKey();
        return Layers(
            guildInfoPopup.Hidden(),
            guildCreatePopup.Hidden(),
            guildOptionPopup.Hidden(),
            guildSelectIconGuildPopup.Hidden(),
            guildSearchLocationPopup.Hidden(),
            optionUserBoard.Hidden(),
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
            guildMessagePopup.Hidden(),
            upgradeMessagePopup.Hidden(),
            messageLeave.Hidden(),
            messageBlack.Hidden());
    }
}
