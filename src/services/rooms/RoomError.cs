namespace Durnax.Services.Rooms;

/// <summary>Why a room could not be created or joined.</summary>
public enum RoomError : short
{
    NameTaken = 32766,
    Full = 32765,
    Closed = 32764,
    ServerFull = 32762,
    NoSuchRoom = 32758,
    NeverAMember = 32748,
    Excluded = 32747,
    SlotError = 32742,
    WrongPassword = 32700,
}

/// <summary>Why the hub would not let a client in.</summary>
public enum LoginRefusal : byte
{
    BadTicket,
    TooManyUsers,
    OtherProtocol,
}
