namespace Durnax.Game.Tutorial;

/// <summary>
/// A short guide in the <see cref="TutorialManager"/>'s queue: a layer over the menu that points at buttons in turn.
/// </summary>
public abstract class TutorialPart(TutorialEventId endsOn) : View
{
    protected readonly Spotlight spotlight = new();

    protected bool isRunThisTutorial;

    protected static ITutorialMenu Menu => ITutorialMenu.Found!;

    protected static ApplicationUser User => ApplicationUser.Current;

    /// <summary>Lets the next part have its turn.</summary>
    protected static void Yield() => VarnObserver.PostEvent(TutorialEventId.endTutorial);

    protected void Begin(Button first, Action next)
    {
        isRunThisTutorial = Active = true;
        spotlight.Highlight(first, next);
    }

    protected void Close()
    {
        spotlight.Clear();
        isRunThisTutorial = Active = false;
    }

    protected void EndThisTutorial(object? _ = null)
    {
        if (!isRunThisTutorial)
            return;

        Close();
        OnEnded();
    }

    protected abstract void OnEnded();

    protected sealed override Widget Layout() => Layers(spotlight);

    protected override void OnEnable() => VarnObserver.RegisterListener(endsOn, EndThisTutorial);

    protected override void OnDisable() => VarnObserver.RemoveListener(endsOn, EndThisTutorial);
}
