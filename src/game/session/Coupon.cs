namespace Durnax.Game.Session;

/// <summary>A discount that the player holds until a server time.</summary>
public sealed class Coupon
{
    public int id;
    public int couponPercent;
    public long endTime;
}
