using static Durnax.Game.Analytics.DeviceFacts;
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

// Coins, gems, cards and purchases. An amount is positive for a gain and negative for a spend.
public sealed partial class AnalyticsLog
{
    const string NoDetail = "None";

    /// <summary>The items whose readiness has been reported: "|" and an id for each.</summary>
    const string ReportedItemsKey = "trackUnlockUpgrade";

    public void TrackCardChangeEvent(
        string source, int amount, string itemName, string itemType, string itemRarity, string cur_level,
        string sourceDetail = NoDetail) =>
        SendChange("Card_Change", "Card_amount", amount, source, sourceDetail,
            [("Item_name", itemName), ("Item_type", itemType), ("Item_rarity", itemRarity), ("Item_cur_level", cur_level)]);

    public void TrackCoinChangeEvent(string source, int amount, string sourceDetail = NoDetail) =>
        SendChange("Coin_change", "Coin_amount", amount, source, sourceDetail, []);

    public void TrackGemChangeEvent(string source, int amount, string sourceDetail = NoDetail)
    {
        if (amount == 0 || !IsHaveUser())
            return;

        SendChange("Gem_change", "Gem_amount", amount, source, sourceDetail, [GameVersion, ("Special_Version", Edition)]);
        CustomEventLog.TrackChangeGemEvent(source, amount);
    }

    public void TrackEventPurchase(string? itemName, string price, string currency, string orderId = "NONE")
    {
        if (!IsHaveUser())
            return;

        CountPurchase();
        Send("Purchase",
        [
            UserId, Today.As("Day_purchase"), ShortTime.As("Time_purchase"), ("Team_win_rate", $"{TeamWinRate}%"),
            ("Item_purchase", UpperFirstChar(itemName)), DeviceRam, Country, BattleNumber.As("Total_battle"),
            ("Oder_ID", orderId),
            ("Current_coin", User.coin), ("Current_gem", User.gem), ("Total_friend", FriendLists.Friends.Count), FirstPlayDay,
            Ping, LevelLabel, Segment, ("Amount", price), ("Currency", currency), GameVersion, ("Variant", ShopVariant()),
        ]);
    }

    public void CountPurchase() => CountUp("purchaseCount");

    /// <summary>Reports, once, that the player has the cards to unlock or upgrade a skill or a tank.</summary>
    public void TrackEnoughCardUpgrade(object? obj)
    {
        var (skill, tank) = (obj as SkillInformation, obj as MainTankType.ChildTankType);
        if (!IsHaveUser() || !HasEnoughCard(skill, tank) || HasTrackEventThisItem(tank?.tankID, skill?.skillID ?? -1))
            return;

        var card = CardTrackEventInfo.Of(skill, tank)!;
        Send("Unlock_upgrade",
        [
            UserId, Country, Today, FirstPlayDay, BattleNumber, ("Item_name", card.itemName), ("Action", card.eventType),
            ("Level", WithGuildAndBoost(card.level)), Segment, ("Coin_require", card.coinRequire),
            ("Total_coin", Measures.Grouped(User.coin)), ("Card_balance", card.cardBalance), ("Card_require", card.cardRequire),
            GameVersion,
        ]);
    }

    /// <summary>A skill at its top level has no next step, however many cards it holds.</summary>
    public static bool HasEnoughCard(SkillInformation? skillInfo, MainTankType.ChildTankType? myTank) =>
        CardTrackEventInfo.Of(skillInfo, myTank) is { cardRequire: >= 0 } card && card.cardBalance >= card.cardRequire;

    /// <summary>
    /// Whether an item's readiness has been reported; from now on it counts as reported. Skills have no tank id.
    /// </summary>
    public bool HasTrackEventThisItem(string? tankId, int skillId)
    {
        var item = ItemId(tankId, skillId);
        var reported = Prefs.GetString(ReportedItemsKey);
        if (reported.Split('|').Contains(item))
            return true;

        Prefs.SetString(ReportedItemsKey, $"{reported}|{item}");
        return false;
    }

    /// <summary>Lets an item's next readiness be reported, now that its cards no longer reach the next step.</summary>
    public void CheckRemoveItemInTrackUnlockUpdate(string? tankId, int skillId)
    {
        var reported = Prefs.GetString(ReportedItemsKey).Split('|').ToList();
        if (reported.Remove(ItemId(tankId, skillId)))
            Prefs.SetString(ReportedItemsKey, string.Join('|', reported));
    }

    static string ItemId(string? tankId, int skillId) => string.IsNullOrEmpty(tankId) ? $"{skillId}" : tankId;

    static string ShopVariant()
    {
        if (SaleTravellingControl.instance is not { isUseSaleTravelling: true })
            return "None";

        return Prefs.GetInt("playerUseTravellingShop") == 1 ? "TravelShop" : "Normal";
    }

    void SendChange(string eventName, string amountKey, int amount, string source, string sourceDetail, EventParameter[] more)
    {
        if (amount == 0)
            return;

        Send(eventName,
        [
            UserId, Country, Today, LongTime, DateOfTutorial, GuildStatus, BattleNumber,
            ("Add_Minus", amount > 0 ? "Add" : "Minus"),
            (amountKey, amount), ("Source", source), ("Source_detail", sourceDetail), Segment, .. more,
        ]);
    }
}
