using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Battles;

/// <summary>The tickets of the four play modes, and the arena that each mode is played in.</summary>
public sealed class Tickets : Feature
{
    const string Solo = ModeTickets.SoloSide;
    const string Team = ModeTickets.TeamSide;
    const long Period = ArenaRules.RotationMilliseconds;

    static IReadOnlyList<string> Modes => PlayModes.All;

    /// <summary>All players share the period, and so the arenas, or they would never meet.</summary>
    long ArenaPeriod => ArenaRules.RotationAt(Now + ClockSlack);

    [Handles(EventCodes.GetTicketData)]
    ScriptData GetTickets(Call call)
    {
        var byMode = Modes.ToDictionary(mode => mode, mode => Describe(call.Player, mode));

        // Asked with a "type", the same event answers in its older form.
        return call.Attributes.ContainsKey(TicketsRequest.TypeKey)
            ? new TicketTableAnswer(Content.Tickets, call.Player.Tickets.Values.Min(stock => stock.RefillAt)).ToScriptData()
            : new TicketsAnswer(byMode, Content.Tickets).ToScriptData();
    }

    /// <summary>A match entered from a host room names no play mode; that and a sold-out ticket spend nothing.</summary>
    [Handles(EventCodes.ChangeTicket)]
    ScriptData Spend(Call call)
    {
        var mode = call.LooseText(TicketSpending.ModeKey);
        var id = call.Int(TicketSpending.TicketIdKey);
        if (!Modes.Contains(mode) || TicketsOf(mode).FirstOrDefault(ticket => IdOf(ticket) == id) is not { } ticket
            || Left(call.Player, mode, ticket) <= 0)
            return Success(0);

        var spent = Stock(call.Player, mode).Spent;
        spent[id] = spent.GetValueOrDefault(id) + 1;
        return Success();
    }

    [Handles(EventCodes.RefreshTicket)]
    ScriptData Refill(Call call)
    {
        var mode = call.LooseText(TicketSpending.ModeKey);
        var answer = Modes.Contains(mode)
            ? new TicketRefillAnswer(mode, Describe(call.Player, mode))
            : new TicketRefillAnswer(mode, null, TicketRefillAnswer.UnknownMode);
        return answer.ToScriptData();
    }

    /// <summary>
    /// Goes on with a guest's stocks as the device left them. A stock can hold no more than a full one, nor wait longer
    /// for its refill than a fresh one does; one whose refill has come starts afresh.
    /// </summary>
    public void Import(PlayerRecord player, IEnumerable<GuestTicketStock> stocks)
    {
        foreach (var stock in stocks)
        {
            var mode = stock.Mode ?? "";
            if (!Modes.Contains(mode) || stock.RefillAt is not { } refillAt || HasPassed(refillAt))
                continue;

            var left = stock.Tickets
                .Select(ticket => (Id: ticket.Id ?? 0, Left: ticket.Left ?? 0))
                .DistinctBy(ticket => ticket.Id)
                .ToDictionary(ticket => ticket.Id, ticket => ticket.Left);
            var spent = new Dictionary<int, int>();
            foreach (var ticket in TicketsOf(mode))
            {
                var full = TicketRules.Left(ticket.Read<TicketRow>().Most ?? 0, player.VipLevel > 0, spent: 0);
                if (TicketRules.IsCounted(full) && left.TryGetValue(IdOf(ticket), out var held))
                    spent[IdOf(ticket)] = full - Math.Clamp(held, 0, full);
            }

            player.Tickets[mode] = new TicketStock(Math.Min(refillAt, Now + Period), spent);
        }
    }

    [Handles(EventCodes.GetArenas)]
    ScriptData GetArenas(Call call) =>
        new ArenasAnswer([.. Modes.Select(mode => new ArenaOfMode((int)ArenaOf(mode), mode, ArenaRules.EndOf(ArenaPeriod)))]).ToScriptData();

    long ArenaOf(string mode) => ArenaRules.ArenaOf(SideOf(mode) == Solo, ArenaPeriod);

    ModeTickets Describe(PlayerRecord player, string mode)
    {
        List<TicketLeft> tickets = [.. TicketsOf(mode).Select(ticket => new TicketLeft(IdOf(ticket), Left(player, mode, ticket)))];
        var isSolo = SideOf(mode) == Solo;
        return new(Stock(player, mode).RefillAt, ArenaOf(mode), isSolo ? tickets : [], isSolo ? [] : tickets);
    }

    /// <summary>A stock whose time has come is refilled as it is looked at, so asking early gains nothing.</summary>
    TicketStock Stock(PlayerRecord player, string mode) =>
        player.Tickets.TryGetValue(mode, out var stock) && !HasPassed(stock.RefillAt)
            ? stock
            : player.Tickets[mode] = new TicketStock(Now + Period, []);

    /// <summary>A ticket that is not counted keeps the table's own figure, which is 0 or less.</summary>
    int Left(PlayerRecord player, string mode, ScriptData ticket)
    {
        var spent = Stock(player, mode).Spent.GetValueOrDefault(IdOf(ticket));
        return TicketRules.Left(ticket.Read<TicketRow>().Most ?? 0, player.VipLevel > 0, spent);
    }

    IEnumerable<ScriptData> TicketsOf(string mode) =>
        Content.Tickets.Where(ticket => (ticket.Read<TicketRow>().Side == Solo) == (SideOf(mode) == Solo));

    static int IdOf(ScriptData ticket) => ticket.Read<TicketRow>().Id ?? 0;

    static string SideOf(string mode) => mode.StartsWith('s') ? Solo : Team;
}
