namespace Durnax.Engine.Ui;

/// <summary>Turns touches into presses, clicks, drags and drops on the widgets under them.</summary>
public sealed class PointerRouter
{
    readonly App app;
    readonly List<Canvas> canvases;
    readonly Dictionary<int, Pointer> pointers = [];
    readonly List<Widget> hits = [];
    int hoveredAtFrame = -1;

    internal PointerRouter(App app, List<Canvas> canvases)
    {
        this.app = app;
        this.canvases = canvases;
    }

    /// <summary>The pixels that a pointer must travel before its press becomes a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The control under the mouse.</summary>
    public Widget? Hovered
    {
        get
        {
            if (hoveredAtFrame != app.Time.Frame)
                (field, hoveredAtFrame) = (Nearest<IPressListener>(Raycast(app.Input.MousePosition)) as Widget, app.Time.Frame);
            return field;
        }
    }

    /// <summary>The topmost solid widget at a screen pixel.</summary>
    public Widget? Raycast(Vector2 pixel) => Cast(pixel, most: 1) is [var first] ? first : null;

    /// <summary>Every solid widget at a screen pixel, topmost first.</summary>
    public Widget[] RaycastAll(Vector2 pixel) => [.. Cast(pixel, int.MaxValue)];

    /// <summary>The object that would hear a click at a screen pixel.</summary>
    public SceneObject? ClickableAt(Vector2 pixel) => Nearest<IClickListener>(Raycast(pixel));

    /// <summary>Presses and lets go at a screen pixel, within this call.</summary>
    public void Click(Vector2 pixel)
    {
        const int SyntheticId = -1;

        var pointer = new Pointer(SyntheticId, pixel);
        Press(pointer);
        Lift(pointer);
    }

    internal void Route()
    {
        var input = app.Input;
        for (var i = 0; i < input.Touches.Count; i++)
        {
            var touch = input.Touches[i];
            if (!pointers.TryGetValue(touch.Id, out var pointer))
            {
                // A touch from before there was an interface began on no widget.
                if (touch.Phase == TouchPhase.Began)
                    Press(pointers[touch.Id] = new Pointer(touch.Id, touch.Position));
                continue;
            }

            Move(pointer, touch.Position);
            if (touch.Phase == TouchPhase.Ended && pointers.Remove(touch.Id))
                Lift(pointer);
        }

        if (input.Wheel != 0)
        {
            var target = Nearest<IWheelListener>(Raycast(input.MousePosition));
            Tell<IWheelListener, float>(target, input.Wheel, static (listener, notches) => listener.OnWheel(notches));
        }
    }

    void Press(Pointer pointer)
    {
        pointer.Origin = pointer.Over = Raycast(pointer.Position);
        pointer.Pressed = Nearest<IPressListener>(pointer.Origin);
        pointer.Clickable = Nearest<IClickListener>(pointer.Origin);

        if (UiSystem.Current.Focused is { } focused && focused != pointer.Pressed)
            app.Guard(focused.Unfocus);
        Tell<IPressListener, Pointer>(pointer.Pressed, pointer, static (listener, pointer) => listener.OnPress(pointer));
    }

    void Move(Pointer pointer, Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        if (pointer.Dragged == null && pointer.Delta == Vector2.Zero)
            return;

        pointer.Over = Raycast(position);
        if (!pointer.HasTravelled && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
            StartDrag(pointer);

        // Also at rest, so that a list that is held still before the release knows not to fly on.
        Tell<IDragListener, Pointer>(pointer.Dragged, pointer, static (listener, pointer) => listener.OnDrag(pointer));
    }

    void StartDrag(Pointer pointer)
    {
        pointer.HasTravelled = true;
        pointer.Dragged = Nearest<IDragListener>(pointer.Origin, listener => listener.WantsDrag(pointer));
        if (pointer.Dragged == null)
            return;

        pointer.Clickable = null;
        if (pointer.Dragged != pointer.Pressed)
        {
            Release(pointer);
            pointer.Pressed = null;
        }

        Tell<IDragListener, Pointer>(pointer.Dragged, pointer, static (listener, pointer) => listener.OnDragStart(pointer));
    }

    void Lift(Pointer pointer)
    {
        pointer.Over = Raycast(pointer.Position);
        Release(pointer);
        if (pointer.Clickable == Nearest<IClickListener>(pointer.Over))
            Tell<IClickListener, Pointer>(pointer.Clickable, pointer, static (listener, pointer) => listener.OnClick(pointer));
        if (pointer.Dragged is not { } dragged)
            return;

        var below = Cast(pointer.Position, int.MaxValue).Find(hit => !hit.IsUnder(dragged));
        Tell<IDropListener,
            Pointer>(Nearest<IDropListener>(below), pointer, static (listener, pointer) => listener.OnDrop(pointer));
        Tell<IDragListener, Pointer>(dragged, pointer, static (listener, pointer) => listener.OnDragEnd(pointer));
    }

    void Release(Pointer pointer) =>
        Tell<IPressListener, Pointer>(pointer.Pressed, pointer, static (listener, pointer) => listener.OnRelease(pointer));

    List<Widget> Cast(Vector2 pixel, int most)
    {
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].LayOut();

        hits.Clear();
        for (var i = canvases.Count - 1; i >= 0 && hits.Count < most; i--)
            canvases[i].Hit(pixel, hits, most);
        return hits;
    }

    static SceneObject? Nearest<T>(SceneObject? start, Func<T, bool>? accepts = null) where T : class
    {
        for (var node = start; node != null; node = node.Parent)
        {
            for (var i = -1; i < node.Behaviours.Count; i++)
            {
                if (Listener<T>(node, i) is { } listener && (accepts?.Invoke(listener) ?? true))
                    return node;
            }
        }

        return null;
    }

    void Tell<T, TEvent>(SceneObject? node, TEvent news, Action<T, TEvent> deliver) where T : class
    {
        if (node is not { ActiveInScene: true })
            return;

        // The object itself comes last: its click may hide it, and its behaviours should still have heard.
        for (var i = node.Behaviours.Count - 1; i >= -1; i--)
        {
            try
            {
                if (i < node.Behaviours.Count && Listener<T>(node, i) is { } listener)
                    deliver(listener, news);
            }
            catch (Exception exception)
            {
                app.Log.Error($"A pointer event failed on {node.Path}", exception);
            }
        }
    }

    /// <summary>The object's behaviour at an index, or the object itself at -1, if it is listening for this kind.</summary>
    static T? Listener<T>(SceneObject node, int index) where T : class =>
        index < 0 ? node as T : node.Behaviours[index] is { Enabled: true } behaviour ? behaviour as T : null;
}
