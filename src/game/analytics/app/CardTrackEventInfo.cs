/*
 * Captures the card and coin figures for the next step of one skill or tank, read from the
 * player's record when the object is made. Callers go through Of, which picks the constructor;
 * AnalyticsLog then compares cardBalance with cardRequire and reports the rest. An item not yet
 * owned is measured against its unlock cost, an owned one against its next upgrade.
 */
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

/// <summary>How near one tank or skill is to its next unlock or upgrade.</summary>
public sealed class CardTrackEventInfo
{
    const string NotOwned = "N_A";

    public readonly string itemName = "";
    public readonly string level = NotOwned;
    public readonly string eventType = "";
    public readonly string coinRequire = NotOwned;
    public readonly int cardBalance;
    /// <summary>
    /// HasEnoughCard takes a negative value as no next step, so the item does not count as ready
    /// whatever its balance.
    /// </summary>
    public readonly int cardRequire;

    public CardTrackEventInfo()
    {
    }

    public CardTrackEventInfo(SkillInformation skillInfo)
    {
        var owned = User.OwnedSkill(skillInfo.skillID);
        itemName = skillInfo.originalName;
        eventType = GetUnlockOrUpgrade(skillInfo, null);
        cardBalance = User.SkillCards(skillInfo.skillID);
        cardRequire = owned?.skillCardUpgrade ?? skillInfo.skillCardCount;
        // For a skill not yet owned, level and coinRequire keep their N_A.
        if (owned is null)
            return;

        level = $"{owned.LevelSkill}";
        coinRequire = Measures.Grouped(owned.coinUpgrade);
    }

    public CardTrackEventInfo(MainTankType.ChildTankType myTank)
    {
        var upgrade = ConfigGame.Current.GetTankUpgrade(myTank.typeTank, myTank.Level);
        itemName = myTank.tankName;
        eventType = GetUnlockOrUpgrade(null, myTank);
        cardBalance = User.TankCards(myTank.tankID);
        // The upgrade is looked up for any tank, but its cards and coins are used only once the
        // tank is owned.
        cardRequire = myTank.isOwned ? upgrade.Cards : myTank.cardToUnlock;
        if (!myTank.isOwned)
            return;

        level = $"{myTank.Level}";
        coinRequire = Measures.Grouped(upgrade.Coins);
    }

    /// <summary>The record of whichever of the two is given.</summary>
    public static CardTrackEventInfo? Of(SkillInformation? skillInfo, MainTankType.ChildTankType? myTank)
    {
        // The skill wins if both are given.
        if (skillInfo is not null)
            return new(skillInfo);

        return myTank is null ? null : new(myTank);
    }

    public static string GetUnlockOrUpgrade(SkillInformation? skillInfo, MainTankType.ChildTankType? myTank) =>
        (skillInfo is not null && User.OwnedSkill(skillInfo.skillID) is not null) || myTank is { isOwned: true }
            ? "Upgrade"
            : "Unlock";
}
