namespace Durnax.Game.Config;

/// <summary>Works out the damage of one whole volley at level 1, which the shop's tank offers show.</summary>
public sealed class MaxDamageCalculator
{
    static readonly (string TankId, int Bullets)[] Volleys =
    [
        ("0a", 6), ("0b", 3), ("0c", 3), ("0d", 1), ("0e", 1), ("0f", 8), ("1a", 8), ("1b", 4), ("1c", 4),
        ("2a", 4), ("2b", 8), ("3a", 25), ("3b", 7), ("4a", 1), ("4b", 6), ("5a", 8), ("5b", 8),
    ];

    /// <summary>The tanks whose volley is shown as one total rather than as damage times bullets.</summary>
    static readonly string[] tankGetFullDamageArr = ["0f", "1c", "2b", "4b", "5b"];

    readonly Dictionary<string, TankShootType> tankBulletNumDic =
        Volleys.ToDictionary(volley => volley.TankId, volley => new TankShootType(volley.TankId, volley.Bullets));

    /// <summary>What a tank's strongest bullet is worth in units of its base damage.</summary>
    public static float GetScaleDamage(string tankId)
    {
        var bullets = ConfigGame.Current.bulletConfig;
        return tankId switch
        {
            "0d" => bullets.Tank0dScaleArr[^1],
            "4a" => bullets.tank4aMaxDame / MainTankType.ChildTankType.GetChildTankType(tankId).bulletDamage,
            _ => 1,
        };
    }

    public float GetMaxDamage(MainTankType.ChildTankType tank) =>
        tank.tankID == "" ? 0 : tankBulletNumDic[tank.tankID].Damage * tank.bulletDamage;

    /// <summary>The figure as the shop words it: "720", or "70 x 8".</summary>
    public string GetMaxDamage(MainTankType.ChildTankType tank, bool isShow)
    {
        if (tank.tankID == "")
            return "0";

        var bullets = tankBulletNumDic[tank.tankID].BulletCount;
        if (bullets < 2 || tankGetFullDamageArr.Contains(tank.tankID))
            return VarnTools.Grouped((long)MathF.Round(GetMaxDamage(tank)));

        return $"{VarnTools.Grouped(tank.bulletDamage)} x {bullets}";
    }

    /// <summary>One tank's volley, in units of its base damage.</summary>
    public sealed class TankShootType(string tankId, int bulletCount)
    {
        public int BulletCount { get; } = bulletCount;

        public float DamageScale { get; } = GetScaleDamage(tankId);

        public float Damage => DamageScale * BulletCount;
    }
}
