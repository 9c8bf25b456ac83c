using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

public static partial class Widgets
{
    /// <summary>The distance that a screen's content keeps from the edges of the window.</summary>
    public const float ScreenInset = 32;

    /// <summary>A popup over its whole parent. It has a close button if it is given <paramref name="onClose"/>.</summary>
    public static DialogFrame Dialog(Label? title, float width, Widget content, Action? onClose = null) =>
        new(title, width, content, onClose);

    /// <summary>A whole screen: the stars, a strip with a back button, the title and any extras, and the content below.</summary>
    public static Widget Page(Label title, Action? onBack, Widget content, params IEnumerable<Widget?> extras) =>
        Layers(
            Stars(),
            Column(0,
                Row(24, [onBack == null ? null : BackButton(onBack), title.Font(Theme.TitleSize).Outlined().Left().Grow(),
                    .. extras])
                    .Skinned(Skins.Strip).Height(120).Pad(ScreenInset, 0),
                Layers(content).Pad(ScreenInset).Grow().SlideIn(0, 32)))
        .Cover();

    /// <summary>The starry backdrop, over its whole parent. It stops the pointer.</summary>
    public static Starfield Stars() => new Starfield().Cover();

    /// <summary>Dims and blocks all that lies behind it.</summary>
    public static Button Scrim(Action? onClick = null, float darkness = 0.78f)
    {
        var scrim = new Button { GivesFeedback = false }.Background(Color.Hex(0x04071A).WithAlpha(darkness));
        if (onClick != null)
            scrim.OnClick(onClick);
        return scrim.Named("backdrop").Cover().FadeIn();
    }

    /// <summary>A column on a raised panel.</summary>
    public static Line Panel(params IEnumerable<Widget?> children) => Column(children).Skinned(Skins.Panel).Pad(24);

    /// <summary>A column in a dark hollow.</summary>
    public static Line Well(params IEnumerable<Widget?> children) => Column(children).Skinned(Skins.Well).Pad(16);

    /// <summary>A column in the frame of a rarity.</summary>
    public static Line Card(TypeTankAndSkill rarity, params IEnumerable<Widget?> children) => Card(Theme.Of(rarity), children);

    public static Line Card(Color color, params IEnumerable<Widget?> children) =>
        Column(8, children).Skinned(Skins.Card(color)).Pad(20);

    /// <summary>A clickable card with a picture, a caption and whatever else goes below them.</summary>
    public static ItemCard ItemCard(
        Picture picture = default, TypeTankAndSkill rarity = default, float width = 224, params IEnumerable<Widget?> footer) =>
        new(picture, rarity, width, footer);

    /// <summary>One entry of a list. Let one child grow.</summary>
    public static Line ListRow(params IEnumerable<Widget?> children) =>
        Row(20, children).Skinned(Skins.Row).MinHeight(104).Pad(24, 12);

    /// <summary>A name on the left and its value or control on the right.</summary>
    public static Line Entry(string? key, Widget value, Picture icon = default) =>
        Row(icon.IsEmpty ? null : Icon(icon, 48), Label(key).Colored(Theme.Muted).Left().Grow(), value).MinHeight(56);

    /// <summary>A heading between two rules.</summary>
    public static Line Section(string? key) => Row(24, Divider().Grow(), Heading(key), Divider().Grow());

    public static Widget Divider() => Layers().Background(Theme.Rim.WithAlpha(0.6f), BoxStyle.Round).Height(3).PassThrough();

    /// <summary>Says why a list is empty.</summary>
    public static Line EmptyNote(string? key, string icon = "search") =>
        Column(Icon(icon, 128).Faded(0.55f), Paragraph(key).Colored(Theme.Muted)).Pad(32);

    /// <summary>A light speech bubble for hints; give its texts the colour <see cref="Theme.Navy"/>.</summary>
    public static Line Bubble(params IEnumerable<Widget?> children) =>
        Column(8, children).Skinned(Skins.Bubble).Pad(32, 24).Hug().PopIn();

    /// <summary>A passing notice on dark glass, which never takes the pointer.</summary>
    public static Line Toast(params IEnumerable<Widget?> children) =>
        Row(children).Skinned(Skins.Pill).Pad(40, 16).Hug().PassThrough().SlideIn(0, -32);
}
