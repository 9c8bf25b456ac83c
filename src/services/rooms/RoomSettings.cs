using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms;

/// <summary>What a room is created with.</summary>
public sealed record RoomSettings
{
    public const byte Unlimited = 0;

    public string Lobby { get; init; } = "";
    public bool IsVisible { get; init; } = true;
    public bool IsOpen { get; init; } = true;
    public byte MaxMembers { get; init; } = Unlimited;
    public Properties Properties { get; init; } = new();

    /// <summary>The properties that the lobby shows.</summary>
    public IReadOnlyCollection<string> ListedKeys { get; init; } = [];

    /// <summary>The property whose text, unless empty, a joiner must know. The lobby never sees it, listed or not.</summary>
    public string? PasswordKey { get; init; }

    /// <summary>
    /// The keys that only the master may write: among the room's properties, and among each member's. The password is
    /// always one of them.
    /// </summary>
    public IReadOnlyCollection<string> MasterKeys { get; init; } = [];

    public void WriteTo(WireWriter writer) => writer
        .Write(Lobby).Write(IsVisible).Write(IsOpen).Write(MaxMembers)
        .Write(Properties).WriteTexts(ListedKeys).WriteValue(PasswordKey).WriteTexts(MasterKeys);

    internal static RoomSettings Read(WireReader reader) => new()
    {
        Lobby = reader.ReadName(),
        IsVisible = reader.ReadBool(),
        IsOpen = reader.ReadBool(),
        MaxMembers = reader.ReadByte(),
        Properties = reader.ReadProperties(),
        ListedKeys = reader.ReadNames(),
        PasswordKey = reader.ReadValue() as string,
        MasterKeys = reader.ReadNames(),
    };
}
