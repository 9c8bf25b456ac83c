/*
 * Drives one button with two faces: an ad offer for extra coins, or sharing a screenshot of the
 * result. CheckShowBonusButton works out the offer and hands it to SetShowBonusButton, which
 * records it and picks the face. Pressing the offer turns the button to sharing and asks for the
 * ad; OnRewardValidated then runs up the coin badge and credits the coins. The fields curValue and
 * tempBonusCoin carry the amounts from the offer to that callback, so nothing may overwrite them
 * in between.
 */
using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>
/// The result screen's extra button: more coins for watching an ad or, failing that, a way to share the result.
/// </summary>
public sealed class BonusMoreInBattleEnd : View
{
    const int ScreenshotShare = 1;
    const int MostIcons = 8;
    const int CoinsPerIcon = 5;

    static readonly Vector2 IconSpread = new(160, 110);

    BonusKind currentType = BonusKind.none;
    int curValue;
    int tempBonusCoin;
    Button bonusBtn = null!;
    Widget rewardObj = null!;
    Widget shareObj = null!;
    AmountLabel bonusValue = null!;

    public enum BonusKind
    {
        coins,
        gem,
        xp,
        none,
    }

    static BackendSession Session => BackendSession.Instance;

    /// <param name="conditionArr">
    /// The bounds, both excluded, of the rewards that get an offer. An upper one below 1 is none.
    /// </param>
    public static int GetValueBonus(int originValue, int percent, int[] conditionArr) =>
        originValue <= conditionArr[0] || (conditionArr[1] >= 1 && originValue >= conditionArr[1])
            ? 0
            : MatchRewards.VideoCoins(originValue, percent);

    public BonusKind GetCurrentBonusType() => currentType;

    public int GetCurrentBonusValue() => currentType == BonusKind.none ? 0 : curValue;

    /// <param name="bonusCoin">What the coin line's badge shows so far.</param>
    public void CheckShowBonusButton(int rewardCoin, int bonusCoin)
    {
        var terms = Session.adsBonusCondition;
        var mayOffer = ApplicationUser.Current.tutorial >= TutorialState.Steps
            && AdvertiseController.instance?.IsRewardAdsReady() == true;
        tempBonusCoin = bonusCoin;
        // GetValueBonus reads indexes 0 and 1, hence the length check. A tutorial state below
        // Steps, no ad ready or missing bounds all give 0, which leads to the share face.
        SetShowBonusButton(mayOffer && terms.coinRewardConditionAmount is { Length: >= 2 } amounts
            ? GetValueBonus(rewardCoin, terms.coinRewardAdsRate, amounts)
            : 0);
    }

    /// <summary>
    /// Any value below 1 means no offer. The button is made visible either way, with just one of
    /// its two faces active.
    /// </summary>
    public void SetShowBonusButton(int value)
    {
        currentType = value > 0 ? BonusKind.coins : BonusKind.none;
        curValue = value;
        if (value < 1)
        {
            ChangeToShareFeature();
            return;
        }

        Active = rewardObj.Active = true;
        shareObj.Active = false;
        bonusBtn.Skin = StatusImgMenu.Of(Session.adsRewardBattleEndButtonType);
        bonusValue.Text = $"+{value.Grouped()}";
        bonusBtn.Clicked.Set(ShowAd);
    }

    /// <summary>The ad has been watched.</summary>
    public void OnRewardValidated()
    {
        // With 20 already on the badge and an offer of 30, it counts from 20 to 50. If the result
        // screen is gone, that call returns early and the coins are still credited below.
        SetEffectBonusCoin(tempBonusCoin, tempBonusCoin + curValue);
        DataLayer.Current.ChangeCoin(curValue, "Reward_video_validated");
        TrackNewEvent.TrackEventSegment($"{ApplicationUser.Current.playerSegment} Ads", "BATTLE END COINS REWARD ADS");
    }

    /// <summary>
    /// Both faces are built once into the same button and toggled later. The ShareCapture attached
    /// here is the one that ChangeToShareFeature fetches on a press.
    /// </summary>
    protected override Widget Layout() =>
        bonusBtn = Button(Look.Secondary, null,
                rewardObj = Row(gap: 16, Icon("video", 60), bonusValue = Amount("coin", size: Theme.HeadingSize)),
                shareObj = Row(gap: 12, Icon("share", 52), Heading("share")))
            .Carrying(new ShareCapture());

    /// <summary>
    /// Picks the count's step and the wait after each step; the first matching arm wins, so the
    /// bounds must stay in descending order. A gain of 100 gives step 3 and 0.0125 seconds: 34
    /// steps, about 0.43 seconds in all. A gain of 5 falls to the last arm: five steps of 0.15
    /// seconds.
    /// </summary>
    static (int Step, float Interval) Pace(int gain) => gain switch
    {
        > 50 => (gain / 50 + 1, 1.25f / gain),
        > 30 => (gain / 32 + 1, 1f / gain),
        > 20 => (gain / 20 + 1, 0.75f / gain),
        > 10 => (gain / 15 + 1, 0.5f / gain),
        > 5 => (gain / 5 + 1, 0.5f / gain),
        1 or 2 => (1, 0),
        _ => (1, 0.15f),
    };

    void ChangeToShareFeature()
    {
        rewardObj.Active = false;
        shareObj.Active = true;
        bonusBtn.Skin = StatusImgMenu.Of(StatusImageButtonType.BLUE);
        bonusBtn.Clicked.Set(() => bonusBtn.Get<ShareCapture>().shareImage(ScreenshotShare));
        Active = true;
    }

    void ShowAd()
    {
        AnalyticsLog.Current.adsUnit = AnalyticsLog.AdsUnitType.BE_Coin_reward;
        // Changes the looks and the click action but leaves currentType and curValue alone, so the
        // callback still finds the amount on offer.
        ChangeToShareFeature();
        AdvertiseController.TurnTemporaryNoise(false);
        AdsShowRateController.instance?.SpareNextOpening();
        AdvertiseController.instance?.ShowRewardAds(OnRewardValidated);
    }

    void SetEffectBonusCoin(int oldValue, int newValue)
    {
        if (IsDestroyed || Object.FindAbove<GameOverBase>() is not { } screen)
            return;

        var (badge, gain) = (screen.coinLine.badge, newValue - oldValue);
        // A gain of 12 sends 4 icons; from 30 upwards the cap of 8 holds.
        var icons = gain == 1 ? 1 : Math.Min(MostIcons, 2 + gain / CoinsPerIcon);
        for (var icon = 0; icon < icons; icon++)
            screen.Widget.Append(new IconPositionTo(CoinEffectManager.TypeOfCoin.COIN))
                .PlayTween(Position, IconSpread, badge.Widget);

        var (step, interval) = Pace(gain);
        screen.Run(CoinEffectManager.Count(oldValue, newValue, step, interval, badge.Show));
    }
}
