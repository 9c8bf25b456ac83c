/*
 * Divides its area into outOf equal cells and paints the first Value of them lit, as tinted
 * pictures or, when the mark is empty, as full and empty progress bars.
 */
using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

/// <summary>So many out of a few, as stars or as the segments of a bar.</summary>
public sealed class Rating(int outOf, Picture mark = default) : Widget
{
    const float Gap = 6;

    public int Value { get; set; }

    public override Color Color { get; set; } = Theme.Orange;

    protected override void PaintContent(DrawList list)
    {
        // The last cell needs no gap after it: a width of 234 for 5 gives a pitch of 48 and cells
        // of 42.
        var pitch = (Area.Width + Gap) / outOf;
        for (var i = 0; i < outOf; i++)
        {
            var cell = new Rect((IsMirrored ? outOf - 1 - i : i) * pitch, 0, pitch - Gap, Area.Height);
            if (mark.IsEmpty)
                ProgressBar.Paint(list, cell, i < Value ? 1 : 0, Color);
            else
                mark.Paint(list, cell, new PictureStyle { Tint = i < Value ? Color.White : Theme.Ink.WithAlpha(0.7f) });
        }
    }
}
