namespace Durnax.Game.Garage;

// TODO(garage): only what the session calls is declared.
/// <summary>The garage's tank screen.</summary>
public sealed class TankInfoManager : Behaviour
{
    public TankInfoPanel? tankInfoPanel;

    public MainTankType.ChildTankType? ChildTankType { get; set; }
    public MainTankType.ChildTankType.TankSkin? TankSkin { get; set; }

    public void NonSetNotify() { }
    public void SetNotify(int notifyCount) { }
    public void HideTankPanel() { }

    /// <summary>Writes "upgradeGiveExp" with the experience of the tank's next upgrade.</summary>
    public void ShowUpgradeExp(MainTankType.ChildTankType tank) { }
}
