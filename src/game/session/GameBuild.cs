namespace Durnax.Game.Session;

/// <summary>This build's version, which the session reports to the server, for code that only shows or logs it.</summary>
public static class GameBuild
{
    public static string Version => BackendSession.Instance.appVersion;

    public static int Code => BackendSession.Instance.versionCode;

    /// <summary>This edition reports one region for all its players, whichever they have chosen.</summary>
    public static bool IsOneRegion => BackendSession.Instance.IranVersion;
}
