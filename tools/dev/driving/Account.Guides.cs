namespace Durnax.Dev.Driving;

public sealed partial record Account
{
    /// <summary>
    /// A player with one tank and the cards for a second, on a server that puts everybody into the box-system group.
    /// </summary>
    public static Account InBoxSystemGroup(int keys) => Regular
        .WithRecord(record => (record.Keys, record.Cards["0b"]) = (keys, 50))
        .With(_ => Array.ForEach(["unlockTankTutorial", "chestKeyTutStep", "claimBoxKey"], Prefs.Delete))
        .With(world => world.Server.Core.ChangeSettings(settings => settings.RemoteSettings["earlyDrop"] = "boxSystem"));
}
