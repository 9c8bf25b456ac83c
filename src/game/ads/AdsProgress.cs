namespace Durnax.Game.Ads;

/// <summary>
/// The progress of the ads box and of the free gems as the server last told it. It is kept in the preferences, so that
/// the menu shows it at once, and the server's word replaces it at each login and each reward.
/// </summary>
public static class AdsProgress
{
    public const string AdsBoxStepKey = "curAdsBoxProgress";
    public const string AdsBoxNextTimeKey = PrefsKeys.adsBoxTime;
    public const string GemNextTimeKey = "timeShowNextAdsGem";
    public const string GemCountKey = "adsGemCountAds";
    public const string GemDayKey = "adsGemLastDay";

    public static void Read(ScriptData answer)
    {
        if (answer.GetData("adsBox") is { } box)
        {
            Prefs.SetInt(AdsBoxStepKey, box.GetInt("step") ?? 0);
            Prefs.SetString(AdsBoxNextTimeKey, $"{box.GetLong("nextTime") ?? 0}");
        }

        if (answer.GetData("adsGem") is { } gems)
        {
            Prefs.SetInt(GemCountKey, gems.GetInt("count") ?? 0);
            Prefs.SetString(GemNextTimeKey, $"{gems.GetLong("nextTime") ?? 0}");
            Prefs.SetInt(GemDayKey, gems.GetInt("day") ?? 0);
        }
    }
}
