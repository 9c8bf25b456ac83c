using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

/// <summary>Shows a picture. It has no size of its own: give it one, or room to fill.</summary>
public class Image : Widget
{
    public Picture Picture { get; set; }

    public PictureStyle Style { get; set; }

    public override Color Color
    {
        get => Style.Tint ?? Color.White;
        set => Style = Style with { Tint = value };
    }

    /// <summary>How much of the picture shows, from 0 to 1: from the left, unless the style names another way.</summary>
    public float FillAmount
    {
        get => Style.Fill.Kind == FillKind.Whole ? 1 : Style.Fill.Amount;
        set => Style = Style with
        {
            Fill = new Fill(Style.Fill.Kind == FillKind.Whole ? FillKind.FromLeft : Style.Fill.Kind, Math.Clamp(value, 0, 1)),
        };
    }

    /// <summary>Whether it points along the reading order, as an arrow does, and so turns round in a mirrored layout.</summary>
    public bool Directional { get; set; }

    protected override void PaintContent(DrawList list) =>
        Picture.Paint(list, ContentArea, Style with { Shine = Gleam, Mirrored = Style.Mirrored != (Directional && IsMirrored) });
}
