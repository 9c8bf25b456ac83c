/*
 * Builds the tutorial's target circle at two radii and measures its meshes and sprites, so that
 * the drawn edge agrees with the radius given.
 */
using Durnax.Engine.Drawing;
using Durnax.Game.Tutorial;

namespace Durnax.Tests.Game.Tutorial;

public sealed class TargetCircleTests : GameTest
{
    const float Tolerance = 0.01f;

    [Theory]
    [InlineData(TutorialGameController.CircleRadius)]
    [InlineData(0.5f)]
    public void A_circle_is_drawn_as_far_out_as_it_is_reached_and_no_further(float radius)
    {
        var circle = TutorialArt.TargetCircle(new ArrowTutorial(), radius);

        var rims = circle.FindAllBelow<MeshRenderer>().Where(ring => ring.Object.Name == "ring")
            .SelectMany(ring => ring.Mesh!.Vertices.ToArray()).Select(vertex => vertex.Position.XZ.Length()).ToList();
        Assert.InRange(rims.Max(), radius - Tolerance, radius + Tolerance);
        // Size.X is a full width, so it is held against twice the radius, with the tolerance on
        // top.
        Assert.All(circle.FindAllBelow<SpriteRenderer>(), glow => Assert.InRange(glow.Size.X, 0, 2 * radius + Tolerance));
    }
}
