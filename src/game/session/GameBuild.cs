namespace Durnax.Game.Session;

/// <summary>This build's version, which the session reports to the server, for code that only shows or logs it.</summary>
public static class GameBuild
{
    public static string Version => BackendSession.Instance.appVersion;

    public static int Code => BackendSession.Instance.versionCode;

    /// <summary>The version and its code as every screen, report and event writes them, such as "v1.24a_39".</summary>
    public static string Name => $"{Version}_{Code}";

    /// <summary>This edition reports one region for all its players, whichever they have chosen.</summary>
    public static bool IsOneRegion => BackendSession.Instance.IranVersion;
}
