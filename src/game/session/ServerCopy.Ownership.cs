using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Session;

// Which tanks and skins are the player's, as the login, an unlock or a skin's cards say.
public static partial class ServerCopy
{
    /// <summary>A tank is the player's; the skins that come with it are told apart.</summary>
    public static void TakeTank(Tank tank) => User.OwnedTanks.Add(tank.tankID);

    public static void TakeSkin(Tank.TankSkin skin) => User.OwnedSkins.Add(skin.skinID);

    /// <summary>A skin whose cards have run out is no longer the player's.</summary>
    public static void LoseSkin(Tank.TankSkin skin) => User.OwnedSkins.Remove(skin.skinID);

    /// <summary>Before a login reads what the player owns afresh.</summary>
    public static void ForgetOwnership()
    {
        User.OwnedTanks.Clear();
        User.OwnedSkins.Clear();
    }
}
