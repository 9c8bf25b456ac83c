/*
 * Checks how canvases hung over one point of the world make room for each other and for a panel
 * kept clear. Hang puts a box of 160 by 60 above the origin, and Settle runs frames until the
 * canvases have had time to move. The tests take the plate's place before settling as home and
 * measure the others from there.
 */
using Durnax.Engine.Painting;
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Engine.Ui;

public class CrowdTests : UiTest
{
    [Fact]
    public void Canvases_on_one_spot_part_and_what_gives_way_moves_nothing_else()
    {
        var number = Hang(Crowding.GivesWay);
        var plate = Hang(Crowding.Jostles);
        var home = plate.ScreenRect;
        Settle();
        Assert.Equal(home, plate.ScreenRect);

        var second = Hang(Crowding.Jostles);
        Settle();
        // One unit is a box height of 60. The number ends outermost although it was hung first, so
        // the kind of crowding decides here and not the order of hanging.
        Assert.Equal(
            [0, 1, 2], new[] { plate, second, number }.Select(each => MathF.Round((each.ScreenRect.Y - home.Y) / 60, 1)));

        plate.Active = false;
        Settle();
        Assert.Equal(home.Y, second.ScreenRect.Y, 0.5f);
    }

    [Fact]
    public void What_gives_way_leaves_a_panel_kept_clear_and_a_plate_stays_by_its_tank()
    {
        var panel = Box(400, 300).At(Anchor.BottomLeft).KeptClear();
        Stage.Add(Canvas(panel));
        var number = Hang(Crowding.GivesWay);
        var plate = Hang(Crowding.Jostles);
        var home = plate.ScreenRect;
        Settle();

        Assert.False(number.ScreenRect.Overlaps(panel.ScreenRect), $"{number.ScreenRect} under {panel.ScreenRect}");
        Assert.Equal(home, plate.ScreenRect);

        panel.Active = false;
        Settle();
        // With the panel gone only the plate is in the way, and the number rests right on top of
        // it.
        Assert.Equal(home.Y + home.Height, number.ScreenRect.Y, 0.5f);
    }

    static WorldCanvas Hang(Crowding crowding) =>
        Overhead(Vector3.Zero, Box(160, 60), crowding).Do(canvas => Stage.Add(canvas));

    void Settle()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            app.Step();
            UiSystem.Current.Paint(new DrawList());
        }
    }
}
