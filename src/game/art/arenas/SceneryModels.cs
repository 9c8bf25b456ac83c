/*
 * Models the crates, bushes and small plants that stand in an arena. Crates and plants are static
 * meshes, built once and shared, and Plant picks one by kind. A bush is built anew for each call,
 * because its length, leaves and seed vary. Models stand on y = 0 round their own origin, so
 * placing and turning them is left to the caller.
 */
namespace Durnax.Game.Art.Arenas;

/// <summary>The parts of an arena that tanks can change: bushes, crates and small plants.</summary>
public static class SceneryModels
{
    /// <summary>
    /// A little less than the prop's cell, which leaves a gap of 0.05 between crates side by side.
    /// </summary>
    const float CrateSize = ArenaPlan.PropSize - 0.05f;

    /// <summary>
    /// Has to stay above the mushroom and bone meshes, whose builders read it as static fields are
    /// set in order.
    /// </summary>
    static readonly Color Ivory = Color.Hex(0xF2E8D2);

    /// <summary>In its material's paint.</summary>
    public static readonly Mesh Crate = Mesh.From(crate =>
    {
        const float Height = 0.66f;
        // The numbers given to Paint set parts apart in brightness while they share one colour, so
        // a single mesh serves crates of any paint.
        var frame = Surface.Paint() with { Gloss = 0, FootShade = 0.3f };
        crate.Box(CrateSize - 0.08f, Height - 0.03f, CrateSize - 0.08f,
            Surface.Paint(0.68f) with { Gloss = 0, FootShade = 0.35f });
        // The posts stand out 0.01 beyond CrateSize on each side, and the body stays 0.04 within
        // it, so the frame shows in relief.
        crate.Around(4).At(CrateSize / 2 - 0.06f, 0, CrateSize / 2 - 0.06f).Box(0.14f, Height + 0.02f, 0.14f, frame);
        crate.Around(4).At(0, 0.28f, CrateSize / 2 - 0.05f).Row(2, y: 0.55f)
            .Box(CrateSize - 0.2f, 0.11f, 0.1f, Surface.Paint(0.92f));
        crate.At(0, Height - 0.05f, 0).Yaw(45).Around(2).Box(0.12f, 0.04f, CrateSize * 1.15f, Surface.Paint(0.92f));
        // After the roll, the plank is moved down by half its length of 0.76, so it tilts about
        // its middle and not about its end.
        crate.Around(4).At(0, 0.33f, CrateSize / 2 - 0.05f).Roll(50).At(0, -0.38f, 0)
            .Box(0.1f, 0.76f, 0.05f, Surface.Paint(0.85f));
    });

    static readonly Mesh GlowFlower = Mesh.From(plant =>
    {
        plant.Around(5).Pitch(58).Scaled(1, 1, 0.4f).Cone(0.1f, 0.32f, Color.Hex(0x2FA877), sides: 4);
        var heads = plant.Around(3).Pitch(18).Cylinder(0.018f, 0.34f, Color.Hex(0x2FA877), sides: 3).At(0, 0.36f, 0);
        heads.Sphere(0.07f, Surface.Glowing(Color.Hex(0xA8F4FF)), sides: 6);
    });

    static readonly Mesh RedMushroom = Mushrooms(Color.Hex(0xE8524A));
    static readonly Mesh PurpleMushroom = Mushrooms(Color.Hex(0xB58CFF));

    static readonly Mesh Crystal = Mesh.From(plant =>
        WallModels.Shard(plant.Around(3).At(0, 0, 0.04f).Pitch(22), 0.08f, 0.38f, Color.Hex(0x7FD8FF)));

    static readonly Mesh Bones = Mesh.From(plant =>
    {
        plant.Rod(new Vector3(0, 0.04f, -0.3f), new Vector3(0, 0.04f, 0.3f), 0.035f, Ivory, sides: 4);
        // Each rib is two rods, out and then up. The second starts slightly inside the end of the
        // first, which hides the bend.
        plant.Row(3, z: 0.17f).Mirrored()
            .Rod(new Vector3(0, 0.04f, 0), new Vector3(0.18f, 0.13f, 0), 0.03f, Ivory, sides: 4)
            .Rod(new Vector3(0.18f, 0.12f, 0), new Vector3(0.12f, 0.33f, 0), 0.03f, Ivory, taper: 0.3f, sides: 4);
    });

    static readonly Mesh Cactus = Mesh.From(plant =>
    {
        var flesh = new Surface(Color.Hex(0x4FA85A)) { FootShade = 0.3f };
        plant.Capsule(0.09f, 0.55f, flesh, sides: 6);
        plant.Around(2).Rod(new Vector3(0, 0.22f, 0), new Vector3(0.17f, 0.24f, 0), 0.05f, flesh, sides: 5)
            .At(0.17f, 0.19f, 0).Capsule(0.055f, 0.24f, flesh, sides: 5);
        plant.At(0, 0.56f, 0).Sphere(0.045f, Color.Hex(0xFF7FA8), sides: 5);
    });

    public static Mesh Plant(PlantKind kind) => kind switch
    {
        PlantKind.GlowFlower => GlowFlower,
        PlantKind.RedMushroom => RedMushroom,
        PlantKind.PurpleMushroom => PurpleMushroom,
        PlantKind.Crystal => Crystal,
        PlantKind.Bones => Bones,
        _ => Cactus,
    };

    /// <summary>Clumps of leaves along z: a tall row down the middle and a low one on each side.</summary>
    public static Mesh Bush(Patch patch, Color leaves, int seed) => Mesh.From(bush =>
    {
        const float Spacing = 0.56f;
        // One generator feeds the whole bush, so adding, removing or moving a draw changes each
        // clump after it.
        var scatter = new Scatter(seed);
        var span = patch.Length - patch.Radius * 1.3f;
        // With a span of 3.35, 3.35 / 0.56 rounds up to 6 gaps: 7 tall clumps and 6 low ones on
        // each side. A patch's length is at least twice its radius, so a radius above 0 keeps the
        // span positive and the count at 1 or more, which the divisions below need.
        var count = Maths.CeilToInt(span / Spacing);
        for (var i = 0; i <= count; i++)
        {
            var z = span * ((float)i / count - 0.5f);
            Clump(new Vector3(scatter.Between(-0.08f, 0.08f), 0.36f, z), 0.43f, leaves.Lighter(scatter.Between(0, 0.14f)));
            // The row ends on a tall clump. Low ones stand half a step further on, between two
            // tall ones, so there is one pair fewer.
            if (i == count)
                break;

            Clump(new Vector3(0.38f, 0.2f, z + span / count / 2), 0.34f, leaves.Darker(scatter.Between(0.08f, 0.22f)));
            Clump(new Vector3(-0.38f, 0.2f, z + span / count / 2), 0.34f, leaves.Darker(scatter.Between(0.08f, 0.22f)));
        }

        void Clump(Vector3 place, float radius, Color color)
        {
            // Turned and resized at random, so that repeated clumps don't show a pattern.
            var clump = bush.At(place).Yaw(scatter.Between(0, 360)).Scaled(radius * scatter.Between(0.9f, 1.12f));
            clump.Rock(1, new Surface(color) { FootShade = 0.55f }, (int)scatter.Between(0, 99), roughness: 0.12f);
            clump.Around(3).Pitch(38).At(0, 0.75f, 0).Scaled(1, 1, 0.45f).Prism(4, 0.3f, 0.62f, color.Lighter(0.18f), taper: 0);
        }
    });

    static Mesh Mushrooms(Color cap) => Mesh.From(plant =>
    {
        // The second mushroom is the first one again, moved aside, tilted and at 0.6 of the size.
        foreach (var mushroom in (ReadOnlySpan<MeshBuilder>)[plant, plant.At(0.2f, 0, -0.1f).Roll(-14).Scaled(0.6f)])
        {
            mushroom.Cylinder(0.06f, 0.22f, Ivory, taper: 0.7f, sides: 5);
            // The spots are tilted by 42 degrees first and then moved out 0.165, almost the cap's
            // radius of 0.18, so they lie on its curve.
            mushroom.At(0, 0.2f, 0).Scaled(1, 0.75f, 1).Dome(0.18f, cap, sides: 8)
                .Around(3).Pitch(42).At(0, 0.165f, 0).Prism(5, 0.04f, 0.015f, Ivory);
        }
    });
}
