using Durnax.Rules;

namespace Durnax.Game.Config;

/// <summary>A skill that the player owns, with the figures of its level and of the next one.</summary>
public sealed class Skill
{
    /// <summary>What the next level's figures and costs read at the top level.</summary>
    public const int NoNextLevel = -2;

    public readonly int IDSkill;
    int lv;

    public float currentReloadtime;
    public float currentActivationtime;
    public float currentDamage;
    public float currentSpeed;
    public float currentRadius;

    public float nextReloadtime;
    public float nextActivationtime;
    public float nextDamage;
    public float nextSpeed;
    public float nextRadius;

    public int coinUpgrade;
    public int gemUpgrade;
    public int skillCardUpgrade;

    public Skill(int id, int level)
    {
        IDSkill = id;
        LevelSkill = level;
    }

    public int LevelSkill
    {
        get => lv;
        set
        {
            lv = value;
            SetLV(value);
        }
    }

    /// <summary>Loads the figures and costs of a level, leaving <see cref="LevelSkill"/> as it is.</summary>
    public void SetLV(int level)
    {
        var config = ConfigGame.Current;
        var info = config.skillInformations[IDSkill];
        level = Math.Min(level, config.maxSkillLevel);

        currentReloadtime = info.skillReloadtime[level];
        currentActivationtime = info.skillActivationtime[level];
        currentDamage = info.skillDamage[level];
        currentSpeed = info.skillSpeed[level];
        currentRadius = info.skillRadius[level];

        nextReloadtime = Next(info.skillReloadtime);
        nextActivationtime = Next(info.skillActivationtime);
        nextDamage = Next(info.skillDamage);
        nextSpeed = Next(info.skillSpeed);
        nextRadius = Next(info.skillRadius);
        coinUpgrade = Next(info.skillCoin);
        skillCardUpgrade = Next(info.skillCard);

        T Next<T>(T[] byLevel) where T : INumber<T> =>
            level < SkillInformation.TopLevel ? byLevel[level + 1] : T.CreateChecked(NoNextLevel);
    }

    /// <summary>The experience that upgrading this skill grants.</summary>
    public int GetBonusEXP() => SkillUpgrades.ExperienceFrom(lv);
}
