namespace Durnax.Game.Garage;

// TODO(garage): only what the session calls is declared.
/// <summary>The details of one tank.</summary>
public sealed class TankInfoPanel : Behaviour
{
    public MainTankType.ChildTankType? myTank { get; set; }
}
