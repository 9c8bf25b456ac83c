namespace Durnax.Engine;

/// <summary>
/// Keys, mouse and touches as of this frame. The host reports events at any time, and the next frame takes them in
/// order; a release waits for the frame after its press, so even the quickest click is seen held, and typed text and the
/// keys that edit it are never in one frame in an order that a text field could not tell.
/// </summary>
public sealed class InputState
{
    readonly Queue<Event> events = new();
    readonly List<Touch> touches = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> repeated = [];
    readonly HashSet<Key> released = [];
    bool edited;

    enum Kind { KeyDown, KeyUp, MouseMove, Wheel, Text, TouchDown, TouchMove, TouchUp }

    /// <summary>In pixels from the bottom left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>In the order in which they began. One that ended is listed for that one frame.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Asked where the left button goes down; false keeps that press from being a touch.</summary>
    public Func<Vector2, bool>? MouseTouchFilter { get; set; }

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>Pressed, or repeating while held, as text editing wants it.</summary>
    public bool WasPressedOrRepeated(Key key) => pressed.Contains(key) || repeated.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    public Touch? FindTouch(int id) => IndexOf(id) is var index and >= 0 ? touches[index] : null;

    /// <summary>Pressing a key that is already held counts as its repeat.</summary>
    public void Press(Key key) => events.Enqueue(new Event(Kind.KeyDown, (int)key));

    public void Release(Key key) => events.Enqueue(new Event(Kind.KeyUp, (int)key));

    public void MoveMouse(Vector2 position) => events.Enqueue(new Event(Kind.MouseMove, Value: position));

    public void TurnWheel(float notches) => events.Enqueue(new Event(Kind.Wheel, Value: new Vector2(0, notches)));

    public void Type(string text) => events.Enqueue(new Event(Kind.Text, Text: text));

    public void BeginTouch(int id, Vector2 position) => events.Enqueue(new Event(Kind.TouchDown, id, position));

    public void MoveTouch(int id, Vector2 position) => events.Enqueue(new Event(Kind.TouchMove, id, position));

    public void EndTouch(int id) => events.Enqueue(new Event(Kind.TouchUp, id));

    internal void BeginFrame()
    {
        pressed.Clear();
        repeated.Clear();
        released.Clear();
        Wheel = 0;
        TypedText = "";
        edited = false;
        touches.RemoveAll(touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Held, Delta = Vector2.Zero };

        while (events.TryPeek(out var next) && !MustWait(next))
            Apply(events.Dequeue());
    }

    /// <summary>Whether the event would hide another of this frame from the game.</summary>
    /// <remarks>
    /// A field reads a frame's text before its editing keys, and those in an order of its own, so text typed after such a
    /// key, and such a key pressed after text or after another, each wait for the next frame: at a low frame rate one
    /// frame can hold a whole word and the keys around it.
    /// </remarks>
    bool MustWait(Event next) => next.Kind switch
    {
        Kind.KeyDown when Edits((Key)next.Id) => released.Contains((Key)next.Id) || TypedText.Length > 0 || edited,
        Kind.KeyDown => released.Contains((Key)next.Id),
        Kind.Text => edited,
        Kind.KeyUp when (Key)next.Id is Key.Control or Key.Shift or Key.Alt => pressed.Count > 0,
        Kind.KeyUp => pressed.Contains((Key)next.Id),
        Kind.MouseMove => pressed.Contains(Key.MouseLeft) || released.Contains(Key.MouseLeft),
        Kind.TouchDown => FindTouch(next.Id)?.Phase == TouchPhase.Ended,
        Kind.TouchMove or Kind.TouchUp => FindTouch(next.Id)?.Phase == TouchPhase.Began,
        _ => false,
    };

    void Apply(Event next)
    {
        var key = (Key)next.Id;
        switch (next.Kind)
        {
            case Kind.KeyDown when held.Add(key):
                edited |= Edits(key);
                pressed.Add(key);
                if (key == Key.MouseLeft && (MouseTouchFilter?.Invoke(MousePosition) ?? true))
                    Begin(Touch.MouseId, MousePosition);
                break;
            case Kind.KeyDown:
                edited |= Edits(key);
                repeated.Add(key);
                break;
            case Kind.KeyUp when held.Remove(key):
                released.Add(key);
                if (key == Key.MouseLeft)
                    End(Touch.MouseId);
                break;
            case Kind.MouseMove:
                MousePosition = next.Value;
                Move(Touch.MouseId, next.Value);
                break;
            case Kind.Wheel:
                Wheel += next.Value.Y;
                break;
            case Kind.Text:
                TypedText += next.Text;
                break;
            case Kind.TouchDown:
                Begin(next.Id, next.Value);
                break;
            case Kind.TouchMove:
                Move(next.Id, next.Value);
                break;
            case Kind.TouchUp:
                End(next.Id);
                break;
        }
    }

    /// <summary>Whether a text field does something with the key other than take the letter that it types; with Control
    /// held, a letter or digit is a shortcut.</summary>
    bool Edits(Key key) => key is Key.Backspace or Key.Delete or Key.Enter or Key.Escape or Key.Left or Key.Right
        or Key.Home or Key.End || (held.Contains(Key.Control) && key < Key.Left);

    void Begin(int id, Vector2 position)
    {
        if (IndexOf(id) < 0)
            touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
    }

    void Move(int id, Vector2 position)
    {
        if (FindTouch(id) is { Phase: not TouchPhase.Ended } touch && touch.Position != position)
            touches[IndexOf(id)] = new Touch(id, position, touch.Delta + position - touch.Position, TouchPhase.Moved);
    }

    void End(int id)
    {
        if (FindTouch(id) is { } touch)
            touches[IndexOf(id)] = touch with { Phase = TouchPhase.Ended };
    }

    int IndexOf(int id)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == id)
                return i;
        }

        return -1;
    }

    readonly record struct Event(Kind Kind, int Id = 0, Vector2 Value = default, string? Text = null);
}
