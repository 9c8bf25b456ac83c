namespace Durnax.Engine.Drawing;

/// <summary>An orthographic look at a scene.</summary>
/// <param name="HalfSize">Half the width and height seen, in world units.</param>
/// <param name="Mirrored">Whether the picture is flipped from left to right.</param>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, Vector2 HalfSize, bool Mirrored = false)
{
    /// <summary>How far things are seen, both ahead and behind: a tilted view must not cut off the near ground.</summary>
    public const float Reach = 300f;

    /// <summary>The world direction that shows as right in the picture.</summary>
    public Vector3 Right { get; } = Vector3.Transform(Mirrored ? -Vector3.UnitX : Vector3.UnitX, Rotation);

    public Vector3 Up { get; } = Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward { get; } = Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From the box that is seen, -1 to 1 along each axis, into the world.</summary>
    public Matrix4x4 BoxToWorld => Matrix4x4.Create(
        new Vector4(Right * HalfSize.X, 0f),
        new Vector4(Up * HalfSize.Y, 0f),
        new Vector4(Forward * Reach, 0f),
        new Vector4(Position, 1f));

    public Matrix4x4 WorldToBox => Matrix4x4.Invert(BoxToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Where a point shows, from (-1, -1) at the bottom left to (1, 1).</summary>
    public Vector2 Project(Vector3 point) =>
        new Vector2(Vector3.Dot(point - Position, Right), Vector3.Dot(point - Position, Up)) / HalfSize;

    public Vector3 Unproject(Vector2 shown) => Position + Right * shown.X * HalfSize.X + Up * shown.Y * HalfSize.Y;

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    public bool Sees(Vector3 centre, float radius) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(Project(centre)), Vector2.One + new Vector2(radius) / HalfSize);
}
