namespace Durnax.Game.Tutorial;

// TODO(tutorial): only what the weapons call is declared.
/// <summary>Leads the scripted first battle.</summary>
public sealed class TutorialGameController : Behaviour
{
    public float timerNotifyUseSkill;

    public static TutorialGameController? Instance => Singles.Find<TutorialGameController>();
}
