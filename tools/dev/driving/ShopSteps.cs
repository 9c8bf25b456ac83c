using Durnax.Engine.Ui;
using Durnax.Game.Shop;

namespace Durnax.Dev.Driving;

/// <summary>What tours and journeys need in the shop.</summary>
public static class ShopSteps
{
    /// <summary>Switches on the tab that the remote settings hide by default.</summary>
    public static void SellTanksAndSkills(this World world) =>
        world.SetRemote("shopControl", """{"isShowTankAndSkillShop":true,"isShowOfferShop":true}""");

    public static void SetRemote(this World world, string key, string json) =>
        world.Server.Core.ChangeSettings(settings => settings.RemoteSettings[key] = json);

    public static CardPack[] Packs(this Driver player) =>
        player.Read(() => PromotionController.instance!.allPromotion.CardPacks.ToArray());

    public static string FirstControl(this Driver player, string prefix) =>
        player.Read(() => Inspector.Controls().Select(control => control.Widget.Name).First(name => name.StartsWith(prefix)));
}
