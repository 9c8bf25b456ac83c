/*
 * Checks the vertices and runs that QuadBatch makes from brushes. Each test adds the same 100 by
 * 100 square through Add, varying the brush or the texture, and then reads Vertices for the shape
 * or Runs for the draw calls. The test class is created anew for each test, so the batch starts
 * out empty.
 */
using Durnax.Desktop.Painting;
using Durnax.Engine.Painting;

namespace Durnax.Tests.Desktop.Painting;

public class QuadBatchTests
{
    static readonly Rect Square = new(0, 0, 100, 100);
    static readonly Brush Plain = new(new DrawList(Square.Size).State, Square, Color.White);

    readonly QuadBatch batch = new();

    void Add(Brush brush, uint texture = 1) =>
        batch.Add(brush, Square.Min, Square.Max, new Patch(texture, Vector2.Zero, Vector2.One));

    /// <summary>
    /// The bounds are those of the visible part. Clockwise by 0.125 is an eighth of a turn from the
    /// top middle: the triangle (50, 50), (50, 0), (100, 0), with area 50 * 50 / 2 = 1250. Whole
    /// shows everything even with an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(FillKind.Whole, 0, 10000, 0, 0, 100, 100)]
    [InlineData(FillKind.FromLeft, 0.3f, 3000, 0, 0, 30, 100)]
    [InlineData(FillKind.FromRight, 0.3f, 3000, 70, 0, 100, 100)]
    [InlineData(FillKind.FromTop, 0.3f, 3000, 0, 0, 100, 30)]
    [InlineData(FillKind.FromBottom, 0.3f, 3000, 0, 70, 100, 100)]
    [InlineData(FillKind.Clockwise, 0.125f, 1250, 50, 0, 100, 50)]
    [InlineData(FillKind.Anticlockwise, 0.5f, 5000, 0, 0, 50, 100)]
    [InlineData(FillKind.Clockwise, 0.875f, 8750, 0, 0, 100, 100)]
    public void A_fill_shows_its_share_from_its_side(
        FillKind kind, float amount, float area, int left, int top, int right, int bottom)
    {
        Add(Plain with { Fill = new Fill(kind, amount) });

        var points = batch.Vertices.ToArray().Select(vertex => vertex.Pixel).ToList();
        Assert.Equal(area, points.Chunk(3).Sum(TriangleArea), tolerance: 1);
        Assert.Equal(new Vector2(left, top), Vector2.Round(points.Aggregate(Vector2.Min)));
        Assert.Equal(new Vector2(right, bottom), Vector2.Round(points.Aggregate(Vector2.Max)));
    }

    [Fact]
    public void A_clip_cuts_the_picture_without_squeezing_it_or_costing_a_draw_call()
    {
        var clip = new Rect(20, 30, 40, 50);
        Add(Plain with { State = Plain.State with { Clip = clip } });

        Assert.All(batch.Vertices.ToArray(), vertex =>
        {
            Assert.True(clip.Grow(0.01f).Contains(vertex.Pixel));
            // The texture spans the whole square, so pixel 20 must keep coordinate 0.2 after the
            // cut; stretching the texture over the clip would give it 0.
            Assert.Equal(0, Vector2.Distance(vertex.Pixel / 100, vertex.Uv), tolerance: 0.001);
        });

        Add(Plain);
        Add(Plain, texture: 2);
        // The clipped and the unclipped square share the run of texture 1; only the new texture
        // starts another.
        Assert.Equal([1u, 2u], batch.Runs.Select(run => run.Texture));
    }

    [Fact]
    public void What_is_greyed_or_gleams_gets_a_run_of_its_own_and_the_rest_runs_plain()
    {
        Add(Plain);
        Add(Plain with { Shine = 0.5f });
        Add(Plain with { State = Plain.State with { Grey = true } });
        Add(Plain with { Shine = 1f });
        Add(Plain);

        Assert.Equal([true, false, true], batch.Runs.Select(run => run.Plain));
        // First counts vertices, six to a square. The half shine and the grey share the run from 6
        // to 18; a shine of 1 runs plain again, so it opens the last run together with the final
        // square.
        Assert.Equal([0, 6, 18], batch.Runs.Select(run => run.First));
    }

    static float TriangleArea(Vector2[] corners) => Math.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2;
}
