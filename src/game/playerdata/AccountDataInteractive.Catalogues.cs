/*
 * Fetches tickets, arenas, the bot list, configuration documents and promotions, and passes each
 * answer on. Nothing is returned to the caller: results arrive later, in the session, through an
 * event or in a callback. RefreshTicket changes the stocks held by the session in place, while the
 * ticket tables go through TakeTickets.
 */
namespace Durnax.Game.PlayerData;

// Data that other areas own: tickets, arenas, bots, configuration and promotions.
public sealed partial class AccountDataInteractive
{
    public void GetTicketData() => Request(EventCodes.GetTicketData, [], data =>
    {
        var answer = data.Read<TicketsAnswer>();
        TakeTicketStocks(answer.Stocks);
        // A missing table is taken as an empty one here, whereas LoadTicketData then leaves the
        // tickets alone.
        TakeTickets([.. answer.Table ?? []]);
        Tell(DataEvent.ticketsChanged);
    });

    /// <summary>
    /// Shares its event code with GetTicketData. The request data narrows it to one type and
    /// ticket, and the answer is read in another shape.
    /// </summary>
    public void LoadTicketData(string type, int ticketId) =>
        Request(EventCodes.GetTicketData, new TicketsRequest(type, ticketId).ToScriptData(), data =>
        {
            var answer = data.Read<TicketTableAnswer>();
            session.TakeTicketRefreshTime(answer.RefillAt ?? 0);
            if (answer.Table is { } tickets)
                TakeTickets([.. tickets]);
        });

    public void ChangeTicket(int ticketId, string ticketMode, string ticketType) =>
        Request(
            EventCodes.ChangeTicket, new TicketSpending(ticketId, ticketMode, ticketType).ToScriptData());

    public void RefreshTicket(string ticketMode, string ticketType) =>
        Request(EventCodes.RefreshTicket, new TicketRefill(ticketMode, ticketType).ToScriptData(), data =>
        {
            var answer = TicketRefillAnswer.Of(data, ticketMode);
            // There must be no refusal text, a stock in the answer and known stocks for the mode.
            // The method returns before it writes anything otherwise, so the refill time and the
            // counts change together.
            if (answer.Refusal is { Length: > 0 }
                || answer.Stock is not { } refill
                || session.GetListTicketPlayMode(ticketMode) is not { } stocks)
            {
                Log.Info("Cannot refresh ticket");
                return;
            }

            stocks.refreshTime = refill.RefillAt ?? 0;
            // Zip pairs the two lists by position and stops at the shorter one, so both must be in
            // the same order. With three stocks and two records, the third stock keeps its count.
            foreach (var (stock, record) in stocks.Side(ticketType).Zip(refill.On(ticketType)))
                stock.numTicket = record.Left ?? 0;

            // Opening the panel anew also restarts its countdown.
            Tell(DataEvent.ticketsRefilled, ticketMode);
        });

    public void GetArenaModeInfo() =>
        Request(EventCodes.GetArenas, [], answer => session.GetArenaInfoData(answer.Read<ArenasAnswer>().Arenas));

    public void GetBotList() =>
        RequestOptional(EventCodes.GetBotList, [], answer => Tell(DataEvent.botsListed, answer.Read<HouseBotRoster>()));

    public void GetClientConfig(int configType) =>
        RequestOptional(EventCodes.GetClientConfig, new DocumentRequest(configType).ToScriptData(), answer =>
        {
            // Without a document the settings in use stay as they are.
            if (answer.Read<DocumentAnswer>().Document is not { } document)
                return;

            // The type that was asked for picks the setter, since the lambda keeps it and the
            // answer is not asked for it. A new type needs a case here, or its document is
            // dropped. Type 3 alone is announced to listeners.
            switch (configType)
            {
                case 1:
                    session.configGame.SetConfigGame(document);
                    break;
                case 2:
                    session.configGame.SetBulletConfig(document);
                    break;
                case 3:
                    session.configGame.SetOtherConfig(document);
                    Tell(DataEvent.otherSettingsChanged);
                    break;
                case 4:
                    session.configGame.SetBanWordConfig(document);
                    break;
            }
        });

    public void GetPromotionInfo(Action<PromotionAnswer> offered)
    {
        // In the tutorial offered is never called, so a caller must not wait for it.
        if (!TutorialState.IsOn)
            Request(EventCodes.GetPromotion, [], answer => offered(answer.Read<PromotionAnswer>()));
    }

    /// <summary>
    /// The segment is applied locally only when the answer arrives, and with the value that was
    /// sent, not one read from the answer.
    /// </summary>
    public void SetPlayerSegment(string segmentType, string segmentValue) =>
        Request(
            EventCodes.SetPlayerSegment,
            new SegmentChange(segmentType, segmentValue).ToScriptData(),
            _ => ApplySegment(segmentValue));
}
