namespace Durnax.Game.Results;

// TODO(results): only what the menu calls is declared.
/// <summary>The result of the weekly championship.</summary>
public sealed class BonusRankController : Behaviour
{
    public void SetReward(int position, string reward) { }
}
