using Durnax.Rules;

namespace Durnax.Game.Scenes;

/// <summary>
/// Costly work that the first frames of the game's screens would otherwise do, in the order that the screens come, for a
/// renderer to do ahead on a thread of its own. Each step is safe on any thread and needs no app.
/// </summary>
public static class ModelsAhead
{
    /// <summary>The tanks of the loading screen, every other tank, and the reading of an arena's file.</summary>
    /// <remarks>
    /// Listed on the calling thread, so that the catalogue's types are set up there: a thread that the machine starves
    /// must hold no lock that the game's own thread waits for.
    /// </remarks>
    public static IReadOnlyList<Action> Steps(string assetFolder) =>
        [.. Meshes().Select(mesh => (Action)mesh.ModelAhead), () => ReadArenaFile(assetFolder)];

    /// <summary>The built-in tanks, those of the loading screen first; each models its coarse twin too.</summary>
    static IEnumerable<Mesh> Meshes() =>
        TankRecords.BuiltIn.OrderBy(record => !LoadingController.SquadTankIds.Contains(record.Id))
            .Select(record => record.Design)
            .OfType<TankDesign>()
            .Append(TankDesign.Robot)
            .SelectMany(design => new[]
            {
                design.Chassis.Hull, design.Chassis.LeadingLegs, design.Chassis.TrailingLegs, design.Turret,
            })
            .OfType<Mesh>();

    /// <summary>The first file of a kind costs the reader far more than the next; the first battle should not pay.</summary>
    static void ReadArenaFile(string assetFolder) =>
        ArenaPlan.Read(new AssetStore(assetFolder, new AppLog()), TutorialScenes.Arena, ArenaKind.Deathmatch);
}
