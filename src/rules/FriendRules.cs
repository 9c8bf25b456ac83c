namespace Durnax.Rules;

/// <summary>How many friends a player may have: the server refuses beyond it, and the screens say "full" at it.</summary>
public static class FriendRules
{
    public const int WithoutVip = 10;
    public const int PerVipLevel = 5;

    /// <summary>What one friend's gift holds: coins, and nothing of the three other kinds.</summary>
    public const int GiftCoins = 15;
    public const string GiftContent = "15|0|0|0";

    public static int Cap(int vipLevel) => WithoutVip + PerVipLevel * vipLevel;
}
