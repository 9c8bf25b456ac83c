namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    /// <summary>A button style or show rate that could not be read leaves the one taken before.</summary>
    public void TakeAdSettings(AdSettings settings)
    {
        adsBonusCondition = settings.BonusCondition;
        totalAdsFrequency = settings.TotalFrequency;
        totalTimeDelayAdsBattleBox = settings.BattleBoxDelay;
        adsNewUserFrequency = settings.NewUserFrequency;
        if (settings.ButtonType is { } style)
            adsRewardBattleEndButtonType = style;
        if (settings.ShowRate is { } rate)
            currentAdsShowRate = rate;
    }

    /// <summary>The bots' settings say from which battle on the running points start over.</summary>
    public void TakeScalingStart(int battle) => scalingStartBattle = battle;

    /// <summary>The other games to promote, as the backend listed them.</summary>
    public void TakeCrossAds(AllCrossAds list) => allCrossAds = list;
}
