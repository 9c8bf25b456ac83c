namespace Durnax.Game.Analytics;

/// <summary>Tells the backend of a purchase made with the game's own currency.</summary>
public static class TrackPlayerPurchase
{
    public static void Send(string currency, string price = "0") =>
        Outside.Backend.Send(EventCodes.TrackPlayerPurchase, new PurchaseReport(currency, price).ToScriptData(),
            answer =>
            {
                // A report that was not taken is not worth the player's notice.
                if (!answer.HasErrors)
                    Log.Info($"Purchase reported: {currency} {price}");
            });
}
