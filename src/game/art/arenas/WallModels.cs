/*
 * Models cover in the style that a galaxy's look asks for. Wall splits its length into equal
 * sections and has Section fill each one, except for barriers, which Barrier builds in one piece.
 * Pillar makes the matching round piece at radius 1, to be scaled by the caller. Both take a seed
 * to vary their shapes, and Shard, Toy and Icy hold what walls and pillars share. A new style
 * needs a case in Pillar and in Section, or it comes out as ice.
 */
namespace Durnax.Game.Art.Arenas;

/// <summary>Each galaxy's cover: a wall that runs along z, and a round pillar of radius 1.</summary>
static class WallModels
{
    const float Height = 0.72f;
    const float Width = 0.7f;

    static readonly Color Cream = Color.Hex(0xFFF1DC);
    static readonly Color Toadstool = Color.Hex(0xE8524A);
    static readonly Color Lemon = Color.Hex(0xFFD45C);

    public static void Wall(MeshBuilder mesh, float length, GalaxyLook look, int seed)
    {
        if (look.Walls == WallStyle.Barriers)
        {
            Barrier(mesh, length, look);
            return;
        }

        // These sections are separate spikes or columns, so a low base along the full length ties
        // them together. For basalt it glows between the columns.
        if (look.Walls is WallStyle.Crystals or WallStyle.Basalt)
            mesh.Box(Width + 0.06f, 0.14f, length, look.Walls == WallStyle.Basalt ? look.Light : look.Hull, bevel: 0.05f);

        // Handed on by ref, so that each section continues the sequence where the last one left
        // it.
        var scatter = new Scatter(seed);
        // Sections come as close to the standard width as fits without a remainder. A length of 4
        // gives 5.71, rounded to 6 sections of 0.667 each, and a very short wall still gets 2.
        var count = Math.Max(2, Maths.RoundToInt(length / Width));
        var step = length / count;
        // The half step centres a section in its share. With length 4 the first is at -1.667 and
        // the last at 1.667, so the wall lies evenly about the origin.
        for (var i = 0; i < count; i++)
            Section(mesh.At(0, 0, (i + 0.5f) * step - length / 2), step, i, look, ref scatter);
    }

    public static void Pillar(MeshBuilder mesh, GalaxyLook look, int seed)
    {
        var stone = look.Stonework;
        switch (look.Walls)
        {
            case WallStyle.Barriers:
                mesh.Prism(8, 1.05f, 1.1f, stone, bevel: 0.12f, taper: 0.85f);
                mesh.At(0, 1.1f, 0).Cylinder(0.6f, 0.12f, look.Hull).Dome(0.5f, look.Light);
                break;
            case WallStyle.Boulders:
                mesh.Cylinder(0.8f, 1.2f, new Surface(Cream) { FootShade = 0.5f }, taper: 0.6f, sides: 9);
                // The flattening also applies to what is chained on the cap, so the spots below
                // follow its curve at just under the dome's radius of 1.2.
                var cap = mesh.At(0, 1.05f, 0).Scaled(1, 0.6f, 1)
                    .Dome(1.2f, new Surface(Toadstool) { FootShade = 0.3f }, sides: 14);
                cap.Around(5).Pitch(52).At(0, 1.14f, 0).Cylinder(0.2f, 0.08f, Cream, sides: 7);
                cap.At(0, 1.15f, 0).Cylinder(0.24f, 0.08f, Cream, sides: 7);
                break;
            case WallStyle.Crystals:
                mesh.Prism(7, 1.05f, 0.25f, look.Hull, bevel: 0.08f);
                Shard(mesh, 0.55f, 2.3f, look.Accent);
                // Five smaller shards lean outwards round the tall one. The seed turns the ring,
                // so pillars side by side differ.
                Shard(mesh.Yaw(seed * 40).Around(5).At(0, 0, 0.5f).Pitch(20), 0.33f, 1.3f, look.Wall);
                break;
            case WallStyle.Basalt:
                // The profile climbs to the rim at 1.4 and then drops inside to 1.2, which forms a
                // crater.
                mesh.Lathe([new(1.1f, 0), new(0.85f, 0.7f), new(0.65f, 1.4f), new(0.48f, 1.4f), new(0.4f, 1.2f)], stone, 7,
                    smooth: false);
                // At this height the crater is about 0.44 wide, so the disc's edge of 0.5 is
                // buried in the rock and no gap shows.
                mesh.At(0, 1.3f, 0).Disc(0.5f, look.Light, sides: 7);
                break;
            case WallStyle.Blocks:
                // Radii of 1, 0.8 and 0.6, each tier standing on the one below. The top is at
                // 1.26, and the sphere sinks into it.
                for (var tier = 0; tier < 3; tier++)
                    mesh.At(0, tier * 0.42f, 0).Cylinder(1 - tier * 0.2f, 0.42f, Toy(look, tier), bevel: 0.12f);
                mesh.At(0, 1.5f, 0).Sphere(0.36f, Surface.Metal(Cream));
                break;
            case WallStyle.Masonry:
                mesh.Prism(8, 1.08f, 0.35f, stone, bevel: 0.06f).Box(1.1f, 1.9f, 1.1f, stone, bevel: 0.05f, taper: 0.72f);
                mesh.At(0, 1.9f, 0).Prism(4, 0.5f, 0.5f, look.Light with { Glow = 0.5f }, taper: 0);
                break;
            // Ice, and any style without a case of its own.
            default:
                mesh.Prism(6, 1.05f, 0.6f, Icy(look), bevel: 0.1f, taper: 0.85f);
                Shard(mesh.Yaw(30), 0.55f, 2, look.Wall.Lighter(0.3f));
                break;
        }
    }

    /// <summary>A six-sided crystal with a point.</summary>
    public static void Shard(MeshBuilder mesh, float radius, float height, Color color) => mesh.Lathe(
        [new(radius * 0.75f, 0), new(radius, height * 0.68f), new(0, height)],
        new Surface(color) { Top = color.Lighter(0.5f), Glow = 0.5f, Gloss = 1, FootShade = 0.35f }, sides: 6, smooth: false);

    static void Barrier(MeshBuilder mesh, float length, GalaxyLook look)
    {
        const float Post = 0.42f;
        // The body ends at the middle of each post, so its ends are hidden inside them, and the
        // posts' outer faces meet the wall's full length.
        mesh.Box(Width - 0.08f, Height - 0.1f, length - Post, look.Stonework, bevel: 0.07f, taper: 0.92f);
        mesh.At(0, Height - 0.1f, 0).Box(0.12f, 0.02f, length - 3 * Post, look.Light);
        // The number of ribs grows with the length: 4 gives 5.2, rounded up to 6, less 1, so 5
        // ribs that stay clear of the posts.
        mesh.At(0, 0.22f, 0).Row(Maths.CeilToInt(length * 1.3f) - 1, z: 0.55f).Box(Width - 0.06f, 0.16f, 0.36f, look.Hull);
        var posts = mesh.Row(2, z: length - Post);
        posts.Box(Width + 0.04f, Height + 0.06f, Post, look.Stonework with { Color = look.Wall.Darker(0.2f) }, bevel: 0.07f);
        posts.At(0, Height + 0.06f, 0).Box(0.3f, 0.03f, 0.14f, Theme.Orange);
    }

    static void Section(MeshBuilder mesh, float depth, int index, GalaxyLook look, ref Scatter scatter)
    {
        // Between 0.612 and 0.828. This draw and the next come before the switch, so they advance
        // the sequence in each style.
        var height = Height * scatter.Between(0.85f, 1.15f);
        var yaw = scatter.Between(0, 360);
        switch (look.Walls)
        {
            case WallStyle.Boulders:
                mesh.At(0, 0.28f, 0).Yaw(yaw).Scaled(1, height / Height, 1)
                    .Rock(0.5f, look.Stonework, (int)yaw, roughness: 0.13f);
                mesh.Yaw(yaw).At(0.38f, 0.06f, 0).Rock(0.17f, look.Stonework, index, sides: 5);
                break;
            case WallStyle.Crystals:
                // Sections 1, 4, 7 and so on take the accent colour, one in three.
                Shard(mesh.Yaw(yaw).Pitch(6), 0.3f, height * 1.5f, index % 3 == 1 ? look.Accent : look.Wall);
                Shard(mesh.Yaw(yaw).Around(3).At(0, 0, 0.2f).Pitch(22), 0.17f, height * 0.85f, look.Wall.Lighter(0.15f));
                break;
            case WallStyle.Basalt:
                for (var column = 0; column < 3; column++)
                {
                    // Three columns form a triangle, and odd sections turn it by half, so that
                    // neighbouring triangles fit into each other.
                    mesh.Yaw(index * 180 + column * 120).At(0, 0.05f, 0.22f)
                        .Prism(6, 0.25f, Height * scatter.Between(0.65f, 1.25f), look.Stonework, bevel: 0.035f);
                }

                break;
            case WallStyle.Blocks:
                mesh.Box(Width, Height - 0.08f, depth - 0.02f, Toy(look, index), bevel: 0.08f);
                mesh.At(0, Height - 0.08f, 0)
                    .Cylinder(0.19f, 0.1f, Toy(look, index) with { FootShade = 0 }, bevel: 0.025f, sides: 10);
                break;
            case WallStyle.Masonry:
                mesh.Box(Width + 0.04f, 0.32f, depth, new Surface(look.Wall.Darker(0.12f)) { FootShade = 0.3f }, bevel: 0.04f);
                // Even sections reach 0.32 + 0.46 = 0.78 and odd ones 0.6, which gives
                // battlements. The light below sits on the high ones, so its height has to follow
                // theirs.
                mesh.At(0, 0.32f, 0).Box(Width - 0.08f, index % 2 == 0 ? 0.46f : 0.28f, depth - 0.03f,
                    look.Stonework with { FootShade = 0.1f }, bevel: 0.05f);
                if (index % 2 == 0)
                    mesh.At(0, 0.78f, 0).Yaw(45).Box(0.2f, 0.03f, 0.2f, look.Light);
                break;
            default:
                // Blocks are 0.1 deeper than their share, so they overlap and the random turn and
                // the taper don't open gaps.
                mesh.Yaw(scatter.Between(-9, 9)).Box(Width + 0.06f, height, depth + 0.1f, Icy(look), bevel: 0.11f, taper: 0.82f);
                break;
        }
    }

    static Surface Toy(GalaxyLook look, int index)
    {
        // Colours repeat every three: index 4 gives 4 % 3 = 1, the accent. The index must not be
        // negative.
        Color[] colors = [look.Wall, look.Accent, Lemon];
        var color = colors[index % colors.Length];
        return new Surface(color.Darker(0.1f)) { Top = color, Gloss = 0.6f, FootShade = 0.3f };
    }

    static Surface Icy(GalaxyLook look) => look.Stonework with { Gloss = 1, Glow = 0.25f };
}
