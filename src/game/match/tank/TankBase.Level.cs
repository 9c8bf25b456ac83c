namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    /// <summary>The experience that a level takes.</summary>
    public const short XPRequiredArr = 150;

    /// <summary>The share of its maximum that a tank heals with a level.</summary>
    protected const float LevelHealShare = 0.3f;

    const float LevelUpSeconds = 1.5f;

    /// <summary>The level within the match, from 0; the display shows one more.</summary>
    public byte tankLV
    {
        get;
        protected set
        {
            field = value;
            Witness.SawLevel(value);
        }
    }

    /// <summary>0 until the robot's bonus has been applied.</summary>
    public short maxHealthWhenIsRobot { get; private set; }
    public short maxBulletDamageWhenIsRobot { get; private set; }

    /// <summary>Setting it applies the level to this copy, unless the copy holds the tank dead.</summary>
    public byte TankLV
    {
        get => tankLV;
        set
        {
            if (Witness.HeldDead)
                return;
            if (isStarted)
                OnChangeTankLV(value);

            ShowLevel();
        }
    }

    protected bool AwaitsRobotBonus => isSuperRobo && maxHealthWhenIsRobot == 0;

    /// <summary>The robot's bonus is in the tank's figures.</summary>
    bool HasRobotBonus => isSuperRobo && maxHealthWhenIsRobot > 0;

    /// <summary>The figures that the controller told hold the robot's bonus, which this copy has yet to apply.</summary>
    bool robotBonusTold;

    protected abstract void OnChangeTankLV(byte level);

    protected void ShowLevel() => myHud_cs.tank_lv.Text = $"{tankLV + 1}";

    protected void ShowLevelUp() => tankeff_cs.Flash(tankeff_cs.lvUp_eff_obj, LevelUpSeconds);

    /// <summary>Adds one level's health and damage, and returns the health that was gained.</summary>
    protected int Grow()
    {
        var gain = Maths.CeilToInt(childTankTypeForThisPlayer.HPIndex * startHp / 100);
        Witness.MayHeal(gain + Maths.CeilToInt(LevelHealShare * maxHealth));
        maxHealth = Capped(maxHealth + gain);
        bulletDamage =
            Capped(bulletDamage + Maths.CeilToInt(childTankTypeForThisPlayer.bulletDamageIndex * startBulletdamage / 100));
        return gain;
    }

    protected void ApplyRobotBonus()
    {
        // A copy that came late may have been told the figures with the bonus before it heard of the robot.
        if (robotBonusTold)
        {
            (maxHealthWhenIsRobot, maxBulletDamageWhenIsRobot, robotBonusTold) = (maxHealth, bulletDamage, false);
            return;
        }

        maxHealthWhenIsRobot = maxHealth = Capped(Config.roboBonusHealth * maxHealth);
        Witness.MayHeal(maxHealth);
        maxBulletDamageWhenIsRobot = bulletDamage = Capped(Config.roboBonusDamage * bulletDamage);
    }
}
