/*
 * Turns a finger on the widget into a direction no longer than 1, which other code reads from
 * position or GetInputDirection. A press shows the stick and runs the first drag at once, and each
 * later drag recomputes the value. Release and disabling both end in Settle, which puts the knob
 * and the background back to rest.
 */
namespace Durnax.Game.Match.Hud.Controls;

/// <summary>A stick whose background floats after a finger that leaves it.</summary>
public sealed class NewSimpleJoyStick : Behaviour, IPressListener, IDragListener
{
    public required Widget bgImage { get; init; }
    public required Widget joystickKnobImage { get; init; }

    /// <summary>The knob travels the background's size divided by this.</summary>
    public int joystickHandleDistance { get; init; } = 4;
    public bool joystickStaysInFixedPosition { get; init; }
    public bool isShootType { get; init; }
    public bool HideOnRelease { get; init; }

    public Vector2 position { get; private set; }
    public bool isDragging { get; private set; }
    public int fingerID { get; private set; } = TouchStick.NoFinger;

    Vector2 oldPos;

    public event Action? onPointUp;

    public event Action? onDragEnd;

    Widget Area => (Widget)Object;

    public Vector3 GetInputDirection() => new(position, 0);

    public void OnPress(Pointer pointer)
    {
        // A shoot stick keeps receiving pointers and leaves fingerID at NoFinger.
        if (!isShootType)
            (Area.IgnoresPointer, fingerID) = (true, pointer.Id);

        ShowHeld(true);
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        var size = bgImage.Frame.Size;
        // Maps the background to -1..1 on both axes with up positive: on a 200 by 200 background,
        // the local point (150, 50) gives (0.5, 0.5).
        var unNormalizedInput = (2 * bgImage.FromScreen(pointer.Position) / size - Vector2.One) * new Vector2(1, -1);
        isDragging = true;
        position = unNormalizedInput.ClampLength(1);
        joystickKnobImage.Offset = position with { Y = -position.Y } * size / joystickHandleDistance;
        if (joystickStaysInFixedPosition || unNormalizedInput.LengthSquared() <= 1)
            return;

        // Past the rim, the background moves by the finger's own delta, kept half its size inside
        // the screen edges.
        var half = bgImage.ScreenRect.Size / 2;
        bgImage.ScreenPosition = Vector2.Clamp(bgImage.ScreenPosition + pointer.Delta, half, Device.ScreenSize - half);
    }

    public void OnRelease(Pointer pointer)
    {
        // Raised before Settle, so listeners can still read the final position.
        if (isShootType)
            onPointUp?.Invoke();
        Settle();
    }

    protected override void OnCreate()
    {
        oldPos = bgImage.Offset;
        ShowHeld(false);
    }

    /// <summary>
    /// Disabling raises onDragEnd but not onPointUp, even if nothing was held.
    /// </summary>
    protected override void OnDisable() => Settle();

    void Settle()
    {
        (Area.IgnoresPointer, fingerID) = (false, TouchStick.NoFinger);
        position = joystickKnobImage.Offset = Vector2.Zero;
        bgImage.Offset = oldPos;
        isDragging = false;
        onDragEnd?.Invoke();
        ShowHeld(false);
    }

    void ShowHeld(bool held) => bgImage.Alpha = joystickKnobImage.Alpha = held || !HideOnRelease ? 1 : 0;
}
