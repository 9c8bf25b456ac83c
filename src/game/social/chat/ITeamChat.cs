namespace Durnax.Game.Social;

/// <summary>The party's chat in a room, as the chat's party channel sends to it. The room's team control implements it.</summary>
public interface ITeamChat
{
    /// <summary>The team control of the room; it fails when there is none.</summary>
    static ITeamChat Instance => Singles.Get<ITeamChat>();

    void SendTeamChat(string msg);
}
