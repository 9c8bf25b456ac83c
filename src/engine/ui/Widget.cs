using System.Runtime.InteropServices;

namespace Durnax.Engine.Ui;

/// <summary>
/// A scene object that takes a rectangle of a canvas. Lengths are canvas units, with y down. Plain scene objects between
/// widgets are see-through: the widgets below them count as children of the widget above.
/// </summary>
public partial class Widget : SceneObject
{
    readonly List<Widget> shown = [];
    readonly List<Widget> flowing = [];
    bool childrenStale;

    /// <summary>The nearest widget above this one.</summary>
    public Widget? Container
    {
        get
        {
            var above = Parent;
            while (above is not (null or Widget))
                above = above.Parent;
            return (Widget?)above;
        }
    }

    public Canvas? Canvas => this as Canvas ?? Container?.Canvas;

    /// <summary>Whether it stops the pointer though it has neither a skin nor a listener.</summary>
    public bool Blocks { get; set; }

    /// <summary>Whether the pointer passes through it and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    internal bool IsTicking { get; set; }

    protected internal UiSystem Ui { get; } = UiSystem.Current;

    /// <summary>The children that are switched on, back to front.</summary>
    protected internal ReadOnlySpan<Widget> Shown => Fresh(shown);

    /// <summary>Those of <see cref="Shown"/> that do not float.</summary>
    protected ReadOnlySpan<Widget> Flowing => Fresh(flowing);

    bool IsSolid => Blocks || Skin != null || this is IPointerListener || Find<IPointerListener>() != null;

    /// <summary>The first widget of a kind in this one's tree, shown or not, which must be there.</summary>
    public T First<T>() where T : Widget =>
        Tree().OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"{Path} holds no {typeof(T).Name}.");

    /// <summary>The nearest widget of a kind above this one.</summary>
    public T? Above<T>() where T : Widget => Container as T ?? Container?.Above<T>();

    /// <summary>Adopts a widget, last in the flow and on top of the others, and returns it.</summary>
    public T Append<T>(T child) where T : Widget
    {
        AddChild(child);
        return child;
    }

    public T Append<T>(T view, bool active = true) where T : View
    {
        view.Widget.Active &= active;
        AddChild(view.Widget);
        return view;
    }

    /// <summary>Destroys the children, and adopts these.</summary>
    public void Replace(params IEnumerable<Widget> children)
    {
        DestroyChildren();
        foreach (var child in children)
            AddChild(child);
    }

    public new Widget With(params ReadOnlySpan<Behaviour> added)
    {
        base.With(added);
        return this;
    }

    /// <summary>Lists the solid widgets at a point of the container, topmost first, up to a number of them.</summary>
    internal void Hit(Vector2 outerPoint, List<Widget> hits, int most)
    {
        if (IgnoresPointer || !Matrix3x2.Invert(Placement, out var inwards))
            return;

        var point = Vector2.Transform(outerPoint, inwards);
        var inside = Area.Contains(point);
        if (Clips && !inside)
            return;

        var children = Shown;
        for (var i = children.Length - 1; i >= 0 && hits.Count < most; i--)
            children[i].Hit(point, hits, most);
        if (inside && hits.Count < most && IsSolid)
            hits.Add(this);
    }

    internal bool RunTick() => ActiveInScene && Tick(Clock.FrameSeconds);

    /// <summary>Has <see cref="Tick"/> called every frame, until it returns false or the widget is hidden.</summary>
    protected void StartTicking() => Ui.StartTicking(this);

    protected virtual bool Tick(float seconds) => false;

    protected override void OnChildrenChanged()
    {
        childrenStale = true;
        Invalidate();
    }

    protected override void OnActiveChanged() => shownAt = Ui.Now;

    ReadOnlySpan<Widget> Fresh(List<Widget> list)
    {
        if (childrenStale)
        {
            childrenStale = false;
            shown.Clear();
            flowing.Clear();
            Collect(this);
        }

        return CollectionsMarshal.AsSpan(list);
    }

    void Collect(SceneObject holder)
    {
        for (var i = 0; i < holder.Children.Count; i++)
        {
            var child = holder.Children[i];
            if (!child.Active || child is Canvas)
                continue;

            if (child is not Widget widget)
            {
                Collect(child);
                continue;
            }

            shown.Add(widget);
            if (!widget.Floats)
                flowing.Add(widget);
        }
    }
}
