namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    /// <summary>
    /// Asks for each balance document of which the backend has a newer version. Its callers ask for the skins next.
    /// </summary>
    public void CheckClientConfig(ScriptData VersionConfig)
    {
        foreach (var kind in ConfigDocument.All)
        {
            var (local, remote) = (configGame.VersionOf(kind), VersionConfig.GetString(kind.VersionKey));
            if (!(ConfigDocument.ParseVersion(local) < ConfigDocument.ParseVersion(remote)))
                continue;

            Log.Info($"The {kind.FileName} document is at version {local}, and the backend has {remote}");
            dataInteractive.GetClientConfig(kind.RefreshType);
        }

        configGame.copyRight = VersionConfig.GetString("copyRight") ?? configGame.copyRight;
    }
}
