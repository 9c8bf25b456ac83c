namespace Durnax.Engine.Ui;

// Widths flow down and heights flow up: a widget is measured for the width on offer, then given a frame. Both steps
// are remembered, so a change costs only the path from its widget to the canvas.
public partial class Widget
{
    protected const float Unlimited = float.PositiveInfinity;

    static readonly (float Width, Vector2 Size) NotMeasured = (float.NaN, default);

    // A row asks twice, first with no limit and then with the share that it settled on.
    (float Width, Vector2 Size) measuredFreely = NotMeasured;
    (float Width, Vector2 Size) measuredWithin = NotMeasured;
    bool arranged;
    int epoch;

    public float? FixedWidth { get; set => Change(ref field, value); }

    public float? FixedHeight { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(Unlimited);

    /// <summary>This widget's share of the spare room in a row or column; 0 takes only what it needs.</summary>
    public float Weight { get; set => Change(ref field, value); }

    public Edges Padding { get; set => Change(ref field, value); }

    public Edges Margin { get; set => Change(ref field, value); }

    /// <summary>Where it sits in the room that its parent gives it; none leaves that to the parent.</summary>
    public Anchor? Anchoring { get; set => Change(ref field, value); }

    /// <summary>Whether it is anchored to its parent's whole frame, outside the flow of its siblings.</summary>
    public bool Floats
    {
        get;
        set
        {
            field = value;
            Container?.OnChildrenChanged();
        }
    }

    /// <summary>Whether it keeps its own size where a plain widget would fill the room.</summary>
    public bool Hugs { get; set => Change(ref field, value); }

    /// <summary>
    /// Whether it and all below it run left to right in a right-to-left language, as a figure made of parts (a clock, a
    /// score) must, and what stands for the world (the match's controls) may.
    /// </summary>
    public bool KeepsDirection { get; set => Change(ref field, value); }

    /// <summary>Whether its content runs right to left, as last laid out: the mirror image of the layout that it was given.</summary>
    public bool IsMirrored { get; private set; }

    /// <summary>
    /// Whether its container runs right to left, which turned its frame about the container's middle. An offset that
    /// moves it to one side of its place should then move it to the other.
    /// </summary>
    public bool IsReflected { get; private set; }

    /// <summary>Whether it is scaled down as a whole when its room is too low.</summary>
    public bool ScalesToFit { get; set => Change(ref field, value); }

    /// <summary>Its place in its parent as last laid out, before offset, scale and angle.</summary>
    public Rect Frame { get; private set; }

    /// <summary>Its own area as last laid out, with the origin at its top left corner.</summary>
    protected Rect Area => new(0, 0, Frame.Width, Frame.Height);

    protected Rect ContentArea => Padding.Shrink(Area);

    internal bool NeedsLayout => !arranged || epoch != Ui.Epoch;

    /// <summary>Whether it can do with less height than it asks for, if there is no other way.</summary>
    internal virtual bool CanBeLower => Yields;

    /// <summary>Whether it gladly does with less height, as what scrolls does. Its containers then do so too.</summary>
    protected internal virtual bool Yields
    {
        get
        {
            foreach (var child in Flowing)
            {
                if (child.FixedHeight == null && child.Yields)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The room that it wants, margins included, when it may be up to <paramref name="width"/> wide.</summary>
    public Vector2 Measure(float width = Unlimited)
    {
        CatchUp();
        ref var known = ref float.IsFinite(width) ? ref measuredWithin : ref measuredFreely;
        if (known.Width == width)
            return known.Size;

        var limit = FixedWidth ?? Math.Min(width - Margin.Total.X, MaxSize.X);
        var size = FixedWidth != null && FixedHeight != null
            ? default
            : MeasureContent(Math.Max(0, limit - Padding.Total.X)) + Padding.Total;
        size = Vector2.Min(Vector2.Max(size, MinSize), MaxSize);
        known = (width, new Vector2(FixedWidth ?? Math.Min(size.X, limit), FixedHeight ?? size.Y) + Margin.Total);
        return known.Size;
    }

    /// <summary>Says that something changed which the layout depends on.</summary>
    public void Invalidate()
    {
        for (var widget = this; widget != null; widget = widget.Container)
            widget.Forget();
    }

    /// <summary>Brings the frames of its canvas up to date, which otherwise happens at the end of the frame.</summary>
    public void LayOutNow()
    {
        if (ActiveInScene)
            Canvas?.LayOut();
    }

    /// <summary>Lays this widget out in the room that its parent gives it.</summary>
    /// <param name="room">The room, in the parent's own units.</param>
    /// <param name="fallback">Where it sits unless it has an anchor of its own.</param>
    /// <param name="fillsAlong">An axis along which even a widget that hugs fills the room.</param>
    protected internal void Place(Rect room, Anchor fallback = default, Axis? fillsAlong = null)
    {
        var anchor = Anchoring ?? fallback;
        var inside = Margin.Shrink(room);
        var mayFill = Anchoring != null || !Hugs;
        var fillsWidth = fillsAlong == Axis.Horizontal || (mayFill && anchor.X == Align.Fill);
        var fillsHeight = fillsAlong == Axis.Vertical || (mayFill && anchor.Y == Align.Fill);

        var width = FixedWidth ?? (fillsWidth
            ? Math.Min(inside.Width, MaxSize.X)
            : Measure(Floats && Hugs ? Unlimited : room.Width).X - Margin.Total.X);
        var height = FixedHeight ?? (fillsHeight
            ? Math.Min(inside.Height, MaxSize.Y)
            : Measure(width + Margin.Total.X).Y - Margin.Total.Y);
        if (height > inside.Height && FixedHeight == null && CanBeLower)
            height = inside.Height;

        fit = ScalesToFit ? Math.Min(1, Math.Min(inside.Width / width, inside.Height / height)) : 1;
        var x = room.X + Margin.Left + (room.Width - Margin.Total.X - width) * anchor.X.Share();
        var y = room.Y + Margin.Top + (room.Height - Margin.Total.Y - height) * anchor.Y.Share();
        Arrange(new Rect(x, y, width, height));
    }

    /// <summary>Gives this widget exactly that frame.</summary>
    protected internal void Arrange(Rect frame)
    {
        CatchUp();

        // Mirrored once here, so that every row, strip and float of every screen runs the other way without knowing it.
        var container = this is Canvas ? null : Container;
        var reflected = container is { IsMirrored: true };
        var mirrored = Ui.RightToLeft && !KeepsDirection && (container?.IsMirrored ?? this is not WorldCanvas);
        if (reflected)
            frame = frame with { X = container!.Frame.Width - frame.X - frame.Width };

        var resized = frame.Width != Frame.Width || frame.Height != Frame.Height;
        var turned = mirrored != IsMirrored;
        (Frame, IsMirrored, IsReflected) = (frame, mirrored, reflected);
        if (arranged && !resized && !turned)
            return;

        // Set first, so that a change made while arranging earns another pass.
        arranged = true;
        ArrangeContent(ContentArea);
        foreach (var child in Shown)
        {
            if (child.Floats)
                child.Place(Area);
        }
    }

    /// <summary>The room that the content wants. A plain widget stacks its children on top of each other.</summary>
    protected virtual Vector2 MeasureContent(float width)
    {
        var size = Vector2.Zero;
        foreach (var child in Flowing)
            size = Vector2.Max(size, child.Measure(width));
        return size;
    }

    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in Flowing)
            child.Place(area);
    }

    /// <summary>Stores a value that the layout depends on.</summary>
    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        Invalidate();
    }

    void CatchUp()
    {
        if (epoch == Ui.Epoch)
            return;

        epoch = Ui.Epoch;
        Forget();
    }

    void Forget()
    {
        arranged = false;
        measuredFreely = measuredWithin = NotMeasured;
    }
}
