/*
 * Works out a bot's health and damage and raises both by level. StartUp calls WorkOutFigures once;
 * after that, power-ups and gathered experience lead to ChangeTankLV, and OnChangeTankLV applies
 * the growth and the healing. Copies accept a level or an experience total only from the bot's
 * controller, and only the controlling copy balances the figures, asks for a level or sends
 * health.
 */
namespace Durnax.Game.Match.Tank;

public sealed partial class SmartBot
{
    const int FirstLevelExperience = 120;
    const int RespawnedLevelExperience = 200;
    const int TopLevelByExperience = 9;

    static readonly (int Health, int Damage) TutorialAllyPercents = (150, 150);
    static readonly (int Health, int Damage) TutorialEnemyPercents = (50, 25);

    public enum StatType { HP, DAMAGE }

    public int nextEXP { get; private set; } = FirstLevelExperience;
    public int currentEXP { get; private set; }

    public static bool IsPracticeMode => Net.Room?.Mode is RoomMode.RANDOM_SOLO_1VSBOT or RoomMode.TUTORIAL;

    /// <summary>The percentage of a figure that the balancing leaves the bot in that slot.</summary>
    public static float CalculatorPercent(bool isEnemy, byte slot, StatType stat)
    {
        // 100 leaves a figure as it is, which practice modes and slots without a balance get.
        if (IsPracticeMode || BotMatchingController.instance?.FindBalance(isEnemy, slot) is not { } balance)
            return 100;

        // The balance holds a difference, not a percentage: -20 gives 80, so 1000 health becomes
        // 800.
        return 100 + (stat == StatType.DAMAGE ? balance.dmgPercentAdd : balance.hpPercentAdd);
    }

    /// <summary>
    /// The remaining kinds do nothing for a bot. Just the controlling copy asks for the level, so
    /// one pickup seen by several copies cannot raise it twice.
    /// </summary>
    public override void TakeGif(byte type)
    {
        if (type == PowerUps.Speed)
            Hub.TakeGifActiveSuperSpeed(this);
        else if (type == PowerUps.Reload)
            Hub.TakeGifActiveReloadBullet(this);
        else if (type == PowerUps.Heal)
            HealFully();
        else if (type == PowerUps.Level && isMine)
            replica.Call(ChangeTankLV, (byte)(tankLV + 1));
    }

    /// <summary>Every copy that sees the heal take it lets the bot's controller name its full health.</summary>
    void HealFully()
    {
        Witness.MayHeal(maxHealth);
        if (isMine)
            SendHealth(maxHealth);
    }

    [Remote]
    public void ChangeTankLV(byte lv)
    {
        if (CalledByController())
            TankLV = lv;
    }

    /// <summary>Stores the experience gathered, for one level at most.</summary>
    [Remote]
    public void RpcChangeEXP(short total)
    {
        if (!CalledByController() || currentHealth < 1)
            return;

        // What exceeds the threshold carries over: a total of 150 against 120 leaves 30. A total
        // of 500 still brings one level, and the rest waits for the next call. From level 9 on,
        // the total is merely stored.
        currentEXP = total;
        if (total < nextEXP || tankLV >= TopLevelByExperience)
            return;

        currentEXP -= nextEXP;
        // Read before the new level is asked for.
        nextEXP = XPRequiredArr;
        if (isMine)
            replica.Call(ChangeTankLV, (byte)(tankLV + 1));
    }

    /// <summary>
    /// The new total is sent rather than the gain, so a copy that missed a call is right again
    /// after the next one.
    /// </summary>
    protected override void GainExperience(int points) => replica.Call(RpcChangeEXP, Capped(currentEXP + points));

    protected override void OnChangeTankLV(byte level)
    {
        // Compared before tankLV is overwritten. Level 0 is a reset, which brings growth to a
        // super robot only.
        var grows = level != tankLV && (level > 0 || isSuperRobo);
        tankLV = level;
        var healed = grows ? LevelUp() : maxHealth;
        if (isMine && IsAlive)
            SendHealth(level == 0 ? maxHealth : healed);
    }

    /// <summary>Applies a new level, and returns the health that it heals to.</summary>
    int LevelUp()
    {
        ShowLevelUp();
        if (AwaitsRobotBonus)
        {
            ApplyRobotBonus();
            return maxHealth;
        }

        // The old maximum is kept because Grow may change it, and both the healed share and the
        // cap below refer to it.
        var before = maxHealth;
        var healed = currentHealth + Grow() + Maths.CeilToInt(LevelHealShare * before);
        // An ordinary bot heals no further than its old maximum: with 480 of 500 health and 50
        // from Grow, it ends at 500. A super robot has no such cap here.
        return isSuperRobo ? healed : Math.Min(healed, before);
    }

    void WorkOutFigures()
    {
        var type = childTankTypeForThisPlayer;
        cardLevel = tankTrueLevel;
        currentMoveSpeed = type.moveSpeed * Config.botDeltaMove;
        bulletSpeed = type.bulletSpeed;
        startBulletdamage = MainTankType.ChildTankType.GetBulletDamage(type, tankTrueLevel);
        // The level bonus goes in before Balance, so the percentages scale it too.
        startHp = MainTankType.ChildTankType.GetHP(type, tankTrueLevel) + LevelBonusHealth;
        if (isMine)
            Balance();

        // Narrowed only after balancing, so that the percentages work on the full figures. The bot
        // starts with full health.
        currentHealth = maxHealth = Capped(startHp);
        bulletDamage = Capped(startBulletdamage);
    }

    void Balance()
    {
        var isEnemy = Net.Me.Team != teamId;
        if (Net.Room?.Mode == RoomMode.TUTORIAL)
        {
            var percents = isEnemy ? TutorialEnemyPercents : TutorialAllyPercents;
            // Multiplying first matters in whole numbers, as 50 / 100 alone would be 0. From 1000
            // health an ally gets 1500 and an enemy 500.
            startHp = startHp * percents.Health / 100;
            startBulletdamage = startBulletdamage * percents.Damage / 100;
            return;
        }

        startBulletdamage = (int)(CalculatorPercent(isEnemy, playerId, StatType.DAMAGE) * startBulletdamage / 100);
        startHp = (int)(CalculatorPercent(isEnemy, playerId, StatType.HP) * startHp / 100);
        // Added after the percentage, so this part is not scaled by it.
        startHp += BotMatching.GetBotScaleHp();
    }

    // The balancing draws lots and reads the master's own record, so no other client could arrive at the same figures;
    // the master tells them (see TankBase), and a copy that came late hears how the bot is doing too.
    protected override void OnAskedFigures(RoomMember asker)
    {
        replica.CallOn(asker, OnPlayerConnect, currentHealth, tankLV, Active);
        replica.CallOn(asker, RpcChangeScore, scoreItem.Destroyed);
        replica.CallOn(asker, RpcSubScore, scoreItem.Bedestroyed);
    }

    /// <summary>
    /// One limit has to cover both teams, hence the larger percentage of each pair: 150 for damage
    /// and 150 for health.
    /// </summary>
    protected override BotMatching.Limits BalancingLimits() => BotMatching.Limits.ForBot(
        Net.Room?.Mode == RoomMode.TUTORIAL,
        Math.Max(TutorialAllyPercents.Damage, TutorialEnemyPercents.Damage),
        Math.Max(TutorialAllyPercents.Health, TutorialEnemyPercents.Health));
}
