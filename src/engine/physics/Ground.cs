namespace Durnax.Engine.Physics;

/// <summary>Vector helpers for the ground plane, whose x and y are the world's x and z.</summary>
static class Ground
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    public static Vector2 UnitOr(Vector2 vector, Vector2 fallback)
    {
        var length = vector.Length();
        return length > 1e-6f ? vector / length : fallback;
    }
}
