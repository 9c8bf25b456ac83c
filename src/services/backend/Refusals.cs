namespace Durnax.Services.Backend;

/// <summary>The "success" codes of refusals that the game tells the player of, and what they carry.</summary>
public static class Refusals
{
    /// <summary>A chat line that came too soon after the player's last one, on any channel; nobody heard it.</summary>
    public const int ChatTooSoon = -1;

    /// <summary>How long the player had still to wait, in milliseconds, beside <see cref="ChatTooSoon"/>.</summary>
    public const string WaitLeft = "wait";

    /// <summary>A friend request to a player who has as many requests waiting as a player may have.</summary>
    public const int TooManyFriendRequests = -3;

    /// <summary>A report of a kind that the player has filed as often today as a day allows.</summary>
    public const int TooManyReports = -4;

    /// <summary>Where a refused password login says why, beside <see cref="WrongPassword"/> or <see cref="GuessedTooOften"/>.</summary>
    public const string LoginDetails = "DETAILS";

    /// <summary>A password login refused because the password is not the account's.</summary>
    public const string WrongPassword = "UNRECOGNISED";

    /// <summary>A password login refused unchecked, since too many wrong ones came lately from its address or for its account.</summary>
    public const string GuessedTooOften = "WAIT";

    /// <summary>The field of an error that says the player is not signed in, or is locked out.</summary>
    public const string AuthenticationField = "authentication";

    /// <summary>The field of an error that says the connection is gone.</summary>
    public const string ConnectionField = "connection";
}
