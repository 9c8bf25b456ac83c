/*
 * Records drawing calls in a 400 by 300 list and checks what a command keeps of nested scopes and
 * which calls are dropped as unseen.
 */
using Durnax.Engine.Painting;

namespace Durnax.Tests.Engine.Painting;

public class DrawListTests
{
    readonly DrawList list = new(new Vector2(400, 300));

    [Fact]
    public void Scopes_combine_and_end_with_their_block()
    {
        var outer = list.State;
        using (list.Transform(Matrix3x2.CreateScale(2)))
        using (list.Clip(new Rect(0, 0, 50, 500)))
        using (list.Opacity(0.5f))
        using (list.Grey())
        using (list.Transform(Matrix3x2.CreateTranslation(10, 0)))
        using (list.Clip(new Rect(0, 20, 500, 500)))
        using (list.Opacity(0.5f))
        using (list.Grey(false))
            list.Picture("coin", new Rect(0, 20, 10, 10));

        // The inner clip lands at (20, 40) after the shift and the doubling; the outer ends at x
        // 100 and the screen at y 300, leaving 80 by 260. Opacities multiply, and the outer grey
        // holds against the inner false.
        var state = list.Commands[0].State;
        Assert.Equal((new Rect(20, 40, 80, 260), 0.25f, true), (state.Clip, state.Tint.A, state.Grey));
        Assert.Equal(outer, list.State);
    }

    [Fact]
    public void What_cannot_be_seen_is_left_out_but_a_shadow_that_reaches_in_is_not()
    {
        var outside = new Rect(405, 0, 10, 10);
        list.Box(outside, Color.Red);
        using (list.Opacity(0))
            list.Picture("coin", new Rect(0, 0, 10, 10));
        Assert.Equal(0, list.Commands.Length);

        // The box starts 5 beyond the right edge, within reach of a blur of 12.
        list.Box(outside, new BoxStyle(Color.Red) { Shadow = new Shadow(Color.Black, Blur: 12) });
        Assert.Equal(1, list.Commands.Length);
    }
}
