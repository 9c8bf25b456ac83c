namespace Durnax.Rules;

/// <summary>Fixed rewards that are no part of the balance documents.</summary>
public static class Rewards
{
    /// <summary>The coins of one watched video of the free-coins button.</summary>
    public const int AdCoins = 100;

    /// <summary>The seconds after a video of the free-coins button before the next one pays.</summary>
    public const int FreeCoinWaitSeconds = 180;
}
