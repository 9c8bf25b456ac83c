/*
 * Checks that StillPatches marks the parts of the picture where still scenery lies, without
 * marking much else. A test marks draws as seen from Above and then asks for the triangles. The
 * first test paints both the patches and the scenery's own triangles into pixel grids with Fill, a
 * small rasteriser independent of the code under test, and compares the grids. The second counts
 * corners to see that tiles are merged.
 */
using Durnax.Desktop.Drawing;
using Durnax.Engine.Drawing;

namespace Durnax.Tests.Desktop.Drawing;

public sealed class StillPatchesTests
{
    // Looking straight down, ten units each way, a pixel a tenth of a unit.
    static readonly Viewpoint Above =
        new(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), new Vector2(10f));
    static readonly (int X, int Y) Size = (200, 200);

    [Fact]
    public void The_patches_cover_every_pixel_of_the_scenery_and_leave_the_open_sky_out()
    {
        var random = new Random(3);
        var still = Enumerable.Range(0, 12).Select(_ =>
        {
            // Centres stay within 8 units and sides below 1.7, so a turned box reaches at most
            // about 8 + 1.2 = 9.2 units and stays inside the view's 10.
            var at = new Vector3(random.NextSingle() * 16f - 8f, 0f, random.NextSingle() * 16f - 8f);
            var side = 0.2f + random.NextSingle() * 1.5f;
            var box = Mesh.From(mesh => mesh.Box(side, side, side, new Surface(Color.White)));
            var place = Matrix4x4.CreateRotationY(random.NextSingle() * 6f) * Matrix4x4.CreateTranslation(at);
            return new MeshDraw(box, Material.Lit, place, Color.White);
        }).ToArray();

        var patches = new StillPatches(Size);
        patches.Mark(still, Above);
        var triangles = patches.Triangles();

        var covered = new bool[Size.X * Size.Y];
        // The patches' corners are shares of the picture from 0 to 1, so they are scaled to pixels
        // before filling.
        foreach (var corners in triangles.Chunk(3))
            Fill(covered, corners.Select(corner => corner * new Vector2(Size.X, Size.Y)).ToArray());

        var scenery = new bool[Size.X * Size.Y];
        foreach (var draw in still)
        {
            var vertices = draw.Mesh.Vertices.ToArray();
            foreach (var corners in vertices.Chunk(3))
                Fill(scenery, [.. corners.Select(vertex => Pixel(Vector3.Transform(vertex.Position, draw.Place)))]);
        }

        Assert.All(
            Enumerable.Range(0, covered.Length).Where(i => scenery[i]),
            i => Assert.True(covered[i], $"Pixel {i % Size.X}, {i / Size.X} is left out."));
        // The upper bound, half of the 40,000 pixels, keeps patches that simply cover the whole
        // picture from passing.
        Assert.InRange(covered.Count(on => on), scenery.Count(on => on), covered.Length / 2);
    }

    [Fact]
    public void Neighbouring_tiles_are_joined_into_few_rectangles()
    {
        var floor = Mesh.From(mesh => mesh.Box(8f, 0.2f, 8f, new Surface(Color.White)));
        var patches = new StillPatches(Size);
        patches.Mark(new MeshDraw(floor, Material.Lit, Matrix4x4.Identity, Color.White), Above);

        // The floor covers a square of 80 by 80 pixels; six corners are two triangles, which is
        // one rectangle for all of its tiles.
        Assert.Equal(6, patches.Triangles().Length);
    }

    /// <summary>In the picture's pixels, counted upwards, as the patches are.</summary>
    static Vector2 Pixel(Vector3 at)
    {
        var across = new Vector2(Vector3.Dot(at, Above.Right), Vector3.Dot(at, Above.Up));
        // Maps -HalfSize..HalfSize to 0..Size: 4 units to the right gives (4 / 10 + 1) / 2 * 200 =
        // pixel 140, and the centre gives 100.
        return (across / Above.HalfSize + Vector2.One) / 2f * new Vector2(Size.X, Size.Y);
    }

    /// <summary>Marks the pixels whose middles a triangle covers.</summary>
    static void Fill(bool[] pixels, Vector2[] corners)
    {
        var least = Vector2.Min(Vector2.Min(corners[0], corners[1]), corners[2]);
        var most = Vector2.Max(Vector2.Max(corners[0], corners[1]), corners[2]);
        for (var y = Math.Max((int)least.Y, 0); y <= Math.Min((int)most.Y, Size.Y - 1); y++)
        {
            for (var x = Math.Max((int)least.X, 0); x <= Math.Min((int)most.X, Size.X - 1); x++)
            {
                var middle = new Vector2(x + 0.5f, y + 0.5f);
                var sides = (
                    Side(corners[0], corners[1], middle), Side(corners[1], corners[2], middle), Side(corners[2], corners[0], middle));
                // A middle is inside when it lies on the same side of all three edges. Both signs
                // are accepted because the corners may run either way round, and zero counts the
                // edge itself. A box's wall seen edge-on from above gives mixed signs off its
                // line, so it fills next to nothing.
                if (sides is ( >= 0, >= 0, >= 0) or ( <= 0, <= 0, <= 0))
                    pixels[y * Size.X + x] = true;
            }
        }

        static float Side(Vector2 a, Vector2 b, Vector2 point) => Vector2.Cross(b - a, point - a);
    }
}
