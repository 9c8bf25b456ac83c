namespace Durnax.Game.Garage;

// TODO(garage): only what the menu calls is declared.
/// <summary>Celebrates an unlocked tank or skin.</summary>
public sealed class PopupUnlockTandAndSkinSuccess : View
{
    public void SetDataInfo(MainTankType.ChildTankType.TankSkin myTankSkin, bool isOpenByCard) { }

    protected override Widget Layout() => Layers();
}
