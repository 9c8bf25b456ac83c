/*
 * Lays a notice over a button, with a text and a header close by, and checks that stepping the app
 * shifts it clear of all three, then back once the button is gone.
 */
using Durnax.Engine.Painting;
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Engine.Ui;

public sealed class NoticeTests : UiTest
{
    [Fact]
    public void A_notice_moves_off_the_controls_and_the_texts_under_it_and_off_what_hides_it()
    {
        var button = Pad("requests", () => { }).At(Anchor.Top, 0, 200);
        var counter = Text("0/5").At(Anchor.Top, 0, 320);
        var header = Box(1920, 160).Background(Color.White).At(Anchor.TopEdge);
        var notice = Box(400, 80).PassThrough().At(Anchor.Top, 0, 200).KeptOffControls();
        Stage.Add(Canvas(button, counter, notice));
        Stage.Add(Canvas(order: 1, header));
        app.Step(2);

        var covered = new[] { button.ScreenRect, counter.ScreenRect, header.ScreenRect };
        Assert.DoesNotContain(covered, notice.ScreenRect.Overlaps);
        Assert.True(Math.Abs(notice.Offset.Y) < 300, "it stays near the place that its layout gives it");

        // Without the button nothing overlaps the notice's layout place, and switching the notice
        // off and on makes it settle afresh, so its offset returns to exactly zero.
        button.Active = false;
        notice.Active = false;
        notice.Active = true;
        app.Step(2);
        Assert.Equal(0, notice.Offset.Y);
    }
}
