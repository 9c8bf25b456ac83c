/*
 * Sends shop events through TrackNewEvent.TrackSimpleEvent with the player's battle bracket in the
 * event name, so one action is counted under three separate events as the player advances.
 */
namespace Durnax.Game.Analytics;

/// <summary>Reports what is done in the shop under the player's battle bracket.</summary>
public static class TrackEventShop
{
    public static void NewTrackingShop(string actionName, string value) =>
        TrackNewEvent.TrackSimpleEvent(Bracketed("Shop"), actionName, value);

    public static void NewTrackMainPanelAction(string value) => NewTrackingShop("Main panel", value);

    public static void NewTrackBoxAction(string value) => NewTrackingShop("Box", value);

    public static void NewTrackCoinAction(string value) => NewTrackingShop("Coin", value);

    /// <summary>
    /// The first matching arm wins: battle 20 gives "Shop Battle 1-&gt;20" and 21 gives "Shop
    /// Battle 21-&gt;100".
    /// </summary>
    internal static string Bracketed(string place) => PlayerFacts.User.battle switch
    {
        <= 20 => $"{place} Battle 1->20",
        <= 100 => $"{place} Battle 21->100",
        _ => $"{place} battle over 100",
    };
}
