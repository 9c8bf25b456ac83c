namespace Durnax.Game.Tutorial;

// TODO(tutorial): only what the session calls is declared.
/// <summary>The menu's tutorials.</summary>
public sealed class TutorialMenuController : Behaviour
{
    public Button? btnClame;
    public ChestKeyTutorial? chestKeyTutorial;
    public OpenFirstTankTutorial? openFirstTankTutorial;
}
