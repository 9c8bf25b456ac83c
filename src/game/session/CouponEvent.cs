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

    public static CouponEvent? CreteFromJson(string json) => JsonText.TryRead<CouponEvent>(json, out var stored) ? stored : null;

    public static CouponEvent From(ScriptData record) => new()
    {
        eventId = record.GetData("_id")?.GetString("$oid"),
        eventName = record.GetString("eventName"),
        eventDescribe = record.GetString("eventDescribe"),
        startTime = record.GetLong("startTime") ?? -1,
        endTime = record.GetLong("endTime") ?? -1,
        couponPercent = record.GetInt("couponPercent") ?? 0,
        discountPercent = record.GetInt("discountPercent") ?? 0,
        imageURL = record.GetString("URLBanner"),
    };
}
