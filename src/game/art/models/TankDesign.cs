using System.Collections.Frozen;

namespace Durnax.Game.Art.Models;

/// <summary>
/// What one kind of tank is assembled from, and where its shots leave: how far ahead, and how far to each side.
/// </summary>
sealed record TankDesign(Chassis Chassis, Mesh Turret, float Reach, float Spread)
{
    public static readonly TankDesign Robot = Of(Chassis.Biped, Turrets.RobotTorso, 0.58f, 0.34f);

    public static readonly FrozenDictionary<string, TankDesign> ById = new Dictionary<string, TankDesign>
    {
        ["0a"] = Of(Chassis.Tracks, Turrets.Gatling, 0.68f, 0.06f),
        ["0b"] = Of(Chassis.Tracks, Turrets.Bombard, 0.55f),
        ["0c"] = Of(Chassis.Tracks, Turrets.Keep, 0.6f, 0.2f),
        ["0d"] = Of(Chassis.Tracks, Turrets.Railgun, 0.7f),
        ["0e"] = Of(Chassis.Tracks, Turrets.Coil, 0.68f),
        ["0f"] = Of(Chassis.Tracks, Turrets.RocketRack, 0.3f),
        ["1a"] = Of(Chassis.Legs, Turrets.Skull, 0.64f),
        ["1b"] = Of(Chassis.Legs, Turrets.Scorpion, 0.56f, 0.21f),
        ["1c"] = Of(Chassis.Legs, Turrets.Vulture, 0.1f),
        ["2a"] = Of(Chassis.Crawler, Turrets.Gorilla, 0.52f, 0.26f),
        ["2b"] = Of(Chassis.Crawler, Turrets.Fortress, 0.62f, 0.18f),
        ["3a"] = Of(Chassis.Wheels, Turrets.Syringes, 0.66f, 0.15f),
        ["3b"] = Of(Chassis.Wheels, Turrets.Hive, 0.7f),
        ["4a"] = Of(Chassis.Floats, Turrets.Whale, 0.7f),
        ["4b"] = Of(Chassis.Floats, Turrets.HermitShell, 0.57f),
        ["5a"] = Of(Chassis.Hover, Turrets.Glacier, 0.7f, 0.115f),
        ["5b"] = Of(Chassis.Hover, Turrets.Ribcage, 0.6f, 0.15f),
    }.ToFrozenDictionary();

    /// <summary>A tank that a newer configuration adds borrows the first of its family, or else the very first.</summary>
    public static TankDesign For(string tankId) =>
        ById.GetValueOrDefault(tankId) ?? ById.GetValueOrDefault($"{tankId.FirstOrDefault()}a") ?? ById["0a"];

    static TankDesign Of(Chassis chassis, Action<MeshBuilder> turret, float reach, float spread = 0.05f) =>
        new(chassis, Mesh.From(m => turret(Turrets.Race(m.Scaled(Turrets.Oversize)))), reach, spread);
}
