/*
 * Lays an arena's floor in three layers: painted markings, tiles and the grout that shows between
 * them. Seeds turns the paving into points. Tiles then starts each tile as the whole outline and
 * has Cut slice it once per near neighbour, until only the cell round its point is left. Because a
 * tile starts as the outline, it ends at the arena's edge without further clipping.
 */
namespace Durnax.Game.Art.Arenas;

/// <summary>Paves an arena. Each pattern is a set of points, and a tile is the ground that is nearest to one of them.</summary>
static class FloorModel
{
    const float TileHeight = 0.006f;
    const float MarkingHeight = 0.014f;
    const float Joint = 0.03f;
    /// <summary>
    /// Seeds this far apart or farther don't cut each other. It has to exceed the gap between
    /// neighbours in the sparsest paving, or tiles would overlap.
    /// </summary>
    const float NeighbourReach = 4;
    const float EdgeShadeReach = 3.5f;
    const float EdgeShade = 0.16f;
    const int LatticeReach = 11;
    const float Root3 = 1.7320508f;

    public static void Build(MeshBuilder mesh, ArenaPlan plan)
    {
        // Top layers first: what they cover is then never shaded.
        Markings(mesh.At(0, MarkingHeight, 0), plan);
        Tiles(mesh.At(0, TileHeight, 0), plan);
        mesh.Flat(plan.Outline, new Surface(plan.Look.Grout) { Glow = plan.Look.Paving == Paving.Cracks ? 0.7f : 0 });
    }

    static void Tiles(MeshBuilder mesh, ArenaPlan plan)
    {
        var look = plan.Look;
        var outline = plan.Outline;
        var scatter = new Scatter((int)look.Paving);
        // Seeds up to 2 outside the edge stay in, since they bound the tiles inside and their own
        // may reach in. The array keeps the inner query from generating the seeds anew for each
        // tile.
        var seeds = Seeds(look.Paving).Where(seed => plan.DistanceToEdge(seed.At) > -NeighbourReach / 2).ToArray();
        foreach (var (centre, isAlt) in seeds)
        {
            var tile = outline;
            var neighbours = seeds.Where(seed => seed.At != centre && Vector2.Distance(seed.At, centre) < NeighbourReach);
            foreach (var (other, _) in neighbours)
            {
                // The cut runs square to the line between two seeds, 0.03 short of its middle. The
                // other tile does the same, so the joint is 0.06 wide.
                var outwards = (other - centre).Normalized;
                tile = Cut(tile, (centre + other) / 2 - outwards * Joint, outwards);
            }

            // At the edge a tile is 0.16 darker, 1.75 inside it 0.08, and from 3.5 on nothing,
            // plus up to 0.05 at random.
            var shade = EdgeShade * (1 - Maths.Clamp01(plan.DistanceToEdge(centre) / EdgeShadeReach)) + scatter.Between(0, 0.05f);
            if (tile.Length >= 3)
                mesh.Flat(tile, (isAlt ? look.FloorAlt : look.Floor).Darker(shade));
        }
    }

    static void Markings(MeshBuilder mesh, ArenaPlan plan)
    {
        var look = plan.Look;
        var paint = Color.Lerp(look.Floor, look.Accent, 0.35f);
        mesh.Ring(1.75f, 1.68f, paint, sides: 48);
        mesh.Around(12).Ring(1.55f, 1.36f, Color.Lerp(look.Floor, look.Accent, 0.2f), degrees: 20, sides: 3);
        mesh.Ring(1.1f, 1.02f, new Surface(look.Accent) { Glow = 0.6f }).Disc(1.02f, look.Floor.Darker(0.4f));
        mesh.At(0, TileHeight, 0).Flat(Polygon.Star(4, 0.85f, 0.26f), look.Floor);

        if (!plan.IsDisc)
            mesh.Around(2).At(0, 0, 3.15f).Row(4, z: 0.66f).Quad(0.08f, 0.4f, paint);

        foreach (var pickup in plan.Pickups)
        {
            var pad = mesh.At(pickup.OnGround(TileHeight));
            pad.Around(4).Yaw(45).Ring(0.6f, 0.5f, new Surface(paint) { Glow = 0.4f }, degrees: 62, sides: 5);
            pad.Disc(0.42f, look.Floor.Darker(0.3f), sides: 16);
        }
    }

    /// <summary>
    /// Facets take the centres of the upward and downward triangles in a lattice with sides of 2,
    /// so their cells are triangles. Ripples are the default case: ring 2 holds 4 + 2 * 3 = 10
    /// seeds at radius 2.6.
    /// </summary>
    static IEnumerable<(Vector2 At, bool IsAlt)> Seeds(Paving paving) => paving switch
    {
        Paving.Plates => Lattice((x, y) => (new Vector2(x + 0.5f, y + 0.5f) * 1.5f, IsEven(x + y))),
        Paving.Diamonds => Lattice((x, y) => (new Vector2(x - y, x + y) * 0.95f, IsEven(x + y))),
        Paving.Honeycomb => Lattice((x, y) => (Staggered(x, y) * 1.45f, (x + y * 2 + y / 2) % 3 == 0)),
        Paving.Facets => Lattice((x, y) => (Staggered(x, y) * 2 + new Vector2(0, 2 / Root3), true))
            .Concat(Lattice((x, y) => (Staggered(x, y) * 2 - new Vector2(0, 2 / Root3), false))),
        Paving.Cracks => Lattice((x, y) => (Staggered(x, y) * 1.8f + Jitter(x * 97 + y) * 0.6f, Jitter(x + y * 53).X > 0)),
        Paving.Sunflower => Enumerable.Range(1, 260).Select(i => (Polar(i * 137.508f, 0.75f * MathF.Sqrt(i)), i % 13 % 2 == 0)),
        _ => Enumerable.Range(0, 13).SelectMany(ring => Enumerable.Range(0, 4 + ring * 3)
            .Select(i => (Polar(360f * i / (4 + ring * 3) + ring * 9, 0.6f + ring), IsEven(ring)))),
    };

    static IEnumerable<(Vector2, bool)> Lattice(Func<int, int, (Vector2, bool)> seedAt) =>
        from x in Enumerable.Range(-LatticeReach, 2 * LatticeReach + 1)
        from y in Enumerable.Range(-LatticeReach, 2 * LatticeReach + 1)
        select seedAt(x, y);

    /// <summary>
    /// With odd rows half a step over and rows Root3 / 2 apart, all six neighbours are at distance
    /// 1.
    /// </summary>
    static Vector2 Staggered(int x, int y) => new(x + (IsEven(y) ? 0 : 0.5f), y * Root3 / 2);

    static Vector2 Polar(float yaw, float radius) => Vector3.FromYaw(yaw).XZ * radius;

    static Vector2 Jitter(int seed)
    {
        var scatter = new Scatter(seed);
        return new Vector2(scatter.Between(-1, 1), scatter.Between(-1, 1));
    }

    static bool IsEven(int number) => number % 2 == 0;

    /// <summary>What is left of a convex outline behind a line.</summary>
    static Vector2[] Cut(Vector2[] outline, Vector2 onLine, Vector2 outwards)
    {
        List<Vector2> kept = [];
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var (fromBeyond, toBeyond) = (Vector2.Dot(from - onLine, outwards), Vector2.Dot(to - onLine, outwards));
            if (fromBeyond <= 0)
                kept.Add(from);
            // A corner on the line makes the product 0, so it is kept once and not added again as
            // a crossing. From -1 to 3 beyond the line, the share is -1 / (-1 - 3) = 0.25.
            if (fromBeyond * toBeyond < 0)
                kept.Add(Vector2.Lerp(from, to, fromBeyond / (fromBeyond - toBeyond)));
        }

        return [.. kept];
    }
}
