using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Menu;

// What the shop asks of the menu, which holds its place as the shop's menu while it is up.
public sealed partial class MainMenu : IMenuForShop
{
    void IMenuForShop.CatchUpCounters() => MenuCounters.CatchUp();

    void IMenuForShop.HideFreeCoinButton() => startPage.freeCoinButton.Active = false;

    void IMenuForShop.OpenForPurchase(Tank tank) => tankInfoManager.tankInfoPanel.OpenForPurchase(tank);

    void IMenuForShop.OpenForPurchase(int skillId) => skillDetailPanel.OpenForPurchase(skillId);
}
