/*
 * Drives buttons, draggable widgets and a slider with a simulated mouse and touches, and checks
 * what their handlers did. Handlers made by Hear and the Listener behaviours append to one shared
 * list, so comparing that list proves both which handlers ran and in what order. The inspector
 * tests check the same idea of visibility from the reading side: what is covered can be neither
 * located nor listed.
 */
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Engine.Ui;

public sealed class PointerTests : UiTest
{
    readonly List<string> heard = [];

    [Fact]
    public void Clearing_a_button_keeps_the_handler_of_its_layout_and_switching_it_off_mutes_all()
    {
        var button = Show(Pad("ok", Hear("bound")));
        button.Clicked.Add(Hear("added"));
        Click(button);
        button.Clicked.Clear();
        Click(button);
        button.Interactable = false;
        Click(button);

        Assert.Equal(["bound", "added", "bound"], heard);
    }

    [Fact]
    public void A_click_needs_its_press_and_release_on_the_same_uncovered_button()
    {
        var (button, blocker) = (Pad("ok", Hear("ok")), Blocker());
        Show(Layers(button, blocker));
        Click(button);
        Assert.Null(Inspector.Locate("ok"));

        blocker.Active = false;
        // The first drag presses on the button and releases at the screen corner, the second does
        // the reverse. Each has half of a click on the button, so neither may run the handler.
        Drag(button.ScreenPosition, Vector2.One);
        Drag(Vector2.One, button.ScreenPosition);
        Assert.Empty(heard);

        // The button is named "ok" and sought as "OK", so this also holds the lookup to ignoring
        // case.
        UiSystem.Current.Pointers.Click(Inspector.Locate("OK")!.Value);
        Assert.Equal(["ok"], heard);
    }

    [Fact]
    public void Two_fingers_drag_two_widgets_and_one_is_dropped_on_a_third()
    {
        var (left, right, slot) = (Listening("left"), Listening("right"), Listening("slot"));
        Show(Row(left, right, slot));

        Input.BeginTouch(1, left.ScreenPosition);
        Input.BeginTouch(2, right.ScreenPosition);
        app.Step();
        Input.MoveTouch(1, slot.ScreenPosition);
        Input.MoveTouch(2, Vector2.One);
        app.Step();
        // Touch 2 stays down to the end, so no "right ends 2" is expected. For touch 1 the
        // receiver hears the drop before the dragged widget hears its end.
        Input.EndTouch(1);
        app.Step();

        Assert.Equal(["left starts 1", "right starts 2", "slot gets left", "left ends 1"], heard);
    }

    [Fact]
    public void A_copy_lies_on_its_button_and_runs_its_own_step_after_the_action()
    {
        var (button, shade) = (Pad("fight", Hear("fight")).At(Anchor.BottomRight, 40, 40), Blocker());
        Show(Layers(button, shade));
        // The copy is a child of the shade, so it lies above the shade and takes the first click.
        // Hiding the shade hides the copy too, and the second click then runs the button's action
        // alone.
        var copy = shade.Append(new ButtonCopy(button).OnClick(Hear("next step")));
        app.Step();
        Assert.Equal(button.ScreenRect, copy.ScreenRect);

        Click(button);
        shade.Active = false;
        Click(button);
        Assert.Equal(["fight", "next step", "fight"], heard);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_next_click_works()
    {
        var (broken, sound) = (Pad("broken", () => throw new InvalidOperationException()), Pad("sound", Hear("sound")));
        Show(Row(broken, sound));
        Click(broken);
        Click(sound);

        Assert.Contains("broken", Assert.Single(Log.TakeErrors()).Message);
        Assert.Equal(["sound"], heard);
    }

    [Fact]
    public void The_inspector_reads_only_what_a_popup_leaves_in_sight()
    {
        Show(Layers(
            Clickable(Text("Play")),
            Layers(Clickable(Text("<color=red>Yes</color>")).Hug(), Text("Gone").Faded(0)).Background(Color.Black)));

        Assert.Equal(["Yes"], Inspector.Texts().Select(seen => seen.Text));
        Assert.Equal(["Yes"], Inspector.Controls().Select(seen => seen.Text));
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_steps_and_stops_at_its_end()
    {
        var slider = Show(new Slider { Max = 10, Step = 1 }.Size(1000, 50));
        Drag(slider.ScreenPosition, slider.ScreenPosition + new Vector2(220, 0));
        // The slider is 1000 wide for values 0 to 10, so a step is 100 wide. From the middle, 5,
        // moving 220 gives 7.2, which snaps to 7.
        Assert.Equal(7, slider.Value);

        Drag(slider.ScreenPosition, Vector2.Zero);
        Assert.Equal(0, slider.Value);
    }

    Action Hear(string what) => () => heard.Add(what);

    Widget Listening(string name) => Box(100, 100).Named(name).Carrying(new Listener(heard));

    sealed class Listener(List<string> heard) : Behaviour, IDragListener, IDropListener
    {
        public void OnDragStart(Pointer pointer) => heard.Add($"{Object.Name} starts {pointer.Id}");

        public void OnDrag(Pointer pointer)
        {
        }

        public void OnDragEnd(Pointer pointer) => heard.Add($"{Object.Name} ends {pointer.Id}");

        public void OnDrop(Pointer pointer) => heard.Add($"{Object.Name} gets {pointer.Dragged?.Name}");
    }
}
