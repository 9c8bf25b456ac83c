namespace Durnax.Engine.Physics;

/// <summary>A circle about its object, grown by the larger of the object's two ground scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    public Vector3 Centre { get; init; }

    private protected override void Shape(in Matrix4x4 toWorld)
    {
        var across = Vector3.TransformNormal(Vector3.UnitX, toWorld).LengthSquared();
        var along = Vector3.TransformNormal(Vector3.UnitZ, toWorld).LengthSquared();
        Footprint.SetCircle(Vector3.Transform(Centre, toWorld).XZ, Radius * MathF.Sqrt(MathF.Max(across, along)));
    }
}

/// <summary>A rectangle that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The width along x and the length along z.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    public Vector3 Centre { get; init; }

    private protected override void Shape(in Matrix4x4 toWorld)
    {
        var centre = Centre.XZ;
        var rising = Size / 2f;
        var falling = rising with { Y = -rising.Y };
        Footprint.SetPolygon([centre + rising, centre + falling, centre - rising, centre - falling], toWorld);
    }
}

/// <summary>A convex outline that turns and scales with its object.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>Three or more corners as (x, z), in order either way round.</summary>
    public required Vector2[] Corners { get; init; }

    private protected override void Shape(in Matrix4x4 toWorld) => Footprint.SetPolygon(Corners, toWorld);
}
