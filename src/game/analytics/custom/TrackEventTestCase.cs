using static Durnax.Game.Analytics.CustomEventLog;

namespace Durnax.Game.Analytics;

/// <summary>Reports the ad tests and predictions, which split players by remote settings.</summary>
public static class TrackEventTestCase
{
    const string PredictionEvent = "Firebase Nonspender Prediction";
    const string PredictionReportedKey = "trackBoxFirebasePrediction";

    static RemoteConfigControl Settings => RemoteConfigControl.Current;

    static bool HasAdsBox => Settings.GetAdsBoxPolicy() != "nothing";

    /// <param name="isTrackHaveBox">Reports under the player's test group instead, which predicted spenders are not in.</param>
    public static void TrackAdsUser(string eventName, string adsUnit, bool isTrackHaveBox)
    {
        if (!isTrackHaveBox)
            Send(eventName, ("Ad Type", adsUnit));
        else if (!Settings.GetPlayerSpend())
            Send(HasAdsBox ? "Ads_AdBoxUser" : "Ads_NothingUser", ("Ad Type", adsUnit));
    }

    public static void TrackAdsBoxViewAdsDetail(string itemName)
    {
        if (!Settings.GetPlayerSpend() && HasAdsBox)
            Send("AdBox_Detail", ("Conversion", itemName));
    }

    public static void TrackTestPrediction() => Send("Prediction Test",
        ("Prediction Spend", Settings.GetPlayerSpend() ? "spend" : "notSpend"),
        ("Prediction Churn", Settings.GetPlayerChurn() ? "playerChurn" : "playerNotChurn"));

    /// <summary>The predictions after every login, and the paying ability once for each installation.</summary>
    public static void TrackSpenderPrediction(bool haveBoxAds)
    {
        TrackTestPrediction();
        if (Prefs.Has(PredictionReportedKey))
            return;

        var ability = "Spender";
        if (!Settings.GetPlayerSpend())
        {
            Send(PredictionEvent, (haveBoxAds ? "AdboxUser_Tier" : "NothingUser_Tier", TrackEventABTestPlayer.GetTier()));
            ability = haveBoxAds ? "Non-spender_Ad_box" : "Non-spender_Nothing";
        }

        Send(PredictionEvent, ("Paying ability", ability));
        Prefs.SetInt(PredictionReportedKey, 1);
    }
}
