using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>Keeps the current promotion: loads it, lays its packs out, counts it down and asks for the next.</summary>
public sealed partial class PromotionController(PromotionPanelController panel, PromoAndComboMini promotionMini) : Behaviour
{
    public const int GEM_REDUDE_PER_HOUR = 8;

    /// <summary>The milliseconds that an ad takes off.</summary>
    public const long TIME_PROMOTION_REDUDE = 30 * TimeSpan.MillisecondsPerMinute;

    const float LoadDelaySeconds = 1;
    const float ButtonRestSeconds = 0.2f;

    public AllPromotion allPromotion = new();

    readonly List<PromotionItem> items = [];

    public static PromotionController? instance => Singles.Find<PromotionController>();

    public PromotionPanelController popupAllPromotion => panel;

    public static IEnumerator<Wait> DelayEnableButton(Button myBtn)
    {
        yield return Wait.Seconds(ButtonRestSeconds);
        myBtn.Interactable = true;
    }

    /// <summary>The player's record has come, or the menu has opened again.</summary>
    public void ListenDataLoaded()
    {
        if (string.IsNullOrEmpty(User.userID))
            return;

        TreasureBoxBattleController.instance?.CreateBoxBattleInfo();
        CancelTimers();
        After(LoadDelaySeconds, ShowPromoData);
        ShowPopUpWhenStartGame();
    }

    public void GetNewPromotion()
    {
        DeleteAllCurrentPromotion();
        allPromotion = new();
        Data.GetPromotionInfo();
    }

    /// <summary>The packs that the server offers now, kept on the device and shown; a missing pack is forgotten.</summary>
    public static void TakePacks(PromotionAnswer answer)
    {
        if (answer.Missing == PromotionAnswer.NoPack)
            Prefs.Delete(PrefsKeys.promotionData);
        if (answer.Missing is not null || instance is not { } controller)
            return;

        var promotion = controller.allPromotion;
        if (answer.TankPacks is { } tankCards)
            promotion.SetTankCardPack(tankCards);
        if (answer.SkillPacks is { } skillCards)
            promotion.SetSkillCardPack(skillCards);
        if (answer.Exchange is { } exchange)
            promotion.SetCoinExchangePack(exchange);

        promotion.endTimePromotion = answer.EndsAt ?? "";
        promotion.promotionType = answer.Title ?? "";
        promotion.Store();
        controller.ShowAllPromotionPack();
    }

    public void ShowAllPromotionPack()
    {
        PingManager.Found?.CheckRunPing();
        ClearPacks();
        items.AddRange(allPromotion.coinExchangePackLst.Select(pack => new CoinGemPromotionItem(pack, ChooseCoins)));
        items.AddRange(allPromotion.CardPacks.Select(pack => new CardPromotionItem(pack, ChooseCards)));
        panel.SetPacks(items);
        if (allPromotion.EndTime is not { } end)
            return;

        // Even a promotion without packs has to end, or there would never be another.
        promotionMini.Active = items.Count > 0;
        RunTimeLeft(end);
    }

    public void ReSetPromotionInfo() => items.ForEach(item => item.Redraw());

    public void RedudePromotionTime(long time)
    {
        var end = (allPromotion.EndTime ?? 0) - time;
        allPromotion.endTimePromotion = $"{end}";
        allPromotion.Store();
        Data.ShortenPromotion(time);
        RunTimeLeft(end);
    }

    public void ClickBuyCoinExPack(CoinExchangePack pack)
    {
        if (User.gem < pack.priceGem)
        {
            Notices.ShowPopupNotEnoughGem();
            return;
        }

        LoadingPanel.Show(true);
        Data.Purchase(pack.coin + pack.coinBonus, -pack.priceGem, "promotion");
    }

    public List<MiniPromotionChangeIcon.IconType> GetListPromotionType() => [.. items.Select(item => item.cardType).Distinct()];

    /// <summary>With cards on offer: whether some are for an owned tank, and some for an owned skill.</summary>
    public bool HaveTankOrSkillInPromotion() => !allPromotion.CardPacks.Any()
        || (allPromotion.tankCardPackLst.Exists(pack => pack.Cards.IsOwned)
            && allPromotion.skillCardPackLst.Exists(pack => pack.Cards.IsOwned));

    protected override void Build()
    {
        Singles.Claim(this);
        Object.Add(waitForAction);
    }

    void ShowPromoData()
    {
        // A guest who has gone online need not sit out the empty promotion that guests get.
        var isGuest = LoginState.Kind == LoginType.LoginByLocal;
        if (AllPromotion.Stored() is not { } stored || !(isGuest || stored.CardPacks.Any()))
        {
            GetNewPromotion();
            return;
        }

        allPromotion = stored;
        ShowAllPromotionPack();
    }

    void DeleteAllCurrentPromotion()
    {
        ClearPacks();
        Prefs.Delete(PrefsKeys.promotionData);
    }

    void ClearPacks()
    {
        StopRoutines();
        promotionMini.Active = false;
        items.Clear();
        panel.SetPacks(items);
    }

    void RunTimeLeft(long targetTime)
    {
        StopRoutines();
        Run(CountDown(targetTime, ShowTimeLeft, GetNewPromotion));
    }

    void ShowTimeLeft(string left)
    {
        // The time under its label: beside it, the longer languages' words would leave the time too small to read.
        panel.timeLeftTxt.Text = $"<color=white>{LocalizationText.GetText("timeLeft")}:</color>\n{left}";
        promotionMini.timeLeftTxt.Text = left;
    }

    void ChooseCoins(CoinExchangePack pack)
    {
        TrackNewEvent.TrackEventPromotion($"{pack.coin.Grouped()} COINS", "Click");
        Notices.ShowConfirmExchangeCoinPopup(pack, () => ClickBuyCoinExPack(pack));
    }

    void ChooseCards(CardPromotionItem item)
    {
        TrackNewEvent.TrackEventPromotion($"{item.Pack.Cards.ReportName.ToUpperInvariant()} CARDS", "Click");
        panel.shopKeeper.choosenCardItem = item;
        panel.promotionCardInfoPanel.Show(item.Pack);
        TrackEventPromotion.TrackingCardPromotion(item.Pack.Price, "Click");
    }
}
