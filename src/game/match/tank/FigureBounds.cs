namespace Durnax.Game.Match.Tank;

/// <summary>
/// The most that a tank's figures can be at its level in the match: the catalogue's at its card level, grown by its
/// levels and the robot, with the most that any country's balancing tables give. A copy takes the figures that the
/// tank's controller tells, and the health that it names, up to these.
/// </summary>
public readonly record struct FigureBounds(int FirstHealth, int FirstDamage, short TopHealth, short Damage)
{
    /// <summary>Balancing works in whole points, and one client rounds where another works out a float.</summary>
    const int RoundingPoints = 2;

    static ConfigGame Config => ConfigGame.Current;

    /// <param name="cardLevel">The level of the driver's card of the tank, from which its figures grow.</param>
    /// <param name="levelBonusHealth">The health that the driver's account level adds.</param>
    /// <param name="limits">What balancing may add to this kind of tank.</param>
    /// <param name="levels">The levels in the match that the tank may have reached.</param>
    /// <param name="robot">The figures may hold the robot's bonus.</param>
    public static FigureBounds Of(
        MainTankType.ChildTankType type, int cardLevel, int levelBonusHealth, BotMatching.Limits limits, int levels, bool robot)
    {
        var level = Math.Clamp(cardLevel, 1, Math.Max(1, Config.MaxTankLVToUpgrade));
        var firstDamage = Maths.CeilToInt(MainTankType.ChildTankType.GetBulletDamage(type, level) * (100 + limits.Damage) / 100)
            + RoundingPoints;
        var catalogueHealth = MainTankType.ChildTankType.GetHP(type, level) + levelBonusHealth;
        var firstHealth = Maths.CeilToInt(catalogueHealth * (100 + limits.Health) / 100) + limits.HealthPoints + RoundingPoints;

        // Each level in the match adds a share of the first figures; the robot multiplies what the levels made.
        var grownDamage = firstDamage + levels * Maths.CeilToInt(type.bulletDamageIndex * firstDamage / 100);
        var grownHealth = firstHealth + levels * Maths.CeilToInt(type.HPIndex * firstHealth / 100);
        var damage = grownDamage * (robot ? Math.Max(1, Config.roboBonusDamage) : 1) * (100 + limits.DamageInBattle) / 100;
        var health = grownHealth * (robot ? Math.Max(1, Config.roboBonusHealth) : 1);
        return new(firstHealth, firstDamage, Capped(health + RoundingPoints), Capped(damage + RoundingPoints));
    }

    /// <summary>Whether told figures stay within these, and the top health within <paramref name="ahead"/>'s.</summary>
    /// <param name="ahead">The bounds a level ahead of this copy, whose news may not have reached it yet.</param>
    public bool Allow(int firstHealth, int firstDamage, short topHealth, short damage, FigureBounds ahead) =>
        firstHealth <= FirstHealth && firstDamage <= FirstDamage && damage <= Damage && topHealth <= ahead.TopHealth;

    static short Capped(float amount) => (short)Math.Clamp(amount, 0, TankBase.HealthLimit);
}
