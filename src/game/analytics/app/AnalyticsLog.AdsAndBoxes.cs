/*
 * Reports ad activity and box openings, each event assembled from shared player facts plus what
 * the caller passes. The ad events take the format as an argument but read the placement from
 * adsUnit, and the box event reads boxOpenNameType, so both fields must be set before the matching
 * call. Clicks, deliveries and box openings go through Send, which drops them when there is no
 * user; a forced close goes through SendForAnyone.
 */
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

public sealed partial class AnalyticsLog
{
    /// <summary>The places that show ads. Events carry the member's name.</summary>
    public enum AdsUnitType
    {
        Reward_free_coin,
        Reward_open_box,
        Reward_refresh_promotion_time,
        BE_Coin_reward,
        BE_XP_reward,
        BE_Static_inter,
        BE_Video_inter,
        BE_Gem_reward,
        Reward_ads_box,
        Reward_free_gem,
        Reward_force_ads_battle_end,
    }

    internal const string NotApplicable = "N_A";

    /// <summary>Where the ad that is showing was started.</summary>
    public AdsUnitType adsUnit;

    /// <summary>How the box that is opening was come by: "Battle", "Free", "GemPurchase" or "ChestKey".</summary>
    public string? boxOpenNameType;

    internal static string AdsButtonColor => Manager.adsRewardBattleEndButtonType.ToString().ToLowerInvariant();

    static EventParameter BattlesToday => ("Battle_number", BattleTally.BattlesToday);

    public void TrackEventClickAds(string adsType) => Send("Ad_click",
    [
        UserId, Country, .. Ad(adsType), BattlesToday, ("Ad_number", BattleTally.AdsToday), Today, ShortTime, Level,
        GameVersion,
    ]);

    /// <summary>
    /// Skips the IsHaveUser check that Send makes, so a closed ad is logged even before collection
    /// is on or a user id is known.
    /// </summary>
    public void TrackEventAdsForceClose(string adsType) =>
        SendForAnyone("Ad_force_close", [UserId, Country, .. Ad(adsType), BattlesToday, Today, ShortTime, GameVersion]);

    public void TrackEventAdsDelivered(string? adsType)
    {
        // Send would drop its own event without a user, but the TrackEventTestCase calls below do
        // not pass through Send, so the check has to come first.
        if (!IsHaveUser() || string.IsNullOrEmpty(adsType))
            return;

        TrackEventTestCase.TrackAdsUser("Ads_AllUser", adsUnit.ToString(), isTrackHaveBox: false);
        TrackEventTestCase.TrackAdsUser("Ads_AllUser", adsUnit.ToString(), isTrackHaveBox: true);
        TrackEventTestCase.TrackAdsBoxViewAdsDetail("Impression");
        Send("Ad_delivered",
        [
            UserId, Country, BattleNumber, .. Ad(adsType), Today, ShortTime, LevelLabel, GameVersion,
            ("Ads_button_color", GetAdsButtonRewardColor(adsUnit)),
        ]);
    }

    /// <summary>
    /// Only the three BE_ reward placements report the configured button colour; the BE_ inter
    /// placements and the Reward_ ones report N_A.
    /// </summary>
    public string GetAdsButtonRewardColor(AdsUnitType adType) =>
        adType is AdsUnitType.BE_Coin_reward or AdsUnitType.BE_XP_reward or AdsUnitType.BE_Gem_reward
            ? AdsButtonColor
            : NotApplicable;

    /// <summary>
    /// The name joins the box's entry in BoxNames.Reported with boxOpenNameType, as in "name/Free".
    /// ElementAtOrDefault keeps an id outside the list from throwing; the part before the slash is
    /// then empty.
    /// </summary>
    public void TrackEventBoxOpen(
        int boxId, int coins, int gems, IReadOnlyList<BoxCardSlot> skillCards, IReadOnlyList<BoxCardSlot> tankCards) =>
        Send("Box_open",
        [
            UserId, Country, BattleNumber, Today, ShortTime, FirstPlayDay, LevelLabel,
            ("Box_name", $"{BoxNames.Reported.ElementAtOrDefault(boxId)}/{boxOpenNameType}"),
            ("Coin_reward", coins), ("Gem_reward", gems), Segment, TotalCoins, GameVersion,
            .. Slots("Skill_card", skillCards), .. Slots("Tank_card", tankCards),
        ]);

    /// <summary>
    /// Flattens each slot into two parameters numbered from 0, so the second skill slot becomes
    /// Skill_card_1_no and Skill_card_1_rate. An empty list adds nothing to the event.
    /// </summary>
    static IEnumerable<EventParameter> Slots(string kind, IReadOnlyList<BoxCardSlot> slots) =>
        slots.SelectMany((slot, k) => new EventParameter[] { ($"{kind}_{k}_no", slot.Cards), ($"{kind}_{k}_rate", slot.Rate) });

    EventParameter[] Ad(string adsType) => [("Ads_format", adsType), ("Ads_Unit", adsUnit.ToString())];

    /// <summary>One card reward of a box.</summary>
    /// <param name="Cards">"name_count_level".</param>
    /// <param name="Rate">"cards owned_cards needed_coins needed".</param>
    public sealed record BoxCardSlot(string Cards = "none", string Rate = "none");
}
