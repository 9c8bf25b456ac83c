/*
 * Checks scroll views and the recycling list by dragging, flinging and wheeling over them, then
 * reading their distance. Distance grows as the pointer drags upwards, and screen y also grows
 * upwards, which is why a list's top edge is ScreenRect.Max.Y. Tests let time pass after each
 * gesture, because flings and spring-backs play out over frames.
 */
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Engine.Ui;

public sealed class ScrollTests : UiTest
{
    static readonly Vector2 Middle = UiSystem.ReferenceSize / 2;

    [Fact]
    public void Dragging_over_a_button_scrolls_instead_of_clicking_and_a_fling_flies_on()
    {
        var clicks = 0;
        var scroll =
            Show(Scroll(Column(gap: 0, Enumerable.Range(0, 50).Select(i => Pad($"row {i}", () => clicks++)))).Height(500));

        // The resting frames let the pointer's speed die before release, so the content stays at
        // the 200 dragged. The next drag has no rest and flings: 400 comes from the two drags, and
        // anything above that is glide.
        Drag(Middle, Middle + new Vector2(0, 200), restingFrames: 20);
        app.StepSeconds(1);
        Assert.Equal(200, scroll.Distance, 1f);

        Drag(Middle, Middle + new Vector2(0, 200));
        app.StepSeconds(2);
        Assert.InRange(scroll.Distance, 500, 1000);
        Assert.Equal(0, clicks);
        Assert.Null(Inspector.Locate("row 0"));
        Assert.NotNull(Inspector.Seek("row 0"));
    }

    [Fact]
    public void It_springs_back_from_beyond_its_start_and_the_wheel_stops_at_its_end()
    {
        var scroll = Show(Scroll(Box(100, 800)).Height(500));
        Drag(Middle, Middle - new Vector2(0, 200));
        Assert.True(scroll.Distance < 0);
        app.StepSeconds(1);
        Assert.Equal(0, scroll.Distance);

        Input.MoveMouse(Middle);
        Input.TurnWheel(-50);
        app.StepSeconds(1);
        // The end is the content height plus padding, less the 500 in view, so 300 plus padding.
        // Fifty notches of the wheel would go past it.
        Assert.Equal(800 + scroll.Padding.Total.Y - 500, scroll.Distance);
    }

    [Fact]
    public void A_swipe_or_the_wheel_across_an_inner_list_moves_the_outer_one()
    {
        var inner = ScrollSideways(Box(4000, 1000));
        var outer = Show(Scroll(Column(inner, Box(100, 2000))));
        // The drag leans 20 sideways against 200 upwards, so it belongs to the outer list although
        // it starts over the inner one.
        Drag(Middle, Middle + new Vector2(20, 200), restingFrames: 20);
        Assert.Equal((0, 200), (inner.Distance, MathF.Round(outer.Distance)));

        Input.TurnWheel(10);
        app.StepSeconds(1);
        Assert.Equal((0, 0), (inner.Distance, outer.Distance));
    }

    [Fact]
    public void A_place_set_while_hidden_holds_once_it_is_shown()
    {
        var scroll = Show(Scroll(Box(100, 3000)).Hidden());
        scroll.Fraction = 0.45f;
        scroll.Active = true;
        app.Step();
        Assert.Equal(0.45f, scroll.Fraction, 0.001f);
    }

    [Fact]
    public void A_long_list_of_uneven_rows_reaches_any_item_with_a_handful_of_rows()
    {
        var made = 0;
        var list = Show(Recycler(() => new Entry(made++), (row, index) => row.Show(index)).Height(500));
        list.Count = 10_000;
        app.Step();
        Assert.Equal("item 0", Inspector.Texts().First().Text);

        list.ScrollToEnd();
        app.Step();
        Assert.Equal(list.ScreenRect.Y + list.Padding.Bottom, list.Rows[9999].ScreenRect.Y, 0.5f);

        list.ScrollTo(5000);
        app.Step();
        Assert.Equal(list.ScreenRect.Max.Y - list.Padding.Top, list.Rows[5000].ScreenRect.Max.Y, 0.5f);

        list.EmptyNote = Text("Nothing here");
        list.Count = 0;
        Assert.Equal(["Nothing here"], Inspector.Texts().Select(seen => seen.Text));
        // Rows average 95 high, so about six fill the 500 in view. Creating 25 at most across both
        // jumps proves that rows are reused.
        Assert.InRange(made, 5, 25);
    }

    sealed class Entry(int serial) : View
    {
        Label label = null!;

        /// <summary>
        /// Heights cycle through 50, 80, 110 and 140, so positions can't be had by multiplying an
        /// index by one row height. Layout must have run first, since it sets the label.
        /// </summary>
        public void Show(int index) => label.Height(50 + 30 * (index % 4)).Text = $"item {index}";

        protected override Widget Layout() => Layers(label = Text($"unfilled {serial}"));
    }
}
