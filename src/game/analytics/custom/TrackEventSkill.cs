namespace Durnax.Game.Analytics;

/// <summary>Reports skill unlocks and upgrades, under the same event names as those of tanks.</summary>
public static class TrackEventSkill
{
    public static void UnlockSkill(string skillName) => TrackingSkill("Unlock", skillName);

    public static void UpgradeSkill(string skillName) => TrackingSkill("Upgrade", skillName);

    public static void UpgradeSkillToLevel(int level) => TrackingSkill("Upgrade to level", Measures.Grouped(level));

    public static void TrackingSkill(string actionName, string value) =>
        TrackNewEvent.TrackSimpleEvent(TrackEventTank.BattleBracket, actionName, value);
}
