namespace Durnax.Game.Session;

/// <summary>The terms of the rewards that the end of a battle offers for an ad. A malformed list is null, a malformed number -1.</summary>
public sealed class AdsBonusCondition
{
    public int[]? bonusCoinCondition = [1000, 10000];
    public int[]? bonusCoinRate = [80, 60, 40];
    public int[]? bonusGemCondition = [50, 200];
    public int[]? bonusGemRate = [40, 30, 10];
    public int gemRewardAds = 2;

    /// <summary>The percentage of a battle's coins that is offered again.</summary>
    public int coinRewardAdsRate = 50;
    public int[]? coinRewardConditionAmount = [10, 5000];
    public int xpRewardAdsRate = 50;
    public int[]? xpRewardConditionAmount = [5, 0];
    public int[]? rewardStepShow = [0, 1];

    public AdsBonusCondition() { }

    /// <summary>From the ten settings, in the order of the fields.</summary>
    public AdsBonusCondition(IReadOnlyList<object?> values)
    {
        bonusCoinCondition = values[0] as int[];
        bonusCoinRate = values[1] as int[];
        bonusGemCondition = values[2] as int[];
        bonusGemRate = values[3] as int[];
        gemRewardAds = values[4] as int? ?? -1;
        coinRewardAdsRate = values[5] as int? ?? -1;
        coinRewardConditionAmount = values[6] as int[];
        xpRewardAdsRate = values[7] as int? ?? -1;
        xpRewardConditionAmount = values[8] as int[];
        rewardStepShow = values[9] as int[];
    }
}
