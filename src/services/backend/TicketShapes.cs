namespace Durnax.Services.Backend;

/// <summary>
/// The request for the tickets. With a <paramref name="Type"/> the same event asks for the older answer, the table and
/// the next refill (<see cref="TicketTableAnswer"/>); without, the stocks of each play mode (<see cref="TicketsAnswer"/>).
/// </summary>
public sealed record TicketsRequest(string? Type = null, int? TicketId = null) : IScriptShape<TicketsRequest>
{
    /// <summary>The server tells the two forms apart by this key.</summary>
    public const string TypeKey = "type";
    const string TicketIdKey = "ticketId";

    public static TicketsRequest From(ScriptData data) => new(data.GetString(TypeKey), data.GetInt(TicketIdKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(TypeKey, Type);
        data.Include(TicketIdKey, TicketId);
    }
}

/// <summary>The tickets of each play mode by the mode's name (<see cref="PlayModes"/>), under "ticket", and the tickets' table.</summary>
public sealed record TicketsAnswer(IReadOnlyDictionary<string, ModeTickets>? Stocks, IReadOnlyList<ScriptData>? Table)
    : IScriptShape<TicketsAnswer>
{
    const string StocksKey = "ticket";
    const string TableKey = "ticketData";

    public static TicketsAnswer From(ScriptData data) => new(StocksIn(data.GetData(StocksKey)), data.GetDataList(TableKey));

    public void WriteTo(ScriptData data)
    {
        if (Stocks is not null)
        {
            var byMode = new ScriptData();
            foreach (var (mode, stock) in Stocks)
                byMode[mode] = stock.ToScriptData();
            data[StocksKey] = byMode;
        }

        data.Include(TableKey, Table);
    }

    /// <summary>A mode whose entry is not a map has no stock in the answer.</summary>
    static Dictionary<string, ModeTickets>? StocksIn(ScriptData? byMode) =>
        byMode?.Where(entry => entry.Value is ScriptData).ToDictionary(entry => entry.Key, entry => ModeTickets.From((ScriptData)entry.Value!));
}

/// <summary>
/// The older answer: here "ticket" is the tickets' table, with the first refill of any mode's stock. The packaged table
/// of tickets has this form, without the refill.
/// </summary>
public sealed record TicketTableAnswer(IReadOnlyList<ScriptData>? Table, long? RefillAt) : IScriptShape<TicketTableAnswer>
{
    const string TableKey = "ticket";
    const string RefillAtKey = "timeRefresh";

    public static TicketTableAnswer From(ScriptData data) => new(data.GetDataList(TableKey), data.GetLong(RefillAtKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(TableKey, Table);
        data.Include(RefillAtKey, RefillAt);
    }
}

/// <summary>A ticket of a stock, by its id in the table, with the count left.</summary>
public readonly record struct TicketLeft(int? Id, int? Left) : IScriptShape<TicketLeft>
{
    const string IdKey = "id";
    const string LeftKey = "numTicket";

    public static TicketLeft From(ScriptData data) => new(data.GetInt(IdKey), data.GetInt(LeftKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(LeftKey, Left);
    }
}

/// <summary>
/// A play mode's stock: when it is refilled, the arena that the mode is played in now, and the tickets left on each
/// side; the side that the mode is not played on is empty.
/// </summary>
public sealed record ModeTickets(long? RefillAt, long? ArenaId, IReadOnlyList<TicketLeft> Solo, IReadOnlyList<TicketLeft> Team)
    : IScriptShape<ModeTickets>
{
    public const string SoloSide = "solo";
    public const string TeamSide = "team";
    const string RefillAtKey = "refreshTime";
    const string ArenaIdKey = "currentArenaId";

    public static ModeTickets From(ScriptData data) =>
        new(data.GetLong(RefillAtKey), data.GetLong(ArenaIdKey), Side(data, SoloSide), Side(data, TeamSide));

    public void WriteTo(ScriptData data)
    {
        data.Include(RefillAtKey, RefillAt);
        data.Include(ArenaIdKey, ArenaId);
        data[SoloSide] = Solo.Select(ticket => ticket.ToScriptData());
        data[TeamSide] = Team.Select(ticket => ticket.ToScriptData());
    }

    public IReadOnlyList<TicketLeft> On(string side) => side == SoloSide ? Solo : Team;

    static List<TicketLeft> Side(ScriptData data, string side) => data.RowsOf<TicketLeft>(side);
}

/// <summary>A ticket spent as its match begins, by its id, the play mode and the mode's side.</summary>
public sealed record TicketSpending(int TicketId, string Mode, string Side) : IScriptShape<TicketSpending>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string TicketIdKey = "ticketId";
    public const string ModeKey = "ticketMode";
    const string SideKey = "ticketType";

    public static TicketSpending From(ScriptData data) =>
        new(data.GetInt(TicketIdKey) ?? 0, data.GetString(ModeKey) ?? "", data.GetString(SideKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[TicketIdKey] = TicketId;
        data[ModeKey] = Mode;
        data[SideKey] = Side;
    }
}

/// <summary>The request for a play mode's stock once its refill has come, with the mode's side.</summary>
public sealed record TicketRefill(string Mode, string Side) : IScriptShape<TicketRefill>
{
    const string SideKey = "ticketModeType";

    public static TicketRefill From(ScriptData data) => new(data.GetString(TicketSpending.ModeKey) ?? "", data.GetString(SideKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[TicketSpending.ModeKey] = Mode;
        data[SideKey] = Side;
    }
}

/// <summary>The answer to a refill: the mode's stock under the mode's name, or a refusal's word under "result".</summary>
public sealed record TicketRefillAnswer(string Mode, ModeTickets? Stock, string? Refusal = null) : IScriptShape<TicketRefillAnswer>
{
    public const string UnknownMode = "unknownMode";
    const string RefusalKey = "result";

    /// <summary>The answer carries no mode of its own; this reads it as no mode's.</summary>
    public static TicketRefillAnswer From(ScriptData data) => Of(data, "");

    /// <summary>Reads the answer to the refill of <paramref name="mode"/>.</summary>
    public static TicketRefillAnswer Of(ScriptData data, string mode) =>
        new(mode, data.ShapeAt<ModeTickets>(mode), data.GetString(RefusalKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(RefusalKey, Refusal);
        if (Stock is not null)
            data[Mode] = Stock.ToScriptData();
    }
}

/// <summary>The arena that a play mode is played in, and when the rotation moves on, in server milliseconds.</summary>
public sealed record ArenaOfMode(int? ArenaId, string? Mode, long? Until) : IScriptShape<ArenaOfMode>
{
    const string ArenaIdKey = "arenaId";
    const string ModeKey = "arenaMode";
    const string UntilKey = "expireTime";

    public static ArenaOfMode From(ScriptData data) => new(data.GetInt(ArenaIdKey), data.GetString(ModeKey), data.GetLong(UntilKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ArenaIdKey, ArenaId);
        data.Include(ModeKey, Mode);
        data.Include(UntilKey, Until);
    }
}

/// <summary>The arenas of the four play modes.</summary>
public sealed record ArenasAnswer(IReadOnlyList<ArenaOfMode> Arenas) : IScriptShape<ArenasAnswer>
{
    const string ArenasKey = "arenaInfo";

    public static ArenasAnswer From(ScriptData data) => new(data.RowsOf<ArenaOfMode>(ArenasKey));

    public void WriteTo(ScriptData data) => data[ArenasKey] = Arenas.Select(arena => arena.ToScriptData());
}
