/*
 * Keeps the shop's coupon events and the player's own coupons, each list emptied and refilled
 * whenever the backend's data is taken. GetCouponEvent filters the sales by edition and passes the
 * rest to GetCurrentEvent, which settles whether the monthly event is shown. The end of the
 * monthly window is kept in Prefs, so it survives a restart. Country and clock must be known
 * before the events are taken.
 */
namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    const string MonthlyEventKey = "monthlyCouponEvent";

    public readonly List<CouponEvent> couponEvents = [];
    public readonly List<Coupon> coupons = [];

    public void GetCouponEvent(IReadOnlyList<ShopSale>? couponEventList)
    {
        couponEvents.Clear();
        if (ShopEventControl.CreateJsonData(Remote.GetShopEventControl()) is not { } control)
            return;

        var otherRegion = control.IsLocal(applicationUser.Country) ? "Global" : "Local";
        var offered = (couponEventList ?? []).Where(IsForThisPlayer).Select(CouponEvent.From).ToList();
        // With nothing offered GetCurrentEvent is not called, so a stored monthly window is
        // neither shown nor deleted.
        if (offered.Count > 0)
            couponEvents.AddRange(GetCurrentEvent(offered, control.GetEventPlayer(applicationUser.Country)));

        // The other region's edition shuts out only the monthly event. For a local player a
        // "Global" monthly sale is dropped, but a "Global" sale of another name stays. A sale
        // without an edition passes.
        bool IsForThisPlayer(ShopSale sale) =>
            sale.Edition is not "Iran" and var edition && !(edition == otherRegion && sale.Name == CouponEvent.Monthly);
    }

    /// <summary>
    /// The monthly event yields to any other, and lasts for a window that opens when this device first sees it.
    /// </summary>
    public List<CouponEvent> GetCurrentEvent(List<CouponEvent> curEventLst, ShopEventControl.EventPlayer? eventPlayerLocal)
    {
        // Hours become milliseconds, so 2 gives 7,200,000. Zero or less switches off all events,
        // not just the monthly one.
        var window = (long)(Remote.GetLocalEventTime() * TimeSpan.MillisecondsPerHour);
        if (window <= 0)
        {
            curEventLst.Clear();
            return curEventLst;
        }

        var monthly = curEventLst.Find(offer => offer.eventName == CouponEvent.Monthly);
        // Must be worked out before the removal below, which changes the count.
        var isPushedOut = monthly != null && curEventLst.Count > 1;
        curEventLst.RemoveAll(offer => offer.eventName == CouponEvent.Monthly);
        // A missing eventPlayerLocal does not count as a refusal here, since null == false is
        // false.
        if (isPushedOut || eventPlayerLocal?.Admits(applicationUser) == false)
            return curEventLst;

        var stored = CouponEvent.CreateFromJson(Prefs.GetString(MonthlyEventKey));
        if (stored == null && monthly != null)
        {
            monthly.endTime = currentMilitime + window;
            Prefs.SetString(MonthlyEventKey, JsonText.Write(monthly));
            if (eventPlayerLocal != null)
                curEventLst.Add(monthly);
        }
        else if (currentMilitime < stored?.endTime)
        {
            // The listed event takes over the stored end, so a new login does not lengthen the
            // window. If the backend has dropped the event, the stored copy runs on until that
            // end.
            monthly?.endTime = stored.endTime;
            curEventLst.Add(monthly ?? stored);
        }
        else if (monthly == null)
        {
            // While the backend still lists the event the spent window stays stored, or it would open again.
            Prefs.Delete(MonthlyEventKey);
        }

        return curEventLst;
    }

    public void GetCoupon(IReadOnlyList<HeldCoupon> couponList)
    {
        coupons.Clear();
        coupons.AddRange(couponList.Select(held => new Coupon
        {
            id = held.Id ?? 0,
            couponPercent = held.Percent ?? -1,
            endTime = held.EndsAt ?? -1,
        }));
    }

    /// <summary>
    /// A coupon that came without an end has -1 and so sorts before all dated ones.
    /// </summary>
    public Coupon? GetCouponNearExpireTime() => coupons.MinBy(coupon => coupon.endTime);
}
