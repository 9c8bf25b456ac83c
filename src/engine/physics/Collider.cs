namespace Durnax.Engine.Physics;

/// <summary>
/// A shape on the ground plane that follows its object: a solid that blocks, or a trigger that reports contacts.
/// </summary>
public abstract class Collider : Behaviour
{
    internal const int NotInWorld = 0;

    PhysicsWorld world = null!;

    /// <summary>A trigger stops nothing; it and whatever enters it are told through the contact hooks.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The layers that this collider makes contact with. Both sides must agree; rays do not ask.</summary>
    public LayerMask Touches { get; set; } = LayerMask.All;

    /// <summary>The extent above and below the object, together. It lets a shell pass over a wall; rays ignore it.</summary>
    public float Height { get; set; } = 1f;

    /// <summary>
    /// The body on this object or the nearest one above it. Of two colliders, one needs a body to make contact.
    /// </summary>
    public Body? Body { get; private set; }

    /// <summary>New each time the collider is switched on, so that contacts of its earlier life are forgotten.</summary>
    internal int Ticket { get; set; }

    internal int Slot { get; set; }

    internal CellArea? Cells { get; set; }
    internal bool IsWide { get; set; }

    internal bool IsStale { get; set; }

    internal Footprint Footprint { get; } = new();

    internal float Altitude { get; private set; }

    internal bool IsObstacle => !IsTrigger && Body is null;

    internal void Refresh()
    {
        IsStale = false;
        Altitude = Position.Y;
        Shape(Object.Matrix);
    }

    internal bool CanTouch(Collider other) =>
        Body != other.Body
        && Touches.Contains(other.Object.Layer)
        && other.Touches.Contains(Object.Layer)
        && MathF.Abs(Altitude - other.Altitude) * 2f <= Height + other.Height;

    /// <summary>Joins the nearest body, which may have come after this collider.</summary>
    internal void FindBody()
    {
        if (Ticket == NotInWorld || Object.FindAbove<Body>() == Body)
            return;

        OnDisable();
        OnEnable();
    }

    protected override void OnCreate()
    {
        world = PhysicsWorld.Current;
        Object.Moved += Invalidate;
    }

    protected override void OnEnable()
    {
        Body = Object.FindAbove<Body>();
        Body?.Colliders.Add(this);
        world.Add(this);
    }

    protected override void OnDisable()
    {
        Body?.Colliders.Remove(this);
        world.Remove(this);
    }

    protected override void OnParentChanged() => FindBody();

    /// <summary>Has the footprint worked out anew before its next use.</summary>
    private protected void Invalidate()
    {
        if (Ticket != NotInWorld && !IsStale)
            world.MarkStale(this);
    }

    private protected abstract void Shape(in Matrix4x4 toWorld);
}
