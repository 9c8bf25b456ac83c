namespace Durnax.Game.Garage;

/// <summary>Figures with which tanks are advertised.</summary>
public static class ShopManager
{
    /// <summary>Shots per minute over whole magazines, reloading included.</summary>
    public static float fireRate(int maxBulletNum, float bulletInterval, float reloadBulletTime) =>
        maxBulletNum * 60 / (maxBulletNum * bulletInterval + reloadBulletTime);
}
