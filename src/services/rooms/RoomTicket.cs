using System.Security.Cryptography;
using System.Text;

namespace Durnax.Services.Rooms;

/// <summary>
/// What proves a backend session to the hub. Room traffic is not encrypted, so it carries a digest of the session's
/// token, which is of no use at the backend, and never the token.
/// </summary>
public static class RoomTicket
{
    public static string For(string? sessionToken) => sessionToken is null ? "" : Convert.ToHexString(
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(sessionToken), "rooms"u8));

    public static bool Matches(string ticket, string? sessionToken) => sessionToken is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(ticket), Encoding.UTF8.GetBytes(For(sessionToken)));
}
