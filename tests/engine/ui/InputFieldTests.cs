using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Engine.Ui;

public sealed class InputFieldTests : UiTest
{
    readonly InputField field;

    public InputFieldTests()
    {
        field = new InputField(Text("Name").Left()).Size(600, 80);
        Show(Layers(field));
        Click(field);
    }

    [Theory]
    [InlineData(InputKind.Text, 0, "two\nlines\t", "two lines")]
    [InlineData(InputKind.Text, 3, "ab😀", "ab")]
    [InlineData(InputKind.WholeNumber, 4, "1a2 3.456", "1234")]
    [InlineData(InputKind.Password, 0, "secret", "••••••")]
    public void Pasting_keeps_to_the_kind_and_the_limit(InputKind kind, int limit, string pasted, string shown)
    {
        (field.Kind, field.Limit, Device.Clipboard) = (kind, limit, pasted);
        Press(Key.Control, Key.V);
        Assert.Equal([shown], Inspector.Texts().Select(seen => seen.Text));
    }

    [Fact]
    public void The_caret_and_the_selection_edit_whole_letters()
    {
        Input.Type("tank😀s");
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("tanks", field.Text);

        Press(Key.Shift, Key.Home);
        Press(Key.Control, Key.X);
        Input.Type("bot");
        app.Step();
        Assert.Equal(("bots", "tank"), (field.Text, Device.Clipboard));
    }

    [Fact]
    public void A_password_is_never_copied()
    {
        (field.Kind, field.Text) = (InputKind.Password, "secret");
        Press(Key.Control, Key.A);
        Press(Key.Control, Key.C);
        Assert.Empty(Device.Clipboard);
    }

    [Fact]
    public void Enter_submits_and_a_click_elsewhere_only_ends_the_editing()
    {
        var heard = new List<string>();
        field.Submitted += text => heard.Add($"submitted {text}");
        field.EditingEnded += text => heard.Add($"ended {text}");

        Input.Type("a");
        Press(Key.Enter);
        Click(field);
        Drag(Vector2.One, Vector2.One);
        Input.Type("lost");
        app.Step();

        Assert.Equal(["ended a", "submitted a", "ended a"], heard);
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void A_letter_typed_in_the_frame_of_a_click_is_in_the_text_that_the_click_reads()
    {
        var read = new List<string>();
        var ok = Show(Pad("ok", () => read.Add(field.Text)).At(Anchor.BottomRight));
        Input.Type("play1@example.co");
        app.Step();

        Input.MoveMouse(ok.ScreenPosition);
        Input.Press(Key.MouseLeft);
        Input.Type("m");
        app.Step();
        Input.Release(Key.MouseLeft);
        app.Step();

        Assert.Equal(["play1@example.com"], read);
    }

    [Fact]
    public void The_enter_that_opens_the_next_field_does_not_also_submit_it()
    {
        var next = Show(new InputField(Text("Password").Left()).Size(600, 80).At(Anchor.Bottom));
        var submitted = new List<string>();
        field.Submitted += _ => next.Focus();
        next.Submitted += text => submitted.Add(text);

        Input.Type("4321");
        Press(Key.Enter);
        Input.Type("secret");
        Press(Key.Enter);

        Assert.Equal(["secret"], submitted);
        Assert.Equal("4321", field.Text);
    }
}
