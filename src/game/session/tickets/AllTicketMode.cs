namespace Durnax.Game.Session;

/// <summary>The player's ticket stocks, one for each play mode.</summary>
public sealed class AllTicketMode
{
    public TicketPlayMode sDeathMatch = new();
    public TicketPlayMode sSurvival = new();
    public TicketPlayMode tDeathMatch = new();
    public TicketPlayMode tStoneCapture = new();

    /// <summary>The stocks of an answer; a mode that the answer leaves out starts a fresh stock.</summary>
    public static AllTicketMode Of(IReadOnlyDictionary<string, ModeTickets>? stocks)
    {
        return new()
        {
            sDeathMatch = Stock(PlayModes.SoloDeathMatch),
            sSurvival = Stock(PlayModes.SoloSurvival),
            tDeathMatch = Stock(PlayModes.TeamDeathMatch),
            tStoneCapture = Stock(PlayModes.TeamStoneCapture),
        };

        TicketPlayMode Stock(string mode) => stocks?.GetValueOrDefault(mode) is { } stock ? TicketPlayMode.Of(stock) : new();
    }
}

/// <summary>The tickets left in one play mode, and when they refill.</summary>
public sealed class TicketPlayMode
{
    const long RefillTime = 6 * TimeSpan.MillisecondsPerHour;

    public long refreshTime =
        ISessionMenu.Found != null && ApplicationUser.Found is not null ? ServerClock.Now + RefillTime : 0;
    public int currentArenaId;
    public List<TicketInfo> solo = [];
    public List<TicketInfo> team = [];

    public List<TicketInfo> Side(string? side) => side == Ticket.Solo ? solo : team;

    /// <summary>A part that the stock leaves out keeps a fresh stock's.</summary>
    public static TicketPlayMode Of(ModeTickets stock)
    {
        var mode = new TicketPlayMode
        {
            solo = [.. stock.Solo.Select(TicketInfo.Of)],
            team = [.. stock.Team.Select(TicketInfo.Of)],
        };
        if (stock.RefillAt is { } refillAt)
            mode.refreshTime = refillAt;
        if (stock.ArenaId is { } arenaId)
            mode.currentArenaId = (int)arenaId;
        return mode;
    }
}

/// <summary>How many of one catalogue ticket are left.</summary>
public sealed class TicketInfo
{
    public int id;
    public int numTicket;

    public static TicketInfo Of(TicketLeft ticket) => new() { id = ticket.Id ?? 0, numTicket = ticket.Left ?? 0 };
}
