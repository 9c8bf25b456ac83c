namespace Durnax.Game.Tutorial;

// TODO(tutorial): only what the results call is declared.
/// <summary>The extra chest keys of a newcomer's first battles.</summary>
public sealed class ChestKeyRewardBattleEnd
{
    public static bool IsBoxSystemOn => FirebaseRemoteConfigControl.Current.FirebaseABTestStr == "boxSystem";

    public int GetChectKeyRewardBonus(int result) => 0;
}
