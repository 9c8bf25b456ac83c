namespace Durnax.Game.Match.Tank;

// What becomes of a press of the shoot control, on the owner's client: a skill, a shot, or nothing.
public sealed partial class Player
{
    /// <summary>How long the touch that pressed a button is kept from counting as a shot, or as the ice ball's aim.</summary>
    const float ButtonGrace = 0.2f;

    /// <summary>A skill may be fired this long before it is due.</summary>
    const float SkillAllowance = 1;

    const int TapStyle = 1;
    const int StickStyle = 2;
    const float AimHeight = 0.05f;

    /// <summary>The aim indicator, which the controls show and hide.</summary>
    public readonly SceneObject ArrowRange = new("ArrowRange") { Active = false };

    /// <summary>The indicator warns that the gun cannot fire yet.</summary>
    public bool isRed { get; private set; }

    FieldOfView fieldOfView = null!;
    Routine? reload;
    float lastTouchTemp;

    public bool IsReloading => reload is { IsRunning: true };

    /// <summary>A press of the shoot control or of a skill's. A charging tank gets one for each frame that it is held.</summary>
    public void PressShoot()
    {
        if (slowSpeed == 0 || currentHealth < 1 || !IsAlive || Hub.IsGameOver)
            return;
        if (skillType == SkillIds.IceBall && Time.Now - lastTouchTemp < ButtonGrace)
            return;
        if (GameController.isPressBtn && SettleButtonPress())
            return;

        if (skillType == SkillIds.IceBall)
            DropIceBall();
        else if (isActiveSkill)
            FireSelectedSkill();
        else
            FireGun();
    }

    /// <summary>Asks for a shot whatever the controls are doing.</summary>
    public void Shoot() => shootnormaltype.PullTrigger();

    /// <summary>The shoot control has been let go.</summary>
    public void OnControlPointerUp()
    {
        if (GameController.isPressBtn)
            return;

        if (shootnormaltype.isCharge)
            shootnormaltype.TankReleaseShoot();

        shootnormaltype.ReleaseTrigger();
        ArrowRange.Active = false;
        if (!isShooting)
            shootnormaltype.targetThrow_Obj?.Active = false;
    }

    /// <summary>Starts a reload, unless a burst or a reload is under way.</summary>
    public void CallReloadBTN()
    {
        if (!isShooting && !IsReloading)
            reload = Run(ReLoadBullet(isActiveSuperInterVal ? reloadBulletTime / 2 : reloadBulletTime));
    }

    /// <summary>The reload power-up has run out.</summary>
    public void SetReloadBullet() => PutOffHealing();

    public string GetFireRate() => $"{maxBulletNum * 60 / (maxBulletNum * bulletInterval + reloadBulletTime):F0} RPM";

    public void SetArrowToColorRed() => PaintAimIndicator(red: true);

    public void SetArrowRangeToDefault() => PaintAimIndicator(red: false);

    protected override void ArmGun()
    {
        base.ArmGun();
        if (!isMine)
            return;

        // The fan of a bullet that bursts early also covers its fragments.
        fieldOfView = new FieldOfView(this) { m_angle = shootnormaltype.Pattern.AimAngle, m_range = GetShootRange() };
        turret.AddChild(ArrowRange.With(fieldOfView));
        ArrowRange.Position = turret.Position with { Y = AimHeight };
    }

    void ResetGun()
    {
        ArrowRange.Active = false;
        if (isMine)
            FillMagazine();
    }

    /// <summary>Winds up the press of a button. True if this press must not become a shot as well.</summary>
    bool SettleButtonPress()
    {
        if (isWaitForScreen)
        {
            FreeMoveStick();
            isWaitForScreen = false;
        }
        else if (skillType == SkillIds.IceBall)
        {
            lastTouchTemp = Time.Now;
            Run(initThrow());
        }

        skipFirstTouch = false;
        if (isHoldType)
            Run(initHoldBullet());
        else
            GameController.isPressBtn = false;

        return SkipShoot();
    }

    bool SkipShoot() =>
        Prefs.GetInt(PrefsKeys.joystickStyle, TapStyle) != StickStyle
        && skillType is not (SkillIds.TimerBomb or SkillIds.ReaperSaliva);

    IEnumerator<Wait> initThrow()
    {
        yield return Wait.Seconds(ButtonGrace);
        isWaitForScreen = skillType == SkillIds.IceBall;
    }

    static IEnumerator<Wait> initHoldBullet()
    {
        yield return Wait.Seconds(ButtonGrace);
        GameController.isPressBtn = false;
    }

    /// <summary>The ice ball is thrown by the controls; a press that gets here puts it away.</summary>
    void DropIceBall()
    {
        isActiveSkill = false;
        Hub.HideSkillHighlight(SkillIds.IceBall);
        skillType = SkillIds.Shield;
    }

    void FireSelectedSkill()
    {
        if (skillType is SkillIds.TimerBomb or SkillIds.ReaperSaliva)
        {
            CheckShootType(skillType);
            return;
        }

        if (TakeSkillTap())
            AimAutomatically();

        if (isUsingLazer || isUsingFire)
        {
            isActiveSkill = false;
        }
        else if (Time.Now + SkillAllowance >= nextskillfire)
        {
            nextskillfire = Time.Now + delaySkillTime;
            CheckShootType(skillType);
        }
    }

    void FireGun()
    {
        if (isUsingLazer || isUsingFire || isShooting || IsAimingSkill || bulletNum < 1 || GameController.isPressBtn)
            return;

        if (IsShootTap)
            AimAutomatically();

        shootnormaltype.PullTrigger();
    }

    void AimAutomatically()
    {
        var target = Hub.AutoTargetController.GetTarget();
        if (target == Vector3.Zero)
            return;

        newJoystickControl.LookAt(target);
        AimThrowAt(target);
    }

    IEnumerator<Wait> ReLoadBullet(float reloadtime)
    {
        bulletNum = 0;
        Sfx.Reload.Play(Position);
        if (!isActiveSkill)
        {
            ArrowTank?.SetToRed();
            myHud_cs.ShowReloading();
        }

        for (var start = Time.Now; Time.Now < start + reloadtime;)
        {
            myHud_cs.ShowReload((Time.Now - start) / reloadtime);
            yield return Wait.Frame;
        }

        FillMagazine();
        Sfx.Reloaded.Play(Position);
    }

    void FillMagazine()
    {
        bulletNum = maxBulletNum;
        shootnormaltype.ResetTriggerNum();
        myHud_cs.ReEnable();
        myHud_cs.SetDefaultUI();
        ArrowTank?.SetToDefault();
    }

    void ColorAimIndicator()
    {
        if (!isHoldType && ArrowRange.Active && !isActiveSkill && bulletNum > 0)
            PaintAimIndicator(red: Time.Now < shootnormaltype.nextFire);
    }

    void PaintAimIndicator(bool red)
    {
        if (red == isRed || !isMine)
            return;

        isRed = red;
        var color = red ? Color.Red : Color.White;
        fieldOfView.meshFilter.Tint = color;
        if (rangeObj.FindBelow<Visual>() is { } circle)
            circle.Tint = color.WithAlpha(circle.Tint.A);
    }
}
