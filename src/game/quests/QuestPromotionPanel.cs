namespace Durnax.Game.Quests;

/// <summary>Offers a newcomer one quest: the next to play for, or the one just reached.</summary>
public sealed class QuestPromotionPanel : PopupBase
{
    public readonly QuestItem questItem = new();

    public override void OnShow(object?[] param)
    {
        if (param.ElementAtOrDefault(0) is not QuestInfo quest)
            return;

        questItem.QuestInfo = quest;
        base.OnShow(param);
        AnalyticsLog.Current.TrackSimpleAppEvent("Quest_Invite_Show");
    }

    protected override Widget Layout() =>
        Dialog(Label("questInvite"), width: 1160,
            Column(gap: 24,
                Paragraph("questInviteDes"),
                questItem),
            onClose: Hide)
        .OnBackKey(Hide);
}
