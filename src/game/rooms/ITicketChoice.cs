namespace Durnax.Game.Rooms;

/// <summary>
/// The tickets as a waiting room picks the one that its mode takes. The results' ticket system implements it and claims
/// it as it builds; in a scene without it there is none.
/// </summary>
public interface ITicketChoice
{
    /// <summary>The ticket system, or null.</summary>
    static ITicketChoice? Found => Singles.Find<ITicketChoice>();

    /// <summary>Chooses the catalogue entry of this number for the next match; false if it is sold out or too dear.</summary>
    bool ClickPickTicket(int index);
}
