namespace Durnax.Engine.Physics;

/// <summary>Where a cast met a collider. The point lies on the collider's rim, at the height that the cast began.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Looks along the ground plane. Directions are flattened and need not be unit length; triggers count unless the mask
/// leaves their layer out; a collider that the cast starts in is skipped.
/// </summary>
public static class Cast
{
    public const float Unlimited = 1000f;

    public static bool Ray(Vector3 origin, Vector3 direction, out Hit hit, float length = Unlimited, LayerMask? mask = null) =>
        Sphere(origin, 0f, direction, out hit, length, mask);

    /// <summary>Replaces the list's content with everything that the ray meets, nearest first.</summary>
    public static void RayAll(Vector3 origin, Vector3 direction, List<Hit> hits, float length = Unlimited, LayerMask? mask = null)
    {
        hits.Clear();
        hits.AddRange(PhysicsWorld.Current.CastAll(origin, 0f, direction, length, mask ?? LayerMask.All));
    }

    public static bool Sphere(
        Vector3 origin, float radius, Vector3 direction, out Hit hit, float length = Unlimited, LayerMask? mask = null)
    {
        var hits = PhysicsWorld.Current.CastAll(origin, radius, direction, length, mask ?? LayerMask.All);
        hit = hits.IsEmpty ? default : hits[0];
        return !hits.IsEmpty;
    }
}
