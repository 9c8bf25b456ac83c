/*
 * Builds the game's controls by chaining settings onto engine widgets, and holds the skins and
 * small widgets that paint some of them. Push buttons go through Dress, which sets the look,
 * handler, content and default sizes; each factory then applies its own size, padding or name, so
 * those calls must come after it. Toggles go through Wire and text fields through Field. The
 * painting types at the end take the state of their control afresh at each paint, so nothing has
 * to notify them of a change.
 */
using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

public static partial class Widgets
{
    const float ButtonHeight = 96;
    const float ButtonTextSize = 36;
    const float FieldHeight = 80;

    /// <summary>A button with a caption, blue unless it is given a look. It is named after its key.</summary>
    public static Button Button(string? key, Look? look = null, Action? onClick = null) =>
        Button(look ?? Look.Secondary, onClick, ButtonCaption(key)).Named(key ?? "");

    /// <summary>A button with any content, side by side.</summary>
    public static Button Button(Look look, Action? onClick, params IEnumerable<Widget?> content) =>
        Dress(new Button(), look, onClick, Row(12, content));

    /// <summary>
    /// The icon gets a fixed size, which Small later shrinks together with the caption.
    /// </summary>
    public static Button Button(Picture icon, string? key, Look? look = null, Action? onClick = null) =>
        Button(look ?? Look.Secondary, onClick, Icon(icon, 56), ButtonCaption(key)).Named(key ?? "");

    /// <summary>A low button for rows and cards.</summary>
    public static Button SmallButton(string? key, Look? look = null, Action? onClick = null) =>
        Button(key, look, onClick).Small();

    /// <summary>A square button with only a picture, after which it is named.</summary>
    public static Button IconButton(Picture icon, Look? look = null, Action? onClick = null, float size = 88) =>
        Dress(new Button(), look ?? Look.Quiet, onClick, Illustration(icon))
            .Size(size).Pad(size * 0.18f, size * 0.14f, size * 0.18f, size * 0.22f).Named(icon.Name ?? "");

    /// <summary>A large picture over a caption: a way into another screen.</summary>
    public static Button TileButton(Picture icon, string? key, Action? onClick = null, Look? look = null, float size = 152) =>
        Dress(new Button(), look ?? Look.Quiet, onClick,
            Column(0, Illustration(icon).Grow(), Label(key, Theme.SmallSize).Outlined()))
            .Size(size).Pad(10, 12, 10, 16).Named(key ?? "");

    /// <summary>A button that shows what it costs, after a caption if it has one.</summary>
    public static PriceButton PriceButton(
        Picture currency, long price = 0, Look? look = null, Action? onClick = null, string? key = null)
    {
        // The same label goes into the row and into the button, so what a screen changes through
        // Price is what the player sees.
        var amount = Amount(currency, price, ButtonTextSize);
        // Without a key the caption is still in the row, only hidden.
        var content = Row(16, ButtonCaption(key).Hidden(key == null), amount);
        return Dress(new PriceButton(amount), look ?? Look.Positive, onClick, content).Named(key ?? "price");
    }

    public static Button CloseButton(Action? onClick = null) => IconButton("close", Look.Danger, onClick, size: 76);

    /// <summary>
    /// Only the width is replaced: the button is 112 wide and keeps the height of 88 that
    /// IconButton gave it.
    /// </summary>
    public static Button BackButton(Action? onClick = null) => IconButton("back", Look.Secondary, onClick).Width(112);

    public static Button InfoButton(Action? onClick = null) => IconButton("info", Look.Secondary.Round, onClick, size: 60);

    /// <summary>A sliding on/off switch.</summary>
    public static Toggle Switch(bool on = false, Action<bool>? changed = null) =>
        Wire(new SlidingSwitch().Size(128, 64), on, changed);

    public static Toggle Checkbox(string? key = null, bool on = false, Action<bool>? changed = null)
    {
        // Made before its content because the TickBox must hold the toggle whose state it paints.
        var toggle = new Toggle().Named(key ?? "checkbox");
        return Wire(toggle.Holding(Row(new TickBox(toggle).Size(56), key == null ? null : Label(key).Left())), on, changed);
    }

    public static Slider Slider(float min = 0, float max = 1, Action<float>? changed = null, float step = 0)
    {
        // The range goes in before the handler is added, so setting it can't call the handler.
        var slider = new Slider { Min = min, Max = max, Step = step, Skin = new SliderSkin() };
        slider.Changed += changed;
        // The side padding is half of KnobSize. SliderSkin shortens the track by it, so the knob
        // stays inside the widget at both ends; change the two together.
        return slider.Named("slider").Height(64).MinWidth(320).Pad(28, 0);
    }

    /// <summary>A line to type in. It is named after the key of its hint.</summary>
    public static InputField TextField(string? hintKey = null, int limit = 0, InputKind kind = InputKind.Text) =>
        Field(Label(hintKey).Left(), hintKey, limit).Do(it => it.Kind = kind).Height(FieldHeight).Pad(24, 0);

    /// <summary>A paragraph to type in.</summary>
    public static InputField TextArea(string? hintKey = null, int limit = 0, float height = 240) =>
        Field(Paragraph(hintKey).Left().Top(), hintKey, limit).Height(height).Pad(24, 16);

    /// <summary>A strip of tabs, the first of them selected.</summary>
    public static TabBar Tabs(params IEnumerable<string> keys) => new(keys.Select(key => Tab(key)));

    public static TabBar Tabs(params IEnumerable<TabButton> tabs) => new(tabs);

    /// <summary>One tab, for a strip or for a screen that sets <see cref="TabButton.Selected"/> itself.</summary>
    public static TabButton Tab(string? key, Picture icon = default) =>
        new TabButton()
            .Holding(Row(12, icon.IsEmpty ? null : Icon(icon, 48), Label(key).Outlined()))
            .Named(key ?? "").MinHeight(76).Pad(20, 0, 20, Look.Lip / 2);

    /// <summary>Makes a captioned button low enough for a row or a card.</summary>
    public static T Small<T>(this T button) where T : Button
    {
        const float Shrink = 0.78f;

        // The outline is a share of the font size, fixed when Outlined runs, so it is redone after
        // the font shrinks: 36 becomes about 28, and its outline goes from 3.06 to about 2.39. A
        // second call to Small would shrink everything again.
        foreach (var label in button.Tree().OfType<Label>())
            label.Font(label.FontSize * Shrink).Outlined();
        // An image without a fixed width or height keeps none, since null times Shrink is null; a
        // 56 icon becomes about 43.7.
        foreach (var image in button.Tree().OfType<Image>())
            (image.FixedWidth, image.FixedHeight) = (image.FixedWidth * Shrink, image.FixedHeight * Shrink);
        return button.MinWidth(152).MinHeight(68).Pad(20, 4, 20, Look.Lip + 2);
    }

    static Label ButtonCaption(string? key) => Label(key, ButtonTextSize).Outlined();

    /// <summary>
    /// Returns the button's own type, so that callers can go on chaining and PriceButton keeps its
    /// Price. A null onClick attaches nothing.
    /// </summary>
    static T Dress<T>(T button, Look look, Action? onClick, Widget content) where T : Button
    {
        if (onClick != null)
            button.OnClick(onClick);
        // The lip is added to the bottom padding alone, which lifts the content by half of it,
        // clear of the button's lower edge.
        return button.Skinned(look).Holding(content).MinWidth(240).MinHeight(ButtonHeight).Pad(32, 8, 32, 8 + Look.Lip);
    }

    /// <summary>
    /// Sets the starting state before adding the handler, so a screen that opens with a switch on
    /// isn't told of it as a change.
    /// </summary>
    static Toggle Wire(Toggle toggle, bool on, Action<bool>? changed)
    {
        toggle.SetSilently(on);
        toggle.Changed += changed;
        return toggle;
    }

    /// <summary>
    /// Sets what one-line and paragraph fields share; height and padding are left to the caller.
    /// Without a hint key the name falls back to "field".
    /// </summary>
    static InputField Field(Label hint, string? name, int limit) =>
        new InputField(hint.Colored(Theme.Muted.WithAlpha(0.7f)))
        {
            Limit = limit,
            CaretColor = Theme.Blue,
            Skin = new FieldSkin()
        }
            .Named(name ?? "field").MinWidth(280);

    sealed record FieldSkin : Skin
    {
        public override void Paint(DrawList list, Rect area, Widget widget)
        {
            // A widget that isn't an InputField is painted as unfocused instead of failing.
            var focused = widget is InputField { IsFocused: true };
            list.Box(area, new BoxStyle(Theme.Ink)
            {
                Radius = 18,
                Border = 3,
                BorderColor = focused ? Theme.Blue : Theme.Rim,
                Shadow = focused ? new Shadow(Theme.Blue.WithAlpha(0.35f), Blur: 12) : default,
            });
        }
    }

    sealed record SliderSkin : Skin
    {
        const float TrackHeight = 28;
        const float KnobSize = 56;

        public override void Paint(DrawList list, Rect area, Widget widget)
        {
            // The cast throws for any other widget, so this skin belongs on a Slider only.
            var fraction = ((Slider)widget).Fraction;
            // The track leaves out the side padding: an area 320 wide with 28 on each side has a
            // track of 264.
            var track = Rect.Around(area.Center, new Vector2(area.Width - widget.Padding.Total.X, TrackHeight));
            ProgressBar.Paint(list, track, fraction, Theme.Blue);
            // The knob is centred on the end of the fill. At a fraction of 0.25, that 264 track
            // starting at 28 puts its centre at 94.
            Knob.Paint(list, Rect.Around(track.Center with { X = track.X + track.Width * fraction }, new Vector2(KnobSize)),
                widget);
        }
    }

    static readonly Look Knob = new Look(Color.White, Color.Hex(0xC3D2F0)).Round;

    sealed class SlidingSwitch : Toggle
    {
        Glide slide;

        /// <summary>
        /// Names itself, as the Switch factory gives it no name.
        /// </summary>
        public SlidingSwitch() => Name = "switch";

        protected override void PaintContent(DrawList list)
        {
            // One gliding number from 0 to 1 drives both the colours and the knob, so they stay in
            // step while the switch slides.
            var on = slide.Towards(IsOn ? 1 : 0, seconds: 0.15f);
            list.Box(Area.Grow(-4), new BoxStyle(Color.Lerp(Theme.Ink, Look.Positive.Bottom, on))
            {
                FadeTo = Color.Lerp(Theme.Navy, Look.Positive.Top, on),
                Radius = BoxStyle.Round,
                Border = 3,
                BorderColor = Color.Lerp(Theme.Rim, Theme.Ink, on),
            });
            // The knob is as wide as the switch is high, so at 128 by 64 it travels 64. In a
            // mirrored layout "on" is at the left, with a travel of 0.
            var travel = (Area.Width - Area.Height) * (IsMirrored ? 1 - on : on);
            Knob.Paint(list, new Rect(travel, 0, Area.Height, Area.Height), this);
        }
    }

    /// <summary>
    /// A child of the checkbox rather than its skin, so it is handed the toggle to read IsOn from.
    /// </summary>
    sealed class TickBox(Toggle toggle) : Widget
    {
        protected override void PaintContent(DrawList list)
        {
            list.Box(Area, new BoxStyle(Theme.Ink)
            {
                Radius = 14,
                Border = 3,
                BorderColor = toggle.IsOn ? Theme.Green : Theme.Rim
            });
            if (toggle.IsOn)
                list.Picture("tick", Area.Grow(-4));
        }
    }
}
