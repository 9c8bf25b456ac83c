namespace Durnax.Game.Results;

/// <summary>The tickets with which random matches are entered: their catalogue, their order, and the choice of one.</summary>
public sealed class TicketSystem(TicketPanelController ticketPanel) : Behaviour, ITicketChoice
{
    const float RedrawSeconds = 2;

    /// <summary>The room type that team tickets start.</summary>
    int roomType;

    public static TicketSystem? instance => Singles.Find<TicketSystem>();

    static BackendSession Session => BackendSession.Instance;
    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>The catalogue's entries that a play mode stocks, with that mode's counts.</summary>
    public static List<Ticket> CreateTicketsInMode(TicketPlayMode stocks)
    {
        List<Ticket> tickets = [];
        foreach (var stock in stocks.solo.Concat(stocks.team))
        {
            if (User.ticketItem.ElementAtOrDefault(stock.id) is not { } ticket)
                continue;

            ticket.currentNum = stock.numTicket;
            tickets.Add(ticket);
        }

        return tickets;
    }

    /// <summary>Those that can be taken, then those that are sold out, then those above the player's level.</summary>
    public static List<Ticket> ArrangeTicketList(List<Ticket> tickets) =>
    [
        .. tickets
            .OrderBy(ticket => !ticket.IsFree && User.Level < ticket.levelRequire)
            .ThenBy(ticket =>
                ticket.IsFree ? ticket.currentNum == 0 : ticket.currentNum < 1 && User.Level >= ticket.levelRequire),
    ];

    public static IEnumerator<Wait> DelayReUpdateTicketInfo(TicketItem row)
    {
        yield return Wait.Seconds(RedrawSeconds);
        row.IfExists()?.SetTicketInfo();
    }

    public void SetRoomType(int type) => roomType = type;

    public void ClickShowTicketPanel(string mode)
    {
        var stocks = Session.GetListTicketPlayMode(mode);
        if (stocks is null)
            Log.Info("CANNOT CREATE TICKET WITH THIS PLAY MODE");

        Session.OpenTicketMode(mode);
        ticketPanel.CreateTicketObj(mode, stocks is null ? [] : ArrangeTicketList(CreateTicketsInMode(stocks)));
        ticketPanel.SetPanelInfo(stocks?.refreshTime ?? 0, mode, Ticket.SideOf(mode));
    }

    /// <summary>On a slow line the panel can be opened before the tickets have come.</summary>
    public void RedrawPanel()
    {
        if (ticketPanel.IsRunning)
            ClickShowTicketPanel(Session.currentTicketModeName);
    }

    /// <summary>
    /// Chooses a catalogue entry for the next match. False if it is sold out or too dear; the earlier choice then stays.
    /// </summary>
    public bool ClickPickTicket(int index)
    {
        if (User.ticketItem.ElementAtOrDefault(index) is not { IsSoldOut: false } ticket
            || User.coin < ticket.coinPrice || User.gem < ticket.gemPrice)
            return false;

        ServerCopy.TakeChosenTicket(ticket);
        return true;
    }

    public void ClickOnTicketItem(Ticket ticket) => CheckPing(ticket);

    /// <summary>Takes a ticket and starts its match.</summary>
    public void CheckPing(Ticket ticket)
    {
        if (!Device.IsReachable)
        {
            IResultsMenu.Found?.IsModeChoiceShown = false;
            ServerConnection.Lose();
        }
        else if (ClickPickTicket(ticket.id))
        {
            SetRoomMode(ticket);
        }
    }

    public void SetRoomMode(Ticket ticket) => IResultsMenu.Found?.SetRoomType(ticket switch
    {
        { mode: Ticket.Solo, coinReward: 0 } => (int)RoomMode.RANDOM_SOLO_1VSBOT,
        { mode: Ticket.Solo } => (int)RoomMode.RANDOM_SOLO_1VSALL,
        _ => roomType,
    });

    protected override void Build()
    {
        Singles.Claim(this);
        Singles.Claim<ITicketChoice>(this);
    }
}
