using Durnax.Engine;

namespace Durnax.Services.Rooms;

/// <summary>A player in a room. The record of one who has left keeps its last properties.</summary>
public sealed class RoomMember : PropertyOwner
{
    internal RoomMember(RoomClient client) : base(client)
    {
    }

    /// <summary>Rises in the order of joining and is never given twice in a room.</summary>
    public int Number { get; internal set; }

    public string UserId { get; internal set; } = "";
    public string Nickname { get; internal set; } = "";

    /// <summary>The game's own note of what stands for this member on this client.</summary>
    public SceneObject? Avatar { get; set; }

    public bool IsLocal => this == Client.Me;
    public bool IsMaster => this == Client.Room?.Master;

    public override string ToString() => $"#{Number} {Nickname}";
}
