namespace Durnax.Engine.Physics;

/// <summary>
/// Makes its object, with the colliders on and below it, a mover: it flies, makes contacts and is kept out of solids.
/// </summary>
public sealed class Body : Behaviour
{
    public const float Gravity = 9.81f;

    float squeezesUntil;

    /// <summary>
    /// Units a second. The way is swept, so nothing is too fast to hit a thin wall; a written position just jumps.
    /// </summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body goes only where it is put. It still makes contacts and pushes others aside.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether it drops to the ground, where it comes to rest.</summary>
    public bool Falls { get; set; }

    internal List<Collider> Colliders { get; } = [];

    internal bool IsSqueezing => Time.Now < squeezesUntil;

    /// <summary>Applies a force for the length of one physics step; every body has a mass of one.</summary>
    public void Push(Vector3 force) => Velocity += force * Clock.PhysicsStepSeconds;

    public void Stop()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    /// <summary>Lets it overlap other bodies for a while; walls still hold.</summary>
    internal void SqueezeFor(float seconds) => squeezesUntil = Time.Now + seconds;

    /// <summary>Applies gravity and spin, and returns how far the body means to go.</summary>
    internal Vector3 Advance(float seconds)
    {
        if (AngularVelocity != Vector3.Zero)
            Rotation = Quaternion.Normalize(Quaternion.Around(AngularVelocity, AngularVelocity.Length() * seconds) * Rotation);

        if (!Falls)
            return Velocity * seconds;

        Velocity -= Vector3.UnitY * (Gravity * seconds);
        var way = Velocity * seconds;
        var height = Position.Y;
        if (way.Y > 0f || height + way.Y > 0f)
            return way;

        Stop();
        return way with { Y = -height };
    }

    protected override void OnEnable()
    {
        PhysicsWorld.Current.Bodies.Add(this);
        Adopt(Object);
    }

    protected override void OnDisable() => PhysicsWorld.Current.Bodies.Remove(this);

    static void Adopt(SceneObject root)
    {
        for (var i = 0; i < root.Behaviours.Count; i++)
            (root.Behaviours[i] as Collider)?.FindBody();

        for (var i = 0; i < root.Children.Count; i++)
            Adopt(root.Children[i]);
    }
}
