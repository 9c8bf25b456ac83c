namespace Durnax.Game.Garage;

/// <summary>On a skill's icon in the loadout: dragging it onto one of the three slots equips the skill.</summary>
public sealed class Draggable2 : Behaviour, IDragListener
{
    /// <summary>In canvas units, from the middle of a slot.</summary>
    public const float DropDistance = 96;

    const float LeftBehindAlpha = 0.4f;
    const float BeckonSwell = 0.08f;
    const float BeckonSeconds = 0.6f;

    /// <summary>The skill that the icon stands for.</summary>
    public int index { get; init; }

    Vector2 offset;

    Widget Icon => (Widget)Object;

    static IGarageMenu Menu => IGarageMenu.Found!;

    /// <summary>Swells the loadout's slots over and over, from "begin" until "end".</summary>
    public static Animator SlotAnimator(GearUpController loadout)
    {
        return new Animator(
            new Clip("end", Pose: _ => Swell(0)),
            new Clip("begin", BeckonSeconds, progress => Swell(BeckonSwell * Curves.Arch(progress))) { Loops = true });

        void Swell(float share)
        {
            foreach (var slot in loadout.skillImgLst)
                slot.Scaled(1 + share);
        }
    }

    public void OnDragStart(Pointer pointer)
    {
        offset = Icon.Center - OnCanvas(pointer.PressPosition);
        Icon.Alpha = LeftBehindAlpha;
        Menu.drag_Ani.Trigger("begin");
        DragManager.instant?.Show(KestruneUtility.GetSkill(index).skillImageActive);
    }

    public void OnDrag(Pointer pointer) => DragManager.instant?.MoveTo(OnCanvas(pointer.Position) + offset);

    public void OnDragEnd(Pointer pointer)
    {
        PutBack();
        AudioMenu.instant?.CallAudioDragIn();

        var dropped = OnCanvas(pointer.Position) + offset;
        var distances = GearUpController.Instance!.skillImgLst.Select(slot => Vector2.Distance(slot.Center, dropped)).ToList();
        if (distances.Count > 0 && distances.Min() is < DropDistance and var nearest)
            OnDropEnd(distances.IndexOf(nearest) + 1);
    }

    /// <summary>Equips the skill in a slot from 1 to 3. A skill that is equipped already stays where it is.</summary>
    public void OnDropEnd(int skillindex)
    {
        if (!Menu.isUsing(index))
        {
            NewAudioController.instance?.PlaySoundButtonInfo();
            Prefs.SetInt(SkillDropZone.SlotKeys[skillindex - 1], index);
        }

        Menu.UpdateCheckSkill();
    }

    // The screen may close in the middle of a drag.
    protected override void OnDisable()
    {
        if (Icon.Alpha == LeftBehindAlpha)
            PutBack();
    }

    Vector2 OnCanvas(Vector2 pixel) => Icon.Canvas?.FromScreen(pixel) ?? pixel;

    void PutBack()
    {
        Icon.Alpha = 1;
        IGarageMenu.Found?.drag_Ani.Trigger("end");
        DragManager.instant?.Hide();
    }
}
