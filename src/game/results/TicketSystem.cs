namespace Durnax.Game.Results;

// TODO(results): only what the session calls is declared.
/// <summary>The tickets with which random matches are entered.</summary>
public sealed class TicketSystem : Behaviour
{
    public static TicketSystem? instance => Singles.Find<TicketSystem>();

    public static void SetTicketData(List<ScriptData> records)
    {
        var user = GameSparksManager.Instance.applicationUser;
        user.ticketItem = records.ConvertAll(record => Ticket.From(record, isVip: user.vip != 0));
    }

    public static void SetPlayModeTicketData(ScriptData stocks) =>
        GameSparksManager.Instance.applicationUser.allTicketMode = AllTicketMode.CreateFromJsonData(stocks.Json);

    public void ClickShowTicketPanel(string mode) { }

    public void ClickPickTicket(int ticketId) { }

    // With no ticket panel yet, the mode starts at once.
    public void SetRoomType(int type) => MainMenu.instand?.gearUpController.SetRoomType(type);

    protected override void Build() => Singles.Claim(this);
}
