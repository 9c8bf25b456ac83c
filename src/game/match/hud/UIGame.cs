namespace Durnax.Game.Match.Hud;

// TODO(hud): only what the session calls is declared.
/// <summary>The screen of a match.</summary>
public sealed partial class UIGame : Behaviour
{
    public int startBattleWinChain;
    public bool isCompleteUpdateChangeBattle;

    public void Quit() { }

    public void SetDeathText(int killerId, int victimId) { }

    public void ToggleControls(bool state) { }
}
