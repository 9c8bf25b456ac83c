namespace Durnax.Game.Match.Tank;

/// <summary>A tank's figures as they stand when a copy judges a hit of it.</summary>
/// <param name="Controlled">This copy controls the tank, and so has seen every shot of it.</param>
/// <param name="Told">The tank's controller has told this copy its figures.</param>
/// <param name="GunDamage">
/// Its gun's damage a bullet, as told and grown by the levels that the copy saw; until told, the most that it can be.
/// </param>
/// <param name="Skills">The skills' figures, which the tank fires at the levels that the copy saw it use.</param>
public readonly record struct HitFigures(bool Controlled, bool Told, float GunDamage, IReadOnlyList<SkillInformation> Skills)
{
    public static readonly HitFigures None = new(false, true, 0, []);

    static ConfigGame Config => ConfigGame.Current;

    /// <summary>The tank's figures, as this copy holds them.</summary>
    public static HitFigures Of(TankBase tank) => new(
        tank.isMine,
        tank.FiguresTold,

        // Until its controller has told this copy the figures, the tank may hit as hard as they can be.
        tank.FiguresTold ? Math.Max(tank.bulletDamage, GrownDamage(tank)) : tank.MostFigures().Damage,
        Config.skillInformations);

    /// <summary>A newcomer's copy of a tank takes the tank's level without the damage that each level added on the way.</summary>
    static float GrownDamage(TankBase tank)
    {
        var first = tank.startBulletdamage;
        var perLevel = Maths.CeilToInt(tank.childTankTypeForThisPlayer.bulletDamageIndex * first / 100);
        return (first + tank.Witness.PeakLevel * perLevel) * (tank.isSuperRobo ? Config.roboBonusDamage : 1);
    }
}
