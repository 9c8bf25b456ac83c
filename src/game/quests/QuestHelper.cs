using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Quests;

/// <summary>
/// The loaded quests and the counting and paying of them, kept apart from the menu so that a battle can count while
/// the menu is gone.
/// </summary>
public static class QuestHelper
{
    const string ClaimSource = "Claim_quest_reward_notGuild";
    const int QuestRoomType = (int)RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2;
    const int QuestArenaEntry = 2;
    const int QuestTicket = 5;

    public static AllQuestInfo? allQuestInfo
    {
        get => AllQuestInfo.Loaded;
        set => AllQuestInfo.Loaded = value;
    }

    /// <summary>Progress was counted that the server has not heard of.</summary>
    public static bool hasChangeQuestInfo
    {
        get => State.hasChange;
        set => State.hasChange = value;
    }

    /// <summary>The feature switch, decided anew at each start of the menu.</summary>
    public static bool isUseQuestSystem
    {
        get => State.isUsed;
        set => State.isUsed = value;
    }

    static QuestState State => App.Current.Get<QuestState>();

    /// <summary>The quests of one account are no one else's: each record loaded drops those that were read before.</summary>
    public static void ForgetOnEveryLoad() =>
        VarnObserver.RegisterListener(SessionEvent.recordLoaded, _ => allQuestInfo = null);

    static PopupNewController? Popups => PopupNewController.instance;

    public static int CountPlayerQuestStatus(QuestStatus status) =>
        allQuestInfo?.playerQuestInfosLst.Count(entry => entry?.Is(status) == true) ?? 0;

    public static bool IsQuestComplete(int questId) =>
        allQuestInfo?.playerQuestInfosLst.Find(entry => entry?.id == questId)?.Is(QuestStatus.complete) == true;

    /// <summary>The player's entry for the quest, made when there is none.</summary>
    public static PlayerQuestInfo GetPlayerQuestInfo(QuestInfo quest)
    {
        var entries = (allQuestInfo ??= new()).playerQuestInfosLst;
        if (entries.Find(entry => entry?.id == quest.id) is { } found)
            return found;

        var made = new PlayerQuestInfo(quest, 0);
        entries.Add(made);
        return made;
    }

    public static int GetSingleQuestRewardAmount(QuestInfo quest) => quest.reward?.rewardValue?.amount ?? 0;

    /// <summary>Counts towards a quest; the count stops at the target. The server hears of it at the next menu start.</summary>
    public static void UpdateQuestProgress(PlayerQuestInfo quest, int progress)
    {
        quest.currentProgress.requireValue += progress;
        if (quest.currentProgress.requireValue >= quest.targetProgress.requireValue)
        {
            quest.currentProgress.requireValue = quest.targetProgress.requireValue;
            if (!quest.Is(QuestStatus.complete))
                quest.status = nameof(QuestStatus.readyToClaim);
        }

        hasChangeQuestInfo = true;
    }

    /// <summary>
    /// Pays a reached quest once: a claimed one, one short of its target or one already being paid is refused. A refused
    /// payment ends the session, and the next login loads the quest afresh, still to be claimed.
    /// </summary>
    public static void ClaimQuestReward(PlayerQuestInfo entry, QuestInfo quest)
    {
        if (entry.Is(QuestStatus.complete)
            || entry.currentProgress.requireValue < entry.targetProgress.requireValue
            || !State.claiming.Add(entry))
            return;

        var amount = GetSingleQuestRewardAmount(quest);
        var data = DataLayer.Current;
        var value = quest.reward.rewardValue.value;
        switch ((RewardType)quest.reward.rewardId)
        {
            case RewardType.Coin:
                data.ChangeCoin(amount, ClaimSource, Paid, true);
                break;
            case RewardType.Gem:
                data.ChangeGem(amount, ClaimSource, Paid);
                break;
            case RewardType.TankCard:
                data.ChangeTankCard(value, amount, Paid);
                break;
            case RewardType.SkillCard:
                data.ChangeSkillCard(VarnTools.ParseNumber(value, 0), amount, Paid);
                break;
            default:
                State.claiming.Remove(entry);
                break;
        }

        void Paid()
        {
            State.claiming.Remove(entry);
            entry.status = nameof(QuestStatus.complete);
            Popups?.DisablePopup(PopupNewController.PopupType.QuestPanelPromotion);
            if (Popups?.IsPopupActive(PopupNewController.PopupType.QuestPanel) == true)
                Popups.ShowPopup(PopupNewController.PopupType.QuestPanel);
            VarnObserver.PostEvent(QuestObserverAction.syncQuestToServer);
            VarnObserver.PostEvent(QuestObserverAction.claimQuest);
        }
    }

    /// <summary>Both kinds of quest are played the same way: a team battle, straight from the quest.</summary>
    public static Action? GetActionWithQuestType(int questType) =>
        (QuestType)questType is QuestType.completeBattle or QuestType.winBattle ? PlayQuestBattle : null;

    public static void GoBattleWithoutChooseModeAndTicket()
    {
        // The tickets and the loadout are the menu's.
        if (IQuestsMenu.Found is not { } menu)
            return;

        menu.SetTicketRoomType(QuestRoomType);
        if (ApplicationUser.Current.arenaChooseModeLst.ElementAtOrDefault(QuestArenaEntry) is { } arena)
            menu.ChooseArena(arena.arenaId);
        menu.PlayOnTicket(QuestTicket);
    }

    public static string GetQuestName(QuestInfo quest)
    {
        var text = GetText(quest.name);
        return quest.require.requireValue >= 2 ? text.Replace(TextMarkers.Number, $"{quest.require.requireValue}") : text;
    }

    // The name as the table writes it: German, for one, capitalises its nouns.
    public static string GetRewardName(QuestInfo quest) => (RewardType)quest.reward.rewardId switch
    {
        RewardType.Coin => GetText("coin"),
        RewardType.Gem => GetText("gem"),
        RewardType.TankCard => TankOf(quest)?.tankName ?? GetText("tankCard"),
        RewardType.SkillCard => SkillOf(quest)?.originalName ?? GetText("skillCard"),
        _ => GetText("rewards"),
    };

    public static Picture? GetRewardSprite(QuestInfo quest) => (RewardType)quest.reward.rewardId switch
    {
        RewardType.Coin or RewardType.Gem => ConfigGame.Current.questIconSprArr[quest.reward.rewardId],
        RewardType.TankCard => TankOf(quest)?.sprite,
        RewardType.SkillCard => SkillOf(quest)?.skillImageActive,
        _ => null,
    };

    static void PlayQuestBattle()
    {
        Popups?.DisablePopup(PopupNewController.PopupType.QuestPanel);
        Popups?.DisablePopup(PopupNewController.PopupType.QuestPanelPromotion);
        GoBattleWithoutChooseModeAndTicket();
    }

    static MainTankType.ChildTankType? TankOf(QuestInfo quest) =>
        MainTankType.ChildTankType.GetChildTankTypeByTankID(quest.reward.rewardValue.value);

    static SkillInformation? SkillOf(QuestInfo quest) =>
        ConfigGame.Current.skillInformations.ElementAtOrDefault(VarnTools.ParseNumber(quest.reward.rewardValue.value, -1));

    sealed class QuestState
    {
        public bool hasChange;
        public bool isUsed;
        public readonly HashSet<PlayerQuestInfo> claiming = [];
    }
}
