namespace Durnax.Game.Results;

/// <summary>The player's ticket stocks, one for each play mode.</summary>
public sealed class AllTicketMode
{
    public TicketPlayMode sDeathMatch = new();
    public TicketPlayMode sSurvival = new();
    public TicketPlayMode tDeathMatch = new();
    public TicketPlayMode tStoneCapture = new();

    public static AllTicketMode CreateFromJsonData(string text) => ScriptData.Parse(text).To<AllTicketMode>();
}

/// <summary>The tickets left in one play mode, and when they refill.</summary>
public sealed class TicketPlayMode
{
    const long RefillTime = 6 * TimeSpan.MillisecondsPerHour;

    public long refreshTime =
        MainMenu.instand != null && ApplicationUser.Found is not null ? ServerClock.Now + RefillTime : 0;
    public int currentArenaId;
    public List<TicketInfo> solo = [];
    public List<TicketInfo> team = [];

    public List<TicketInfo> Side(string? side) => side == Ticket.Solo ? solo : team;
}

/// <summary>How many of one catalogue ticket are left.</summary>
public sealed class TicketInfo
{
    public int id;
    public int numTicket;
}
