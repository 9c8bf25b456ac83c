namespace Durnax.Game.Match.Hud.Controls;

/// <summary>
/// Keys and mouse as fingers. They hold the same sticks, press the same buttons and tap the same arena as a touch does,
/// so the rules of shooting stay with the controls. A key reaches only what a finger could reach.
/// </summary>
public sealed class DesktopControls(UIGame ui) : Behaviour
{
    readonly Func<Vector2, bool> isOnInterface = pixel => !IsOpenAt(pixel);

    SkillJoyStick? heldSkill;
    Vector2 lastCursor;
    bool isFiring;
    bool isAutoAiming;

    /// <summary>The turret follows the cursor: the mouse has moved since anything else aimed it.</summary>
    public bool FollowsCursor { get; private set; }

    public static Key KeyOf(int slot) => Key.Digit1 + slot;

    // On the arena the left button is no touch but the trigger.
    protected override void OnCreate() => Input.MouseTouchFilter = isOnInterface;

    protected override void OnDestroy()
    {
        if (Input.MouseTouchFilter == isOnInterface)
            Input.MouseTouchFilter = null;
    }

    protected override void OnDisable() => (heldSkill, isFiring) = (null, false);

    protected override void OnFrame()
    {
        if (GameController.Instance is not { IsGameOver: false } hub
            || hub.localPlayer.IfExists() is not { IsAlive: true } tank)
            return;

        var listens = UiSystem.Current.Focused is null && !ui.IsPaused;
        var clicks = listens && Input.IsHeld(Key.MouseLeft) && Input.FindTouch(Touch.MouseId) is null;
        var taps = listens && Input.IsHeld(Key.Space);
        Drive(tank, listens ? Heading() : Vector2.Zero);
        if (listens)
            PressButtons();

        ChooseAim(tank, clicks, taps);
        var aim = isAutoAiming ? hub.AutoTargetController.GetTarget().Flat : CursorPlace(tank);
        aim = tank.Position.Flat + (aim - tank.Position).Flat.ClampLength(Reach(tank));
        if (FollowsCursor || isAutoAiming)
            tank.newJoystickControl.LookAt(aim);

        PullTrigger(tank, aim, (clicks || taps) && heldSkill is null);
        AimSkill(tank, aim);
    }

    public static Vector2 Heading() => new Vector2(
        Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
        Held(Key.W, Key.Up) - Held(Key.S, Key.Down)).Normalized;

    static int Held(Key letter, Key arrow) => Input.IsHeld(letter) || Input.IsHeld(arrow) ? 1 : 0;

    static bool IsOpenAt(Vector2 pixel) => UiSystem.Current.Pointers.Raycast(pixel) is null;

    static bool Reaches(Widget control) =>
        control.ActiveInScene && (UiSystem.Current.Pointers.Raycast(control.ScreenPosition)?.IsUnder(control) ?? false);

    static bool HasIceBall(Player tank) => tank is { isActiveSkill: true, skillType: SkillIds.IceBall };

    static bool Throws(Player tank) => tank.isActiveSkill ? HasIceBall(tank) : tank.shootnormaltype.isThrownStyle;

    static float Reach(Player tank) =>
        HasIceBall(tank) ? SkillJoyStick.IceBallRange : Throws(tank) ? ShootNormalType.ThrowRange : float.MaxValue;

    // A shell lands on the floor, but a bullet flies above it, and has to be seen to pass through the cursor.
    static Vector3 CursorPlace(Player tank) =>
        Camera.Main?.ScreenToGround(Input.MousePosition, Throws(tank) ? 0 : TankModel.MuzzleHeight)?.Flat ?? tank.Position;

    /// <summary>A whole tap within one frame. It aims before it fires, however short the click was.</summary>
    static void TapArena(Player tank, Vector3 place)
    {
        // The ice ball and the guns that are held go off under the finger; all else when it lifts.
        var firesWhileDown = tank.isActiveSkill ? HasIceBall(tank) : tank.isHoldType;
        tank.shootnormaltype.HoldTrigger(tank.isHoldType);
        tank.AimThrowAt(place);
        tank.newJoystickControl.TapAt(place, firesWhileDown ? TouchPhase.Held : TouchPhase.Ended);
    }

    void Drive(Player tank, Vector2 heading)
    {
        var stick = ui.moveStick;
        if (heading != Vector2.Zero && !stick.isDragging && Reaches(stick.Area))
            stick.PressByKey(tank);
        if (!stick.IsHeldByKey)
            return;

        if (heading == Vector2.Zero)
            stick.Release(fires: false);
        else
            stick.Push(heading);
    }

    void PressButtons()
    {
        if (Input.WasPressed(Key.R) && Reaches(ui.reloadButton))
            ui.reloadButton.Click();

        foreach (var button in ui.skillButtons)
        {
            if (Input.WasPressed(KeyOf(button.Slot)))
                PressSlot(button);
            if (Input.WasPressed(Key.MouseRight) && (button.Stick == heldSkill || button.Stick.IsArmed))
                Cancel(button.Stick);
        }
    }

    void PressSlot(SkillButton button)
    {
        if (ui.shieldButton.Slot == button.Slot && Reaches(ui.shieldButton))
        {
            ShieldButton.Press();
            return;
        }

        if (button.Stick.isDragging || !Reaches(button))
            return;

        if (heldSkill is not null && button.isShootType && button.isAvailable)
            Cancel(heldSkill);

        button.Stick.PressByKey();
        if (button.isShootType && button.Stick.IsArmed)
            heldSkill = button.Stick;
        else
            button.Stick.Cancel();
    }

    void Cancel(SkillJoyStick skill)
    {
        skill.Cancel();
        heldSkill = null;
        GameController.Instance?.localPlayer?.newJoystickControl.ShowArrow(false);
    }

    void ChooseAim(Player tank, bool clicks, bool taps)
    {
        var cursorMoved = Input.MousePosition != lastCursor;
        var cursorAims = clicks || heldSkill is not null;
        lastCursor = Input.MousePosition;

        // An auto-aimed burst keeps its target to the last bullet.
        isAutoAiming = !cursorAims && (taps || (isAutoAiming && (isFiring || tank.isShooting || tank.shootnormaltype.isCharge)));
        FollowsCursor = cursorAims || (!isAutoAiming && Input.Touches.Count == 0 && (FollowsCursor || cursorMoved));
    }

    void PullTrigger(Player tank, Vector3 aim, bool held)
    {
        if (!isFiring && !(held && CanFire()))
            return;

        // That flag keeps the finger that pressed a button from also firing, and this is another finger.
        GameController.isPressBtn = false;
        isFiring = held;
        if (!held)
        {
            LetGoOfTrigger(tank);
            return;
        }

        // A held trigger asks every frame; a gun paces itself, but a skill would spend all its shots at once.
        var isDue = !tank.isActiveSkill || Time.Now >= tank.nextskillfire;
        if (ControlManager.TapsToShoot)
        {
            if (isDue)
                TapArena(tank, aim);
            tank.newJoystickControl.ShowAim(aim, Throws(tank));
            return;
        }

        if (!ui.shootStick.IsHeldByKey)
            ui.shootStick.PressByKey(tank);
        ui.shootStick.PointAt(aim, tank);
        if (isDue)
            ui.shootStick.Fire(tank);
    }

    bool CanFire() =>
        ControlManager.TapsToShoot ? IsOpenAt(Device.ScreenSize / 2) : !ui.shootStick.isDragging && Reaches(ui.shootStick.Area);

    void LetGoOfTrigger(Player tank)
    {
        if (ui.shootStick.IsHeldByKey)
            ui.shootStick.Release(fires: false);
        else
            tank.OnControlPointerUp();
    }

    void AimSkill(Player tank, Vector3 aim)
    {
        if (heldSkill is not { } skill)
            return;

        if (!skill.IsArmed || ui.IsPaused)
        {
            Cancel(skill);
            return;
        }

        if (ControlManager.DragsSkills)
            skill.PointAt(aim, tank);
        else
            skill.ShowAimAt(aim, tank);

        if (Input.IsHeld(KeyOf(skill.idSkill)))
            return;

        // Let go over the cancel button, a key cancels as a finger does.
        if (UiSystem.Current.Pointers.Raycast(Input.MousePosition)?.HasTag(SkillJoyStick.CancelTag) ?? false)
        {
            Cancel(skill);
            return;
        }

        heldSkill = null;
        GameController.isPressBtn = false;
        skill.ReleaseByKey();
        if (ControlManager.TapsToShoot)
            TapArena(tank, aim);
    }
}
