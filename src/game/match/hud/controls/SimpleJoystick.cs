namespace Durnax.Game.Match.Hud.Controls;

/// <summary>The move stick, which drives while held, or the shoot stick, which aims while held and fires when let go.</summary>
public sealed class SimpleJoystick : TouchStick
{
    const float DeadSeconds = 0.05f;

    protected override float ThrowRange => ShootNormalType.ThrowRange;

    public override void OnPointerDown(Pointer pointer)
    {
        if (Tank is not { } tank)
            return;

        timeDragging = 0;
        if (!isShootType)
            Claim(pointer);
        Press(tank, pointer);
    }

    public override void OnDrag(Pointer pointer)
    {
        timeDragging += Time.Delta;
        if (isShootType && timeDragging <= DeadSeconds)
            return;

        isDragging |= !isShootType;
        Follow(pointer);
    }

    public override void OnPointerUp(Pointer pointer) => Release(fires: true);

    public void PressByKey(Player tank)
    {
        TakeByKey();
        Press(tank, pointer: null);
    }

    /// <summary>A key's finger asks for a shot where it points, without letting go.</summary>
    public void Fire(Player tank)
    {
        if (tank.shootnormaltype.isThrownStyle && !tank.isActiveSkill)
            MarkThrow(tank, tank.TankId);
        RaiseShot();
    }

    public void Release(bool fires)
    {
        if (isShootType && Tank is { } tank)
        {
            if (fires)
                RaiseShot();
            RaiseLift();
            isFocus = tank.rangeObj.Active = false;
            Find<Animator>()?.Trigger("ScaleUp");
        }

        Settle();
    }

    // A stick that is taken from under the finger must not leave its aim and range drawn on the floor.
    protected override void OnDisable()
    {
        if (isDragging)
            Release(fires: false);
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        if (HasLostItsFinger)
            Release(fires: true);
        if (!isDragging)
            return;

        RaiseDrag();
        if (!isDragging || Tank is not { } tank)
            return;

        isFocus &= position == Vector2.Zero;
        if (isShootType && !IsHeldByKey)
            WorkGun(tank);
    }

    void Press(Player tank, Pointer? pointer)
    {
        if (isShootType)
        {
            isFocus = tank.rangeObj.Active = true;
            Find<Animator>()?.Trigger("ScaleDown");
        }

        Hold(pointer);
    }

    void WorkGun(Player tank)
    {
        if (tank.isHoldType)
            RaiseShot();

        if (tank.childTankTypeForThisPlayer.typeShoot != TYPESHOOTTANK.NORMAL)
        {
            if (timeDragging <= TapSeconds)
                tank.RotateLookAt(Hub!.AutoTargetController.GetTarget());
            tank.PressShoot();
        }
        else if (timeDragging > TapSeconds && tank.shootnormaltype.isThrownStyle)
        {
            MarkThrow(tank, tank.TankId);
        }
    }
}
