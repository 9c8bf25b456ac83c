using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Session;

// What a tank's upgrade leaves held, as its answer gives it; the tutorial's answers have the same shape.
public static partial class ServerCopy
{
    /// <summary>A tank's upgrade: its level, the coins and experience after it, and the tank's cards left.</summary>
    public static void TakeTankUpgrade(Tank tank, GarageAnswer answer)
    {
        tank.Level = answer.Tank.Level ?? tank.Level;
        User.TankCard[tank.tankID] = answer.Tank.Cards ?? User.TankCards(tank.tankID);
        TakeCoinsAndExp(answer.Wallet);
    }
}
