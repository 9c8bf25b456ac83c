using Durnax.Rules;

namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    /// <summary>The play mode whose ticket panel was opened last; empty until one has been.</summary>
    public string currentTicketModeName { get; private set; } = "";

    /// <summary>The ticket panel now shows this play mode's tickets.</summary>
    public void OpenTicketMode(string mode) => currentTicketModeName = mode;

    /// <summary>The server time at which the tickets are refilled.</summary>
    public void TakeTicketRefreshTime(long time) => ticketRefreshTime = time;

    /// <summary>How many play modes the mode screen offers; the analytics report it.</summary>
    public void CountPlayableModes(int count) => countModeUnlock = count;

    public void GetArenaInfoData(IReadOnlyList<ArenaOfMode> arenas) =>
        ServerCopy.TakeArenaModes([.. arenas.Select(arena => new ArenaChooseMode
        {
            arenaId = arena.ArenaId ?? 1,
            arenaMode = arena.Mode ?? "",
            expireTime = arena.Until ?? 0,
        })]);

    /// <summary>The arena that a trophy count has reached, from 1. The top threshold counts one further.</summary>
    public int GetMapIDByScore(long score)
    {
        var thresholds = configGame.arenaScore;
        return score >= thresholds[^1]
            ? thresholds.Length : Math.Max(1, Array.FindLastIndex(thresholds, least => least <= score));
    }

    public RoomMode GetRoomModeIDByLevel(int Level) => Level switch
    {
        < 2 => RoomMode.HOST_SOLO_1VSALL,
        2 => RoomMode.HOST_TEAM_DEATHMATCH_T1VST2,
        _ => RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2,
    };

    /// <summary>The coins that the ticket of the match under way cost, for its result screen to show.</summary>
    public int ticketPaid { get; private set; }

    /// <summary>Spends the chosen ticket as its match begins.</summary>
    public void RedudeTicketValue()
    {
        ticketPaid = 0;
        if (applicationUser.choosenTicket is not { mode.Length: > 0 } ticket)
            return;

        if (TicketRules.IsCounted(ticket.maxTicket))
            RedudeTicketInMode(ticket);
        if (applicationUser.coin >= ticket.coinPrice)
        {
            ticketPaid = ticket.coinPrice;
            dataInteractive.ChangeCoin(-ticket.coinPrice, "Reduce_ticket_value");
        }
    }

    public void RedudeTicketInMode(Ticket ticket)
    {
        ticket.currentNum--;
        if (GetListTicketPlayMode(currentTicketModeName)?.Side(ticket.mode).Find(stock => stock.id == ticket.id) is { } left)
            left.numTicket--;
        dataInteractive.ChangeTicket(ticket.id, currentTicketModeName, ticket.mode);
    }

    public TicketPlayMode? GetListTicketPlayMode(string playMode) => playMode switch
    {
        PlayModes.SoloDeathMatch => applicationUser.allTicketMode?.sDeathMatch,
        PlayModes.SoloSurvival => applicationUser.allTicketMode?.sSurvival,
        PlayModes.TeamDeathMatch => applicationUser.allTicketMode?.tDeathMatch,
        PlayModes.TeamStoneCapture => applicationUser.allTicketMode?.tStoneCapture,
        _ => null,
    };
}
