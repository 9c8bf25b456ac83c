using Durnax.Rules;

namespace Durnax.Game.Match.Hud.Controls;

/// <summary>A skill's button as a stick: a press arms the skill, a drag aims it, and letting go fires or cancels it.</summary>
public sealed class SkillJoyStick : TouchStick
{
    public const string CancelTag = "CancelSkill";
    public const float IceBallRange = 4;

    const float DeadSeconds = 0.1f;
    const float AutoThrowRange = 6;
    const string IceBallMarker = TankIds.Vulture;

    public required SkillButton button { get; init; }

    /// <summary>Letting go over this cancels. The three sticks share it.</summary>
    public required Widget cancelObj { get; init; }

    /// <summary>The press arms the skill.</summary>
    public bool isSkillButton { get; init; } = true;

    public bool isCancelSkill { get; private set; }

    bool showsCancel;

    public int idSkill => button.Slot;

    /// <summary>The skill is an aimed one.</summary>
    public bool isJoyStickButton => button.isShootType;

    /// <summary>The skill is the ice ball.</summary>
    public bool isSkillType7 => Hub?.SkillIn(idSkill) == SkillIds.IceBall;

    /// <summary>The next shot of the tank is this slot's skill.</summary>
    public bool IsArmed => Tank is { isActiveSkill: true } tank && tank.PressedSlot == idSkill;

    protected override float ThrowRange => IceBallRange;

    public override void OnPointerDown(Pointer pointer)
    {
        timeDragging = 0;
        if (!isShootType)
            Claim(pointer);
        Press(pointer, touchesSkill: isShootType && isSkillButton);
    }

    public override void OnDrag(Pointer pointer)
    {
        timeDragging += Time.Delta;
        if (isDragging && timeDragging > DeadSeconds)
            Follow(pointer);
    }

    public override void OnPointerUp(Pointer pointer)
    {
        if (pointer.Over?.HasTag(CancelTag) ?? false)
            Cancel();
        else
            Release(isTap: timeDragging <= TapSeconds, overInterface: pointer.Over is not null);
    }

    /// <summary>A key never disarms: on a skill with shots left, it goes for the next of them.</summary>
    public void PressByKey()
    {
        TakeByKey();
        Press(pointer: null, touchesSkill: !IsArmed);
    }

    public void ReleaseByKey() => Release(isTap: false, overInterface: false);

    /// <summary>In the tap style the stick does not drag, but a held key still shows where the skill would go.</summary>
    public void ShowAimAt(Vector3 place, Player tank)
    {
        PointAt(place, tank);
        tank.newJoystickControl.ShowArrow(!isSkillType7);
        if (isSkillType7)
            MarkThrow(tank, IceBallMarker);
    }

    public void Cancel()
    {
        isCancelSkill = true;
        if (Tank is { } tank && IsArmed)
        {
            Hub!.OnTouchSkill(idSkill);
            tank.ResetTouchSkill();
            tank.SelectSkill(SkillIds.Shield);
            tank.shootnormaltype.targetThrow_Obj?.Active = false;
            RaiseLift();
        }

        Settle();
    }

    protected override void OnFrame()
    {
        if (HasLostItsFinger)
            Disclaim();

        ShowAiming(isDragging && isJoyStickButton && button.isAvailable);
        if (!isDragging)
            return;

        RaiseDrag();
        if (isDragging && isSkillType7 && Tank is { } tank)
            MarkThrow(tank, IceBallMarker);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowAiming(false);
    }

    void Press(Pointer? pointer, bool touchesSkill)
    {
        isCancelSkill = isDragging = false;
        if (!button.isAvailable)
            return;

        if (touchesSkill)
            Hub?.OnTouchSkill(idSkill);
        if (ControlManager.DragsSkills)
            Hold(pointer);
    }

    void Release(bool isTap, bool overInterface)
    {
        if (isDragging && isShootType && button.isAvailable && Tank is { } tank)
        {
            isFocus = isTap;
            if (isSkillType7)
                ThrowIceBall(tank, overInterface);
            RaiseShot();
            RaiseLift();

            // Left set, it would take the aim of another slot's next shot.
            isFocus = false;
        }

        Settle();
    }

    void ThrowIceBall(Player tank, bool overInterface)
    {
        MarkThrow(tank, IceBallMarker);
        var place = isFocus ? AutoThrowPoint(tank, overInterface) : tank.throwPosion;
        tank.newJoystickControl.UseSkillControl(true, place);
        tank.shootnormaltype.targetThrow_Obj?.Active = false;
    }

    static Vector3 AutoThrowPoint(Player tank, bool overInterface)
    {
        var target = Hub!.AutoTargetController.GetTarget();
        var distance = Vector3.Distance(target, tank.Position);
        if (!overInterface)
            return distance < Vector3.Distance(tank.throwPosion, tank.Position) ? target : tank.throwPosion;

        return distance < AutoThrowRange ? target : tank.Position + (target - tank.Position).Normalized * IceBallRange;
    }

    void ShowAiming(bool aiming)
    {
        if (aiming != showsCancel)
            showsCancel = cancelObj.Active = JoystickBase.Active = Stick.Active = aiming;
    }
}
