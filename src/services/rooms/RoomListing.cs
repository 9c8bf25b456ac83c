using System.Text;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms;

/// <summary>A room as the lobby shows it.</summary>
public sealed record RoomListing(
    string Name, int MemberCount, byte MaxMembers, bool IsOpen, bool HasPassword, Properties Properties)
{
    /// <summary>A listed key or text longer than these is left out: a lobby of many rooms goes to every game in it.</summary>
    public const int MostKeyLength = 32;

    public const int MostTextLength = 64;

    /// <summary>What the listed properties of one room may hold in all, their keys and texts counted in bytes.</summary>
    public const int MostPropertyBytes = 512;

    /// <summary>What a value that is not a text counts for against <see cref="MostPropertyBytes"/>.</summary>
    const int ValueBytes = 12;

    /// <summary>The properties that a listing carries: in their order, those that keep within the bounds.</summary>
    internal static Properties Bounded(Properties listed)
    {
        var (kept, bytes) = (new Properties(), 0);
        foreach (var (key, value) in listed)
        {
            if (key.Length > MostKeyLength || value is string { Length: > MostTextLength })
                continue;

            var size = Encoding.UTF8.GetByteCount(key) + (value is string text ? Encoding.UTF8.GetByteCount(text) : ValueBytes);
            if (bytes + size > MostPropertyBytes)
                break;

            kept[key] = value;
            bytes += size;
        }

        return kept;
    }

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
