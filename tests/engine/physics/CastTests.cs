/*
 * Casts rays, spheres and circles at shapes and compares the hits with geometry worked out by
 * hand. No test steps the app first, so casts must see objects as they were placed or changed a
 * moment before. The last test tries random directions against a mirrored polygon.
 */
using CsCheck;
using Durnax.Engine.Physics;

namespace Durnax.Tests.Engine.Physics;

public class CastTests : Yard
{
    [Fact]
    public void A_ray_follows_a_box_that_was_turned_and_scaled_this_very_frame()
    {
        var wall = Wall(5, 0, 1, 1);
        wall.LocalScale = new Vector3(2, 1, 10);
        wall.Yaw = 45;
        Assert.True(Cast.Ray(new Vector3(0, 0.4f, 0), new Vector3(3, -1, 0), out var hit));
        // The near face is 1 from the centre at 5; met at 45 degrees, it lies sqrt 2 before it on
        // the ray, at about 3.59, so a length of 3.5 falls short.
        AssertNear(5 - MathF.Sqrt(2), 0, hit.Point);
        AssertNear(-0.707f, 0.707f, hit.Normal);
        // The ray points downwards, yet the hit keeps the height of the start: casts run level.
        Assert.Equal(0.4f, hit.Point.Y);
        Assert.False(Cast.Ray(Vector3.Zero, Vector3.Right, out _, length: 3.5f));
    }

    [Fact]
    public void Rays_skip_where_they_start_obey_the_mask_and_list_nearest_first()
    {
        Tank(0, 0);
        Wall(6, 0, 1, 1);
        Place("bush", 3, 0, new CircleCollider { IsTrigger = true }).Layer = 20;
        var hits = new List<Hit>();
        Cast.RayAll(Vector3.Zero, Vector3.Right, hits);
        Assert.Equal(["bush", "wall"], hits.Select(hit => hit.Collider.Object.Name));
        Assert.True(Cast.Ray(Vector3.Zero, Vector3.Right, out var first, mask: LayerMask.AllBut(20)));
        Assert.Equal(5.5f, first.Distance, 3);
        Assert.False(Cast.Ray(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void A_sphere_catches_the_corner_that_a_ray_misses()
    {
        Place("wedge", 4, 0.3f, new PolygonCollider { Corners = [new(0, 0), new(0, 2), new(2, 2)] });
        Assert.False(Cast.Ray(Vector3.Zero, Vector3.Right, out _));
        Assert.True(Cast.Sphere(Vector3.Zero, 0.5f, Vector3.Right, out var hit));
        // The corner is 0.3 aside of the path, so the centre stops sqrt(0.25 - 0.09) = 0.4 before
        // it.
        Assert.Equal(3.6f, hit.Distance, 3);
        AssertNear(4, 0.3f, hit.Point);
        AssertNear(-0.8f, -0.6f, hit.Normal);
    }

    [Fact]
    public void A_circle_cast_at_a_polygon_ends_just_touching_it()
    {
        Gen.Select(Gen.Float[0, 360], Gen.Float[0, 1], Gen.Float[-0.4f, 0.4f]).Sample((bearing, radius, aside) =>
        {
            var shape = new Footprint();
            shape.SetPolygon([new(-1, -1), new(2, -1), new(1, 1), new(-1, 2)], Matrix4x4.CreateScale(-1, 1, 1));
            var heading = Vector3.FromYaw(bearing).XZ;
            // Starts 8 back, outside the shape, on a line passing within 0.4 of a point inside it,
            // so each cast must hit.
            var origin = Ground.RightOf(heading) * aside - heading * 8;
            return shape.Cast(origin, heading, radius, out var distance, out _)
                && MathF.Abs(shape.DistanceTo(origin + heading * distance, out _) - radius) < 0.001f;
        });
    }
}
