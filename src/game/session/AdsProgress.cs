namespace Durnax.Game.Session;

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
        var progress = answer.Read<AdProgress>();
        if (progress.Box is { } box)
        {
            Prefs.SetInt(AdsBoxStepKey, box.Step ?? 0);
            Prefs.SetString(AdsBoxNextTimeKey, $"{box.NextTime ?? 0}");
        }

        if (progress.Gems is { } gems)
        {
            Prefs.SetInt(GemCountKey, gems.Count ?? 0);
            Prefs.SetString(GemNextTimeKey, $"{gems.NextTime ?? 0}");
            Prefs.SetInt(GemDayKey, gems.Day ?? 0);
        }
    }
}
