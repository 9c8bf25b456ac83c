namespace Durnax.Game.Results;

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

    public static Ticket From(ScriptData record, bool isVip) => new()
    {
        id = record.GetInt("ticketId") ?? 0,
        type = record.GetString("type") ?? "",
        name = record.GetString("name") ?? "",
        mode = record.GetString("mode") ?? "",
        coinPrice = record.GetInt("coinPrice") ?? 0,
        gemPrice = record.GetInt("gemPrice") ?? 0,
        coinReward = record.GetInt("coinReward") ?? 0,
        trophies = record.GetInt("trophiesWin") ?? 0,
        trophiesLose = record.GetInt("trophiesLose") ?? 0,
        hasBattleBox = record.GetBool("hasChest") ?? false,
        maxTicket = (record.GetInt("maxTicket") ?? 0) * (isVip ? 2 : 1),
        timeRefresh = record.GetInt("timeRefresh") ?? 0,
        rewardFactor = record.GetInt("rewardFactor") ?? 0,
        levelRequire = record.GetInt("requireLevel") ?? 0,
    };
}
