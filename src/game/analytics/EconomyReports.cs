/*
 * Turns changes in the player's coins, gems, cards, boxes, tanks and skills into calls on the
 * analytics trackers. The coin, gem and card methods fill in fixed arguments and pass on to
 * AnalyticsLog, while a purchase, unlock or upgrade fans out into several events. Shop, promotion
 * and premium-unlock events also take the player's segment from ApplicationUser.Current at the
 * moment of the call. No balance changes here.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Analytics;

/// <summary>The analytics events that go with each change of the player's belongings.</summary>
public static class EconomyReports
{
    const string NoDetail = "None";
    const int MilestoneLevel = 5;

    static AnalyticsLog Analytics => AnalyticsLog.Current;

    static string? Segment => ApplicationUser.Current.playerSegment;

    public static void Coins(string source, int amount) => Analytics.TrackCoinChangeEvent(source, amount, NoDetail);

    public static void Gems(string source, int amount, string detail = NoDetail) =>
        Analytics.TrackGemChangeEvent(source, amount, detail);

    /// <summary>
    /// Only zero is dropped; a negative amount is still reported.
    /// </summary>
    public static void GemsIfChanged(string source, int amount)
    {
        if (amount != 0)
            Gems(source, amount);
    }

    /// <summary>
    /// Without a level the tank's present one is sent; BoxReport passes "Lock" instead for a tank
    /// that is not owned.
    /// </summary>
    public static void Cards(string source, int amount, Tank tank, string? level = null) =>
        Analytics.TrackCardChangeEvent(
            source, amount, tank.tankName, "Tank", $"{tank.typeTank}", level ?? $"{tank.Level}", NoDetail);

    public static void Cards(string source, int amount, SkillInformation skill, string level) =>
        Analytics.TrackCardChangeEvent(source, amount, skill.originalName, "Skill", $"{skill.typeSkill}", level, NoDetail);

    /// <summary>
    /// Sends nothing itself: it leaves the source on the shared AnalyticsLog, where the next call
    /// overwrites it.
    /// </summary>
    public static void BoxSource(string source) => Analytics.boxOpenNameType = source;

    public static void GemPurchase() => TrackPlayerPurchase.Send("GEM");

    public static void Promotion(string item)
    {
        TrackNewEvent.TrackEventPromotion(item, "Buy");
        TrackNewEvent.TrackEventSegment($"{Segment} promotion", item);
    }

    /// <summary>
    /// The match on buyFrom is case-sensitive. Any other source skips the shop and promotion events
    /// but still sends the gem purchase and the final purchase event.
    /// </summary>
    public static void CoinsBought(int coins, int gemPrice, string buyFrom)
    {
        GemPurchase();
        if (buyFrom == "shop")
            Shop($"{coins.Grouped()} COINS");
        else if (buyFrom == "promotion")
            Promotion($"{coins.Grouped()} COINS");
        Analytics.TrackEventPurchase($"{buyFrom} {coins.Grouped()} coins", gemPrice.Grouped(), "GEM", "NONE");
    }

    public static void BoxBought(int boxId, int gemPrice)
    {
        // The id is an index into 14 names, so it must be 0 to 13; any other throws here, before
        // an event is sent.
        var name = BoxNames.Reported[boxId];
        Analytics.TrackEventPurchase(name, gemPrice.Grouped(), "GEM", "NONE");
        Shop(name);
        // A free box has already been reported as a purchase and in the shop, but does not count
        // as a "Buy box" action.
        if (gemPrice <= 0)
            return;

        TrackEventShop.NewTrackBoxAction("Buy box");
        TrackEventShop.NewTrackMainPanelAction("Buy box");
    }

    public static void TankUnlocked(Tank tank)
    {
        // Invariant casing keeps the reported name the same whatever the device's language.
        var name = tank.tankName.ToUpperInvariant();
        TrackNewEvent.TrackEventTank(name, "Unlock", "");
        TrackNewEvent.TrackEventTank(name, "Unlock Tank", "Upgrade");
        TrackEventTank.UnlockTank(tank);
        PremiumUnlock(tank.typeTank);
    }

    public static void SkillUnlocked(SkillInformation skill)
    {
        var name = skill.originalName.ToUpperInvariant();
        PremiumUnlock(skill.typeSkill);
        TrackNewEvent.TrackEventSkill(name, "Unlock", null, null, "");
        TrackNewEvent.TrackEventSkill(name, "Unlock Skill", "Upgrade", null, "");
        TrackEventSkill.UnlockSkill(name);
    }

    public static void TankUpgraded(Tank tank)
    {
        var name = tank.tankName.ToUpperInvariant();
        TrackNewEvent.TrackEventTank(name, "Upgrade", "");
        // The level is read from the tank, so it must already be raised when this is called. Level
        // 4 sends no milestone, 5 sends "UPGRADE LEVEL 5", and 6 or more sends "UPGRADE HIGHER 5".
        if (tank.Level >= MilestoneLevel)
            TrackNewEvent.TrackEventTank(name, tank.Level == MilestoneLevel ? "UPGRADE LEVEL 5" : "UPGRADE HIGHER 5", " Upgrade");
        TrackEventTank.UpgradeTank(tank);
        TrackEventTank.UpgradeTankToLevel(tank.Level);
    }

    public static void SkillUpgraded(SkillInformation skill, int level)
    {
        var name = skill.originalName.ToUpperInvariant();
        TrackNewEvent.TrackEventSkill(name, "Upgrade", null, null, "");
        if (level >= MilestoneLevel)
        {
            var milestone = level == MilestoneLevel ? "UPGRADE LEVEL 5" : "UPGRADE HIGHER LEVEL 5";
            TrackNewEvent.TrackEventSkill(name, milestone, " UPGRADE", null, "");
        }

        TrackEventSkill.UpgradeSkill(name);
        TrackEventSkill.UpgradeSkillToLevel(level);
    }

    static void Shop(string item)
    {
        TrackNewEvent.TrackEventShop(item, "Buy");
        TrackNewEvent.TrackEventSegment($"{Segment} shop", item);
    }

    static void PremiumUnlock(TypeTankAndSkill rarity)
    {
        // Relies on the order of the enum: rarities below EPIC send nothing, and whatever ranks
        // above it is reported as legendary.
        if (rarity < TypeTankAndSkill.EPIC)
            return;

        var kind = rarity == TypeTankAndSkill.EPIC ? Type_Track_Premium.EPIC_TANK_SKILL : Type_Track_Premium.LEGENDARY_TANK_SKILL;
        // The segment is matched by the exact names of UserSegment members; a null or unlisted one
        // falls to NONSPENDER.
        TrackEventOther.TrackUnlockPremiumItems(kind, Segment switch
        {
            nameof(UserSegment.minnow) or nameof(UserSegment.dolphin) => Type_Segment_Player.MINNOW_DOLPHIN,
            nameof(UserSegment.whale) => Type_Segment_Player.WHALE,
            _ => Type_Segment_Player.NONSPENDER,
        });
    }
}
