namespace Durnax.Game.Tutorial;

// TODO(tutorial): only what the session calls is declared.
/// <summary>The queue of tutorial parts.</summary>
public sealed class TutorialManager : Behaviour
{
    public static TutorialManager? instance => Singles.Find<TutorialManager>();

    public void RegisterTutorialEvent(params Action[] actions) { }
}
