namespace Durnax.Game.Ads;

/// <summary>The remote settings that only the ads read, kept here so that the settings name no ad type.</summary>
public static class AdRemoteSettings
{
    static readonly string[] AdNumberLists =
    [
        "bonusCoinCondition", "bonusCoinRate", "bonusGemCondition", "bonusGemRate",
        "coinRewardConditionAmount", "xpRewardConditionAmount", "rewardStepShow", "adsButtonBattleEndType",
    ];

    static readonly string[] AdNumbers =
        ["gemRewardAds", SettingKeys.VideoCoinPercent, "xpRewardAdsRate", "adsFrequency", "adsNewUserFrequency", AdCut.PauseSetting];

    extension(RemoteConfigControl settings)
    {
        /// <summary>The ad settings by key: each an int, an int array (null when malformed) or the list of show rates.</summary>
        public Dictionary<string, object?> GetRemoteValue()
        {
            var values = new Dictionary<string, object?>
            {
                ["country"] = RemoteConfigControl.GetAllCountryRate(settings.GetStringDataWithCheckingRemoteValid("country")),
            };
            foreach (var key in AdNumberLists)
                values[key] = RemoteConfigControl.ParseToArray(settings.GetStringDataWithCheckingRemoteValid(key));
            foreach (var key in AdNumbers)
                values[key] = RemoteConfigControl.ParseToNumber(settings.GetStringDataWithCheckingRemoteValid(key));
            return values;
        }

        /// <summary>Reads show rates that are written one after another, without the brackets of a list.</summary>
        public static List<AdsShowRate> GetAllCountryRate(string text) =>
            AllAdsShowRate.CreateFromJson($$"""{"adsShowRate":[{{text}}]}""").adsShowRate;
    }
}
