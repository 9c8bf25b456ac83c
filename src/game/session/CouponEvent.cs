/*
 * Carries one discount period of the shop as plain fields, filled either from stored JSON by
 * CreateFromJson, which gives null when the text cannot be read, or from a ShopSale by From.
 */
namespace Durnax.Game.Session;

/// <summary>A time of discounts in the shop. The field names are the keys of its stored form.</summary>
public sealed class CouponEvent
{
    public const string Monthly = "monthlyEvent";

    public string? eventId;
    public string? eventName;
    public string? eventDescribe;
    public long startTime;
    public long endTime;
    public int couponPercent;
    public int discountPercent;
    public string? country;
    public string? segment;
    public string? imageURL;

    public static CouponEvent? CreateFromJson(string json) => JsonText.TryRead<CouponEvent>(json, out var stored) ? stored : null;

    /// <summary>
    /// A missing time becomes -1 and a missing percentage 0; country and segment stay null.
    /// </summary>
    public static CouponEvent From(ShopSale sale) => new()
    {
        eventId = sale.Id,
        eventName = sale.Name,
        eventDescribe = sale.Description,
        startTime = sale.StartsAt ?? -1,
        endTime = sale.EndsAt ?? -1,
        couponPercent = sale.CouponPercent ?? 0,
        discountPercent = sale.DiscountPercent ?? 0,
        imageURL = sale.Banner,
    };
}
