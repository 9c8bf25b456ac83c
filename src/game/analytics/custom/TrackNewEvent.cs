/*
 * Sends custom events made of an event name and name-and-value attributes. TrackSimpleEvent is the
 * general form, which the shop, tank, skill and premium trackers call with names of their own;
 * most other methods fix the event name and add details only for certain values.
 * TrackEventForSegment also depends on earlier calls, through a segment stored in Prefs.
 */
using static Durnax.Game.Analytics.CustomEventLog;
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

/// <summary>The custom events that name a thing and what was done with it.</summary>
public static partial class TrackNewEvent
{
    const string ReportedSegmentKey = "playerSegment";

    /// <summary>The steps from the cross-promotion's button to its reward. Events carry the member's name.</summary>
    public enum CrossAdsAction
    {
        Click_FreeGem_Button,
        Click_Link,
        Claim_Gem,
    }

    public static void TrackSimpleEvent(string eventName, string actionName, string? value) =>
        Send(eventName, (actionName, value));

    /// <summary>
    /// The suffix is appended as it is, so it must bring its own space: " v2" gives "Tank v2". A
    /// null or empty value sends nothing.
    /// </summary>
    public static void TrackEventTank(string tankName, string? value, string v2Version = "")
    {
        if (!string.IsNullOrEmpty(value))
            Send("Tank" + v2Version, (tankName, value));
    }

    /// <summary>Reports one skill, or all three when both others are named.</summary>
    public static void TrackEventSkill(
        string skillName, string? value, string? skillName1 = null, string? skillName2 = null, string v2Version = "")
    {
        if (string.IsNullOrEmpty(value))
            return;

        // One extra name without the other is ignored, and only the first skill is sent. When all
        // three are sent, they share the same value.
        if (string.IsNullOrEmpty(skillName1) || string.IsNullOrEmpty(skillName2))
            Send("Skill" + v2Version, (skillName, value));
        else
            Send("Skill" + v2Version, (skillName, value), (skillName1, value), (skillName2, value));
    }

    public static void TrackEventPromotion(string itemName, string type) => Send("Promotion", (itemName, type));

    public static void TrackEventShop(string itemName, string type) => Send("Shop", (itemName, type));

    public static void TrackEventVip(string itemName, string type, string location) =>
        Send("VIP", (itemName, type), ("Location", location));

    public static void TrackEventSegment(string segmentType, string? value) => Send("Segment", (segmentType, value));

    /// <summary>Reports the segment first seen on this device: then, and whenever the player has left it.</summary>
    public static void TrackEventForSegment(string currentSegment)
    {
        // The first call stores the segment and reports it. The stored value is not replaced
        // afterwards: with "A" stored, a call with "A" sends nothing, while each call with "B"
        // sends "A" again.
        if (!Prefs.Has(ReportedSegmentKey))
            Prefs.SetString(ReportedSegmentKey, currentSegment);
        else if (Prefs.GetString(ReportedSegmentKey) == currentSegment)
            return;

        TrackEventSegment("Player Segment", Prefs.GetString(ReportedSegmentKey));
    }

    public static void TrackEventShare(string shareType, string value, string idImg = "")
    {
        // The match is exact, so "success" would add no details. Upper-casing without regard to
        // culture keeps the country code the same on devices set to any language.
        EventParameter[] details = value == "Success" ? [("Country", User.Country.ToUpperInvariant()), ("Image ID", idImg)] : [];
        Send("Sharing", [(shareType, value), .. details]);
    }

    public static void TrackCrossPromotion(CrossAdsAction trackAction)
    {
        EventParameter[] details = trackAction == CrossAdsAction.Claim_Gem ? [Country] : [];
        Send("Cross Advertise", [("Action", trackAction.ToString()), .. details]);
    }

    public static void TrackWorldCupBet(string status, int betValue)
    {
        // A bet of zero or less sends the status alone.
        EventParameter[] details = betValue > 0 ? [("Bet amount", Measures.Grouped(betValue))] : [];
        Send("World Cup Bet", [("Action", status), .. details]);
    }

    /// <summary>
    /// The issue's name becomes the attribute's key with the fixed value "count"; a null dictionary
    /// adds nothing.
    /// </summary>
    public static void TrackGameIssue(string issueName, ScriptData? additionInfoDic = null) =>
        SendLogEventCustom("Game Issue", new ScriptData { [issueName] = "count" }.With(additionInfoDic ?? []));
}
