namespace Durnax.Game.PlayerData;

// Data that other areas own: tickets, arenas, bots, configuration and promotions.
public sealed partial class AccountDataInteractive
{
    public void GetTicketData() => Request(EventCodes.GetTicketData, [], answer =>
    {
        TicketSystem.SetPlayModeTicketData(answer.GetData("ticket") ?? []);
        TicketSystem.SetTicketData(answer.GetDataList("ticketData") ?? []);
        TicketSystem.instance?.RedrawPanel();
    });

    public void LoadTicketData(string type, int ticketId) =>
        Request(EventCodes.GetTicketData, new() { ["type"] = type, ["ticketId"] = ticketId }, answer =>
        {
            session.TakeTicketRefreshTime(answer.GetLong("timeRefresh") ?? 0);
            if (answer.GetDataList("ticket") is { } tickets)
                TicketSystem.SetTicketData(tickets);
        });

    public void ChangeTicket(int ticketId, string ticketMode, string ticketType) =>
        Request(
            EventCodes.ChangeTicket, new() { ["ticketId"] = ticketId, ["ticketMode"] = ticketMode, ["ticketType"] = ticketType });

    public void RefreshTicket(string ticketMode, string ticketType) =>
        Request(EventCodes.RefreshTicket, new() { ["ticketMode"] = ticketMode, ["ticketModeType"] = ticketType }, answer =>
        {
            if (answer.GetString("result") is { Length: > 0 }
                || answer.GetData(ticketMode) is not { } refill
                || session.GetListTicketPlayMode(ticketMode) is not { } stocks)
            {
                Log.Info("Cannot refresh ticket");
                return;
            }

            stocks.refreshTime = refill.GetLong("refreshTime") ?? 0;
            foreach (var (stock, record) in stocks.Side(ticketType).Zip(refill.GetDataList(ticketType) ?? []))
                stock.numTicket = record.GetInt("numTicket") ?? 0;

            // Opening the panel anew also restarts its countdown.
            TicketSystem.instance?.ClickShowTicketPanel(ticketMode);
        });

    public void GetArenaModeInfo() =>
        Request(EventCodes.GetArenas, [], answer => session.GetArenaInfoData(answer.GetDataList("arenaInfo") ?? []));

    public void GetBotList() =>
        RequestOptional(
            EventCodes.GetBotList, [], answer => session.botData.GetInfoBot(answer.GetDataList("listSmartBot") ?? []));

    public void GetClientConfig(int configType) =>
        RequestOptional(EventCodes.GetClientConfig, new() { ["CONFIGTYPE"] = configType }, answer =>
        {
            if (answer.GetData("config") is not { } document)
                return;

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
                    ChestKeyTutorial.ChangeBattleTimeInFirstBattle();
                    break;
                case 4:
                    session.configGame.SetBanWordConfig(document);
                    break;
            }
        });

    public void GetPromotionInfo()
    {
        if (!session.IsTutorial())
            Request(EventCodes.GetPromotion, [], session.GetPromotionPack);
    }

    public void SetPlayerSegment(string segmentType, string segmentValue) =>
        Request(
            EventCodes.SetPlayerSegment,
            new() { ["segmentType"] = segmentType, ["segmentValue"] = segmentValue },
            _ => ApplySegment(segmentValue));
}
