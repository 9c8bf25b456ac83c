namespace Durnax.Game.Session;

/// <summary>An entry of the ticket catalogue: what a random match costs, and by how much a win pays more.</summary>
public sealed partial class Ticket
{
    public const string Solo = ModeTickets.SoloSide;
    public const string Team = ModeTickets.TeamSide;

    /// <summary>Also the ticket's position in the catalogue.</summary>
    public int id;
    public string type = "";
    public string name = "";
    public string mode = "";
    public int coinPrice;
    public int gemPrice;
    public int coinReward;
    public int trophies;
    public int trophiesLose;
    public bool hasBattleBox;

    /// <summary>Below 1 the ticket is not counted.</summary>
    public int maxTicket;
    public int currentNum;
    public float timeRefresh;
    public int rewardFactor;
    public int levelRequire;

    /// <summary>Never refused for its count.</summary>
    public bool IsFree => type == "free";

    public bool IsSoldOut => !IsFree && currentNum < 1;

    public static Ticket From(TicketRow row, bool isVip) => new()
    {
        id = row.Id ?? 0,
        type = row.Kind ?? "",
        name = row.Name ?? "",
        mode = row.Side ?? "",
        coinPrice = row.CoinPrice ?? 0,
        gemPrice = row.GemPrice ?? 0,
        coinReward = row.CoinReward ?? 0,
        trophies = row.TrophiesWon ?? 0,
        trophiesLose = row.TrophiesLost ?? 0,
        hasBattleBox = row.HasBattleBox ?? false,
        maxTicket = (row.Most ?? 0) * (isVip ? 2 : 1),
        timeRefresh = row.RefillPeriod ?? 0,
        rewardFactor = row.RewardFactor ?? 0,
        levelRequire = row.LevelRequired ?? 0,
    };
}
