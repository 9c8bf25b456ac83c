namespace Durnax.Game.Config;

/// <summary>Opens popups after a pause, or one after another.</summary>
public sealed class WaitForAction : Behaviour
{
    const float DailyPopupDelay = 1.5f;

    public void ShowDailyPopupWithDelay(SceneObject popup) => Run(ShowLater(popup));

    /// <summary>Runs each action once the panel that the one before opened has closed. The lists are parallel.</summary>
    public void OpenRewardPopupWithDelay(IReadOnlyList<SceneObject> panels, IReadOnlyList<Action> actions) =>
        Run(OpenInTurn([.. panels.Zip(actions)]));

    static IEnumerator<Wait> ShowLater(SceneObject popup)
    {
        yield return Wait.Seconds(DailyPopupDelay);
        popup.Active = true;
    }

    static IEnumerator<Wait> OpenInTurn((SceneObject Panel, Action Open)[] queue)
    {
        foreach (var (panel, open) in queue)
        {
            open();
            while (panel.Exists() && panel.Active)
                yield return Wait.Frame;
        }
    }
}
