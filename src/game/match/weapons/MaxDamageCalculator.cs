namespace Durnax.Game.Match.Weapons;

/// <summary>Works out the damage of one whole volley at level 1, which the shop's tank offers show.</summary>
public sealed class MaxDamageCalculator
{
    /// <summary>The tanks whose volley is shown as one total rather than as damage times bullets.</summary>
    readonly string[] tankGetFullDamageArr =
        [.. TankRecords.Current.All.Where(record => record.Volley is { ShownWhole: true }).Select(record => record.Id)];

    readonly Dictionary<string, TankShootType> tankBulletNumDic = TankRecords.Current.All
        .Where(record => record.Volley is not null)
        .ToDictionary(record => record.Id, record => new TankShootType(record.Id, record.Volley!.Bullets));

    /// <summary>What a tank's strongest bullet is worth in units of its base damage.</summary>
    public static float GetScaleDamage(string tankId) =>
        TankRecords.Of(tankId).Volley?.Strongest is { } strongest
            ? strongest(ConfigGame.Current.bulletConfig, MainTankType.ChildTankType.GetChildTankType(tankId))
            : 1;

    public float GetMaxDamage(MainTankType.ChildTankType tank) =>
        tank.tankID == "" ? 0 : tankBulletNumDic[tank.tankID].Damage * tank.bulletDamage;

    /// <summary>The figure as the shop words it: "720", or "70 x 8".</summary>
    public string GetMaxDamage(MainTankType.ChildTankType tank, bool isShow)
    {
        if (tank.tankID == "")
            return "0";

        var bullets = tankBulletNumDic[tank.tankID].BulletCount;
        if (bullets < 2 || tankGetFullDamageArr.Contains(tank.tankID))
            return Measures.Grouped((long)MathF.Round(GetMaxDamage(tank)));

        return $"{Measures.Grouped(tank.bulletDamage)} x {bullets}";
    }

    /// <summary>One tank's volley, in units of its base damage.</summary>
    public sealed class TankShootType(string tankId, int bulletCount)
    {
        public int BulletCount { get; } = bulletCount;

        public float DamageScale { get; } = GetScaleDamage(tankId);

        public float Damage => DamageScale * BulletCount;
    }
}
