namespace Durnax.Game.Quests;

/// <summary>
/// The menu as the quests, the achievements and the events cover it, offer themselves in it and lead from it into a
/// battle. The menu scene's controller implements it and holds its place while it is up; in another scene there is none.
/// </summary>
public interface IQuestsMenu
{
    /// <summary>The menu while it is up, or null.</summary>
    static IQuestsMenu? Found => Singles.Find<IQuestsMenu>();

    /// <summary>A panel that covers the whole screen has opened.</summary>
    void OnEnablePanel();

    void OnDisablePanel();

    /// <summary>Brings the header's counters up to the record.</summary>
    void CatchUpCounters();

    /// <summary>Makes an offer once nothing else holds the screen.</summary>
    void WhenFreeForOffers(Action offer);

    bool HasEmptySkillSlot { get; }

    void OpenLoadout();

    // Straight into a battle, with no choice of mode or ticket
    /// <summary>The kind of room that a ticket leads into.</summary>
    void SetTicketRoomType(int type);

    /// <summary>The galaxy that the fight button goes to.</summary>
    void ChooseArena(int arenaId);

    /// <summary>Takes the player's ticket at that place in the record, if there is one, and starts its match.</summary>
    void PlayOnTicket(int ticketEntry);
}
