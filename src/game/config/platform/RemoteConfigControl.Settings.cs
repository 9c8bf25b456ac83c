/*
 * Gives the remote settings named readers, so that callers need not know the keys. A text reader
 * returns the remote value or else the built-in default; a key that has neither yields an empty
 * text and a bug report. The readers that depend on a country first look it up in the list under
 * "matchingStatControl", and so choose between a local and a common key.
 */
namespace Durnax.Game.Config;

// One reader for each setting. Most are JSON texts, which the area that asks parses into its own record.
public sealed partial class RemoteConfigControl
{
    public string GetHalloweenSaleConfig() => Text("halloweenConfig");

    public string GetGiftcodeCountryConfig() => Text("giftCodeReviewConfigV2");

    public string GetChestKeyRewardConfig() => Text("chestKeyReward");

    public string GetCardPromotionPrice() => Text("cardPromotionPrice");

    public string GetItemGemPrice() => Text(ItemGemPrices.SettingKey);

    public string GetShopConsumeInfo() => Text(EarningSettings.SettingKey);

    public string GetGemPerCard() => Text("gameCurrency");

    public string GetShopControl() => Text("shopControl");

    public string GetShopEventControl() => Text("shopEventControl");

    public string GetPromotionCalculatorConfig() => Text(PromotionPriceSettings.SettingKey);

    public string GetAdsBoxConfig() => Text(AdBoxSettings.SettingKey);

    public string GetAdsGemData() => Text(FreeGemSettings.SettingKey);

    public string GetOfferWallConfig() => Text("tapjoyConfig");

    public string GetSaleTriggerConfig() => Text("saleTriggerConfig");

    public string GetPriceSample() => Text("priceSample");

    public string GetAdsBoxPolicy() => Text("adsBoxPolicy");

    public string GetSaleTriggerABTest() => Text("saleTriggerABTest");

    public string GetPremiumGiftData() => Text(PremiumGiftTable.SettingKey);

    public string GetBoxLocalDataConfig() => Text("boxLocalDataConfig");

    /// <summary>
    /// One flag of the wrong kind discards the whole remote value, not just that flag: Shaped then
    /// builds the settings from the built-in default.
    /// </summary>
    public PremiumSettings GetPremiumConfig() => Shaped<PremiumSettings>(PremiumSettings.SettingKey, served =>
        IsFlagOrAbsent(served, PremiumSettings.KeepsLocalGuestsKey) && IsFlagOrAbsent(served, PremiumSettings.AsksForRatingKey));

    /// <summary>
    /// Number and flag settings need an entry in the defaults file, because without a remote value
    /// the default is looked up by key and parsed, and a missing entry throws.
    /// </summary>
    public int GetMaxBotBattle() => GetNumberDataWithCheckingRemoteValid("botMaxBattleMatching");

    public int GetCrossAdsConfig() => GetNumberDataWithCheckingRemoteValid(CrossAdList.GemsPerAppSetting);

    public bool GetPlayerSpend() => GetBooleanDataWithCheckingRemoteValid("willSpend");

    public bool GetPlayerChurn() => GetBooleanDataWithCheckingRemoteValid("willChurn");

    public bool IsPlayerWillLeaveGameAtBattle15() => GetBooleanDataWithCheckingRemoteValid("will_leave_game");

    /// <summary>
    /// Only the exact text "notSpend" gives true; a missing setting reads as an empty text and
    /// gives false.
    /// </summary>
    public bool GetUserSplit() => Text("splitUser") == "notSpend";

    /// <summary>How many hours a local shop event lasts.</summary>
    public float GetLocalEventTime() => (float)VarnTools.ParseNumber(Text("localEventTime"), 1.0);

    /// <summary>Whether a country has bot balancing and battle rewards of its own.</summary>
    public bool IsLocalConfig(string? country) =>
        Record<StatMatchingControl>("matchingStatControl").matchingLocal?.Contains(country) ?? false;

    public string GetMatchingStatConfig(string? country) => Text(MatchingStatKey(country));

    /// <summary>
    /// The list that picks the bot balancing picks the rewards too, so a country added to it needs
    /// both local settings.
    /// </summary>
    public string GetBattleEndReward(string? country) =>
        Text(IsLocalConfig(country) ? SettingKeys.BattleEndRewardLocal : SettingKeys.BattleEndReward);

    /// <summary>
    /// An absent flag passes, so a server may leave it out without losing its other values.
    /// </summary>
    static bool IsFlagOrAbsent(ScriptData served, string key) => !served.ContainsKey(key) || served.GetBool(key) is not null;

    internal const string CommonMatchingStatKey = "matchingStat";
    internal const string LocalMatchingStatKey = "matchingStatLocal";

    /// <summary>
    /// A listed country gets "matchingStatLocal"; an unlisted one, or any country when there is no
    /// list, gets "matchingStat".
    /// </summary>
    internal string MatchingStatKey(string? country) => IsLocalConfig(country) ? LocalMatchingStatKey : CommonMatchingStatKey;
}
