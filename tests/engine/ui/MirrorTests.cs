/*
 * Checks what a right-to-left interface mirrors and what it leaves alone. The tests set
 * RightToLeft on the current UI system, mostly before showing a tree, and then read frames, screen
 * rectangles, clicks or painted commands. Rows, start padding, anchors, fills and sideways
 * scrolling turn round; figures and whatever is marked LeftToRight keep their order.
 */
using Durnax.Engine.Painting;
using Durnax.Engine.Text;
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Engine.Ui;

public sealed class MirrorTests : UiTest
{
    [Fact]
    public void A_row_and_what_floats_in_it_run_right_to_left_and_back_again()
    {
        var (first, second, corner) = (Box(100, 50), Box(200, 50), Box(40, 40).At(Anchor.TopLeft, 20, 10));
        var label = Text("Coins").Left();
        var row = Show(Row(gap: 10, first, second, label.Width(300)).Holding(corner).Size(1000, 70).Pad(left: 30)
            .Pack(Align.Start));

        UiSystem.Current.RightToLeft = true;
        app.Step();
        // The start padding of 30 now lies on the right: the first box spans 870 to 970, then each
        // gap of 10 leads to the next child on the left.
        Assert.Equal([new Rect(870, 10, 100, 50), new Rect(660, 10, 200, 50), new Rect(350, 0, 300, 70)],
            [first.Frame, second.Frame, label.Frame]);
        // The floating box keeps its margin of 20, now from the right edge: 1000 - 20 - 40 = 940.
        // The row's padding does not move it.
        Assert.Equal(new Rect(940, 10, 40, 40), corner.Frame);
        Assert.True(label.Layout.Bounds.X > label.Frame.Width / 2, "a text set to the start side goes to the right");
        Assert.True(row.ScreenRect.Max.X - first.ScreenRect.Max.X < 31, "the screen shows the first child rightmost");

        UiSystem.Current.RightToLeft = false;
        app.Step();
        Assert.Equal([new Rect(30, 10, 100, 50), new Rect(140, 10, 200, 50)], [first.Frame, second.Frame]);
        Assert.Equal(new Rect(20, 10, 40, 40), corner.Frame);
        Assert.True(label.Layout.Bounds.X < 1);
    }

    [Fact]
    public void A_tab_strip_runs_right_to_left_and_its_tabs_are_clicked_where_they_are_seen()
    {
        var chosen = new List<string>();
        var tabs = new[] { "first", "second", "third" }.Select(name => Pad(name, () => chosen.Add(name))).ToArray();
        UiSystem.Current.RightToLeft = true;
        Show(Row(gap: 0, tabs).Hug());

        Assert.True(tabs[0].ScreenRect.X > tabs[1].ScreenRect.X && tabs[1].ScreenRect.X > tabs[2].ScreenRect.X);
        UiSystem.Current.Pointers.Click(tabs[0].ScreenPosition);
        // This click lands near the left edge of the leftmost tab, which is the third. If clicks
        // ignored the mirroring, the first tab would be the one found there.
        UiSystem.Current.Pointers.Click(new Vector2(tabs[2].ScreenRect.X + 10, tabs[2].ScreenPosition.Y));
        Assert.Equal(["first", "third"], chosen);
    }

    [Fact]
    public void A_bar_fills_from_the_right_and_an_arrow_turns_while_a_number_a_clock_and_what_keeps_its_direction_do_not()
    {
        // The two bars are made alike; only the LeftToRight row round the second keeps its fill
        // from turning.
        var bar = new Image { Picture = "bar" }.Filled(FillKind.FromLeft, 0.3f).Size(300, 20);
        var kept = new Image { Picture = "bar" }.Filled(FillKind.FromLeft, 0.3f).Size(300, 20);
        var (score, clock) = (Text("1,250"), Text("12:05"));
        var (hours, colon, minutes) = (Text("12"), Text(":"), Text("05"));
        var parts = Row(gap: 0, hours, colon, minutes).LeftToRight();
        var (arrow, clockFace) = (new Image { Picture = "arrow", Directional = true }.Size(40), new Image { Picture = "clock" }.Size(40));
        UiSystem.Current.RightToLeft = true;
        Show(Column(bar, Row(score, clock), Row(kept, parts).LeftToRight(), Row(arrow, clockFace)).Hug());

        var list = new DrawList(UiSystem.ReferenceSize);
        UiSystem.Current.Paint(list);
        var painted = list.Commands.ToArray();
        var fills = painted.Where(command => command.Picture == "bar").Select(command => command.PictureStyle.Fill.Kind);
        Assert.Equal([FillKind.FromRight, FillKind.FromLeft], fills);
        // Only the arrow is marked Directional, so the clock face is painted unmirrored.
        Assert.Equal([true, false], painted.Where(command => command.Picture is "arrow" or "clock").Select(command => command.PictureStyle.Mirrored));

        Assert.True(score.ScreenRect.X > clock.ScreenRect.X, "the row of figures is mirrored");
        foreach (var figure in new[] { score, clock })
        {
            // The row changes the places of the two labels, but within each the glyphs must still
            // run from left to right in text order.
            var across = figure.Layout.Glyphs.ToArray().Select(glyph => glyph.Position.X).ToArray();
            Assert.Equal(across.Order(), across);
        }

        Assert.True(hours.ScreenRect.X < colon.ScreenRect.X && colon.ScreenRect.X < minutes.ScreenRect.X);
        Assert.True(kept.ScreenRect.X < parts.ScreenRect.X);
    }

    [Fact]
    public void A_sideways_strip_starts_at_its_right_end_and_scrolls_towards_the_left()
    {
        var cells = Enumerable.Range(0, 10).Select(_ => Box(200, 100)).ToArray();
        UiSystem.Current.RightToLeft = true;
        var strip = Show(ScrollSideways(Row(gap: 0, cells)).Size(500, 120));

        // The content sits 8 inside the strip's edge. Ten cells make 2000 in a strip of 500, so
        // the last one starts far beyond the left edge.
        Assert.Equal(strip.ScreenRect.Max.X - 8, cells[0].ScreenRect.Max.X, 0.1f);
        Assert.True(cells[9].ScreenRect.Max.X < strip.ScreenRect.X);

        strip.ScrollTo(cells[9]);
        app.Step();
        Assert.Equal(strip.ScreenRect.X + 8, cells[9].ScreenRect.X, 0.1f);

        // The drag pulls the content 300 to the left, which takes the last cell back out past the
        // left edge.
        Drag(strip.ScreenPosition, strip.ScreenPosition - new Vector2(300, 0), restingFrames: 5);
        app.Step(60);
        Assert.True(cells[9].ScreenRect.X < strip.ScreenRect.X, "dragging leftwards goes back towards the start");
    }
}
