namespace Durnax.Engine.Ui;

/// <summary>A finger or the mouse, from its press to its release. Positions are screen pixels, y up.</summary>
public sealed class Pointer(int id, Vector2 position)
{
    public int Id => id;

    public Vector2 PressPosition { get; } = position;

    public Vector2 Position { get; internal set; } = position;

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The topmost solid widget that it is over now.</summary>
    public Widget? Over { get; internal set; }

    /// <summary>The object that was told of the press.</summary>
    public SceneObject? Pressed { get; internal set; }

    public SceneObject? Dragged { get; internal set; }

    internal Widget? Origin { get; set; }

    internal SceneObject? Clickable { get; set; }

    internal bool HasTravelled { get; set; }
}

/// <summary>
/// A widget, or a behaviour on one, that hears the pointer. That makes the widget solid. An event goes to the nearest
/// listener of its kind, from the widget under the pointer up through its parents.
/// </summary>
public interface IPointerListener;

public interface IPressListener : IPointerListener
{
    void OnPress(Pointer pointer);

    /// <summary>The pointer let go, wherever it is by now, or began to drag another widget.</summary>
    void OnRelease(Pointer pointer)
    {
    }
}

public interface IClickListener : IPointerListener
{
    void OnClick(Pointer pointer);
}

public interface IDragListener : IPointerListener
{
    /// <summary>Refusing leaves the drag to a listener further up, as a list does with a swipe across it.</summary>
    bool WantsDrag(Pointer pointer) => true;

    void OnDragStart(Pointer pointer)
    {
    }

    /// <summary>Every frame of the drag, whether the pointer moved or not.</summary>
    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer)
    {
    }
}

public interface IDropListener : IPointerListener
{
    /// <summary><see cref="Pointer.Dragged"/> was let go over this widget.</summary>
    void OnDrop(Pointer pointer);
}

public interface IWheelListener : IPointerListener
{
    /// <summary>The wheel turned; away from the player is positive.</summary>
    void OnWheel(float notches);
}
