namespace Durnax.Game.Session;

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

    public static BoardQuest Of(QuestBoardView view)
    {
        var board = new BoardQuest();
        board.boardId = view.Number ?? board.boardId;
        board.listQuest = view.Quests?.Select(QuestGuild.Of).ToList() ?? board.listQuest;
        board.id = view.Id ?? board.id;
        board.dayStart = view.DayStart ?? board.dayStart;
        board.timeLeft = view.TimeLeft ?? board.timeLeft;
        board.bonusTicket = view.BonusTickets ?? board.bonusTicket;
        board.isCompleted = view.IsCompleted ?? board.isCompleted;
        return board;
    }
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

    public static QuestGuild Of(GuildQuestView view)
    {
        var quest = new QuestGuild();
        quest.id = view.Id ?? quest.id;
        quest.position = view.Position ?? quest.position;
        quest.type = view.Kind ?? quest.type;
        quest.idTankRequire = view.RequiredTank ?? quest.idTankRequire;
        quest.currentProgress = view.Progress ?? quest.currentProgress;
        quest.maxProgress = view.Target ?? quest.maxProgress;
        quest.trophy = view.Trophies ?? quest.trophy;
        quest.ticketReward = view.Tickets ?? quest.ticketReward;
        quest.isCompleted = view.IsCompleted ?? quest.isCompleted;
        quest.listPlayer = view.Shares?.Select(PlayerQuestTrophy.Of).ToList() ?? quest.listPlayer;
        return quest;
    }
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
    [System.Text.Json.Serialization.JsonPropertyName("frameActived")]
    public int frameActivated = -1;
    public string frameVip = "";

    [System.Text.Json.Serialization.JsonIgnore]
    public Picture iconUser;

    public static PlayerQuestTrophy Of(QuestShareView view)
    {
        var share = new PlayerQuestTrophy();
        share.id = view.PlayerId ?? share.id;
        share.name = view.Name ?? share.name;
        share.avatar = view.Avatar ?? share.avatar;
        share.isClaimed = view.IsClaimed ?? share.isClaimed;
        share.EXP = view.Experience ?? share.EXP;
        share.trophyQuest = view.Trophies ?? share.trophyQuest;
        share.currentProgress = view.Progress ?? share.currentProgress;
        share.frameActivated = view.Frame ?? share.frameActivated;
        share.frameVip = view.VipFrame ?? share.frameVip;
        return share;
    }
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
