/*
 * Extends MeshBuilder with the small parts from which hulls and turrets are put together. A cursor
 * is not changed by moving or turning it: each such call gives a new one, so a method can place
 * several pieces from the same starting point. Muzzle and Stud are the building blocks of other
 * parts here, and SidesFor picks the number of sides by radius for round pieces that name none.
 */
using static Durnax.Game.Art.Models.Finishes;

namespace Durnax.Game.Art.Models;

/// <summary>Parts that many tanks are assembled from. Each is put at the cursor, facing +z.</summary>
static class Fittings
{
    public static void Barrel(this MeshBuilder at, float radius, float length)
    {
        // The tube stops at length - radius, inside the muzzle but just short of the bottom of its
        // bore. With radius 0.05 and length 0.5 it ends at 0.45 and the bore at about 0.458, so it
        // never pokes through.
        at.Forward().Stud(radius, length - radius, Steel).Stud(radius * 1.35f, length * 0.38f, Iron);
        // Starts from the unturned cursor, because Muzzle turns forward by itself. It begins its
        // own length before the end, so the whole barrel is exactly as long as asked.
        at.At(0, 0, length - radius * 1.7f).Muzzle(radius * 1.4f, radius * 1.7f, Iron);
    }

    public static void Muzzle(this MeshBuilder at, float radius, float length, Surface surface, Surface? bore = null)
    {
        var lip = radius * 0.15f;
        var hole = radius * 0.62f;
        var sides = SidesFor(radius);
        // The outer wall ends at the edge of the hole, and the bore is a cone from that edge to a
        // point halfway down. Both need the same number of sides, or cracks would open along the
        // edge.
        at.Forward()
            .Lathe(
                [new(0, 0), new(radius, 0), new(radius, length - lip), new(radius - lip, length), new(hole, length)],
                surface, sides)
            .Lathe([new(hole, length), new(0, length / 2f)], bore ?? Bore, sides);
    }

    /// <summary>A cylinder without a bottom, for where something else hides that: hubs, sleeves, rivets.</summary>
    public static MeshBuilder Stud(this MeshBuilder at, float radius, float height, Surface surface) =>
        at.Lathe([new(radius, 0), new(radius, height), new(0, height)], surface, SidesFor(radius));

    public static void Hatch(this MeshBuilder at, float radius)
    {
        at.Cylinder(radius, 0.025f, Iron);
        at.Cylinder(radius * 0.78f, 0.05f, Trim, bevel: 0.015f);
    }

    public static void Aerial(this MeshBuilder at, Surface tip)
    {
        // Shared by rod and ball, so the tip stays on the end of the rod.
        var top = new Vector3(0, 0.24f, -0.06f);
        at.Cylinder(0.022f, 0.04f, Iron, sides: 6).Rod(Vector3.Zero, top, 0.008f, Steel, sides: 5);
        at.At(top).Sphere(0.024f, tip, sides: 8);
    }

    public static void Vents(this MeshBuilder at, float width, int slats) =>
        at.Row(slats, z: 0.042f).Box(width, 0.016f, 0.022f, Rubber);

    public static void Headlamp(this MeshBuilder at, float radius = 0.045f) => at.Muzzle(radius, 0.05f, Iron, Lamp);

    public static void Eye(this MeshBuilder at, float radius)
    {
        at.Sphere(radius, Bone, sides: 10);
        // Raises the gaze by 25 degrees. The pupil reaches 2 × 0.58 = 1.16 times the radius and so
        // bulges out of the white.
        at.Pitch(-25f).At(0, 0, radius * 0.58f).Sphere(radius * 0.58f, Surface.Metal(Bore.Color), sides: 8);
    }

    public static void Crystal(this MeshBuilder at, float radius, float height, Surface surface) =>
        at.Lathe(
            [new(0, 0), new(radius * 0.65f, 0), new(radius, height * 0.62f), new(0, height)], surface, sides: 5, smooth: false);

    /// <summary>A tyre on an axle that points to +x.</summary>
    public static void Wheel(this MeshBuilder at, float radius, float width)
    {
        // Starts half a width back, which centres the tyre on the cursor.
        var axle = at.At(-width / 2f, 0, 0).Rightward();
        axle.Cylinder(radius - 0.012f, width, Rubber, bevel: 0.03f, sides: 14);
        // The treads end exactly at radius while the tyre lies 0.012 inside it, so the wheel
        // touches the ground at its stated radius.
        axle.Around(10).At(0, 0.02f, radius - 0.02f).Box(0.05f, width - 0.04f, 0.04f, Iron);
        // The hub stands out at the +x end only, so wheels on the other side need a mirrored
        // cursor.
        axle.Stud(radius * 0.58f, width + 0.008f, Trim).Stud(radius * 0.25f, width + 0.03f, Iron);
    }

    /// <summary>A caterpillar track standing on the cursor, with its road wheels towards +x.</summary>
    public static void Track(this MeshBuilder at, float length, float width, float height, int wheels)
    {
        const float LinkPitch = 0.08f;

        // The ends are half circles of this radius, which leaves length - height for the straight
        // part. The length must therefore not be less than the height.
        var radius = height / 2f;
        var straight = length - height;
        var centre = at.At(0, radius, 0);
        centre.Profile(Polygon.Rectangle(length - 0.02f, height - 0.02f, radius, cornerSteps: 3), width - 0.01f, Rubber);
        // Only the upper run gets links. For a track of 0.94 by 0.24 the straight is 0.7, which
        // gives 8 + 1 = 9 of them.
        centre.At(0, radius - 0.02f, 0).Row((int)(straight / LinkPitch) + 1, z: LinkPitch).Box(width, 0.022f, 0.04f, Iron);
        foreach (var end in new[] { centre, centre.Yaw(180f) })
        {
            // Carries the links round each end, at 35, 77 and 119 degrees from the top.
            for (var angle = 35f; angle < 130f; angle += 42f)
                end.At(0, 0, straight / 2f).Pitch(angle).At(0, radius - 0.02f, 0).Box(width, 0.022f, 0.04f, Iron);
        }

        // Spreads the wheels from one end of the straight to the other, so it takes at least two:
        // a single one would divide by zero.
        centre.At(width / 2f - 0.01f, 0, 0).Row(wheels, z: straight / (wheels - 1)).Rightward()
            .Stud(radius * 0.68f, 0.022f, Steel)
            .Stud(radius * 0.3f, 0.034f, DeepPaint);
    }

    /// <summary>Rods through several points, with a ball at each joint: legs, tails, ribs, horns.</summary>
    public static void Limb(this MeshBuilder at, float radius, float taper, Surface surface, params Vector3[] joints)
    {
        // Pairs each point with the next, so fewer than two points draw nothing and the last point
        // gets no ball.
        foreach (var (from, to) in joints.Zip(joints.Skip(1)))
        {
            at.At(from).Sphere(radius * 1.12f, surface, sides: 6);
            at.Rod(from, to, radius, surface, taper, SidesFor(radius));
            // Matches the thin end of the rod just drawn, so the next one continues without a
            // step.
            radius *= taper;
        }
    }

    /// <summary>Six tanks must draw fast without a graphics card, so small parts get few sides.</summary>
    static int SidesFor(float radius) => radius switch
    {
        < 0.04f => 6,
        < 0.075f => 8,
        _ => 12,
    };
}
