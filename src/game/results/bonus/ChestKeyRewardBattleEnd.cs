using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>The extra chest keys that a newcomer of the box-system group gets for the first battles.</summary>
public sealed class ChestKeyRewardBattleEnd
{
    public static bool IsBoxSystemOn =>
        RemoteConfigControl.Current.ABTestGroup == nameof(RemoteConfigControl.ABTestFeature.boxSystem);

    /// <param name="result">A win, a draw or a loss.</param>
    public int GetChestKeyRewardBonus(int result) =>
        IsBoxSystemOn ? MatchRewards.EarlyBattleKeysOf(result, ApplicationUser.Current.battle) : 0;
}
