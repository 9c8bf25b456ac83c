/*
 * Reports the player's A/B group, its conversions and the price tier of the player's country. The
 * group comes from the remote configuration at each send and becomes part of the attribute's key
 * for conversions and tiers. The population and tier reports each write a Prefs key after sending,
 * so an exception on the way leaves them to be tried again.
 */
using static Durnax.Game.Analytics.CustomEventLog;
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

/// <summary>Reports a new player's A/B sample, and sorts countries into price tiers.</summary>
public static class TrackEventABTestPlayer
{
    public const int NoTier = -1;

    const string eventName = "New Player A/B Test";
    const string SampleReportedKey = "newPlayerABTest";
    const string TierReportedKey = "newPlayerABTestTier";

    static string Sample => RemoteConfigControl.Current.ABTestGroup;

    /// <summary>Once for each installation.</summary>
    public static void TrackSamplePopular()
    {
        if (Prefs.Has(SampleReportedKey))
            return;

        Send(eventName, ("Sample population", Sample));
        TrackSampleConversion("First open");
        Prefs.SetInt(SampleReportedKey, 1);
    }

    public static void TrackSampleConversion(string value) => Send(eventName, ($"{Sample} Conversion", value));

    /// <summary>Once for each installation.</summary>
    public static void TrackSampleTier()
    {
        if (Prefs.Has(TierReportedKey))
            return;

        Send(eventName, ($"{Sample} Tier", GetTier()));
        Prefs.SetInt(TierReportedKey, 1);
    }

    /// <summary>
    /// NoTier must be tested first, because -1 would also match the "at most 2" case. Tier 2 gives
    /// "Tier 1,2" and tier 3 gives "Tier 3,4,5".
    /// </summary>
    public static string GetTier() => GetTierNum() switch
    {
        NoTier => string.IsNullOrEmpty(User.Country) ? "Empty country" : "Country does not in tier",
        <= 2 => "Tier 1,2",
        _ => "Tier 3,4,5",
    };

    /// <summary>The first tier, from 1, that lists the player's country.</summary>
    public static int GetTierNum()
    {
        // The match is exact and case-sensitive. A country in the second list has index 1 and so
        // tier 2.
        var index = App.Current.Get<Tiers>().tierLst.FindIndex(tier => tier.Contains(User.Country));
        return index < 0 ? NoTier : index + 1;
    }

    sealed class Tiers
    {
        public readonly List<string[]> tierLst = Assets.Json<List<string[]>>("config/country-tiers.json");
    }
}
