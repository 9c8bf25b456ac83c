namespace Durnax.Game.Tutorial;

// TODO(tutorial): only what the session calls is declared.
/// <summary>Leads the player to unlock a first tank.</summary>
public sealed class OpenFirstTankTutorial : Behaviour
{
    public void CheckShowUnlockFirstTankTutorial() { }
}
