namespace Durnax.Game.Tutorial;

/// <summary>
/// Runs the menu's short guides one after another. Each posts <see cref="TutorialEventId.endTutorial"/> when it is over.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    /// <summary>A registration sets the queue going once it holds this many parts.</summary>
    const int currentTutorialActionNum = 2;

    readonly Queue<Action> tutorialActionQue = [];

    /// <summary>A part is on screen, or about to be.</summary>
    bool isBusy;

    public static TutorialManager? instance => Singles.Find<TutorialManager>();

    /// <summary>Queues those of the parts that are not waiting already.</summary>
    public void RegisterTutorialEvent(params Action?[]? param)
    {
        foreach (var part in param ?? [])
        {
            if (part is not null && !tutorialActionQue.Contains(part))
                tutorialActionQue.Enqueue(part);
        }

        if (!isBusy && tutorialActionQue.Count >= currentTutorialActionNum)
            Run(DelayOnRunTutorialPart());
    }

    protected override void Build() => Singles.Claim(this);

    protected override void OnEnable() => VarnObserver.RegisterListener(TutorialEventId.endTutorial, OnRunTutorialPart);

    protected override void OnDisable() => VarnObserver.RemoveListener(TutorialEventId.endTutorial, OnRunTutorialPart);

    void OnRunTutorialPart(object? _) => Run(DelayOnRunTutorialPart());

    IEnumerator<Wait> DelayOnRunTutorialPart()
    {
        isBusy = true;
        yield return Wait.Until(() => TutorialMenuController.instance?.Active != true);

        isBusy = tutorialActionQue.TryDequeue(out var part);
        part?.Invoke();
    }
}
