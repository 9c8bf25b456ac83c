using Durnax.Rules;

namespace Durnax.Game.Config;

/// <summary>How each tank shoots: rhythm, spread, charge stages, throws and bursts. Degrees and seconds throughout.</summary>
public sealed partial class BulletConfig
{
    public List<BulletInfo> bulletInfo = [];

    // Bursts: the number of children, and the angle between neighbours. For 0b, 1b, 5b and 4b in turn.
    public int forwardBulletNum;
    public float forwardCorner;
    public int scorpionBulletNum;
    public float scorpionCorner;
    public int roundBulletNum;
    public float roundCorner;
    public int shotgunBulletNum;
    public float shotgunCorner;

    /// <summary>How long a boomerang hangs before it turns back.</summary>
    public float boomerangTimeWait;

    // Per tank from here on: maxbulletPerStep is the shots of a round, TriggerTime the pause after it, and
    // Corner the angle offsets of its shots. A tank's record says which of them it reads; the bullet document's members
    // that nothing reads are passed over.
    public int maxbulletPerStep0a = 6;
    public float TriggerTime0a = 0.2f;
    public int[] Corner0a = [-2, 2, -2, 2, -2, 2, -2];

    public float tank0bchildScaleDmg = 1;
    public float tank0bchildSpeed = 4;
    public float tank0bSmallBulletDamageScale = 1;

    public int[] Corner0c = [-2, 0, 2];

    // Hold times and damage scales are by charge stage.
    public float[] HoldtimeArr0d = [0.91f, 1, 1];
    public float TriggerTime0d = 1.784f;
    public int[] Tank0dScaleArr = [1, 6, 12];

    public float[] HoldtimeArr0e = [0.47f];
    public float TriggerTime0e = 0.2f;

    public float TriggerTime0f = 0.8f;

    // A throw's flight time runs from the first threshold to the second as its distance grows to the maximum.
    public float Gravity = 28;
    public float[] TimeToTargetThreshHold = [0.5f, 2];
    public float MaxDistanceThreshHold = 6;

    // The shells of one throw land on a circle around its target.
    public float Of_RadiusGroup = 1;
    public float[] Of_RandomAngle = [-10, 50, 100, 150, 200, 250, 300, 350];

    public int maxbulletPerStep1a = 8;
    public float TriggerTime1a = 1.224f;
    public int[] Corner1a = [10, 7, 5, 3, 0, -2, 1, 2, 6];

    public int[] Corner1b = [-4, 4];

    public float TriggerTime1c = 0.8f;
    public float ExplosionPercentDamage1c = 0.5f;
    public float[] Bullet1c_RandomAngle = [-10, 0, 120, 240];

    public int maxbulletPerStep2a = 4;
    public float TriggerTime2a = 1.02f;
    public int[] Corner2a = [-100, -10, -5, 5, 10];

    public int maxbulletPerStep2b = 8;
    public float TriggerTime2b = 1.784f;
    public int[] Corner2b = [-100, -10, -5, -3, 0, 2, 3, 5, 10];

    public int[] Corner3a = [-2, 2];

    public int maxbulletPerStep3b = 7;
    public float TriggerTime3b = 0.3f;
    public int[] Corner3b = [-3, 0, 3, 0, -3, 0, 3];

    public float tank4aMaxDamage = 400;

    // For the small bullets and then the tiny ones.
    public float[] tank4bChildspeed = [4, 4];
    public float[] tank4bChildScaleDmg = [1, 1];

    public int maxbulletPerStep5a = 8;

    public int[] Corner5b = [-2, 2];
    public float tank5bSmallBulletDamageScale = 1;

    public int[] Corner5c = [0, 0, 0];
    public float CritDamScale5c = 100;
    public float CritDelayShoot5c = 2;

    public BulletInfo? GetBulletInfo(TankType TankRole) => bulletInfo.Find(info => info.TankType == TankRole);

    /// <summary>The damage figures of the tanks whose bullets differ from shot to shot; built on first use.</summary>
    Dictionary<string, Func<float, MainTankType.ChildTankType, int>>? bulletDamageDic;

    /// <summary>The damage figure of the menus, before accuracy: a tank's average bullet times its rate of fire.</summary>
    public int GetBulletDamage(float basicDmg, MainTankType.ChildTankType childTankType)
    {
        bulletDamageDic ??= CreateBulletDamageDic();
        var formula = bulletDamageDic.GetValueOrDefault(childTankType.tankID, GetBulletDamageBasic);
        return formula(basicDmg, childTankType);
    }

    Dictionary<string, Func<float, MainTankType.ChildTankType, int>> CreateBulletDamageDic() => new()
    {
        [TankIds.Teliot] = GetBulletDamage0b,
        [TankIds.Voltez] = GetBulletDamage0d,
        [TankIds.Cetacean] = GetBulletDamage4a,
        [TankIds.Hermit] = GetBulletDamage4b,
        [TankIds.Brittlebone] = GetBulletDamage5b,
    };

    static int GetBulletDamageBasic(float basicDmg, MainTankType.ChildTankType tank) => (int)(basicDmg * tank.fireRate);

    int GetBulletDamage0b(float basicDmg, MainTankType.ChildTankType tank) =>
        (int)(AverageOfTwo(basicDmg, tank0bSmallBulletDamageScale * basicDmg, Growth(tank)) * tank.fireRate);

    int GetBulletDamage0d(float basicDmg, MainTankType.ChildTankType tank) =>
        (int)(AverageOfThree(basicDmg, Tank0dScaleArr[1], Tank0dScaleArr[2]) * tank.fireRate);

    int GetBulletDamage4a(float basicDmg, MainTankType.ChildTankType tank) =>
        (int)(AverageOfTwo(basicDmg, tank4aMaxDamage, Growth(tank)) * tank.fireRate);

    int GetBulletDamage4b(float basicDmg, MainTankType.ChildTankType tank) =>
        (int)(AverageOfThree(basicDmg, tank4bChildScaleDmg[0], tank4bChildScaleDmg[1]) * tank.fireRate);

    int GetBulletDamage5b(float basicDmg, MainTankType.ChildTankType tank) =>
        (int)(AverageOfTwo(basicDmg, tank5bSmallBulletDamageScale * basicDmg, growth: 0) * tank.fireRate);

    static float Growth(MainTankType.ChildTankType tank) => MainTankType.ChildTankType.Growth(tank.Level - 1);

    static float AverageOfTwo(float basic, float other, float growth) => (other + other * growth + basic) * 0.5f;

    static float AverageOfThree(float basic, float secondScale, float thirdScale) =>
        (secondScale * basic + basic + thirdScale * basic) / 3;
}

/// <summary>A tank's bullet as its own side and as the enemy see it.</summary>
public sealed record BulletInfo(TankType TankType, Template bulletTeam, Template bulletEnemy);
