namespace Durnax.Game.Config;

// One reader for each setting. Most are JSON texts, which the area that asks parses into its own record.
public sealed partial class RemoteConfigControl
{
    static readonly string[] AdNumberLists =
    [
        "bonusCoinCondition", "bonusCoinRate", "bonusGemCondition", "bonusGemRate",
        "coinRewardConditionAmount", "xpRewardConditionAmount", "rewardStepShow", "adsButtonBattleEndType",
    ];

    static readonly string[] AdNumbers =
        ["gemRewardAds", "coinRewardAdsRate", "xpRewardAdsRate", "adsFrequency", "adsNewUserFrequency", "adsDelayOpenBattleBox"];

    public string GetHalloweenSaleConfig() => Text("halloweenConfig");

    public string GetGiftcodeCountryConfig() => Text("giftCodeReviewConfigV2");

    public string GetChestKeyRewardConfig() => Text("chestKeyReward");

    public string GetCardPromotionPrice() => Text("cardPromotionPrice");

    public string GetItemGemPrice() => Text("itemShopPrice");

    public string GetShopConsumeInfo() => Text("consumePackageInfo");

    public string GetGemPerCard() => Text("gameCurrency");

    public string GetShopControl() => Text("shopControl");

    public string GetShopEventControl() => Text("shopEventControl");

    public string GetPromotionCalculatorConfig() => Text("promotionCalculateConfig");

    public string GetAdsBoxConfig() => Text("adsBoxData");

    public string GetAdsGemData() => Text("adsGemData");

    public string GetOfferWallConfig() => Text("tapjoyConfig");

    public string GetSaleTriggerConfig() => Text("saleTriggerConfig");

    public string GetPriceSample() => Text("priceSample");

    public string GetAdsBoxPolicy() => Text("adsBoxPolicy");

    public string GetSaleTriggerABTest() => Text("saleTriggerABTest");

    public string GetPremiumGiftData() => Text("premiumGift");

    public string GetBoxLocalDataConfig() => Text("boxLocalDataConfig");

    public string GetPremiumConfig() => Text("premiumConfig");

    public int GetMaxBotBattle() => GetNumberDataWithCheckingRemoteValid("botMaxBattleMatching");

    public int GetCrossAdsConfig() => GetNumberDataWithCheckingRemoteValid("crossAdsRewardValue");

    public bool GetPlayerSpend() => GetBooleanDataWithCheckingRemoteValid("willSpend");

    public bool GetPlayerChurn() => GetBooleanDataWithCheckingRemoteValid("willChurn");

    public bool IsPlayerWillLeaveGameAtBattle15() => GetBooleanDataWithCheckingRemoteValid("will_leave_game");

    public bool GetUserSplit() => Text("splitUser") == "notSpend";

    /// <summary>How many hours a local shop event lasts.</summary>
    public float GetLocalEventTime() => (float)VarnTools.ParseNumber(Text("localEventTime"), 1.0);

    public BotConfig GetBotConfig() => Record<BotConfig>("botConfig");

    /// <summary>Whether a country has bot balancing and battle rewards of its own.</summary>
    public bool IsLocalConfig(string? country) =>
        Record<StatMatchingControl>("matchingStatControl").matchingLocal?.Contains(country) ?? false;

    public string GetMatchingStatConfig(string? country) => Text(MatchingStatKey(country));

    public BotMatching.StatConfig GetMatchingStat(string? country) => Record<BotMatching.StatConfig>(MatchingStatKey(country));

    public string GetBattleEndReward(string? country) =>
        Text(IsLocalConfig(country) ? "battleEndRewardLocal" : "battleEndReward");

    /// <summary>The ad settings by key: each an int, an int array (null when malformed) or the list of show rates.</summary>
    public Dictionary<string, object?> GetRemoteValue()
    {
        var values = new Dictionary<string, object?> { ["country"] = GetAllCountryRate(Text("country")) };
        foreach (var key in AdNumberLists)
            values[key] = ParseToArray(Text(key));
        foreach (var key in AdNumbers)
            values[key] = ParseToNumber(Text(key));
        return values;
    }

    /// <summary>Reads show rates that are written one after another, without the brackets of a list.</summary>
    public static List<AdsShowRate> GetAllCountryRate(string text) =>
        AllAdsShowRate.CreateFromJson($$"""{"adsShowRate":[{{text}}]}""").adsShowRate;

    string MatchingStatKey(string? country) => IsLocalConfig(country) ? "matchingStatLocal" : "matchingStat";
}
