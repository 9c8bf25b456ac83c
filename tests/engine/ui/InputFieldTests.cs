using System.Text.RegularExpressions;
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

    /// <summary>
    /// At a low frame rate one frame holds all that was typed since the last; the field must come out as if each key had
    /// had a frame of its own. In the script, {Key} is a key pressed, {Control+A} a shortcut, the rest text. As from the
    /// window, the keys are let go after all that the script types, and a key pressed again is let go just before.
    /// </summary>
    [Theory]
    [InlineData("", "{Backspace}Cid", "Cid", "")]
    [InlineData("", "x{Backspace}y", "y", "")]
    [InlineData("", "ab{Backspace}{Backspace}Cid", "Cid", "")]
    [InlineData("", "ab{Left}c", "acb", "")]
    [InlineData("old", "{Control+A}new", "new", "")]
    [InlineData("", "Cid{Enter}", "", "Cid")]
    [InlineData("", "Cid{Enter}ok{Enter}", "", "Cid|ok")]
    [InlineData("", "Ci{Delete}d{Enter}{Backspace}", "", "Cid")]
    public void Keys_and_text_that_share_a_frame_edit_in_the_order_typed(string start, string script, string left,
        string sent)
    {
        // As the chat line does, the field takes the keys back after Enter, so that the next line can follow at once.
        var lines = new List<string>();
        field.Text = start;
        field.Submitted += line =>
        {
            lines.Add(line);
            field.Text = "";
            field.Focus();
        };

        var held = new List<Key>();
        foreach (var part in Regex.Split(script, @"(\{[^}]+\})").Where(part => part.Length > 0))
        {
            if (part[0] != '{')
            {
                Input.Type(part);
                continue;
            }

            foreach (var key in part[1..^1].Split('+').Select(Enum.Parse<Key>))
            {
                if (held.Remove(key))
                    Input.Release(key);
                held.Add(key);
                Input.Press(key);
            }
        }

        held.ForEach(Input.Release);
        app.Step(script.Length);
        Assert.Equal((left, sent), (field.Text, string.Join('|', lines)));
    }
}
