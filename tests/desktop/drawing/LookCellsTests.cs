/*
 * Checks two promises of LookCells.Of, which sorts view directions into cells: a cell's middle
 * with its Reach must admit what a look in the cell sees, and looks far apart must not share a
 * cell.
 */
using Durnax.Desktop.Drawing;

namespace Durnax.Tests.Desktop.Drawing;

public sealed class LookCellsTests
{
    [Fact]
    public void A_face_that_any_look_of_a_cell_sees_is_kept_for_the_whole_cell()
    {
        var random = new Random(7);
        for (var trial = 0; trial < 200_000; trial++)
        {
            var look = Direction(random);
            var face = Direction(random);
            if (Vector3.Dot(face, look) < 0f)
                face = -face;

            var (_, middle) = LookCells.Of(look);
            // The middle may lie a little off the look, so a face that the look sees edge-on, with
            // a dot of 0, may fall below 0 here, but by no more than Reach.
            Assert.True(Vector3.Dot(face, middle) >= -LookCells.Reach, $"A face towards {look} is left out of its cell.");
        }
    }

    [Fact]
    public void Looks_that_differ_by_much_fall_into_different_cells()
    {
        var (across, _) = LookCells.Of(Vector3.UnitX);
        Assert.NotEqual(across, LookCells.Of(-Vector3.UnitX).Cell);
        Assert.NotEqual(across, LookCells.Of(Vector3.UnitY).Cell);
        Assert.NotEqual(across, LookCells.Of(Vector3.Normalize(new Vector3(1f, 0f, 0.5f))).Cell);
        Assert.Equal(across, LookCells.Of(Vector3.Normalize(new Vector3(1f, 0.01f, 0.01f))).Cell);
    }

    static Vector3 Direction(Random random)
    {
        while (true)
        {
            var point = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2f - Vector3.One;
            // Points outside the unit ball are dropped to spread the directions evenly, and those
            // near zero because they normalise badly.
            if (point.LengthSquared() is > 1e-4f and <= 1f)
                return Vector3.Normalize(point);
        }
    }
}
