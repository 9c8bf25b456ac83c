namespace Durnax.Game.Scenes;

/// <summary>
/// Costly work that the first frames of the game's screens would otherwise do, in the order that the screens come, for a
/// renderer to do ahead on a thread of its own. Each step is safe on any thread and needs no app.
/// </summary>
public static class ModelsAhead
{
    /// <summary>The tanks of the loading screen, every other tank, and the reading of an arena's file.</summary>
    public static IEnumerable<Action> Steps(string assetFolder) =>
    [
        .. Meshes().Select(mesh => (Action)mesh.ModelAhead),
        () => ReadArenaFile(assetFolder),
    ];

    /// <summary>The tanks of the loading screen first, then every other tank; each models its coarse twin too.</summary>
    static IEnumerable<Mesh> Meshes() =>
        LoadingController.SquadTankIds.Concat(TankModel.Ids).Distinct().Select(TankDesign.For).Append(TankDesign.Robot)
            .SelectMany(design => new[] { design.Chassis.Hull, design.Chassis.LeadingLegs, design.Chassis.TrailingLegs, design.Turret })
            .OfType<Mesh>();

    /// <summary>The first file of a kind costs the reader far more than the next, and the first battle should not pay it.</summary>
    static void ReadArenaFile(string assetFolder) =>
        ArenaPlan.Read(new AssetStore(assetFolder, new AppLog()), TutorialScenes.Arena, ArenaKind.Deathmatch);
}
