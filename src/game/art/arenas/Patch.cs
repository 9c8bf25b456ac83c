namespace Durnax.Game.Art.Arenas;

/// <summary>The ground within a radius of a line: the footprint of a wall or a bush, or with both ends alike a disc.</summary>
public readonly record struct Patch(Vector2 From, Vector2 To, float Radius)
{
    public Patch(Vector2 centre, float radius) : this(centre, centre, radius)
    {
    }

    public Vector3 Centre => ((From + To) / 2).OnGround();

    public float Yaw => (To - From).OnGround().Yaw;

    public float Width => 2 * Radius;

    /// <summary>From tip to tip.</summary>
    public float Length => Vector2.Distance(From, To) + Width;

    /// <summary>Negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var line = To - From;
        var share = From == To ? 0 : Maths.Clamp01(Vector2.Dot(point - From, line) / line.LengthSquared());
        return Vector2.Distance(point, From + line * share) - Radius;
    }

    public Patch Transformed(Matrix3x2 by) => this with { From = Vector2.Transform(From, by), To = Vector2.Transform(To, by) };
}
