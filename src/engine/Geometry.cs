namespace Durnax.Engine;

/// <summary>The world's conventions for vectors: y is up, yaw 0 looks along +z and yaw 90 along +x.</summary>
public static class Geometry
{
    const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;

        /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length && length > Tiny ? vector / length : Vector3.Zero;

        /// <summary>The same at height 0.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public Vector2 XZ => new(vector.X, vector.Z);
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The heading on the ground, from -180 to 180.</summary>
        public float Yaw => MathF.Atan2(vector.X, vector.Z) * Maths.ToDegrees;

        public static Vector3 FromYaw(float yaw)
        {
            var (sin, cos) = MathF.SinCos(yaw * Maths.ToRadians);
            return new Vector3(sin, 0, cos);
        }

        /// <summary>Unlike <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>, never passes either end.</summary>
        public static Vector3 Blend(Vector3 from, Vector3 to, float amount) => Vector3.Lerp(from, to, Maths.Clamp01(amount));

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.ToDegrees;

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is var length && length > Tiny ? vector / length : Vector2.Zero;

        /// <summary>The point of the ground plane with this x, and this y as its z.</summary>
        public Vector3 OnGround(float height = 0) => new(vector.X, height, vector.Y);

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;
    }
}
