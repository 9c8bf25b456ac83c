namespace Durnax.Game.Art.Models;

/// <summary>
/// What one kind of tank is assembled from, and where its shots leave: how far ahead, and how far to each side.
/// </summary>
sealed record TankDesign(Chassis Chassis, Mesh Turret, float Reach, float Spread)
{
    public static readonly TankDesign Robot = Of(Chassis.Biped, Turrets.RobotTorso, 0.58f, 0.34f);

    /// <summary>A tank that a newer configuration adds borrows the first of its family, or else the very first.</summary>
    public static TankDesign For(string tankId) => ITankLooks.Current.DesignOf(tankId);

    internal static TankDesign Of(Chassis chassis, Action<MeshBuilder> turret, float reach, float spread = 0.05f) =>
        new(chassis, Mesh.From(m => turret(Turrets.Race(m.Scaled(Turrets.Oversize)))), reach, spread);
}
