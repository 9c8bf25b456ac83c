namespace Durnax.Game.Ads;

// TODO(ads): only what the result screens read is declared; fill it from the remote settings.
/// <summary>The terms of the rewards that are offered for an ad.</summary>
public sealed class AdsBonusCondition
{
    /// <summary>The percentage of a battle's coins that is offered again.</summary>
    public int coinRewardAdsRate = 50;
    public int[] coinRewardConditionAmount = [10, 5000];
}
