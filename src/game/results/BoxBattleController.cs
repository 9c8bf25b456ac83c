namespace Durnax.Game.Results;

// TODO(results): only what the session calls is declared.
/// <summary>The popup of a battle box.</summary>
public sealed class BoxBattleController : Behaviour
{
    public void ShowPopupWaitingTimeBattleBox(int boxId, int indexBox, int gemNeedToOpen) { }
    public void ShowRunningTimeLeftDelayViewAds(int indexBox, int boxId) { }
}
