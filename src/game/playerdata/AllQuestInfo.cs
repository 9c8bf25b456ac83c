namespace Durnax.Game.PlayerData;

/// <summary>The quest catalogue, and the player's progress in each quest. The field names are the JSON keys.</summary>
public sealed class AllQuestInfo
{
    public List<QuestInfo> questInfoLst = [];
    public List<PlayerQuestInfo> playerQuestInfosLst = [];

    /// <summary>The player's quests as last loaded; none before the first load, and none again at each record loaded.</summary>
    public static AllQuestInfo? Loaded
    {
        get => Singles.Find<AllQuestInfo>();
        set => Singles.Set(value);
    }

    public static AllQuestInfo CreateJsonData(string json) => Of(ScriptData.Parse(json).Read<QuestBook>());

    public static AllQuestInfo Of(QuestBook book) => new()
    {
        questInfoLst = [.. book.QuestRows.Select(QuestInfo.Of)],
        playerQuestInfosLst = [.. book.ProgressRows.Select(PlayerQuestInfo.Of)],
    };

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

    public static Progress Of(QuestStep? step) => step is null ? new() : new(step.Kind ?? 0, step.Count ?? 0);

    public QuestStep ToStep() => new(requireId, requireValue);
}

/// <summary>A quest; <paramref name="name"/> is the key of its title.</summary>
public sealed record QuestInfo(int id, string name, string des, Progress require, QuestInfo.Reward reward)
{
    public static QuestInfo Of(QuestRow row) => new(
        row.Id ?? 0,
        row.Name ?? "",
        row.Description ?? "",
        Progress.Of(row.Requirement),
        new(row.Prize?.Kind ?? 0, new(row.Prize?.Item ?? "", row.Prize?.Amount ?? 0)));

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

    public static PlayerQuestInfo Of(QuestProgressRow row) => new()
    {
        id = row.Id ?? 0,
        currentProgress = Progress.Of(row.Current),
        targetProgress = Progress.Of(row.Target),
        status = row.Status ?? nameof(QuestStatus.notComplete),
    };

    /// <summary>The entry as the server keeps it.</summary>
    public QuestProgressRow ToRow() => new(id, currentProgress?.ToStep(), targetProgress?.ToStep(), status);

    public bool Is(QuestStatus value) => status == value.ToString();
}
