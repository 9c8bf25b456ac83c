/*
 * Shows the tickets of one play mode and counts down to their refill. TicketSystem calls
 * CreateTicketObj for the cards and the practice button, then SetPanelInfo for the heading and the
 * countdown. The countdown reads the mode, side and refill time from fields, and asks the server
 * data layer for new tickets once the time is reached.
 */
namespace Durnax.Game.Results;

/// <summary>The tickets of one play mode, its rule, and the time until they are refilled.</summary>
public sealed class TicketPanelController : View
{
    Widget ticketContainer = null!;
    Image modeIcon = null!;
    Label modeTitleTxt = null!;
    Label modeDesTxt = null!;
    Label timeLeftValueTxt = null!;
    Button practiceBtn = null!;
    long timeRefresh;
    string mode = "";
    string type = "";

    /// <summary>The practice ticket, the first that pays no trophies, gets the button in place of a card.</summary>
    public void CreateTicketObj(string playMode, List<Ticket> tickets)
    {
        // The first match depends on the order of the list, which TicketSystem has already
        // arranged by availability.
        var practice = tickets.Find(ticket => ticket.trophies <= 0);
        ticketContainer.Name = playMode;
        // Only the chosen practice ticket is removed; a second one without trophies still gets a
        // card. Positions are counted after the removal, so the pictures on the cards have no gap.
        ticketContainer.Replace(tickets.Where(ticket => ticket != practice)
            .Select((ticket, position) => new TicketItem(ticket, position).Widget));
        SetPracticeButton(practice);
    }

    public void SetPanelInfo(long refreshTime, string playMode, string side)
    {
        (timeRefresh, mode, type) = (refreshTime, playMode, side);
        var looks = IResultsMenu.Found?.LooksOf(mode) ?? (default(Picture), null, null);
        (modeIcon.Picture, modeTitleTxt.Key, modeDesTxt.Key) = looks;
        // The earlier countdown must end first, or two would run on the same fields and both ask
        // for the refill.
        StopRoutines();
        if (IsRunning)
            Run(CountDown());
    }

    protected override Widget Layout() =>
        Column(gap: 24,
                Row(gap: 24,
                        modeIcon = Icon(size: 128),
                        Column(gap: 0,
                            modeTitleTxt = Heading().Left().Colored(Theme.Orange),
                            modeDesTxt = Paragraph().Font(28).Left()).Grow(),
                        practiceBtn = Button("modes/bots", "playWithBot", Look.Secondary))
                    .Skinned(Skins.Panel).Height(168).Pad(32, 12),
                Row(gap: 16,
                    Heading("buyTicketPanelTitle"),
                    Divider().Grow(),
                    Label("newTicketIn").Colored(Theme.Muted),
                    Icon("clock", 44),
                    timeLeftValueTxt = Label().Outlined().Left().Width(168)),
                ticketContainer = Row(gap: 24).MaxHeight(640).Grow())
            .MaxWidth(1752).MaxHeight(920);

    // A countdown of the mode shown before must not ask for that mode's refill.
    protected override void OnDisable() => timeRefresh = 0;

    /// <summary>
    /// Without a practice ticket the button is hidden and its handler cleared, so none stays from
    /// the mode shown before. With one, a click goes straight to CheckPing, without the popup for
    /// missing coins.
    /// </summary>
    void SetPracticeButton(Ticket? practice)
    {
        practiceBtn.Active = practice != null;
        practiceBtn.Clicked.Set(practice is null ? null : () => TicketSystem.instance?.CheckPing(practice));
    }

    IEnumerator<Wait> CountDown()
    {
        // A time of 0 means no refill is known, and the loop does not start. The field is read
        // anew each second, so setting it to 0 also ends a running countdown.
        while (timeRefresh > 0)
        {
            timeLeftValueTxt.Text = ServerClock.Until(timeRefresh).AsClock;
            if (timeRefresh <= ServerClock.Now)
            {
                // The request is made once, as the routine ends here. Another countdown starts
                // only with the next SetPanelInfo.
                DataLayer.Current.RefreshTicket(mode, type);
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }
}
