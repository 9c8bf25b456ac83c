/*
 * Packs the whole gift into one value joined by underscores, with commas between ids, and files it
 * under the player's country when the gift lists any countries, otherwise under "default".
 */
namespace Durnax.Game.Analytics;

/// <summary>Reports the welcome gift of the premium edition.</summary>
public static class TrackPremiumEvent
{
    public static void TrackPremiumBenefit(SpecialVersionController.PremiumGiftInfo giftInfo)
    {
        var gift = string.Join('_',
            string.Join(',', giftInfo.skillGiftId), string.Join(',', giftInfo.tankGiftId),
            VarnTools.ConvertNumberToShort(giftInfo.coin), giftInfo.gem, giftInfo.popupType, giftInfo.vipDay);
        TrackNewEvent.TrackSimpleEvent("Premium Benefits", giftInfo.countries.Any() ? PlayerFacts.User.Country : "default", gift);
    }
}
