namespace Durnax.Game.Quests;

// TODO(quests): only what the session calls is declared.
/// <summary>The loaded quests.</summary>
public static class QuestHelper
{
    public static AllQuestInfo? allQuestInfo
    {
        get => Singles.Find<AllQuestInfo>();
        set => Singles.Set(value);
    }

    public static void UpdateQuestProgress(PlayerQuestInfo quest, int amount) { }

    public static bool isUseQuestSystem => false;
}
