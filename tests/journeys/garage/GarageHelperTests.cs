/*
 * Calls made straight on the garage's objects, for behaviour that clicks do not reach. One test
 * switches tank family and counts the visible parts of a skin cell to see whether it is drawn
 * unlocked; the other calls a menu tank's flight with and without a room.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Garage;

namespace Durnax.Tests.Journeys.Garage;

/// <summary>What the garage offers that no screen uses.</summary>
public sealed class GarageHelperTests : GarageJourney
{
    static TankInfoManager Manager => Menu.tankInfoManager;

    [Fact]
    public void A_change_of_family_shows_its_first_tank_and_only_that_tank_s_skins_can_be_drawn_unlocked()
    {
        var player = world.Launch(Account.Regular).Click("pageTanks").Click("tank-0a").Do(() =>
        {
            Manager.PressChangeTank(1);
            Manager.OnChangeMainTankType();
        });
        player.Until("skin-1a1").Do(() =>
        {
            Assert.Equal("1a0", Manager.TankSkin!.skinID);
            var cell = Manager.tankInfoPanel.Object.Tree().Select(part => part.Find<TankSkinController>())
                .First(cell => cell?.Item?.skinID == "1a1")!;
            var unlocked = PartsShown();
            // From here the cell shows one part more than when unlocked. A skin of tank 0a must
            // leave that count alone, and the skin of the tank on show, 1a, must bring it back
            // down.
            cell.Unlock(false);

            Manager.tankInfoPanel.SetUnlockSkin(Tank("0a").tankSkins[1]);
            Assert.Equal(unlocked + 1, PartsShown());
            Manager.tankInfoPanel.SetUnlockSkin(Tank("1a").tankSkins[1]);
            Assert.Equal(unlocked, PartsShown());

            int PartsShown() => cell.Object.Tree().Count(part => part.Active);
        });
    }

    [Fact]
    public void A_menu_tank_flies_to_battle_only_from_a_room()
    {
        var player = world.Launch(Account.Veteran);
        var menu = player.Scene;
        var tank = player.Read(() => Stage.Add(new ActiveTank(new SceneObject())));
        // Outside a room the call must change nothing, so the scene is compared after two seconds.
        // The same call after CreateRoom has to leave the menu.
        Assert.Equal(menu, player.Do(tank.FlyToCenter).Wait(2).Scene);

        player.OpenLobby().CreateRoom("Hangar");
        player.Do(tank.FlyToCenter).Until(() => Stage.SceneName != menu, "the battle loads");
    }
}
