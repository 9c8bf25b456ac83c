namespace Durnax.Game.Tutorial;

// TODO(tutorial): only what the box slots call is declared.
/// <summary>Introduces the battle boxes.</summary>
public sealed class FirstBoxTutorial : Behaviour
{
    public static void GetBoxBattleOpenTutorial(MyTreasureBoxBattle originBox, int gemNeedOpen) =>
        VarnObserver.PostEvent(TutorialEventId.endTutorial);
}
