namespace Durnax.Rules;

/// <summary>
/// What a player is estimated to earn, from which the shop's coin packs and offers are priced: "coinPackInfo" of the
/// remote setting "consumePackageInfo".
/// </summary>
public sealed record Earnings(int GemPrice, int CoinEstimatesEarnWithBattle, int CoinAverageInBattle, int BattleEstimatesInDay)
{
    /// <summary>A setting that prices nothing is a mistake, and the usual one stands in for it.</summary>
    public static readonly Earnings Usual = new(50, 15, 350, 20);

    /// <summary>The setting's figures, a missing one as 0, or the usual ones if they put no price on a gem.</summary>
    public static Earnings From(
        int? gemPrice, int? coinEstimatesEarnWithBattle, int? coinAverageInBattle, int? battleEstimatesInDay) => gemPrice > 0
            ? new(gemPrice.Value, coinEstimatesEarnWithBattle ?? 0, coinAverageInBattle ?? 0, battleEstimatesInDay ?? 0)
            : Usual;
}
