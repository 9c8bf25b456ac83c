namespace Durnax.Game.Session;

/// <summary>The skin that the player's tank wears, kept by the session across scenes and starts.</summary>
public static class SkinInUse
{
    public static MainTankType.ChildTankType.TankSkin Current => BackendSession.Instance.skinUsing;

    /// <summary>The skin that the player's tank wears from now on.</summary>
    public static void Wear(MainTankType.ChildTankType.TankSkin skin) => BackendSession.Instance.UseSkin(skin);
}
