/*
 * Runs the game's small interface components on a stage and checks them frame by frame: frame
 * counter, corner test, pooled list, popup queue and menu hider. Layout, touches and queues
 * advance only when the app is stepped, so the steps between actions are part of each test. The
 * list tests share Show, which builds a filled list, and TopRow, which finds the row a player sees
 * first.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Game.Config;

/// <summary>
/// The screen has the reference size of the UI, and the pixel positions in the tests depend on it.
/// </summary>
public sealed class ComponentTests() : GameTest(new AppOptions { ScreenSize = UiSystem.ReferenceSize })
{
    [Fact]
    public void The_frames_of_a_second_are_counted()
    {
        var counter = Stage.Add<FPSDisplay>();
        // More than two seconds pass, so at least one whole second is there to be counted.
        app.StepSeconds(2.5f);

        Assert.InRange(counter.lastFPS, 60, 61);
    }

    // The widget is 200 wide. At -100 its two left corners are off the screen, at -500 all four.
    [Theory]
    [InlineData(100, 4)]
    [InlineData(-100, 2)]
    [InlineData(-500, 0)]
    public void A_widget_counts_its_corners_on_the_screen(float left, int corners)
    {
        var widget = new Widget().Size(200).At(Anchor.Left, left);
        Stage.Add(Canvas(widget));
        app.Step();

        Assert.Equal(corners, widget.CountCornersVisibleFrom());
    }

    [Fact]
    public void A_long_list_fills_only_the_rows_in_sight()
    {
        var view = Show(new PoolScrollView(_spacing: 0), entries: 1000);
        view.CenterOnItem(500);
        app.Step();

        // Four rows of 100 fill the view of 400. The upper bound shows that rows are reused
        // instead of being made for all 1000 entries.
        Assert.InRange(view.Object.FindAllBelow<Item>().Count(), 4, 12);
        Assert.Equal(500, TopRow(view).Index);

        var chosen = -1;
        view.WhenSelected(item => chosen = item.Index);
        TopRow(view).Selected();
        Assert.Equal(500, chosen);
    }

    // A drag of 60 is too short to turn the page and 150 is enough. Dragging the other way on the
    // first page has nowhere to go and springs back.
    [Theory]
    [InlineData(60, 0)]
    [InlineData(150, 1)]
    [InlineData(-150, 0)]
    public void A_pager_turns_one_page_after_a_long_drag(float dragUp, int page)
    {
        var view = Show(new PoolScrollView { _fitItemToViewport = true, _centerOnItem = true }, entries: 3);
        var middle = Device.ScreenSize / 2;

        Input.BeginTouch(1, middle);
        // Each phase of the touch gets a frame of its own, so the list sees a drag and not just
        // its end.
        app.Step();
        Input.MoveTouch(1, middle + new Vector2(0, dragUp));
        app.Step();
        Input.EndTouch(1);
        app.StepSeconds(1);

        Assert.Equal(page, TopRow(view).Index);
        Assert.Equal(middle.Y, TopRow(view).Widget.ScreenPosition.Y, tolerance: 1f);
    }

    [Fact]
    public void Queued_popups_wait_for_the_one_before_unless_it_never_opened()
    {
        SceneObject[] panels = [.. Enumerable.Range(0, 3).Select(_ => Stage.Add(new SceneObject { Active = false }))];

        // The first action opens nothing, so panel 0 stays inactive and must not hold up the
        // queue. Panel 1 does open, and panel 2 waits until it is inactive again.
        Stage.Add<WaitForAction>().OpenRewardPopupWithDelay(panels,
            [() => { }, () => panels[1].Active = true, () => panels[2].Active = true]);
        app.Step(5);
        Assert.Equal([false, true, false], panels.Select(panel => panel.Active));

        panels[1].Active = false;
        app.Step();
        Assert.True(panels[2].Active);
    }

    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("Battle", false)]
    public void A_panel_of_the_menu_restores_only_what_it_hid(string scene, bool hides)
    {
        Stage.Define(scene, () => { });
        Stage.Load(scene);
        app.Step(3);
        // One object starts inactive to show that the panel remembers what it switched off itself
        // and does not wake the rest.
        var (shown, off) = (Stage.Add(new SceneObject()), Stage.Add(new SceneObject { Active = false }));

        var panel = Stage.Add(new MenuObjectHider { listObjectNeedInActive = [shown, off] });
        Assert.Equal(!hides, shown.Active);

        panel.Active = false;
        Assert.Equal((true, false), (shown.Active, off.Active));
    }

    // The list keeps spare rows, so only active ones whose position lies within the view count.
    // Screen Y grows upwards, which makes the largest Y the top row.
    static Item TopRow(PoolScrollView view) => view.Object.FindAllBelow<Item>()
        .Where(item => item.Active && view.Widget.ScreenRect.Contains(item.Widget.ScreenPosition))
        .MaxBy(item => item.Widget.ScreenPosition.Y)!;

    // The first step lays out the view before rows are made for it, and the second places the
    // rows.
    PoolScrollView Show(PoolScrollView view, int entries)
    {
        Stage.Add(Canvas(view.Widget.Size(400, 400)));
        app.Step();
        view.Create(entries, () => new Item());
        app.Step();
        return view;
    }

    sealed class Item : ListItemBase
    {
        protected override Widget Layout() => Layers().Height(100);
    }
}
