namespace Durnax.Game.Ads;

/// <summary>The ads' remote settings, read into the ads' own records.</summary>
public static class RemoteAdSettings
{
    static readonly string[] AdNumberLists =
    [
        "bonusCoinCondition", "bonusCoinRate", "bonusGemCondition", "bonusGemRate",
        "coinRewardConditionAmount", "xpRewardConditionAmount", "rewardStepShow", "adsButtonBattleEndType",
    ];

    static readonly string[] AdNumbers =
        ["gemRewardAds", "coinRewardAdsRate", "xpRewardAdsRate", "adsFrequency", "adsNewUserFrequency", "adsDelayOpenBattleBox"];

    extension(RemoteConfigControl remote)
    {
        /// <summary>The ad settings by key: each an int, an int array (null when malformed) or the list of show rates.</summary>
        public Dictionary<string, object?> GetRemoteValue()
        {
            var values = new Dictionary<string, object?> { ["country"] = GetAllCountryRate(Text("country")) };
            foreach (var key in AdNumberLists)
                values[key] = RemoteConfigControl.ParseToArray(Text(key));
            foreach (var key in AdNumbers)
                values[key] = RemoteConfigControl.ParseToNumber(Text(key));
            return values;

            string Text(string key) => remote.GetStringDataWithCheckingRemoteValid(key);
        }
    }

    /// <summary>Reads show rates that are written one after another, without the brackets of a list.</summary>
    static List<AdsShowRate> GetAllCountryRate(string text) =>
        AllAdsShowRate.CreateFromJson($$"""{"adsShowRate":[{{text}}]}""").adsShowRate;
}
