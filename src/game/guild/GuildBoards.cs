namespace Durnax.Game.Guild;

/// <summary>A guild's board of quests.</summary>
public sealed class BoardQuest
{
    public int boardId;
    public List<QuestGuild> listQuest = [];
    public string id = "";
    public int dayStart;

    /// <summary>-1 once the board has ended.</summary>
    public double timeLeft;
    public int bonusTicket;
    public bool isCompleted;
}

/// <summary>The boards before the current one.</summary>
public sealed class HistoryBoardQuest
{
    public List<BoardQuest> listBoardQuest = [];
}

/// <summary>One guild quest of a board.</summary>
public sealed class QuestGuild
{
    /// <summary>Its kind's two letters, then its place in the kind's table, then what it asks for.</summary>
    public string id = "";
    public int position;

    /// <summary>"tankMaster", "killEmAll", "skillfulRaider" or "weaponMaster".</summary>
    public string type = "";
    public string idTankRequire = "";

    /// <summary>The guild's progress.</summary>
    public int currentProgress;
    public int maxProgress;
    public int trophy;
    public int ticketReward;
    public bool isCompleted;
    public List<PlayerQuestTrophy> listPlayer = [];
}

/// <summary>A member's part in a guild quest.</summary>
public sealed class PlayerQuestTrophy
{
    public string id = "";
    public string name = "";
    public string avatar = "";
    public bool isClaimed;
    public int EXP;
    public int trophyQuest;
    public int currentProgress;
    public int frameActived = -1;
    public string frameVip = "";

    [System.Text.Json.Serialization.JsonIgnore]
    public Picture iconUser;
}

/// <summary>One purchase of the guild shop.</summary>
public sealed class HistoryPurchased
{
    public int idItem;
    public int type;
    public string date = "";
    public string name = "";
    public int price;
    public string typePrice = "";

    /// <summary>Who bought it; empty for a purchase that the server kept without a name.</summary>
    public string buyer = "";

    /// <summary>The purchases that the history lists, or none when the answer carries no history.</summary>
    public static List<HistoryPurchased>? Of(GuildPurchaseHistory history) => history.Entries?.Select(entry => new HistoryPurchased
    {
        idItem = entry.Item ?? 0,
        type = entry.Kind ?? 0,
        date = entry.Date ?? "",
        name = entry.Name ?? "",
        price = entry.Price ?? 0,
        typePrice = entry.Currency ?? "",
        buyer = entry.Buyer ?? "",
    }).ToList();
}
