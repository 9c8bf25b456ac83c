using Durnax.Engine.Text;
using Durnax.Engine.Ui;
using Durnax.Game.Localisation;

namespace Durnax.Dev.Driving;

/// <summary>
/// What the eye finds out of place among the layers of a screen: a text that a frame cuts off, one that something drawn
/// later lies over, a text or a button that runs across the border of its panel, and an Arabic sentence set left to
/// right because a Latin name begins it.
/// </summary>
public sealed partial class Driver
{
    // The room above and below a line's letters, as a share of the line, which a frame may cut without cutting a letter.
    const float LineLeading = 0.1f;

    // A cover must take this share of a text's line height, and this many letters' width, before the reader loses letters.
    const float CoveredHeight = 0.35f;
    const float CoveredLetters = 0.6f;

    // The share of a picture's frame, across and down, that its drawing fills for certain.
    const float PictureCore = 0.6f;

    // A layer this many times as large as a text is a page or a dialog over another, whose edge may pass over the page's
    // texts; what lies over a text by mistake is a notice, a picture or a word of about its own size.
    const float LargestCover = 8;

    // Pixels that a border may be crossed by before it shows: the width of the border's own antialiasing.
    const float BorderSlack = 2;

    /// <summary>Texts that a frame cuts off, as a toast under a dialog's edge whose letters show only their tops.</summary>
    IEnumerable<string> TextsUnderEdges()
    {
        foreach (var label in ReadTexts())
        {
            if (IsMoving(label) || InScroll(label))
                continue;

            var ink = Ink(label);
            for (var frame = label.Container; frame != null; frame = frame.Container)
            {
                if (!frame.Clips)
                    continue;

                var room = frame.ScreenRect.Grow(BorderSlack);
                if (!Inside(ink, room))
                {
                    yield return $"Text \"{label.Layout.Text}\" drawn under the edge of {frame.Path} in {label.Path}";
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Texts that a picture, a panel or another text drawn after them lies over, as a notice over a dialog's title or a
    /// flying figure over a line. A cover many times the text's size is a page or a dialog over the one that holds it.
    /// </summary>
    IEnumerable<string> TextsUnderLayers()
    {
        var seen = Inspector.Widgets().Where(sighting => sighting.Widget.Canvas is not WorldCanvas).ToArray();
        for (var index = 0; index < seen.Length; index++)
        {
            // The rows of a list scroll under what stands over the list, such as a notice about them.
            if (seen[index].Widget is not Label { Layout.Text.Length: > 0 } label || seen[index].Text.Length == 0 || InScroll(label))
                continue;

            var ink = Ink(label).Intersect(seen[index].Area.Grow(BorderSlack));
            var line = ink.Height / Math.Max(1, label.Layout.Lines.Count);
            if (ink.IsEmpty)
                continue;

            var covers = seen.Skip(index + 1)
                .Select(cover => (cover, Area: Covering(cover)))
                .Where(cover => !cover.Area.IsEmpty && cover.Area.Overlaps(ink) && !label.IsUnder(cover.cover.Widget))
                .Where(cover => !IsPartOfSameButton(label, cover.cover.Widget) && !IsFlyingPicture(cover.cover.Widget))
                .ToArray();

            // A text of a page that a dialog's sheet passes over is behind the dialog, as the page is.
            if (covers.Any(cover => cover.Area.Width * cover.Area.Height > LargestCover * ink.Width * ink.Height))
                continue;

            foreach (var (cover, area) in covers)
            {
                var under = ink.Intersect(area);
                if (under.Height < CoveredHeight * line || under.Width < CoveredLetters * line)
                    continue;

                var what = cover.Text.Length > 0 ? $"\"{cover.Text}\"" : cover.Widget.Path;
                yield return $"Text \"{label.Layout.Text}\" under {what}, drawn over it, in {label.Path}";
                break;
            }
        }
    }

    /// <summary>
    /// A text or a button that runs across the border of the panel that holds it, as a prize card and a button that
    /// stick out of their half of a tab. What floats on purpose, such as a close button on a dialog's corner or a badge,
    /// and what a list scrolls out of sight, are left alone.
    /// </summary>
    IEnumerable<string> AcrossBorders()
    {
        foreach (var sighting in Inspector.Widgets())
        {
            var widget = sighting.Widget;
            var text = widget is Label { Layout.Text.Length: > 0 } && sighting.Text.Length > 0;
            var button = widget is Control && widget.Skin != null;
            if ((!text && !button) || widget.Canvas is WorldCanvas || IsMoving(widget))
                continue;

            var panel = PanelAround(widget);
            if (panel is null)
                continue;

            var shape = widget is Label label ? Ink(label) : widget.ScreenRect;
            var border = panel.ScreenRect;
            if (shape.Overlaps(border) && !Inside(shape, border.Grow(BorderSlack)))
                yield return $"{(text ? $"Text \"{sighting.Text}\"" : $"The button {widget.Path}")} runs across the border of {panel.Path}";
        }
    }

    // The nearest skinned frame that holds the widget in its flow, or none where something between floats, scrolls or is
    // a button of its own (whose texts are the button's to hold).
    static Widget? PanelAround(Widget widget)
    {
        if (widget.Floats)
            return null;

        for (var frame = widget.Container; frame != null; frame = frame.Container)
        {
            if (frame is ScrollView || (frame is Control && widget is Label))
                return null;
            if (frame.Skin != null && frame is not Control)
                return frame;
            if (frame.Floats)
                return null;
        }

        return null;
    }

    /// <summary>
    /// A line of an Arabic text that begins with a Latin name and is laid out left to right, so that the sentence reads
    /// from its end: "Ann joined the room" with "Ann" at the left of the Arabic words.
    /// </summary>
    IEnumerable<string> LeftToRightInArabic()
    {
        if (!Languages.IsRightToLeft(LocalizationText.Language))
            return [];

        return ReadTexts()
            .Where(label => label.Layout.Lines.Any(line => ReadsLeftToRight(label.Layout, line)))
            .Select(label => $"The right-to-left text \"{label.Layout.Text}\" laid out left to right after its Latin first word in {label.Path}");
    }

    static bool ReadsLeftToRight(TextLayout layout, TextLine line)
    {
        var text = layout.Text;
        var end = Math.Min(line.End, text.Length);
        var latin = -1;
        var arabic = -1;
        for (var index = line.Start; index < end && arabic < 0; index++)
        {
            if (IsArabic(text[index]))
                arabic = index;
            else if (latin < 0 && char.IsAsciiLetter(text[index]))
                latin = index;
        }

        return latin >= 0 && arabic > latin && layout.Caret(latin).X < layout.Caret(arabic).X;
    }

    static bool IsArabic(char letter) => letter is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F') or (>= '\uFB50' and <= '\uFEFC');

    // Where the text's letters are on the screen: the lines that it takes, less the room above and below the letters.
    static Rect Ink(Label label)
    {
        var lines = label.Layout.Bounds.Offset(new Vector2(label.Padding.Left, label.Padding.Top));
        var (one, other) = (label.ToScreen(lines.Min), label.ToScreen(lines.Max));
        var area = Rect.Between(Vector2.Min(one, other), Vector2.Max(one, other));
        var leading = area.Height / Math.Max(1, label.Layout.Lines.Count) * LineLeading;
        return new Rect(area.X, area.Y + leading, area.Width, Math.Max(0, area.Height - 2 * leading));
    }

    // What a later widget covers: a text its letters, a picture or a panel its frame; a bare frame covers nothing.
    static Rect Covering(Sighting cover) => cover.Widget switch
    {
        Label label when cover.Text.Length > 0 => Ink(label).Intersect(cover.Area),
        Image image when !image.Picture.IsEmpty => Core(cover.Area),
        { Skin: not null } => cover.Area,
        _ => default,
    };

    // A button lays out its own caption and icon, and a heading its rules, whose frames may overlap where their letters
    // and lines do not.
    static bool IsPartOfSameButton(Widget label, Widget cover) =>
        (label.Above<Control>() is { } button && cover.IsUnder(button)) || (label.Container is { } parent && cover.IsUnder(parent));

    // A picture or a card that lets the pointer through, such as a coin on its way to its counter, a card delivered or a
    // pointing hand, passes over the screen for a moment. A figure that flies stays in sight, and must not cross a text.
    static bool IsFlyingPicture(Widget cover) => (cover is not Label && PassesPointer(cover)) || IsInGuide(cover);

    // A speech bubble that the pointer passes, as the coach's over a screen that he explains, stands in front by design.
    static bool IsInGuide(Widget? cover) => cover != null && ((cover.Skin != null && PassesPointer(cover)) || IsInGuide(cover.Container));

    static bool PassesPointer(Widget? widget) => widget != null && (widget.IgnoresPointer || PassesPointer(widget.Container));

    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    // The middle of a picture's frame, where its drawing is: the edges of a frame are mostly clear, as around a round
    // coin or a figure that waves its arm.
    static Rect Core(Rect frame) =>
        Rect.Around(frame.Center, frame.Size * PictureCore);

    static bool InScroll(Widget widget) => widget.Above<ScrollView>() != null;

    // What flies, slides or fades is on its way, and is judged where it comes to rest.
    static bool IsMoving(Widget? widget) => widget != null && (widget.Alpha < 1 || IsMoving(widget.Container));
}
