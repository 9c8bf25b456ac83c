namespace Durnax.Game.Match.Hud.Controls;

[Flags]
public enum ControlMovementDirection
{
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>What all sticks share: a knob that follows a finger, be it a real one or one that a key stands for.</summary>
public abstract class TouchStick : Behaviour, IPressListener, IDragListener
{
    public const int NoFinger = -10;

    /// <summary>A hold that was dragged for no longer than this is a tap.</summary>
    protected const float TapSeconds = 0.3f;

    public required Widget JoystickBase { get; init; }
    public required Widget Stick { get; init; }

    /// <summary>How far the knob travels, in canvas units.</summary>
    public float MovementRange { get; init; } = 50;
    public ControlMovementDirection JoystickMoveAxis { get; init; } = ControlMovementDirection.Both;

    /// <summary>With <see cref="SnapsToFinger"/>, the centre trails a finger that goes past the range.</summary>
    public bool MoveBase { get; init; } = true;
    public bool SnapsToFinger { get; init; } = true;
    public bool HideOnRelease { get; init; }
    public bool isShootType { get; init; }

    /// <summary>Silences the drag event.</summary>
    public bool checkShoot { get; init; }

    /// <summary>The stick's value: right and up, each from -1 to 1.</summary>
    public Vector2 position { get; private set; }
    public bool isDragging { get; protected set; }

    /// <summary>The touch is a tap, so the tank aims by itself.</summary>
    public bool isFocus { get; protected set; }
    public float timeDragging { get; protected set; }
    public int fingerID { get; private set; } = NoFinger;

    Vector2 centre;

    /// <summary>Every frame while held.</summary>
    public event Action<Vector2>? onDrag;

    /// <summary>The wish to fire.</summary>
    public event Action? onPointDown;

    public event Action? onPointUp;

    public event Action? onDragEnd;

    public Widget Area => (Widget)Object;

    /// <summary>A key holds the stick, so no touch does and none is missed.</summary>
    public bool IsHeldByKey { get; private set; }

    /// <summary>How far from the tank a full push throws.</summary>
    protected abstract float ThrowRange { get; }

    protected static GameController? Hub => GameController.Instance;

    protected static Player? Tank => Hub?.localPlayer.IfExists();

    protected bool HasLostItsFinger => position != Vector2.Zero && !IsHeldByKey && Input.Touches.Count == 0;

    public abstract void OnPointerDown(Pointer pointer);

    public abstract void OnDrag(Pointer pointer);

    public abstract void OnPointerUp(Pointer pointer);

    public void Hide(bool isHidden) => JoystickBase.Active = Stick.Active = !isHidden;

    /// <summary>A key's finger pushes the knob. It needs no time to tell a tap from a drag.</summary>
    public void Push(Vector2 value)
    {
        position = value;
        isFocus = false;
        PlaceKnob(value * MovementRange);
    }

    /// <summary>A key's finger points the knob at a place in the arena, and the turret follows at once.</summary>
    public void PointAt(Vector3 place, Player tank)
    {
        Push((Mirror((place - tank.Position).XZ) / ThrowRange).ClampLength(1));
        RaiseDrag();
    }

    void IPressListener.OnPress(Pointer pointer)
    {
        if (!IsHeldByKey)
            OnPointerDown(pointer);
    }

    void IDragListener.OnDrag(Pointer pointer)
    {
        if (!IsHeldByKey)
            OnDrag(pointer);
    }

    void IPressListener.OnRelease(Pointer pointer)
    {
        if (!IsHeldByKey)
            OnPointerUp(pointer);
    }

    protected override void OnCreate() => ShowHeld(false);

    protected override void OnDisable() => Settle();

    protected void TakeByKey()
    {
        IsHeldByKey = true;
        timeDragging = 0;
    }

    /// <summary>Lets other touches through to the arena while this finger holds the stick.</summary>
    protected void Claim(Pointer pointer)
    {
        Area.IgnoresPointer = true;
        fingerID = pointer.Id;
    }

    protected void Disclaim()
    {
        Area.IgnoresPointer = false;
        fingerID = NoFinger;
    }

    protected void Hold(Pointer? pointer)
    {
        isDragging = true;
        ShowHeld(true);
        if (!SnapsToFinger && pointer is not null)
            OnDrag(pointer);
    }

    protected void Follow(Pointer pointer)
    {
        var finger = Area.FromScreen(pointer.Position) - Area.Frame.Size / 2;
        var knob = new Vector2(
            Allows(ControlMovementDirection.Horizontal) ? finger.X : centre.X,
            Allows(ControlMovementDirection.Vertical) ? -finger.Y : centre.Y);
        var push = (knob - centre).ClampLength(MovementRange);
        if (MoveBase && SnapsToFinger)
            centre = knob - push;

        PlaceKnob(centre + push);
        position = Vector2.Clamp(push / MovementRange, -Vector2.One, Vector2.One);
    }

    /// <summary>Back to rest.</summary>
    protected void Settle()
    {
        Disclaim();
        position = centre = Vector2.Zero;
        isDragging = IsHeldByKey = false;
        PlaceKnob(centre);
        ShowHeld(false);
        onDragEnd?.Invoke();
    }

    /// <summary>Shows where a throw would land, and aims the tank there.</summary>
    protected void MarkThrow(Player tank, string markerId)
    {
        var marker = tank.shootnormaltype.ThrowMarker(markerId);
        marker.Active = true;
        tank.AimThrowAt(tank.Position + Mirror(position).OnGround() * ThrowRange);
        marker.Position = tank.throwPosion;
    }

    protected void RaiseDrag()
    {
        if (!checkShoot)
            onDrag?.Invoke(position);
    }

    protected void RaiseShot() => onPointDown?.Invoke();

    protected void RaiseLift() => onPointUp?.Invoke();

    // The second team sees left and right swapped; up and down are the same for both.
    static Vector2 Mirror(Vector2 way) => way with { X = way.X * (Hub?.reverseCamera ?? 1) };

    bool Allows(ControlMovementDirection axis) => (JoystickMoveAxis & axis) != 0;

    void PlaceKnob(Vector2 place) => Stick.Offset = place with { Y = -place.Y };

    void ShowHeld(bool held)
    {
        if (HideOnRelease)
            Hide(!held);
    }
}
