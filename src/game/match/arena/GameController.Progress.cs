/*
 * Carries a match's progress to the quests and to analytics. InitQuestTracking groups the
 * unfinished quests by type, and the battle events subscribed to in OnEnable then move each quest
 * of the matching type on by one. The lookup must be built before those events arrive, or they are
 * only logged. The two Track methods stand apart from this and report the chosen tank and a new
 * player's first battles.
 */
namespace Durnax.Game.Match.Arena;

public sealed partial class GameController
{
    /// <summary>The numbers of a new player's first three battles among the steps that analytics follows.</summary>
    static readonly IReadOnlyList<int> NewPlayerSteps = [18, 20, 21];

    /// <summary>The quests that were open when the match began.</summary>
    ILookup<QuestType, PlayerQuestInfo>? questTypeDic;

    protected override void OnEnable()
    {
        if (!QuestHelper.isUseQuestSystem)
            return;

        VarnObserver.RegisterListener(QuestType.completeBattle, UpdateQuestCompleteBattleProgress);
        VarnObserver.RegisterListener(QuestType.winBattle, UpdateQuestWinBattleProgress);
    }

    protected override void OnDisable()
    {
        VarnObserver.RemoveListener(QuestType.completeBattle, UpdateQuestCompleteBattleProgress);
        VarnObserver.RemoveListener(QuestType.winBattle, UpdateQuestWinBattleProgress);
    }

    static void TrackChooseModeEvent(RoomMode mode)
    {
        if (mode == RoomMode.RANDOM_SOLO_1VSBOT || !(mode.IsSolo || mode.IsTeam))
            return;

        var tank = MainTankType.ChildTankType.GetChildTankType(SkinInUse.Current.skinID);
        TrackNewEvent.TrackEventTank(tank.tankName.ToUpperInvariant(), mode.IsTeam ? "TEAM PICK TANK" : "SOLO PICK TANK", "v3");
    }

    static void TrackNewPlayer()
    {
        var battles = ApplicationUser.Current.battle;
        // Keeps the index into NewPlayerSteps within 0 to 2. With one battle behind the player,
        // the names sent are "20_Start battle 2" and "Start_battle_2".
        if (PlayedMode.IsTutorialMode() || battles < 0 || battles >= NewPlayerSteps.Count)
            return;

        if (battles == 0)
            TrackNewEvent.TrackEventNewPlayerStartFirstBattle();
        TrackNewEvent.TrackNewPlayerAction($"{NewPlayerSteps[battles]}_Start battle {battles + 1}");
        AnalyticsLog.Current.TrackEventNewPlayerAction($"Start_battle_{battles + 1}");
    }

    void InitQuestTracking()
    {
        if (QuestHelper.isUseQuestSystem && ApplicationUser.IsLoaded)
        {
            // Stays null if there is no quest info, which Advance tells apart from having no open
            // quests. ToLookup runs the filter at once, so a status that changes later does not
            // alter which quests are held.
            questTypeDic = QuestHelper.allQuestInfo?.playerQuestInfosLst
                .Where(quest => quest.status != QuestStatuses.Complete)
                .Distinct()
                .ToLookup(quest => (QuestType)quest.currentProgress.requireId);
        }

        // Outside the check above, so guild members get this even when the quest system is off.
        if (!string.IsNullOrEmpty(ApplicationUser.Current.idGuild))
            GuildService.instance?.AutoSelectQuest();
    }

    void UpdateQuestCompleteBattleProgress(object? _) => Advance(QuestType.completeBattle);

    void UpdateQuestWinBattleProgress(object? _) => Advance(QuestType.winBattle);

    void Advance(QuestType type)
    {
        if (questTypeDic is null)
        {
            Log.Warning("Quest data not init");
            return;
        }

        // A lookup gives an empty sequence for a missing type, so nothing happens when no such
        // quest was open.
        foreach (var quest in questTypeDic[type])
            QuestHelper.UpdateQuestProgress(quest, 1);
    }
}
