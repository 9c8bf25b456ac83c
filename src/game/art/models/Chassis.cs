/*
 * Builds the hulls of the tank families once, as static meshes that all tanks of a family share.
 * Each hull faces +z, stands on y = 0 and is topped near Deck, where the turret goes. Profiles are
 * outlines in z and y given a width across x, while extruded plans are outlines in x and z given a
 * height. Walkers keep their legs in two further meshes, the second being the first mirrored in x,
 * so that each set can move by itself.
 */
using static Durnax.Game.Art.Models.Finishes;

namespace Durnax.Game.Art.Models;

/// <summary>The hull that a family of tanks shares. Walkers have two sets of legs that step in turn.</summary>
sealed record Chassis(Mesh Hull, Mesh? LeadingLegs = null, Mesh? TrailingLegs = null, bool Hovers = false)
{
    /// <summary>Every hull carries its turret at this height.</summary>
    public const float Deck = 0.29f;

    /// <summary>
    /// The hull tops lie between 0.29 and 0.36, at or a little above Deck, so a turret placed there
    /// sinks in and leaves no gap. A new hull has to reach that height too.
    /// </summary>
    public static readonly Chassis Tracks = new(Mesh.From(TrackedHull));
    /// <summary>
    /// Mirroring in x turns the bearings 42, -90 and 138 into -42, 90 and -138, so the two sets
    /// never share a place and together make six legs.
    /// </summary>
    public static readonly Chassis Legs = new(Mesh.From(Carapace), Mesh.From(Tripod), Mesh.From(m => Tripod(m.Scaled(-1, 1, 1))));
    public static readonly Chassis Crawler = new(Mesh.From(CrawlerHull));
    public static readonly Chassis Wheels = new(Mesh.From(Buggy));
    public static readonly Chassis Floats = new(Mesh.From(Boat));
    /// <summary>
    /// The lowest part of this hull is at 0.07, so unlike the others it has nothing that touches
    /// the ground.
    /// </summary>
    public static readonly Chassis Hover = new(Mesh.From(Skimmer), Hovers: true);
    public static readonly Chassis Biped = new(Mesh.From(Hips), Mesh.From(Boot), Mesh.From(m => Boot(m.Scaled(-1, 1, 1))));

    static void TrackedHull(MeshBuilder m)
    {
        m.Profile(
            [new(-0.38f, 0.08f), new(0.34f, 0.08f), new(0.45f, 0.18f), new(0.26f, 0.3f), new(-0.38f, 0.3f), new(-0.44f, 0.2f)],
            0.48f, DeepPaint, bevel: 0.02f);
        m.At(0, 0.3f, -0.31f).Vents(0.26f, 3);
        // Lies on the sloping nose: from (0.45, 0.18) to (0.26, 0.3) the slope is about 32
        // degrees, hence the pitch. Changing those two points means changing this too.
        m.At(0, 0.235f, 0.36f).Pitch(32f).Box(0.12f, 0.012f, 0.2f, Trim);

        var side = m.Mirrored();
        // Track shows its road wheels towards +x only, so the other side has to be mirrored, not
        // just moved.
        side.At(0.32f, 0, 0).Track(0.94f, 0.2f, 0.24f, wheels: 4);
        // The guard starts at 0.21, below the track's top at 0.24, and so hides where the upper
        // links run.
        side.At(0.32f, 0, 0).Profile(
            [new(-0.33f, 0.21f), new(0.34f, 0.21f), new(0.24f, 0.31f), new(-0.28f, 0.31f)], 0.23f, HullPaint, bevel: 0.022f);
        side.At(0.32f, 0.305f, 0.13f).Row(2, z: 0.065f).Box(0.17f, 0.01f, 0.035f, Trim);
        side.At(0.15f, 0.25f, 0.36f).Headlamp();
        side.At(0.14f, 0.24f, -0.4f).Yaw(180f).Muzzle(0.045f, 0.1f, Steel);
    }

    static void Carapace(MeshBuilder m)
    {
        m.At(0, 0.1f, 0).Prism(6, 0.24f, 0.1f, Iron, bevel: 0.02f);
        // Stretched only along z, which makes the body longer than wide without a separate
        // outline.
        m.At(0, 0.17f, 0).Scaled(1, 1, 1.2f).Prism(8, 0.29f, 0.14f, DeepPaint, bevel: 0.035f, taper: 0.86f);
        m.At(0, 0.21f, -0.33f).Scaled(1, 0.65f, 1).Sphere(0.17f, HullPaint, sides: 8, smooth: false);
        m.Mirrored().At(0.07f, 0.24f, 0.3f).Sphere(0.035f, Alarm, sides: 8);
        // The jaws bend outwards and then in again, and with a taper of 0.5 the second piece
        // starts half as thick as the first.
        m.Mirrored().Limb(0.035f, 0.5f, Steel, new(0.1f, 0.16f, 0.27f), new(0.13f, 0.14f, 0.39f), new(0.05f, 0.12f, 0.47f));
    }

    /// <summary>Two legs of one side and the middle one of the other, as an insect lifts them.</summary>
    static void Tripod(MeshBuilder m)
    {
        foreach (var bearing in new[] { 42f, -90f, 138f })
        {
            // Each leg is modelled straight along +z and then turned as a whole, so its foot lands
            // 0.56 from the middle at any bearing: at 42 degrees, x is about 0.37 and z about
            // 0.42.
            var leg = m.Yaw(bearing);
            leg.Limb(0.04f, 1f, Iron, new(0, 0.19f, 0.2f), new(0, 0.26f, 0.39f));
            // Starts half its length to the side, so the knee is centred on the leg.
            leg.At(-0.065f, 0.25f, 0.39f).Rightward().Cylinder(0.04f, 0.13f, Steel, bevel: 0.01f, sides: 8);
            leg.Profile(
                [new(0.33f, 0.31f), new(0.38f, 0.19f), new(0.5f, 0.07f), new(0.55f, 0.1f), new(0.48f, 0.3f)],
                0.11f, HullPaint, 0.018f);
            leg.Rod(new(0, 0.13f, 0.5f), new(0, 0, 0.56f), 0.04f, Steel, taper: 0.25f, sides: 6);
        }
    }

    static void CrawlerHull(MeshBuilder m)
    {
        m.At(0, 0.09f, 0).Box(0.46f, 0.22f, 0.78f, DeepPaint, bevel: 0.04f);
        // The beams share the pods' spacing of 0.54. They reach 0.3 to each side, past the tracks'
        // inner edge at about 0.245, so their ends stay hidden.
        m.At(0, 0.12f, 0).Row(2, z: 0.54f).Box(0.6f, 0.07f, 0.1f, Iron);
        m.At(0, 0.305f, -0.3f).Vents(0.26f, 2);
        m.Profile(
            [new(0.36f, 0.06f), new(0.52f, 0.04f), new(0.44f, 0.14f), new(0.44f, 0.25f), new(0.36f, 0.25f)],
            0.42f, Steel, 0.012f);
        m.At(0, 0.15f, 0.43f).Row(3, x: 0.13f).Forward().Cone(0.04f, 0.12f, Gold, sides: 6);

        // Makes four pods, as each mirrored side carries a row of two. Tracks 0.46 long at this
        // spacing leave a gap of 0.08 between them.
        var pod = m.Mirrored().At(0.36f, 0, 0).Row(2, z: 0.54f);
        pod.Track(0.46f, 0.23f, 0.22f, wheels: 2);
        pod.Profile([new(-0.17f, 0.19f), new(0.17f, 0.19f), new(0.1f, 0.28f), new(-0.1f, 0.28f)], 0.26f, HullPaint, bevel: 0.02f);
        pod.At(0.04f, 0.275f, 0).Box(0.05f, 0.01f, 0.17f, Trim);
    }

    static void Buggy(MeshBuilder m)
    {
        m.At(0, 0.11f, 0).Extrude(
            Polygon.Symmetric(
                new(0.16f, -0.44f), new(0.25f, -0.1f), new(0.25f, 0.12f), new(0.12f, 0.52f)), 0.15f, HullPaint, bevel: 0.04f);
        m.At(0, 0.24f, 0).Cylinder(0.22f, 0.07f, DeepPaint, bevel: 0.02f);
        m.At(0, 0.256f, 0.33f).Box(0.08f, 0.01f, 0.28f, Trim);
        m.At(0, 0.1f, 0.5f).Box(0.38f, 0.06f, 0.07f, Steel, bevel: 0.018f);
        // Runs from -0.3 to 0.3 and ends inside the wheels, whose inner faces are at 0.25 in front
        // and 0.24 behind.
        m.At(-0.3f, 0.16f, 0).Row(2, z: 0.58f).Rightward().Cylinder(0.035f, 0.6f, Iron, sides: 6);
        m.At(0, 0.33f, -0.49f).Pitch(10f).Box(0.44f, 0.03f, 0.12f, Trim, bevel: 0.01f);

        var side = m.Mirrored();
        // A wheel is placed by its centre, so its height must equal its radius for it to stand on
        // the ground: 0.15 here and 0.18 behind.
        side.At(0.33f, 0.15f, 0.3f).Wheel(0.15f, 0.16f);
        side.At(0.34f, 0.18f, -0.27f).Wheel(0.18f, 0.2f);
        side.At(0.075f, 0.21f, 0.48f).Headlamp(0.04f);
        side.Rod(new(0.11f, 0.22f, -0.38f), new(0.13f, 0.34f, -0.48f), 0.018f, Iron);
        side.At(0.22f, 0.32f, -0.49f).Box(0.03f, 0.08f, 0.15f, HullPaint, bevel: 0.01f);
    }

    static void Boat(MeshBuilder m)
    {
        var plan = Polygon.Symmetric(new(0.2f, -0.4f), new(0.27f, -0.2f), new(0.27f, 0.15f), new(0.17f, 0.38f), new(0, 0.52f));
        // Narrower than the deck at the bottom and widening upwards: at the top it is 0.27 × 0.75
        // × 1.2 = 0.243 wide on each side, still under the deck's 0.27.
        m.At(0, 0.03f, 0).Scaled(0.75f, 1, 0.85f).Extrude(plan, 0.2f, DeepPaint, bevel: 0.02f, taper: 1.2f);
        // Overlaps the keel by 0.01 and ends at 0.29, exactly at Deck.
        m.At(0, 0.22f, 0).Extrude(plan, 0.07f, Trim, bevel: 0.025f);
        m.At(0, 0.27f, 0.38f).Dome(0.05f, Lamp, sides: 8);

        var pontoon = m.Mirrored().At(0.36f, 0.12f, 0);
        pontoon.At(0, 0, -0.4f).Forward().Capsule(0.115f, 0.8f, HullPaint);
        // Set back by half a band's length, because each one grows forward from its cursor.
        pontoon.At(0, 0, -0.025f).Row(3, z: 0.2f).Forward().Cylinder(0.124f, 0.05f, Rubber, bevel: 0.01f);
        pontoon.At(0, 0, -0.47f).Forward().Tube(0.115f, 0.09f, 0.08f, Iron).Cylinder(0.03f, 0.1f, Steel, sides: 6);
        // Once Forward has turned the cursor, Around turns about the shaft and not about the
        // vertical. The roll comes last, so each blade twists about its own length.
        pontoon.At(0, 0, -0.45f).Forward().Around(3).At(0, 0, 0.05f).Roll(30f).Box(0.06f, 0.012f, 0.08f, Gold);
    }

    static void Skimmer(MeshBuilder m)
    {
        m.At(0, 0.07f, 0).Cylinder(0.2f, 0.06f, Plasma);
        m.At(0, 0.12f, 0).Extrude(
            Polygon.Symmetric(new(0.13f, -0.38f), new(0.28f, -0.16f), new(0.24f, 0.16f), new(0.06f, 0.5f)),
            0.18f, DeepPaint, bevel: 0.04f, taper: 0.82f);
        m.At(0, 0.295f, 0.29f).Box(0.05f, 0.012f, 0.16f, Plasma);
        m.At(0, 0.21f, -0.3f).Yaw(180f).Muzzle(0.08f, 0.16f, Iron, Plasma);

        var wing = m.Mirrored();
        // The outline covers one wing only and begins at x = 0.18, inside the hull, so the
        // mirrored pair joins it without a seam.
        wing.At(0, 0.15f, 0).Extrude(
            [new(0.18f, -0.15f), new(0.46f, -0.15f), new(0.43f, 0.12f), new(0.31f, 0.42f), new(0.27f, 0.14f), new(0.18f, 0.1f)],
            0.07f, HullPaint, bevel: 0.02f);

        // Taken from the mirrored cursor, so whatever is added to it appears in both wings.
        var fan = wing.At(0.36f, 0.13f, -0.23f);
        fan.Cylinder(0.12f, 0.07f, Plasma).Cylinder(0.04f, 0.12f, Steel, bevel: 0.015f, sides: 8);
        fan.At(0, 0.07f, 0).Torus(0.135f, 0.085f, Trim, sides: 14);
        fan.Around(3).At(0, 0.07f, 0.06f).Box(0.035f, 0.02f, 0.1f, Iron);
    }

    static void Hips(MeshBuilder m)
    {
        // The feet are left out, since the leg meshes supply them. This block hangs at 0.22 while
        // the shins go up to 0.32, and that overlap hides the joint.
        m.At(0, 0.22f, 0).Box(0.34f, 0.14f, 0.26f, Iron, bevel: 0.03f);
        m.At(0, 0.2f, 0.12f).Box(0.14f, 0.14f, 0.06f, Gold, bevel: 0.02f);
    }

    static void Boot(MeshBuilder m)
    {
        // Set off to +x, which leaves the mirrored copy as the other foot.
        var foot = m.At(0.22f, 0, 0);
        foot.Profile(
            [new(-0.2f, 0), new(0.3f, 0), new(0.26f, 0.09f), new(0.08f, 0.16f), new(-0.17f, 0.16f)], 0.22f, Paint, 0.025f);
        foot.At(0, 0, 0.27f).Box(0.23f, 0.07f, 0.12f, Gold, bevel: 0.02f);
        foot.At(0, 0.12f, -0.02f).Box(0.17f, 0.2f, 0.19f, Trim, bevel: 0.03f);
    }
}
