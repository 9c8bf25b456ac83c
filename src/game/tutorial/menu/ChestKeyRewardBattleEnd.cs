namespace Durnax.Game.Tutorial;

/// <summary>The extra chest keys that a newcomer of the box-system group gets for the first battles.</summary>
public sealed class ChestKeyRewardBattleEnd
{
    const int maxBattleCanGetBonusChestKey = 7;

    /// <summary>For a win, a draw and a loss.</summary>
    readonly int[] chestKeyRewardArr = [8, 6, 4];

    public static bool IsBoxSystemOn =>
        RemoteConfigControl.Current.ABTestGroup == nameof(RemoteConfigControl.ABTestFeature.boxSystem);

    public int GetChectKeyRewardBonus(int result) =>
        IsBoxSystemOn && ApplicationUser.Current.battle <= maxBattleCanGetBonusChestKey
            ? chestKeyRewardArr.ElementAtOrDefault(result)
            : 0;
}
