namespace Durnax.Game.Tutorial;

// TODO(tutorial): only what the session calls is declared.
/// <summary>Introduces chest keys.</summary>
public sealed class ChestKeyTutorial : Behaviour
{
    public void CheckShowChestKeyTutorial() { }
    public void ChangeBattleTimeInFirstBattle() { }
}
