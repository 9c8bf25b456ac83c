namespace Durnax.Services.Backend;

// The remote settings that the server serves and reads itself. Each is served as JSON text under its own name; these
// shapes read the object in that text.

/// <summary>Whether newcomers may play as guests before they log in, and whether the game asks for a rating.</summary>
/// <summary>The keys of the remote settings that the game and the server both read by name.</summary>
public static class SettingKeys
{
    /// <summary>The base coins of a battle's places, and those for the countries that have their own.</summary>
    public const string BattleEndReward = "battleEndReward";
    public const string BattleEndRewardLocal = "battleEndRewardLocal";

    /// <summary>The percent more coins that a video after a battle pays.</summary>
    public const string VideoCoinPercent = "coinRewardAdsRate";

    /// <summary>The addresses of the betting event's feed and flags.</summary>
    public const string WorldCup = "worldCupConfig";
}

public sealed record PremiumSettings(bool? KeepsLocalGuests, bool? AsksForRating) : IScriptShape<PremiumSettings>
{
    /// <summary>The setting's name among the remote settings.</summary>
    public const string SettingKey = "premiumConfig";

    public const string KeepsLocalGuestsKey = "isUseLocalUser";
    public const string AsksForRatingKey = "isUseRating";

    public static PremiumSettings From(ScriptData data) => new(data.GetBool(KeepsLocalGuestsKey), data.GetBool(AsksForRatingKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(KeepsLocalGuestsKey, KeepsLocalGuests);
        data.Include(AsksForRatingKey, AsksForRating);
    }
}

/// <summary>The gem price of a tank and of a skill of each rarity, for the shop and the server's trades.</summary>
public sealed record ItemGemPrices(IReadOnlyList<RarityPrice>? Tanks, IReadOnlyList<RarityPrice>? Skills)
    : IScriptShape<ItemGemPrices>
{
    public const string SettingKey = "itemShopPrice";

    const string TanksKey = "tankPriceGem";
    const string SkillsKey = "skillPriceGem";

    public static ItemGemPrices From(ScriptData data) => new(Rows(data, TanksKey), Rows(data, SkillsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(TanksKey, Tanks?.Select(row => (object?)row.ToScriptData()).ToList());
        data.Include(SkillsKey, Skills?.Select(row => (object?)row.ToScriptData()).ToList());
    }

    static List<RarityPrice>? Rows(ScriptData data, string key) => data.GetDataList(key)?.Select(RarityPrice.From).ToList();
}

/// <summary>One rarity's price.</summary>
public sealed record RarityPrice(int? Rarity, int? Price) : IScriptShape<RarityPrice>
{
    const string RarityKey = "type";
    const string PriceKey = "price";

    public static RarityPrice From(ScriptData data) => new(data.GetInt(RarityKey), data.GetInt(PriceKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(RarityKey, Rarity);
        data.Include(PriceKey, Price);
    }
}

/// <summary>The ads box: the seconds that it waits after its last step, its steps, and the coins of each video.</summary>
public sealed record AdBoxSettings(int? DelaySeconds, int? Steps, int? CoinsPerVideo) : IScriptShape<AdBoxSettings>
{
    public const string SettingKey = "adsBoxData";

    const string DelaySecondsKey = "timeAdsDelay";
    const string StepsKey = "maxAdsView";
    const string CoinsPerVideoKey = "coinAdsReward";

    public static AdBoxSettings From(ScriptData data) =>
        new(data.GetInt(DelaySecondsKey), data.GetInt(StepsKey), data.GetInt(CoinsPerVideoKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(DelaySecondsKey, DelaySeconds);
        data.Include(StepsKey, Steps);
        data.Include(CoinsPerVideoKey, CoinsPerVideo);
    }
}

/// <summary>The free gems for a video: the gems of each, how many a day, and the seconds between two.</summary>
public sealed record FreeGemSettings(int? GemsPerVideo, int? PerDay, int? DelaySeconds) : IScriptShape<FreeGemSettings>
{
    public const string SettingKey = "adsGemData";

    const string GemsPerVideoKey = "gemReward";
    const string PerDayKey = "maxAdsCount";
    const string DelaySecondsKey = "timeDelayAds";

    public static FreeGemSettings From(ScriptData data) =>
        new(data.GetInt(GemsPerVideoKey), data.GetInt(PerDayKey), data.GetInt(DelaySecondsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GemsPerVideoKey, GemsPerVideo);
        data.Include(PerDayKey, PerDay);
        data.Include(DelaySecondsKey, DelaySeconds);
    }
}

/// <summary>What a player is taken to earn, from which the shop's coin packs and the promotions' prices are worked out.</summary>
public sealed record EarningSettings(CoinPackEstimates? CoinPacks) : IScriptShape<EarningSettings>
{
    public const string SettingKey = "consumePackageInfo";

    const string CoinPacksKey = "coinPackInfo";

    public static EarningSettings From(ScriptData data) => new(data.GetData(CoinPacksKey)?.Read<CoinPackEstimates>());

    public void WriteTo(ScriptData data) => data.Include(CoinPacksKey, CoinPacks?.ToScriptData());
}

/// <summary>The gems of the smallest coin pack, and a battle's coins as estimated and on average, and battles a day.</summary>
public sealed record CoinPackEstimates(int? GemPrice, int? CoinsEstimated, int? CoinsOnAverage, int? BattlesADay)
    : IScriptShape<CoinPackEstimates>
{
    const string GemPriceKey = "gemPrice";
    const string CoinsEstimatedKey = "coinEstimatesEarnWithBattle";
    const string CoinsOnAverageKey = "coinAverageInBattle";
    const string BattlesADayKey = "battleEstimatesInDay";

    public static CoinPackEstimates From(ScriptData data) => new(
        data.GetInt(GemPriceKey), data.GetInt(CoinsEstimatedKey), data.GetInt(CoinsOnAverageKey), data.GetInt(BattlesADayKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GemPriceKey, GemPrice);
        data.Include(CoinsEstimatedKey, CoinsEstimated);
        data.Include(CoinsOnAverageKey, CoinsOnAverage);
        data.Include(BattlesADayKey, BattlesADay);
    }
}

/// <summary>The battles that a new player is taken to need for a promotion card, by rarity.</summary>
public sealed record PromotionPriceSettings(IReadOnlyList<int>? NewPlayerBattles) : IScriptShape<PromotionPriceSettings>
{
    public const string SettingKey = "promotionCalculateConfig";

    const string NewPlayerBattlesKey = "battleToBuyForNewPlayerArr";

    public static PromotionPriceSettings From(ScriptData data) => new(data.GetIntList(NewPlayerBattlesKey));

    public void WriteTo(ScriptData data) => data.Include(NewPlayerBattlesKey, NewPlayerBattles);
}

/// <summary>The premium edition's gift: one for the players of some countries, and one for all others.</summary>
public sealed record PremiumGiftTable(IReadOnlyList<PremiumGiftOffer>? ByCountry, PremiumGiftOffer? Default)
    : IScriptShape<PremiumGiftTable>
{
    public const string SettingKey = "premiumGift";

    const string ByCountryKey = "premiumGiftData";
    const string DefaultKey = "premiumDefaultGift";

    public static PremiumGiftTable From(ScriptData data) => new(
        data.GetDataList(ByCountryKey)?.Select(PremiumGiftOffer.From).ToList(), data.GetData(DefaultKey)?.Read<PremiumGiftOffer>());

    /// <summary>The gift of the first entry that names the country, else the one for all others.</summary>
    public PremiumGiftOffer? For(string? country) =>
        ByCountry?.FirstOrDefault(gift => gift.Countries?.Contains(country) == true) ?? Default;

    public void WriteTo(ScriptData data)
    {
        data.Include(ByCountryKey, ByCountry?.Select(gift => (object?)gift.ToScriptData()).ToList());
        data.Include(DefaultKey, Default?.ToScriptData());
    }
}

/// <summary>
/// One premium gift: the countries that it is for, the skills (by id) and tanks that it gives, its coins, gems and VIP
/// days, and how the game presents it.
/// </summary>
public sealed record PremiumGiftOffer(
    IReadOnlyList<string>? Countries, IReadOnlyList<int>? Skills, IReadOnlyList<string>? Tanks, int? Coins, int? Gems, int? VipDays,
    string? PopupType, IReadOnlyList<string>? PopupTexts) : IScriptShape<PremiumGiftOffer>
{
    const string CountriesKey = "countries";
    const string SkillsKey = "skillGiftId";
    const string TanksKey = "tankGiftId";
    const string CoinsKey = "coin";
    const string GemsKey = "gem";
    const string VipDaysKey = "vipDay";
    const string PopupTypeKey = "popupType";
    const string PopupTextsKey = "textPopup";

    public static PremiumGiftOffer From(ScriptData data) => new(
        data.GetStringList(CountriesKey), data.GetIntList(SkillsKey), data.GetStringList(TanksKey), data.GetInt(CoinsKey),
        data.GetInt(GemsKey), data.GetInt(VipDaysKey), data.GetString(PopupTypeKey), data.GetStringList(PopupTextsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CountriesKey, Countries);
        data.Include(PopupTypeKey, PopupType);
        data.Include(SkillsKey, Skills);
        data.Include(TanksKey, Tanks);
        data.Include(CoinsKey, Coins);
        data.Include(GemsKey, Gems);
        data.Include(VipDaysKey, VipDays);
        data.Include(PopupTextsKey, PopupTexts);
    }
}
