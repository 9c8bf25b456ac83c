namespace Durnax.Game.Quests;

/// <summary>Loads and uploads the quests at each start of the menu, and decides which quest popups to offer.</summary>
public sealed class QuestController(QuestButton questBtn) : Behaviour
{
    const string QuestGroup = nameof(RemoteConfigControl.ABTestFeature.questSystem);

    /// <summary>The player, battle count and quest of the last invitation shown.</summary>
    const string OfferedKey = "questInviteOffered";

    public readonly QuestButton questBtn = questBtn;

    /// <summary>Positions in the quest lists of the quests offered to a newcomer, one per battle played.</summary>
    public List<int> questNeedPromoIdArr { get; } = [0, 1, 2];

    public AllQuestInfo? allQuestInfo { get; private set; }

    Action<object?>? syncAction;

    static PopupNewController? Popups => PopupNewController.instance;

    /// <summary>Only the quest group of the remote setting "earlyDrop" has quests.</summary>
    public static bool IsUseThisFeature() =>
        !ApplicationUser.Current.IsOldUserWithDayOnly() && RemoteConfigControl.Current.ABTestGroup == QuestGroup;

    public void Initialization(object? _)
    {
        QuestHelper.isUseQuestSystem = IsUseThisFeature();
        if (!QuestHelper.isUseQuestSystem)
            return;

        if (QuestHelper.allQuestInfo is { } loaded)
        {
            allQuestInfo = loaded;
            if (QuestHelper.hasChangeQuestInfo)
                SyncQuestAction(null);
            ShowQuestEnvironment();
            return;
        }

        DataLayer.Current.GetQuestInfo(GetQuestInfo);
    }

    public void GetQuestInfo(string json)
    {
        var loaded = AllQuestInfo.CreateJsonData(json);
        loaded.SyncPlayerQuest();
        QuestHelper.allQuestInfo = allQuestInfo = loaded;
        ShowQuestEnvironment();
    }

    public void ShowQuestEnvironment()
    {
        var quests = allQuestInfo;
        var isOpen = quests is { questInfoLst.Count: > 0 }
            && QuestHelper.CountPlayerQuestStatus(QuestStatus.complete) < quests.playerQuestInfosLst.Count;
        questBtn.OnShowQuestPanel(isOpen ? () => Popups?.ShowPopup(PopupNewController.PopupType.QuestPanel) : null);
        CheckShowQuestPromotionPanel(null);
    }

    /// <summary>The changed flag clears only once the server has the progress, so a failed upload is sent again.</summary>
    public void SyncQuestAction(object? _)
    {
        if (QuestHelper.allQuestInfo?.playerQuestInfosLst is not { Count: > 0 })
            return;

        DataLayer.Current.SyncQuestPlayerProgress(() =>
        {
            QuestHelper.hasChangeQuestInfo = false;
            VarnObserver.PostEvent(QuestObserverAction.showQuestPromotionPopup);
        });
    }

    public void CheckDisableQuest(object? _)
    {
        var entries = QuestHelper.allQuestInfo?.playerQuestInfosLst.Count ?? 0;
        questBtn.Active = QuestHelper.CountPlayerQuestStatus(QuestStatus.complete) < entries;
    }

    /// <summary>
    /// Before the first battles a newcomer is offered the next quest, and after each the one just reached; never over
    /// the tutorial, which guides the player's hand itself.
    /// </summary>
    public void CheckShowQuestPromotionPanel(object? _)
    {
        // The invitation waits for the menu it belongs to, and is then decided on what stands at that moment.
        if (IQuestsMenu.Found is { } menu)
            menu.WhenFreeForOffers(OfferQuest);
    }

    void OfferQuest()
    {
        var battles = ApplicationUser.Current.battle;
        var positions = questNeedPromoIdArr;
        if (QuestHelper.allQuestInfo is not { } quests
            || TutorialState.IsOn
            || battles > positions.Count
            || Popups?.IsPopupActive(PopupNewController.PopupType.QuestPanel) != false)
            return;

        if (battles >= 1
            && quests.playerQuestInfosLst.ElementAtOrDefault(positions[battles - 1]) is { } reached
            && reached.Is(QuestStatus.readyToClaim)
            && quests.questInfoLst.Find(quest => quest.id == reached.id) is { } claimable)
        {
            Offer(claimable);
            return;
        }

        if (battles > positions.Count - 1
            || quests.questInfoLst.ElementAtOrDefault(positions[battles]) is not { } next
            || QuestHelper.IsQuestComplete(next.id))
            return;

        Offer(next);

        // Once for each step of the way: a restart with nothing new to say says nothing.
        static void Offer(QuestInfo quest)
        {
            var step = $"{ApplicationUser.Current.userID}|{ApplicationUser.Current.battle}|{quest.id}";
            if (Prefs.GetString(OfferedKey) == step)
                return;

            Prefs.SetString(OfferedKey, step);
            Popups?.ShowPopup(PopupNewController.PopupType.QuestPanelPromotion, quest);
        }
    }

    protected override void OnEnable()
    {
        syncAction = SyncQuestAction;
        VarnObserver.RegisterListener(QuestObserverAction.syncQuestToServer, syncAction);
        VarnObserver.RegisterListener(QuestObserverAction.showQuestPromotionPopup, CheckShowQuestPromotionPanel);
        VarnObserver.RegisterListener(QuestObserverAction.claimQuest, CheckDisableQuest);
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);
    }

    protected override void OnDisable()
    {
        if (syncAction is not null)
            VarnObserver.RemoveListener(QuestObserverAction.syncQuestToServer, syncAction);
        VarnObserver.RemoveListener(QuestObserverAction.showQuestPromotionPopup, CheckShowQuestPromotionPanel);
        VarnObserver.RemoveListener(QuestObserverAction.claimQuest, CheckDisableQuest);
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);
    }
}
