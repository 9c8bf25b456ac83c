namespace Durnax.Game.Session;

// What the player owns of the catalogue. The catalogue's records answer from here, and only the copy's writer changes it.
public sealed partial class ApplicationUser
{
    /// <summary>The ids of the tanks that the player owns.</summary>
    public HashSet<string> OwnedTanks { get; } = [];

    /// <summary>The ids of the skins that the player owns, of owned tanks or not.</summary>
    public HashSet<string> OwnedSkins { get; } = [];
}
