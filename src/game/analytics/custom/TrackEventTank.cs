/*
 * Sends tank events named after the player's battle bracket, with one attribute that pairs the
 * action with a tank name or a level. TrackEventSkill reads BattleBracket too, so changing a label
 * here also renames the skill events.
 */
namespace Durnax.Game.Analytics;

/// <summary>Reports tank unlocks and upgrades under the player's battle bracket.</summary>
public static class TrackEventTank
{
    /// <summary>
    /// Arms are tried in order, so battle 5 is still "Battle 0 to 5".
    /// </summary>
    internal static string BattleBracket => PlayerFacts.User.battle switch
    {
        <= 5 => "Battle 0 to 5",
        <= 10 => "Battle 6 to 10",
        <= 20 => "Battle 11 to 20",
        <= 50 => "Battle 21 to 50",
        <= 100 => "Battle 51 to 100",
        _ => "Battle over 100",
    };

    public static void UnlockTank(MainTankType.ChildTankType tank) => TrackingTank("Unlock", tank.tankName);

    public static void UpgradeTank(MainTankType.ChildTankType tank) => TrackingTank("Upgrade", tank.tankName);

    public static void UpgradeTankToLevel(int level) => TrackingTank("Upgrade to level", Measures.Grouped(level));

    public static void TrackingTank(string actionName, string value) =>
        TrackNewEvent.TrackSimpleEvent(BattleBracket, actionName, value);
}
