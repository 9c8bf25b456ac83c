using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

/// <summary>A window onto content that is longer than it, moved by drag, fling and wheel.</summary>
public class ScrollView : Widget, IDragListener, IWheelListener
{
    const float UnitsPerNotch = 140;
    const float FrictionPerSecond = 4;
    const float SettlePerSecond = 16;
    const float RestingSpeed = 10;
    const float OverscrollGive = 0.35f;
    const float ThumbWidth = 6;
    const float ShortestThumb = 48;

    static readonly BoxStyle Thumb = new(new Color(1, 1, 1, 0.3f)) { Radius = BoxStyle.Round };

    float velocity;
    float? target;
    float grip;
    Pointer? dragger;

    public ScrollView(Axis axis, Widget content)
    {
        Axis = axis;
        Content = content;
        Clips = true;
        AddChild(content);
    }

    public event Action? Scrolled;

    public Axis Axis { get; }

    public Widget Content { get; }

    /// <summary>Whether the player can move it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How far it is scrolled, in units from the start.</summary>
    public float Distance { get; private set; }

    /// <summary>How far it is scrolled: 0 at the top or left, 1 at the other end.</summary>
    public float Fraction
    {
        get => Range > 0 ? Math.Clamp(Distance / Range, 0, 1) : 0;
        set
        {
            Halt();
            PendingFraction = Math.Clamp(value, 0, 1);
            Invalidate();
            LayOutNow();
        }
    }

    protected internal override bool Yields => Axis == Axis.Vertical;

    /// <summary>A place asked for, which has to wait until the length of the content is known.</summary>
    protected float? PendingFraction { get; set; }

    protected float Window => ContentArea.Size.Along(Axis);

    protected float Range => Math.Max(0, Content.Frame.Size.Along(Axis) - Window);

    public void ScrollToStart() => Fraction = 0;

    public void ScrollToEnd() => Fraction = 1;

    /// <summary>Brings a widget of the content as near to the middle as it can get.</summary>
    public void ScrollTo(Widget widget, bool glide = false)
    {
        LayOutNow();
        Halt();
        var distance = Math.Clamp(FromStart(Content.FromScreen(widget.ScreenPosition), Content) - Window / 2, 0, Range);
        if (glide)
            GlideTo(distance);
        else
            MoveTo(distance);
    }

    bool IDragListener.WantsDrag(Pointer pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return Interactable && dragger == null && Range > 0 && travel.Along(Axis) >= travel.Across(Axis);
    }

    void IDragListener.OnDragStart(Pointer pointer)
    {
        Halt();
        dragger = pointer;
        grip = Distance + FromStart(FromScreen(pointer.PressPosition), this);
    }

    void IDragListener.OnDrag(Pointer pointer)
    {
        var wanted = grip - FromStart(FromScreen(pointer.Position), this);
        var distance = float.Lerp(Math.Clamp(wanted, 0, Range), wanted, OverscrollGive);
        velocity = float.Lerp(velocity, (distance - Distance) / Clock.FrameSeconds, 0.5f);
        MoveTo(distance);
    }

    void IDragListener.OnDragEnd(Pointer pointer)
    {
        dragger = null;
        StartTicking();
    }

    void IWheelListener.OnWheel(float notches)
    {
        // A page must not get stuck under the wheel on a strip that runs across it.
        if ((Axis == Axis.Horizontal || Range == 0) && Above<ScrollView>() is IWheelListener outer)
            outer.OnWheel(notches);
        else if (Interactable)
            GlideTo(Math.Clamp((target ?? Distance) - notches * UnitsPerNotch, 0, Range));
    }

    protected override bool Tick(float seconds)
    {
        const float Arrived = 0.5f;

        if (dragger != null)
            return false;

        if (Distance < 0 || Distance > Range)
            target ??= Math.Clamp(Distance, 0, Range);

        if (target is { } goal)
        {
            var arrived = Math.Abs(goal - Distance) < Arrived;
            (target, velocity) = (arrived ? null : goal, 0);
            MoveTo(arrived ? goal : float.Lerp(goal, Distance, MathF.Exp(-SettlePerSecond * seconds)));
            return !arrived;
        }

        if (Math.Abs(velocity) < RestingSpeed)
            return false;

        velocity *= MathF.Exp(-FrictionPerSecond * seconds);
        MoveTo(Distance + velocity * seconds);
        return true;
    }

    protected override void OnActiveChanged()
    {
        base.OnActiveChanged();
        (dragger, velocity, target) = (null, 0, null);
        Invalidate();
    }

    protected override Vector2 MeasureContent(float width) => Content.Measure(Axis == Axis.Vertical ? width : Unlimited);

    protected override void ArrangeContent(Rect area)
    {
        var length = Math.Max(Window, MeasureContent(area.Width).Along(Axis));
        Content.Arrange(Axis == Axis.Vertical ? area with { Height = length } : area with { Width = length });

        if (PendingFraction is { } fraction)
            MoveTo(fraction * Range);
        else if (dragger == null && target == null)
            MoveTo(Math.Clamp(Distance, 0, Range));
        PendingFraction = null;
    }

    protected override void PaintOver(DrawList list)
    {
        if (Range < 1)
            return;

        var length = Math.Max(ShortestThumb, Window * Window / (Window + Range));
        var start = (Window - length) * Fraction;
        var thumb = Axis == Axis.Vertical
            ? new Rect(IsMirrored ? 0 : Frame.Width - ThumbWidth, Padding.Top + start, ThumbWidth, length)
            : new Rect(RunsBackwards ? Frame.Width - Padding.Right - start - length : Padding.Left + start,
                Frame.Height - ThumbWidth, length, ThumbWidth);
        list.Box(thumb, Thumb);
    }

    protected virtual void MoveTo(float distance)
    {
        if (distance == Distance)
            return;

        Distance = distance;
        Content.Offset = Axis.Vector(RunsBackwards ? distance : -distance);
        Scrolled?.Invoke();
    }

    /// <summary>Follows content that moved, so that the player sees no jump.</summary>
    protected void Shift(float units)
    {
        grip += units;
        target += units;
        MoveTo(Distance + units);
    }

    // A strip that runs sideways starts at its right end in a mirrored layout.
    bool RunsBackwards => Axis == Axis.Horizontal && IsMirrored;

    /// <summary>How far a point of a widget lies from that widget's start, along the scrolling.</summary>
    float FromStart(Vector2 point, Widget of) => RunsBackwards ? of.Frame.Width - point.X : point.Along(Axis);

    protected void Halt() => (velocity, target, PendingFraction) = (0, null, null);

    void GlideTo(float distance)
    {
        target = distance;
        StartTicking();
    }
}
