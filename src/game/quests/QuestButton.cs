/*
 * Opens the quest panel through an action handed in by QuestController, and keeps a badge counting
 * the unclaimed quests. The badge is counted on showing and again at each syncQuestToServer event
 * heard between OnEnable and OnDisable.
 */
namespace Durnax.Game.Quests;

/// <summary>The menu's way into the quests, with the number of quests not yet claimed.</summary>
public sealed class QuestButton(Button myBtn, CountBadge questCanClaimNotify) : Behaviour
{
    public readonly Button myBtn = myBtn;
    public readonly CountBadge questCanClaimNotify = questCanClaimNotify;

    public Label questNumTxt => questCanClaimNotify.Label;

    /// <summary>Without an action the button hides.</summary>
    public void OnShowQuestPanel(Action? action)
    {
        Active = action is not null;
        myBtn.Clicked.Clear();
        if (action is null)
            return;

        myBtn.Clicked.Set(action);
        UpdateQuestNotify(null);
    }

    /// <summary>
    /// Adds ready and unfinished quests, leaving out claimed ones: one ready, one unfinished and
    /// one claimed give 2. The argument is unused and only fits the listener's signature.
    /// </summary>
    public void UpdateQuestNotify(object? _) =>
        questCanClaimNotify.Count = QuestHelper.CountPlayerQuestStatus(QuestStatus.readyToClaim)
            + QuestHelper.CountPlayerQuestStatus(QuestStatus.notComplete);

    protected override void OnEnable() => VarnObserver.RegisterListener(QuestObserverAction.syncQuestToServer, UpdateQuestNotify);

    protected override void OnDisable() => VarnObserver.RemoveListener(QuestObserverAction.syncQuestToServer, UpdateQuestNotify);
}
