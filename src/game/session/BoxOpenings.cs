namespace Durnax.Game.Session;

/// <summary>What code that opens a box wants of the session, and nothing else.</summary>
public static class BoxOpenings
{
    /// <summary>The box tables from the server, by which the guest's boxes are drawn and priced.</summary>
    public static BoxInfo Tables => BackendSession.Instance.boxInfo;

    /// <summary>What the box screen and the reports cannot read is logged, and the rest of the box still counts.</summary>
    public static void LogUnreadable(string part) => Log.Error($"Unreadable part of a box result: {part}");
}
