namespace Durnax.Game.Quests;

/// <summary>The quest catalogue, and the player's progress in each quest. The field names are the JSON keys.</summary>
public sealed class AllQuestInfo
{
    public List<QuestInfo> questInfoLst = [];
    public List<PlayerQuestInfo> playerQuestInfosLst = [];
}

/// <summary>A kind of quest and a count.</summary>
public sealed class Progress
{
    public int requireId;
    public int requireValue;
}

/// <summary>A quest; <paramref name="name"/> is the key of its title.</summary>
public sealed record QuestInfo(int id, string name, string des, Progress require, QuestInfo.Reward reward)
{
    public sealed record Reward(int rewardId, Reward.RewardValue rewardValue)
    {
        public sealed record RewardValue(string value, int amount);
    }
}

/// <summary>How far the player is with one quest.</summary>
public sealed class PlayerQuestInfo
{
    public int id;
    public Progress currentProgress = new();
    public Progress targetProgress = new();
    public string status = "notComplete";
}
