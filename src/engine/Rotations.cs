namespace Durnax.Engine;

/// <summary>Rotations in degrees, by the conventions of <see cref="Geometry"/>.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>The heading of the rotated forward axis, from 0 up to 360.</summary>
        public float Yaw => Maths.Repeat(Vector3.Transform(Vector3.UnitZ, rotation).Yaw, 360);

        /// <summary>Rolls about z, pitches about x, then yaws about y; in degrees.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

        public static Quaternion FromYaw(float yaw) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Maths.ToRadians);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>Looks along <paramref name="direction"/> without rolling; no direction gives no rotation.</summary>
        public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.XZ.Length()), 0);

        public static Quaternion Blend(Quaternion from, Quaternion to, float amount) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(amount)));

        public static float Angle(Quaternion from, Quaternion to) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)) * Maths.ToDegrees;

        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle > maxDegrees ? Quaternion.Blend(from, to, maxDegrees / angle) : to;

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }
}
