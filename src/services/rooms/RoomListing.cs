using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms;

/// <summary>A room as the lobby shows it.</summary>
public sealed record RoomListing(
    string Name, int MemberCount, byte MaxMembers, bool IsOpen, bool HasPassword, Properties Properties)
{
    internal void WriteTo(WireWriter writer) =>
        writer.Write(Name).Write(MemberCount).Write(MaxMembers).Write(IsOpen).Write(HasPassword).Write(Properties);

    internal static RoomListing Read(WireReader reader) =>
        new(reader.ReadName(), reader.ReadInt(), reader.ReadByte(), reader.ReadBool(), reader.ReadBool(),
            reader.ReadProperties());
}

/// <summary>Where another player is; <see cref="RoomName"/> is empty outside a room.</summary>
public sealed record FriendPresence(string UserId, bool IsOnline, string RoomName)
{
    public bool IsInRoom => RoomName.Length > 0;
}
