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

    public Widget loading_panel_obj = Layers();
    public Widget reconnect = Layers();
    public Widget relife = Layers();

    public void SetLog(string text) { }

    public void LoadingPanel() { }

    /// <summary>Fills the loading bar and writes 100 % on it.</summary>
    public void CompleteLoading() { }

    public void SetSpawnDelay(float seconds) { }

    public void SetRespawnCaption(string text) { }

    /// <summary>The two controls of the respawn panel that offer the paid respawn.</summary>
    public void ShowRespawnOffer(bool shown) { }

    /// <summary>The playing screen's "start" animation.</summary>
    public void PlayStartAnimation() { }

    public readonly SkillButton[] skillButtons = [new(), new(), new()];
    public readonly SkillButton shieldButton = new();
    public readonly Label alert_txt = Literal("");
    public readonly Label gem_txt = Literal("");
    public readonly Label respawnGemCost_txt = Literal("");

    public int playerCount2 => 1;

    public void SetUpFor(RoomMode mode) { }

    protected override void Build() => Object.With([.. skillButtons.Select(button => new SceneObject().With(button))]);

    public void SetMsgTxt(string text) { }

    public void ShowLoading(int percent) { }

    public void DisableDeath() => relife.Active = false;

    public int GetTeamResult() => 1;

    public void ShowGameOver() => GameController.GetInstance()?.IsGameOver = true;
}
