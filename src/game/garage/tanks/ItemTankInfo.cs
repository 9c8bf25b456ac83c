/*
 * Fills a collection card from the tank's own data, and hands the tank to the info panel when
 * opened.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>One tank in the collection.</summary>
public sealed class ItemTankInfo(Tank tank) : CollectionCard("card")
{
    public Tank childTank => tank;

    public void SetTankInfo()
    {
        Card.Name = $"tank-{tank.tankID}";
        Card.Icon.Picture = tank.sprite;
        Card.Caption.Text = tank.tankName;
        ShowOwnership(tank.typeTank, tank.isOwned, tank.Level);
        TankInfoManager.ShowCards(progress, tank);
    }

    protected override void Open() => TankInfoManager.instance!.tankInfoPanel.myTank = tank;

    /// <summary>
    /// Draws again whenever the card is enabled, which picks up changes made while it was hidden.
    /// </summary>
    protected override void OnEnable() => SetTankInfo();
}
