namespace Durnax.Game.Ads;

/// <summary>What a rewarded ad is watched for. The shop pays it once the ad has closed.</summary>
public static class AdReward
{
    public const int None = -1;
    public const int FreeCoins = 0;
    public const int NoGems = 1;
    public const int FewCoins = 3;
    public const int ShorterBoxWait = 4;
    public const int ShorterTicketWait = 5;
    public const int ShorterPromotion = 6;
    public const int AdsBoxStep = 7;
    public const int FreeGems = 8;
}

/// <summary>A rewarded ad that has closed: what it was for, and the slot whose box a shorter wait is for.</summary>
public sealed record ClosedRewardAd(int Reward, int BoxSlot);
