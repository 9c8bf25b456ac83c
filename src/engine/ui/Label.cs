using Durnax.Engine.Painting;
using Durnax.Engine.Text;

namespace Durnax.Engine.Ui;

/// <summary>A piece of rich text. It shrinks, and wraps if allowed to, rather than stick out.</summary>
public class Label : Widget
{
    const float DefaultSize = 32;
    const float SmallestShare = 0.55f;

    string text = "";
    int textEpoch;
    TextLayout? layout;

    /// <summary>What it shows. Setting it drops the <see cref="Source"/>.</summary>
    public string Text
    {
        get
        {
            if (Source != null && textEpoch != Ui.Epoch)
                (text, textEpoch) = (Source(), Ui.Epoch);
            return text;
        }
        set
        {
            Source = null;
            Change(ref text, value ?? "");
        }
    }

    /// <summary>Where the text comes from. It is asked once, and again after <see cref="UiSystem.RefreshTexts"/>.</summary>
    public Func<string>? Source
    {
        get;
        set
        {
            Change(ref field, value);
            textEpoch = 0;
        }
    }

    public TextStyle Style { get; set => Change(ref field, value); } = new(DefaultSize) { Align = TextAlign.Center };

    public TextPaint Ink { get; set; } = new(Color.White);

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    public override Color Color
    {
        get => Ink.Color;
        set => Ink = Ink with { Color = value };
    }

    /// <summary>The text as it is set in the label's present frame.</summary>
    public TextLayout Layout => layout ??= Typesetter.Current.Layout(Text, SetStyle, ContentArea.Size);

    internal override bool CanBeLower => Style.Wrap;

    // A text set to one side of its box goes to the other side in a mirrored layout; its letters keep their own order.
    TextStyle SetStyle => Style with
    {
        MinSize = Style.MinSize > 0 ? Style.MinSize : Style.Size * SmallestShare,
        Align = (IsMirrored, Style.Align) switch
        {
            (true, TextAlign.Left) => TextAlign.Right,
            (true, TextAlign.Right) => TextAlign.Left,
            _ => Style.Align,
        },
    };

    protected override Vector2 MeasureContent(float width)
    {
        // Whole units, so that rounding on the way through the parents never takes a hair off the text's room.
        var size = Typesetter.Current.Measure(Text, Style, Style.Wrap ? width : Unlimited);
        return new Vector2(MathF.Ceiling(size.X) + 1, MathF.Ceiling(size.Y));
    }

    protected override void ArrangeContent(Rect area) => layout = null;

    protected override void PaintContent(DrawList list) => list.Text(Layout, new Vector2(Padding.Left, Padding.Top), Ink);
}
