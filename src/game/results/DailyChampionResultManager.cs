namespace Durnax.Game.Results;

// TODO(results): only what the session calls is declared.
/// <summary>The result of the daily championship.</summary>
public sealed class DailyChampionResultManager : Behaviour
{
    public void SetReward(int position, string oldRank, string newRank, string reward) { }
}
