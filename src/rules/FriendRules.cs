namespace Durnax.Rules;

/// <summary>How many friends a player may have: the server refuses beyond it, and the screens say "full" at it.</summary>
public static class FriendRules
{
    public const int WithoutVip = 10;
    public const int PerVipLevel = 5;

    public static int Cap(int vipLevel) => WithoutVip + PerVipLevel * vipLevel;
}
