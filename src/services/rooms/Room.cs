namespace Durnax.Services.Rooms;

/// <summary>The room that this client is in.</summary>
public sealed class Room : PropertyOwner
{
    internal Room(RoomClient client) : base(client)
    {
    }

    public required string Name { get; init; }
    public required byte MaxMembers { get; init; }

    /// <summary>Oldest first, this client's player included.</summary>
    public IReadOnlyList<RoomMember> Members => MemberList;

    public int MemberCount => MemberList.Count;

    /// <summary>The oldest member.</summary>
    public RoomMember Master => MemberList[0];

    internal List<RoomMember> MemberList { get; } = [];

    /// <summary>The scene that the master has taken the room to, or empty.</summary>
    internal string Scene { get; set; } = "";

    public RoomMember? Member(int number)
    {
        foreach (var member in MemberList)
        {
            if (member.Number == number)
                return member;
        }

        return null;
    }
}
