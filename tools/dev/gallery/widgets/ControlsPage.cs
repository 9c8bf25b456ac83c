/*
 * Lays out the controls in three columns, one method each for buttons, inputs and figures, with
 * counters passed to the surrounding Page. Text keys are mostly null, and Saying then writes the
 * sample text into the widget's first label. Clicks lead to Nothing; the one handler that does
 * something is the slider's, which updates the number beside it.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Art;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Dev.Gallery;

/// <summary>Every control, and the figures and marks that go with them.</summary>
public sealed class ControlsPage() : GalleryPage("controls")
{
    /// <summary>
    /// The counters range from 86 to 124500, to show how short and long amounts fit.
    /// </summary>
    public override void Build() => Stage.Add(Canvas(
        Page(Literal("Controls"), onBack: Nothing,
            Row(gap: 24, Buttons().Grow(), Inputs().Grow(), Figures().Grow()),
            Counter("trophy").Do(it => it.Value = 1280),
            Counter("coin", Nothing).Do(it => it.Value = 124_500),
            Counter("gem", Nothing).Do(it => it.Value = 86))));

    /// <summary>
    /// Stands in wherever a button wants a handler, so that it can be pressed without leaving the
    /// page.
    /// </summary>
    static void Nothing()
    {
    }

    /// <summary>
    /// Saying comes before Holding because it writes to the first label it finds; with the badge
    /// not yet attached, that can't be the badge's number.
    /// </summary>
    static Line Buttons() => Panel(
        Section(null).Saying("Buttons"),
        Row(Sample("Battle", Look.Primary).Shining(), Sample("Details", Look.Secondary)),
        Row(Sample("Claim", Look.Positive).Holding(Badge(3)), Sample("Leave", Look.Danger)),
        Row(Sample("Cancel", Look.Quiet), Sample("Later", Look.Primary).Disabled()),
        Row(PriceButton("coin", 1350, onClick: Nothing), Button("video", null, Look.Premium, Nothing).Saying("Free")),
        Row(Sample("Join", Look.Secondary).Small(), PriceButton("gem", 20, onClick: Nothing).Small(), CloseButton(Nothing),
            InfoButton(Nothing)),
        Row(TileButton("shop", null, Nothing).Saying("Shop").Holding(AlertDot()),
            TileButton("quest", null, Nothing).Saying("Quests").Holding(Badge(120)),
            IconButton("gear", onClick: Nothing)));

    static Line Inputs()
    {
        // The label has to exist before the slider, whose callback writes to it. Its text matches
        // the slider's starting value of 50, and its fixed width keeps the slider from changing
        // length between 5 and 100.
        var volume = Literal("50").Width(64);
        return Panel(
            Tabs(Tab(null).Saying("Game"), Tab(null).Saying("Sound"), Tab(null).Saying("Account")),
            Entry(null, Switch(on: true), "music").Saying("Music"),
            Entry(null, Switch(), "bell").Saying("Notifications"),
            Row(Checkbox(on: true), Checkbox(), Spacer(), StarRating(3)),
            Row(Slider(0, 100, value => volume.Text = $"{value}", step: 5).Do(it => it.Value = 50).Grow(), volume),
            Divider(),
            TextField(limit: 40).Saying("Your name"),
            TextField(kind: InputKind.Password).Do(it => it.Text = "secret"),
            TextArea(height: 160)
                .Do(it => it.Text = "A longer text wraps at the edge of its field, and scrolls when it runs out of room."));
    }

    /// <summary>
    /// Bars are filled in two ways: Show takes an amount and its maximum, so 7 of 12 is a little
    /// over half and 14 of 14 is full, while value is the share itself, such as 0.3.
    /// </summary>
    static Line Figures() => Panel(
        Row(Amount("coin", 4050), Amount("gem", 12), Amount("trophy", 25).Colored(Theme.Gain)),
        Bar().Do(it => it.Show(7, 12)),
        Bar(Theme.Green).Shining().Do(it => it.Show(14, 14)),
        Bar(Theme.Enemy, height: 18, value: 0.3f),
        Entry(null, Pips(4), "damage").Saying("Damage"),
        Entry(null, Pips(2, color: Theme.Blue), "speed").Saying("Speed"),
        Row(Chip(Literal("Epic"), Theme.Violet), Chip(Literal("Online"), Look.Positive.Bottom), NumberPlate(Literal("12"))),
        Row(gap: 24,
            Portrait("avatars/3"),
            Icon("skills/2", 96).Holding(Cooldown(radius: 22).Do(it => it.Value = 0.3f)),
            RingDial(Theme.Orange, 88).Do(it => it.Value = 0.7f),
            Spinner(80)),
        Bubble(Paragraph().Saying("Tap here to <color=#0A8FEA>upgrade</color>!").Colored(Theme.Navy)),
        Toast(Icon("warning", 44), Literal("Not enough coins")),
        Note().Saying("A note says the small things, and wraps if it has a lot to say."));

    /// <summary>
    /// The key is null because the text comes from Saying, which returns the button's own type, so
    /// Button calls such as Shining can follow.
    /// </summary>
    static Button Sample(string text, Look look) => Button(null, look, Nothing).Saying(text);
}
