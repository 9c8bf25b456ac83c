namespace Durnax.Game.Match.Hud.Controls;

/// <summary>Turns the sticks and the taps on the arena into the aim and the shots of the player's tank, once a frame.</summary>
public sealed class JoystickControl : Behaviour
{
    const float AimAhead = 4;
    const float FirstAimAhead = 1.5f;
    const float PauseAfterIceBall = 0.5f;

    /// <summary>The place in the arena that the turret looks at, in either style.</summary>
    public Vector3 lastShootPos { get; private set; }

    Player player = null!;
    Touch lastTouch;

    static GameController Hub => GameController.Instance!;

    static SimpleJoystick moveJoystick => Hub.ui.moveStick;

    static SimpleJoystick shootJoystick => Hub.ui.shootStick;

    public static bool IsTouchOnGui(Touch touch) => UiSystem.Current.Pointers.Raycast(touch.Position) is not null;

    public static bool IsAllTouchOnGUI() => Input.Touches.All(IsTouchOnGui);

    /// <summary>The first touch that is on the arena, if any is.</summary>
    public static Touch GetLastTouch(Touch curTouch) => Input.Touches.FirstOrDefault(touch => !IsTouchOnGui(touch), curTouch);

    public void ControlPlayer()
    {
        if (GameController.Instance?.ui is null)
            return;

        if (!ControlManager.TapsToShoot)
        {
            ControlJoystickShoot();
            return;
        }

        player.RotateLookAt(lastShootPos);
        if (Input.Touches.Count > 0 && !NoAimingTouchPicked())
            ControllerTapToShootMobile(lastTouch);
    }

    public void OnEnableJoy() => player.OnEnableJoy();

    public void OnDisableJoy() => player.OnDisableJoy();

    public void CheckChangeJoystick(int joystickType)
    {
        if (joystickType == ControlManager.StickStyle)
            OnDisableJoy();
        else
            OnEnableJoy();
    }

    /// <summary>Has the turret look at a place in the arena from now on, in either style.</summary>
    public void LookAt(Vector3 place)
    {
        lastShootPos = place;
        player.RotateLookAt(place);
    }

    /// <summary>Keeps a place as the aim without turning the turret yet.</summary>
    public void AimAt(Vector3 place) => lastShootPos = place;

    /// <summary>Picks the touch that aims; true if there is none but those on the interface and the move stick.</summary>
    public bool NoAimingTouchPicked()
    {
        if (Input.Touches is not [.., var newest])
            return false;
        if (IsAllTouchOnGUI())
            return true;

        lastTouch = newest;
        if (!IsTouchOnGui(newest) && newest.Id != moveJoystick.fingerID)
            return false;

        lastTouch = GetLastTouch(newest);
        return Input.Touches.Count == 1;
    }

    /// <summary>One frame of a finger on the arena, in the tap style: it aims at the floor under the finger.</summary>
    public void ControllerTapToShootMobile(Touch touch) => TapAt(Camera.Main?.ScreenToGround(touch.Position), touch.Phase);

    /// <summary>One frame of a tap on a place in the arena, or on none where the tap found no ground.</summary>
    public void TapAt(Vector3? place, TouchPhase phase)
    {
        var ended = phase == TouchPhase.Ended;
        if (place is { } aim)
            lastShootPos = aim;
        UseSkillControl(!ended, place);
        GameController.isPressBtn = false;

        // A tap that found no ground leaves the ice ball armed, and a shot now would put it away.
        if (IsIceBallArmed)
        {
            ShowArrow(false);
            return;
        }

        if (player.isHoldType)
            ChargeShootControl(ended, place);
        else
            NormalShootControl(ended, place);

        if (IsUsingSkillShoot() || GameController.isPressBtn)
            ShowArrow(false);
    }

    /// <summary>Throws the ice ball at a place in the arena if it is armed.</summary>
    public void UseSkillControl(bool inputCondition, Vector3? place)
    {
        // A tap that missed the ground leaves it armed for the next one.
        if (inputCondition && IsIceBallArmed && place is { } target)
            UseSkill(target);
    }

    bool IsIceBallArmed => player is { isActiveSkill: true, skillType: SkillIds.IceBall };

    /// <summary>Shows where a tap on a place in the arena would shoot or throw.</summary>
    public void ShowAim(Vector3? place, bool isThrow)
    {
        if (isThrow && place is { } target)
            player.AimThrowAt(target);

        if (player.shootnormaltype.targetThrow_Obj is { } marker)
            (marker.Position, marker.Active) = (player.throwPosion, isThrow);
        ShowArrow(true);
    }

    public void ShowArrow(bool shown) => player.ArrowRange.Active = shown;

    protected override void Build() => player = Get<Player>();

    protected override void OnStart() => lastShootPos = player.shotPos.Forward * FirstAimAhead;

    void ControlJoystickShoot()
    {
        SkillJoyStick? skill = null;
        foreach (var button in Hub.ui.skillButtons)
            skill = button.Stick.isDragging ? button.Stick : skill;

        if (skill is null && !shootJoystick.isDragging)
        {
            player.RotateLookAt(lastShootPos);
            ShowArrow(false);
            return;
        }

        lastShootPos = player.turret.Position + player.turret.Forward * AimAhead;
        if (skill is { isJoyStickButton: false })
            return;

        if (skill is { isSkillType7: true })
            ShowArrow(false);
        else if (shootJoystick.isDragging)
            ShowArrow(!shootJoystick.isFocus);
        else if (skill is { isFocus: false, button.IsCountingDown: false })
            ShowArrow(true);
    }

    void UseSkill(Vector3 place) => player.ThrowIceBall(place, PauseAfterIceBall);

    void ChargeShootControl(bool ended, Vector3? place)
    {
        var gun = player.shootnormaltype;
        TurnTo(place);
        if (gun.isHold || player.isActiveSkill)
        {
            player.PressShoot();
        }
        else
        {
            ShowArrow(true);
            gun.HoldTrigger();
        }

        if (!ended)
            return;

        player.OnControlPointerUp();
        ShowArrow(false);
    }

    void NormalShootControl(bool ended, Vector3? place)
    {
        if (!ended)
        {
            ShowAim(place, player.shootnormaltype.isThrownStyle);
            return;
        }

        TurnTo(place);
        player.PressShoot();
        ShowArrow(false);
        if (!player.isShooting)
            player.shootnormaltype.targetThrow_Obj?.Active = false;
    }

    void TurnTo(Vector3? place)
    {
        if (place is { } target)
            player.RotateLookAt(target);
    }

    bool IsUsingSkillShoot() => player.isUsingFire || player.isUsingLazer;
}
