/*
 * Checks the frames that rows, columns, grids, anchors and scroll views give their children. Each
 * test shows a small tree of widgets and compares the result with numbers worked out by hand, or
 * with what Inspector reports as seen or clipped. Where a test changes the tree or the screen and
 * then reads a frame, it steps the app first so that the layout is done anew.
 */
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Engine.Ui;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void A_row_shares_its_spare_room_by_weight_and_closes_up_round_hidden_children()
    {
        var (first, one, three) = (Box(100, 50), Spacer(), Spacer(3));
        // Of 540, padding takes 20, the box 100 and two gaps 20. The 400 left over are shared 1 to
        // 3, as 100 and 300.
        Show(Row(gap: 10, first, one, three).Size(540, 70).Pad(10));
        Assert.Equal([new Rect(10, 10, 100, 50), new Rect(120, 10, 100, 50), new Rect(230, 10, 300, 50)],
            [first.Frame, one.Frame, three.Frame]);

        first.Active = false;
        app.Step();
        // The hidden box gives up its gap as well: 520 less one gap is 510, and a quarter of that
        // is 127.5.
        Assert.Equal(new Rect(10, 10, 127.5f, 50), one.Frame);
    }

    [Fact]
    public void A_crowded_row_shrinks_its_longest_text_and_leaves_the_rest_whole()
    {
        var (brief, lengthy) = (Text("Lv 3"), Text("A rather long name of a tank"));
        var row = Show(Row(gap: 0, Box(60, 60), brief, lengthy).Hug());
        // The row is now 100 short of what its children ask for, and the long text alone must make
        // that up.
        row.Width(row.Frame.Width - 100);
        app.Step();

        Assert.Equal(brief.FontSize, brief.Layout.FontSize);
        Assert.True(lengthy.Layout.FontSize < lengthy.FontSize);
        Assert.Equal(row.Frame.Width, lengthy.Frame.Max.X, 0.1f);
        Assert.Empty(Inspector.ClippedTexts());

        // Next to the box only 100 is left for both texts, too little for the long one even when
        // shrunk.
        row.Width(160);
        Assert.Contains(Inspector.ClippedTexts(), seen => seen.Widget == lengthy);
    }

    [Fact]
    public void A_column_grows_with_a_wrapping_text_and_follows_a_change_of_language()
    {
        var words = "short";
        var label = new Label { Source = () => words }.Wrapped();
        var column = Show(Column(label).Width(300).Hug());
        var oneLine = column.Frame.Height;

        // The label's Source reads this variable, but the label shows the new words only once
        // RefreshTexts has it ask again.
        words = "a text that is far too long for a single line";
        UiSystem.Current.RefreshTexts();
        app.Step();

        Assert.Equal(oneLine * label.Layout.Lines.Count, column.Frame.Height);
        Assert.True(label.Layout.Lines.Count > 1);
    }

    [Theory]
    [InlineData(960, 540, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    public void Anchors_follow_a_canvas_that_always_holds_the_reference_size(int pixelsX, int pixelsY, int unitsX, int unitsY)
    {
        var corner = Show(Box(100, 100).At(Anchor.BottomRight, 20, 30));
        Device.ScreenSize = new Vector2(pixelsX, pixelsY);
        app.Step();

        // The centre lies half a box plus the margin from the corner: 50 + 20 and 50 + 30. The
        // canvas keeps at least 1920 by 1080 units and grows on one side, so a 4:3 screen gets
        // 1440 units of height.
        Assert.True(Vector2.Distance(new Vector2(unitsX - 70, unitsY - 80), corner.Center) < 0.1f);
        // ScreenRect is in pixels and counts y from the bottom, unlike Center: 30 units on a
        // screen 540 high are 15 pixels.
        Assert.Equal(30f * pixelsY / unitsY, corner.ScreenRect.Y, 0.1f);
    }

    [Fact]
    public void A_text_that_its_column_squeezes_shut_is_still_seen_and_found_clipped()
    {
        var note = Text("A remark long enough to wrap onto a second line of its column").Wrapped();
        Show(Column(gap: 0, Box(300, 200), note).Size(300, 200));

        // The box alone fills the 200 of the column, so nothing is left for the note.
        Assert.True(note.Frame.Height < 1);
        Assert.Contains(Inspector.Texts(), seen => seen.Widget == note);
        Assert.Contains(Inspector.ClippedTexts(), seen => seen.Widget == note);
    }

    [Fact]
    public void A_grid_makes_as_many_columns_as_fit()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Box(100, 40)).ToArray();
        var grid = Show(Grid(columns: 0, gap: 10, cells).Width(320).Hug());

        // Three columns need 3 * 100 + 2 * 10 = 320, just the width given. The fifth cell is thus
        // second in the second row, and two rows with a gap are 90 high.
        Assert.Equal(new Rect(110, 50, 100, 40), cells[4].Frame);
        Assert.Equal(90, grid.Frame.Height);
    }

    [Fact]
    public void A_scroll_view_gives_way_when_its_column_would_leave_the_screen()
    {
        var scroll = Scroll(Box(100, 5000));
        Show(Column(gap: 0, Box(100, 80), Layers(scroll)).Hug());
        // The screen is 1080 units high and the box above takes 80 of them.
        Assert.Equal(1000, scroll.Frame.Height, 0.1f);
    }

    [Fact]
    public void A_widget_keeps_its_place_on_screen_under_a_new_parent_and_under_plain_objects()
    {
        var (icon, layer) = (Box(50, 50), Layers());
        Show(Layers(Row(Box(400, 10), icon).Scaled(0.5f), layer));
        var before = icon.ScreenPosition;

        // The holder is a plain object and no widget, so the icon's place and visibility have to
        // carry through it. The old row is scaled by half and the new layer is not, so the icon
        // cannot just keep its local position.
        var plain = layer.AddChild("holder");
        icon.SetParent(plain);
        Assert.True(Vector2.Distance(before, icon.ScreenPosition) < 0.01f);
        Assert.Contains(Inspector.Widgets(), seen => seen.Widget == icon);

        plain.Active = false;
        Assert.DoesNotContain(Inspector.Widgets(), seen => seen.Widget == icon);
    }

    [Fact]
    public void Laying_out_again_allocates_nothing()
    {
        var clock = Text("10");
        Show(Column(Row(clock, Spacer(), Text("Score")), Scroll(Grid(3, 8, Box(10, 10), Text("cell")))));
        // A first round lets one-time allocations happen before the measuring starts.
        Count();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Count()
        {
            for (var i = 0; i < 10; i++)
            {
                // The text changes on every pass, so the layout has real work to do, and both
                // strings are literals that cost no allocation.
                clock.Text = i % 2 == 0 ? "9" : "10";
                clock.LayOutNow();
            }
        }
    }
}
