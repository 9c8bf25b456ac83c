namespace Durnax.Game.Quests;

/// <summary>The quest catalogue, and the player's progress in each quest. The field names are the JSON keys.</summary>
public sealed class AllQuestInfo
{
    public List<QuestInfo> questInfoLst = [];
    public List<PlayerQuestInfo> playerQuestInfosLst = [];

    public static AllQuestInfo CreateJsonData(string json) => JsonText.Read<AllQuestInfo>(json);

    /// <summary>Gives every quest without an entry one, after those that came; entries without a quest stay.</summary>
    public void SyncPlayerQuest()
    {
        foreach (var quest in questInfoLst.Where(quest => !playerQuestInfosLst.Exists(entry => entry?.id == quest.id)))
            playerQuestInfosLst.Add(new PlayerQuestInfo(quest, 0));
    }
}

/// <summary>A kind of quest and a count.</summary>
public sealed class Progress
{
    public int requireId;
    public int requireValue;

    public Progress()
    {
    }

    public Progress(int id, int requireValue) => (requireId, this.requireValue) = (id, requireValue);
}

/// <summary>A quest; <paramref name="name"/> is the key of its title.</summary>
public sealed record QuestInfo(int id, string name, string des, Progress require, QuestInfo.Reward reward)
{
    public sealed record Reward(int rewardId, Reward.RewardValue rewardValue)
    {
        /// <summary><paramref name="value"/> names the tank, or the skill by number, of a card reward.</summary>
        public sealed record RewardValue(string value, int amount);
    }
}

/// <summary>How far the player is with one quest.</summary>
public sealed class PlayerQuestInfo
{
    public int id;
    public Progress currentProgress = new();
    public Progress targetProgress = new();
    public string status = nameof(QuestStatus.notComplete);

    public PlayerQuestInfo()
    {
    }

    /// <summary>The target is the quest's own requirement, shared, not copied.</summary>
    public PlayerQuestInfo(QuestInfo questInfo, int progressValue)
    {
        id = questInfo.id;
        targetProgress = questInfo.require;
        currentProgress = new Progress(questInfo.require.requireId, progressValue);
    }

    public bool Is(QuestStatus value) => status == value.ToString();
}
