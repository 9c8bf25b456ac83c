/*
 * Models the chests and lids that BoxDesign pairs up and bakes into meshes. Chests stand on y = 0
 * and rise to Rim, while lids take the rim as their own y = 0 and are shifted by BoxDesign so that
 * they turn about the back edge. Each chest is built on Walls and ends with Lock, and each lid
 * includes Frame, either directly or through ArchedLid. Paint and Trim take their colours from the
 * box's material, so one shape serves several designs.
 */
using static Durnax.Game.Art.Models.Finishes;

namespace Durnax.Game.Art.Models;

/// <summary>The chests and lids that reward boxes are put together from. A lid is modelled centred on the rim.</summary>
static class BoxShapes
{
    public const float Width = 1f;
    /// <summary>
    /// Also places the hinge at the back edge and shifts the lid forward by half of itself, so
    /// chest, lid and hinge move together when it changes.
    /// </summary>
    public const float Depth = 0.7f;
    public const float Rim = 0.46f;

    /// <summary>
    /// Nominal height of the arch above the rim. Ornaments are placed relative to it, mostly sunk a
    /// little so that no gap shows beneath them.
    /// </summary>
    const float ArchTop = 0.32f;

    public static void Crate(MeshBuilder m)
    {
        Walls(m);
        // The posts stop 0.01 below the rim and stand 0.03 outside the nominal box: 0.445 + 0.085
        // = 0.53 against 0.5.
        Corners(m).Box(0.17f, Rim - 0.01f, 0.17f, Trim, bevel: 0.035f);
        m.Mirrored().At(0.26f, 0.13f, Depth / 2f - 0.02f).Row(2, y: 0.09f).Box(0.17f, 0.04f, 0.03f, DeepPaint, bevel: 0.01f);
        Lock(m, Plasma);
    }

    public static void PlankChest(MeshBuilder m)
    {
        Walls(m);
        // Planks 0.11 high at a spacing of 0.125 leave grooves of 0.015, through which the
        // slightly narrower walls show.
        m.At(0, 0.14f, 0).Row(3, y: 0.125f).Box(Width - 0.02f, 0.11f, Depth - 0.02f, Paint, bevel: 0.015f);
        m.Mirrored().At(0.33f, 0, 0).Box(0.13f, Rim - 0.04f, Depth + 0.02f, Trim, bevel: 0.012f);
        Lock(m, Bore);
    }

    public static void Coffer(MeshBuilder m)
    {
        Walls(m);
        m.Box(Width + 0.06f, 0.09f, Depth + 0.06f, Trim, bevel: 0.025f);
        Corners(m).Prism(8, 0.085f, Rim - 0.01f, Trim).Prism(8, 0.125f, 0.15f, Trim, bevel: 0.03f);
        // Forward turns the cursor so that what is extruded upwards comes out of the front
        // instead.
        m.Mirrored().At(0.27f, 0.23f, Depth / 2f - 0.03f).Forward().Extrude(Polygon.Star(4, 0.085f, 0.04f), 0.025f, Trim);
        Lock(m, Lamp);
    }

    public static void WingedCoffer(MeshBuilder m)
    {
        Coffer(m);
        for (var feather = 0; feather < 3; feather++)
        {
            // The feathers fan out at 32, 59 and 86 degrees from upright, each shorter, lower and
            // further back than the one before. The pitch stands the flat outline on end first,
            // within the rolled frame, so swapping the two turns would spoil the fan.
            m.Mirrored().At(Width / 2f - 0.04f, 0.27f - feather * 0.04f, 0.14f - feather * 0.02f).Roll(-32f - feather * 27f)
                .Pitch(-90f)
                .Extrude(
                    Polygon.Symmetric(new(0.04f, 0), new(0.075f, 0.28f - feather * 0.06f), new(0, 0.46f - feather * 0.09f)),
                    0.06f, Trim, 0.015f);
        }
    }

    public static void CrateLid(MeshBuilder m)
    {
        m.Box(Width, 0.24f, Depth, Paint, bevel: 0.05f, taper: 0.9f);
        m.Mirrored().At(0.32f, 0.01f, 0).Box(0.15f, 0.26f, Depth + 0.04f, Trim, bevel: 0.035f, taper: 0.9f);
        m.At(0, 0.235f, 0).Yaw(180f).Extrude(Polygon.Star(5, 0.17f, 0.085f), 0.035f, Trim, bevel: 0.01f);
        Frame(m);
    }

    public static void ScreenLid(MeshBuilder m)
    {
        m.Box(Width, 0.2f, Depth, Paint, bevel: 0.05f, taper: 0.92f);
        Frame(m);

        // Tilts the top of the slab towards the front. Its lower edge comes down to about 0.17,
        // inside the lid that is 0.2 high, so the screen needs no stand.
        var screen = m.At(0, 0.36f, -0.04f).Pitch(62f);
        // The dark pane is 0.005 thicker than its casing and the sign thicker still, which keeps
        // their faces from coinciding.
        screen.Box(0.62f, 0.1f, 0.44f, Trim, bevel: 0.03f).Box(0.5f, 0.105f, 0.32f, Rubber);
        screen.Extrude([new(0.07f, -0.11f), new(-0.11f, 0), new(0.07f, 0.11f)], 0.125f, Ember);
    }

    public static void ArchedLid(MeshBuilder m)
    {
        m.Profile(Arch(Depth / 2f - 0.01f, ArchTop), Width - 0.04f, Paint, bevel: 0.02f);
        m.Mirrored().At(0.35f, 0.005f, 0).Profile(Arch(Depth / 2f + 0.02f, ArchTop + 0.03f), 0.15f, Trim, bevel: 0.018f);
        // Gives four rivets to a strap, at -54, -18, 18 and 54 degrees. The limit lies well past
        // 54 so that rounding cannot drop the last one.
        for (var angle = -54f; angle < 60f; angle += 36f)
            m.Mirrored().At(0.35f, 0, 0).Pitch(angle).At(0, ArchTop + 0.025f, 0).Dome(0.03f, Steel, sides: 8);

        Frame(m);
    }

    public static void Jewelled(MeshBuilder m, Surface jewel)
    {
        ArchedLid(m);
        // Pitching before moving out swings the jewel round the arch to its front slope. The other
        // order would only tilt it at the top.
        var setting = m.Pitch(38f).At(0, ArchTop - 0.02f, 0);
        setting.Prism(6, 0.19f, 0.06f, Trim, bevel: 0.015f);
        // Glow and gloss are overridden here, so any surface passed in shines alike.
        setting.Prism(6, 0.17f, 0.14f, jewel with { Glow = 0.4f, Gloss = 1f }, taper: 0.5f);
    }

    public static void Crowned(MeshBuilder m)
    {
        ArchedLid(m);
        var crown = m.At(0, ArchTop - 0.06f, 0);
        crown.Cylinder(0.2f, 0.15f, Gold, taper: 1.08f).At(0, 0.12f, 0).Dome(0.15f, Paint);
        // The second move equals the height of the cone, which puts a ball on each tip.
        crown.Around(6).At(0, 0.13f, 0.18f).Pitch(14f).Cone(0.075f, 0.19f, Gold, sides: 4).At(0, 0.19f, 0)
            .Sphere(0.035f, Plasma, sides: 8);
    }

    public static void Rainbow(MeshBuilder m)
    {
        ArchedLid(m);
        uint[] bands = [0xFF4757, 0xFF9F2E, 0xFFE23D, 0x4CD964, 0x2EA8FF, 0xA05BFF];
        // Six bands of 0.092 run from -0.276 to 0.276 and so fill the space between the straps,
        // whose inner edges are at 0.275. Their arch is higher than the lid and lower than the
        // straps.
        for (var band = 0; band < bands.Length; band++)
            m.At((2.5f - band) * 0.092f, 0.004f, 0)
                .Profile(Arch(Depth / 2f, ArchTop + 0.012f), 0.092f, Surface.Metal(Color.Hex(bands[band])));
    }

    public static void Crystalline(MeshBuilder m, Surface crystal)
    {
        ArchedLid(m);
        var bed = m.At(0, ArchTop - 0.06f, 0.03f);
        bed.Prism(6, 0.22f, 0.08f, Trim, bevel: 0.02f).Crystal(0.12f, 0.44f, crystal);
        bed.Around(5).At(0, 0.02f, 0.08f).Pitch(36f).Crystal(0.07f, 0.28f, crystal);
    }

    public static void Starred(MeshBuilder m)
    {
        ArchedLid(m);
        // Pitch faces the medal to the front, and the yaw then turns it within its own plane,
        // which matters because a five-pointed star differs upside down.
        var medal = m.At(0, ArchTop + 0.02f, 0.16f).Pitch(68f).Yaw(180f);
        medal.Cylinder(0.25f, 0.07f, Trim, bevel: 0.02f, sides: 16).Cylinder(0.2f, 0.08f, Alarm with { Glow = 0.1f }, sides: 16);
        medal.At(0, 0.08f, 0).Extrude(Polygon.Star(5, 0.19f, 0.09f), 0.06f, Trim, taper: 0.1f);
    }

    /// <summary>The body, a frame round its mouth, and the glowing hoard inside.</summary>
    static void Walls(MeshBuilder m)
    {
        m.At(0, 0.02f, 0).Box(Width - 0.05f, Rim - 0.06f, Depth - 0.05f, Paint, bevel: 0.02f);
        // The chest is solid up to here; this thin glowing sheet at 0.42 and the coins on it only
        // look like a filled inside.
        m.At(0, Rim - 0.04f, 0).Box(Width - 0.1f, 0.012f, Depth - 0.1f, Lamp);
        var scatter = new Scatter(1);
        for (var coin = 0; coin < 14; coin++)
        {
            // With their radius of 0.07 the coins reach 0.42 sideways and 0.27 in depth, which
            // stays within the glowing sheet.
            m.At(scatter.Between(-0.35f, 0.35f), Rim - 0.025f, scatter.Between(-0.2f, 0.2f))
                .Yaw(scatter.Between(0f, 360f)).Pitch(scatter.Between(8f, 30f)).Cylinder(0.07f, 0.025f, Gold, sides: 10);
        }

        // Two pairs of rails close the mouth, with their tops exactly at Rim, where the lid comes
        // to rest.
        m.Around(2).At(0, Rim - 0.08f, Depth / 2f - 0.025f).Box(Width, 0.08f, 0.09f, Trim, bevel: 0.018f);
        m.Around(2).At(Width / 2f - 0.025f, Rim - 0.08f, 0).Box(0.09f, 0.08f, Depth, Trim, bevel: 0.018f);
        m.Mirrored().At(Width / 2f, 0.25f, 0).Rightward().Torus(0.075f, 0.035f, Iron, sides: 12);
    }

    /// <summary>
    /// The two rows multiply into four cursors, at 0.445 to either side and 0.295 to front and
    /// back.
    /// </summary>
    static MeshBuilder Corners(MeshBuilder m) => m.Row(2, x: Width - 0.11f).Row(2, z: Depth - 0.11f);

    static void Lock(MeshBuilder m, Surface keyhole)
    {
        // After Forward, height means distance out of the front and local z runs downwards, so the
        // box below makes the slot under the round hole. Depths of 0.075, 0.082 and 0.09 let each
        // layer show through the one before.
        var plate = m.At(0, Rim - 0.14f, Depth / 2f - 0.02f).Forward();
        plate.Prism(6, 0.15f, 0.075f, Trim, bevel: 0.02f).Prism(6, 0.1f, 0.082f, Iron);
        plate.At(0, 0, -0.015f).Cylinder(0.038f, 0.09f, keyhole, sides: 10);
        plate.At(0, 0, 0.025f).Box(0.032f, 0.09f, 0.07f, keyhole);
    }

    /// <summary>A lid's edge and hasp, and the lining that shows when it is open.</summary>
    static void Frame(MeshBuilder m)
    {
        // Starts just below the rim, so the shut lid overlaps the chest and no slit shows. Lining
        // and star hang lower still, which makes them visible from beneath.
        m.At(0, -0.006f, 0).Box(Width + 0.05f, 0.076f, Depth + 0.05f, Trim, bevel: 0.02f);
        m.At(0, -0.016f, 0).Box(Width - 0.12f, 0.02f, Depth - 0.12f, HullPaint);
        m.At(0, -0.028f, 0).Extrude(Polygon.Star(5, 0.17f, 0.085f), 0.02f, Trim);
        m.At(0, -0.02f, Depth / 2f + 0.01f).Box(0.16f, 0.14f, 0.07f, Trim, bevel: 0.02f);
    }

    static Vector2[] Arch(float halfDepth, float height)
    {
        // Seven facets need eight points, from front to back. The odd number leaves a flat facet
        // on top, so the real height is sin(3π/7), about 0.975 of the one asked for: 0.312 for
        // 0.32.
        const int Facets = 7;
        var turns = Enumerable.Range(0, Facets + 1).Select(i => i / (float)Facets);
        return [.. turns.Select(turn => new Vector2(float.CosPi(turn) * halfDepth, float.SinPi(turn) * height))];
    }
}
