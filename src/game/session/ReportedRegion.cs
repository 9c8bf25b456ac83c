namespace Durnax.Game.Session;

/// <summary>The region as the backend hears it in lobbies, invitations, the region's chat and the player's state.</summary>
public static class ReportedRegion
{
    public static string Text => GameBuild.IsOneRegion ? "IR" : Net.PreferredRegion.ToString();
}
