namespace Durnax.Engine;

public partial class SceneObject
{
    Matrix4x4 matrix;
    Quaternion worldRotation;
    Vector3 worldScale;
    bool transformStale = true;
    int transformVersion;

    /// <summary>Raised by the first move after the world transform was last read. Handlers must not read it.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector3.One;

    public virtual Vector3 Position
    {
        get => Parent is null ? LocalPosition : Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Resolved().worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales above; exact unless a turned object sits under an unevenly scaled one.</summary>
    public Vector3 Scale
    {
        get => Resolved().worldScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.Scale);
    }

    /// <summary>The heading in degrees. Setting it also levels the object.</summary>
    public float Yaw
    {
        get => Rotation.Yaw;
        set => Rotation = Quaternion.FromYaw(value);
    }

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 Matrix => ref Resolved().matrix;

    /// <summary>Differs from its last reading if the object or an ancestor has been moved since.</summary>
    public int TransformVersion => Resolved().transformVersion;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Unscale(Quaternion.Conjugate(LocalRotation) * ((Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition), LocalScale);

    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Quaternion.Facing(point - Position);
    }

    /// <summary>Turns about the object's own axes, in degrees.</summary>
    public void Rotate(float pitch, float yaw, float roll) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(pitch, yaw, roll));

    // An axis that is scaled to nothing cannot be undone; leaving it alone keeps infinities out of the scene.
    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / Vector3.ConditionalSelect(Vector3.IsZero(scale), Vector3.One, scale);

    void InvalidateTransform()
    {
        if (transformStale)
            return;

        transformStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.InvalidateTransform();
    }

    SceneObject Resolved()
    {
        if (!transformStale)
            return this;

        matrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        matrix.Translation = LocalPosition;
        worldRotation = LocalRotation;
        worldScale = LocalScale;
        if (Parent?.Resolved() is { } parent)
        {
            matrix *= parent.matrix;
            worldRotation = parent.worldRotation * worldRotation;
            worldScale *= parent.worldScale;
        }

        transformStale = false;
        transformVersion++;
        return this;
    }
}
