namespace Durnax.Game.Match.Tank;

public sealed partial class Player
{
    public const int pointRequireNext = XPRequiredArr;

    const int PickupExperience = 50;
    const float PickupHealShare = 0.3f;
    const float PickupGlowSeconds = 3;
    const float RegenerationGlowSeconds = 1.9f;
    const float DamageBonusPeriod = 5;

    /// <summary>The level last reached, to which a respawn returns.</summary>
    public byte tempTankLV { get; private set; }

    /// <summary>The experience gathered towards the next level.</summary>
    public int myUpdatePoint { get; private set; }

    /// <summary>The next gain of health comes from regeneration.</summary>
    bool isReStoreHp;

    public override void TakeGif(byte type)
    {
        if (type == PowerUps.Speed)
            Hub.TakeGifActiveSuperSpeed(this);
        if (type == PowerUps.Heal)
            Witness.MayHeal(PickupHealShare * maxHealth + 1);

        if (isMine && ApplyPowerUp(type))
            NotifyManager.Instance?.ActiveNotify(type, 1);
    }

    /// <summary>Adds experience, for one level at most.</summary>
    public void OnBulletTouchTank(int points)
    {
        if (!isMine || currentHealth < 1)
            return;

        myUpdatePoint += points;
        CheckLevelUp();
    }

    /// <summary>The level travels as a property of the owner, whose change every client applies.</summary>
    public void ChangeTankLV(byte lv) => replica.Owner?.Set(PrefsKeys.tankLV, lv);

    /// <summary>Helps a beginner who is losing: the worse the score, the harder the tank hits.</summary>
    public void CheckAddRealTimeDamage(int playerSkillNum)
    {
        var percent = BotMatchingController.instance?.GetPlayerRealtimePercentAdd(playerSkillNum) ?? 0;
        bulletDamage = Capped(startBulletdamage + percent * startBulletdamage / 100);
    }

    /// <summary>The fire-rate power-up: twice the shots while it lasts.</summary>
    public void DoubleFireRate() => bulletInterval /= 2;

    /// <summary>The fire-rate power-up has run out.</summary>
    public void EndFireRateBoost()
    {
        isActiveSuperInterVal = false;
        bulletInterval = childTankTypeForThisPlayer.bulletInterval;
    }

    /// <summary>Makes the tank as strong as it would be at <paramref name="level"/>, with more damage on top.</summary>
    public void LendStrength(int level, int damageBonus)
    {
        var type = childTankTypeForThisPlayer;
        reloadBulletTime = MainTankType.ChildTankType.GetBulletReload(type, level);
        startBulletdamage = MainTankType.ChildTankType.GetBulletDamage(type, level) + damageBonus;
        startHp = MainTankType.ChildTankType.GetHP(type, level);
        (maxHealth, bulletDamage) = ((short)startHp, (short)startBulletdamage);
        replica.Call(SetHealth, maxHealth);
    }

    protected override void GainExperience(int points) => OnBulletTouchTank(points);

    protected override void OnChangeTankLV(byte level)
    {
        tankLV = level;
        if (level == 0 && !isSuperRobo)
        {
            RestoreFigures();
            AnnounceHealth(maxHealth);
            return;
        }

        ShowLevelUp();
        if (AwaitsRobotBonus)
        {
            ApplyRobotBonus();
            AnnounceHealth(maxHealth);
        }
        else
        {
            GrowOneLevel();
        }

        if (level == 0)
            return;

        myUpdatePoint = 0;
        tempTankLV = level;
    }

    protected override bool TakeHealNotice()
    {
        var due = isReStoreHp;
        isReStoreHp = false;
        return due;
    }

    protected override void RefillHP()
    {
        isReStoreHp = true;
        tankeff_cs.Flash(tankeff_cs.heathEff_obj, RegenerationGlowSeconds);
    }

    void CheckLevelUp()
    {
        var surplus = myUpdatePoint - pointRequireNext;
        if (surplus < 0)
            return;

        // Applying a level clears the experience, so what carries over is put back afterwards.
        ChangeTankLV((byte)(tankLV + 1));
        myUpdatePoint = surplus;
    }

    /// <summary>False if the power-up passes without its notice.</summary>
    bool ApplyPowerUp(byte type)
    {
        switch (type)
        {
            case PowerUps.Heal:
                tankeff_cs.Flash(tankeff_cs.heathEff_obj, PickupGlowSeconds);
                SendHealth(currentHealth + (int)(PickupHealShare * maxHealth));
                break;
            case PowerUps.Level:
                ChangeTankLV((byte)(tankLV + 1));
                return false;
            case PowerUps.Reload:
                Hub.TakeGifActiveReloadBullet(this);
                break;
            case PowerUps.Experience:
                var overflows = myUpdatePoint + PickupExperience > pointRequireNext;
                OnBulletTouchTank(PickupExperience);
                return !overflows;
            case PowerUps.FireRate when isSuperRobo:
                return false;
            case PowerUps.FireRate:
                isActiveSuperInterVal = true;
                Hub.TakeGifActiveSuperInterVal();
                break;
            case PowerUps.SkillReload:
                Hub.ResetBulletNum();
                break;
        }

        return true;
    }

    void RestoreFigures()
    {
        bulletInterval = childTankTypeForThisPlayer.bulletInterval;
        bulletDamage = Capped(startBulletdamage);
        bulletSpeed = startBulletSpeed;
        currentHealth = maxHealth = Capped(startHp);
    }

    void GrowOneLevel()
    {
        var heal = LevelHealShare * maxHealth;
        AnnounceHealth(currentHealth + Grow() + (isSuperRobo ? Maths.CeilToInt(heal) : (int)heal));
        if (isSuperRobo)
            return;

        var type = childTankTypeForThisPlayer;
        bulletSpeed += (int)(type.bulletSpeed * type.bulletSpeedIndex / 100);
        bulletInterval -= type.bulletInterval * type.bulletIntervalIndex / 100;
        if (isMine && tempTankLV != tankLV)
            NotifyManager.Instance?.ActiveNotify(PowerUps.Level, -1);
    }

    /// <summary>Every copy applies a level, but only the owner says what health comes of it.</summary>
    void AnnounceHealth(int health)
    {
        if (isMine)
            SendHealth(health);
        else
            myHud_cs.ShowHealth(currentHealth, maxHealth);
    }

    IEnumerator<Wait> DelayCheckAddDamageRealtime()
    {
        // The figures that the bonus builds on are set at the start, and set anew by a respawn.
        yield return Wait.Frame;
        var score = GetMyScore();
        CheckAddRealTimeDamage(score);
        while (true)
        {
            yield return Wait.Seconds(DamageBonusPeriod);
            if (BotMatching.GetPlayerSkillGroup(GetMyScore()) != BotMatching.GetPlayerSkillGroup(score))
                CheckAddRealTimeDamage(GetMyScore());

            score = GetMyScore();
        }
    }
}
