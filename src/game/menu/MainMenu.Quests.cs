namespace Durnax.Game.Menu;

// What the quests, the achievements and the events ask of the menu, which holds its place as their menu while it is up.
public sealed partial class MainMenu : IQuestsMenu
{
    void IQuestsMenu.CatchUpCounters() => MenuCounters.CatchUp();

    void IQuestsMenu.SetTicketRoomType(int type) => TicketSystem.instance?.SetRoomType(type);

    void IQuestsMenu.ChooseArena(int arenaId) => gearUpController.ChooseArena(arenaId);

    void IQuestsMenu.PlayOnTicket(int ticketEntry)
    {
        if (User.ticketItem.ElementAtOrDefault(ticketEntry) is { } ticket)
            TicketSystem.instance?.ClickOnTicketItem(ticket);
    }
}
