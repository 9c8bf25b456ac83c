namespace Durnax.Game.Match.Tank;

public sealed partial class Player
{
    bool lockStartJoy;

    static bool IsShootTap => Hub.ui.shootStick.isFocus;

    static bool IsAimingSkill => Array.Exists(Hub.ui.skillButtons, button => button.Stick.isDragging);

    /// <summary>A finger turns the turret of a standing tank gently; the cursor is followed at once.</summary>
    bool IsAimingAtRest => Hub.ui.shootStick is { isDragging: true, IsHeldByKey: false } && !Hub.ui.moveStick.isDragging;

    /// <summary>Shows the shoot stick, and lets it and the skill sticks aim and fire.</summary>
    public void OnEnableJoy()
    {
        if (lockStartJoy)
            return;

        lockStartJoy = true;
        Hub.ui.ShowShootStick(true);
        foreach (var stick in Hub.ui.AimingSticks)
        {
            stick.onDrag += RotateTurret;
            stick.onPointDown += PressShoot;
            stick.onPointUp += OnControlPointerUp;
        }
    }

    public void OnDisableJoy()
    {
        lockStartJoy = false;
        foreach (var stick in Hub.ui.AimingSticks)
        {
            stick.onDrag -= RotateTurret;
            stick.onPointDown -= PressShoot;
            stick.onPointUp -= OnControlPointerUp;
        }

        Hub.ui.ShowShootStick(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GameController.Instance is not { } hub)
            return;

        // A rejoin makes a new tank for the same stick.
        hub.ui.moveStick.onDrag -= Move;
        hub.ui.moveStick.onDragEnd -= MoveEnd;
    }

    static bool TakeSkillTap() => Array.Exists(Hub.ui.skillButtons, button => button.Stick.isFocus);

    static void FreeMoveStick() => Hub.ui.moveStick.Area.IgnoresPointer = false;

    void TakeControls()
    {
        FreeMoveStick();
        if (ControlManager.TapsToShoot)
            OnDisableJoy();
        else
            OnEnableJoy();
    }

    void HookMoveStick()
    {
        Hub.ui.moveStick.onDrag += Move;
        Hub.ui.moveStick.onDragEnd += MoveEnd;
    }
}
