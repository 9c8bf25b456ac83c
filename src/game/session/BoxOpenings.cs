namespace Durnax.Game.Session;

/// <summary>The reports of what a box held, for code that opens a box and wants nothing else of the session.</summary>
public static class BoxOpenings
{
    /// <summary>Reports a box's contents, given as its result cut at "&amp;", after the record holds them.</summary>
    public static void Report(string[] result, int boxId) => BackendSession.Instance.ReportBoxResult(result, boxId);

    /// <summary>The box tables from the server, by which the guest's boxes are drawn and priced.</summary>
    public static BoxInfo Tables => BackendSession.Instance.boxInfo;
}
