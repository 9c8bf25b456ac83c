namespace Durnax.Game.Quests;

/// <summary>Every quest as a row: those ready to claim first, the claimed ones greyed at the end.</summary>
public sealed class QuestPanel : PopupBase
{
    Widget container = null!;

    /// <summary>In catalogue order, whatever the order on screen.</summary>
    public readonly List<QuestItem> questItemLst = [];

    public override void OnShow(object?[] param)
    {
        Initialization();
        if (QuestHelper.allQuestInfo is { questInfoLst: not null })
            base.OnShow(param);
    }

    public void Initialization()
    {
        if (questItemLst.Count > 0)
        {
            ReUpdateQuestItem();
        }
        else if (QuestHelper.allQuestInfo?.questInfoLst is not { } quests)
        {
            Hide();
            return;
        }
        else
        {
            foreach (var quest in quests)
            {
                var row = container.Append(new QuestItem { onClosePopup = OnClosePopup });
                row.QuestInfo = quest;
                questItemLst.Add(row);
            }
        }

        SortQuestItemObject();
    }

    public void ReUpdateQuestItem()
    {
        var quests = QuestHelper.allQuestInfo?.questInfoLst ?? [];
        foreach (var (row, quest) in questItemLst.Zip(quests))
            row.QuestInfo = quest;
    }

    /// <summary>Ready rows lead and claimed rows close the list, each in catalogue order; the rest keep their places.</summary>
    public void SortQuestItemObject()
    {
        foreach (var row in questItemLst.Where(row => row.playerQuestInfo?.Is(QuestStatus.complete) == true))
            KestruneUtility.SetPositionOrder(row.Object, isFirst: false);
        for (var i = questItemLst.Count - 1; i >= 0; i--)
        {
            if (questItemLst[i].playerQuestInfo?.Is(QuestStatus.readyToClaim) == true)
                KestruneUtility.SetPositionOrder(questItemLst[i].Object, isFirst: true);
        }
    }

    public void OnClosePopup() => Hide();

    protected override Widget Layout() =>
        Dialog(Label("quests"), width: 1240,
            Scroll(container = Column(gap: 12)).MaxHeight(720),
            onClose: OnClosePopup)
        .OnBackKey(OnClosePopup);
}
