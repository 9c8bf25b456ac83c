/*
 * Fills the unlock popup for a new tank or a new skin. ShowTank marks the tank as new and passes
 * its first skin on to SetDataInfo, which finds the tank from the skin and gives Celebrate the
 * texts and two callbacks. Prize returns the same tank view whose skin SetDataInfo has chosen.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>Celebrates an unlocked tank or skin.</summary>
public sealed class PopupUnlockTankAndSkinSuccess : UnlockPopup
{
    readonly SetTankController mySetTank = new();

    /// <summary>Celebrates a new tank in its first skin, and marks it new in the loadout.</summary>
    public void ShowTank(Tank tank, bool isOpenByCard)
    {
        GearUpController.Instance!.SetNewTankStatus(tank);
        NotificationMainTank.instance?.SetEnableNotificationGearUp();
        SetDataInfo(tank.tankSkins[0], isOpenByCard);
    }

    public void SetDataInfo(Tank.TankSkin myTankSkin, bool isOpenByCard)
    {
        // A tank's first skin stands for the tank itself, so tankSkins[0] is announced and shared
        // under the tank's name, and any other skin under its own.
        var tank = Tank.GetChildTankType(myTankSkin);
        var (titleKey, shareEvent, sharedName) = myTankSkin == tank.tankSkins[0]
            ? ("newTankUnlocked", "Share Unlock Tank ", tank.tankName)
            : ("newSkinUnlocked", "Share Unlock Skin ", myTankSkin.skinName);

        mySetTank.skinChoosen = myTankSkin;
        NotificationMainTank.instance?.SetEnableNotificationGearUp();
        Celebrate(titleKey, tank.tankName, tank.typeTank, () => CustomEventLog.SendLogEventShare(shareEvent, sharedName), () =>
        {
            if (isOpenByCard)
                TankInfoManager.instance!.tankInfoPanel.myTank = tank;
        });
    }

    protected override Widget Prize() => mySetTank;
}
