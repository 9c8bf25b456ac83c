namespace Durnax.Game.Results;

// TODO(results): only what the session calls is declared.
/// <summary>Flies icons to a counter and runs it up.</summary>
public sealed class CoinEffectManager : Behaviour
{
    public static CoinEffectManager? Instance => Singles.Find<CoinEffectManager>();

    public enum TypeOfCoin
    {
        COIN = 0,
        GEM = 1,
        EXP = 2,
        BOXCARD = 3,
    }

    public readonly List<Widget> upgradeSkillEXP = [];

    public void ChangeCoin(Label text, int oldValue, int newValue, TypeOfCoin type, Widget? rect = null) =>
        text.Text = type == TypeOfCoin.EXP ? $"{LevelProgress.Of(newValue)}" : newValue.Grouped();
}
