using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

/// <summary>A disc or a ring that fills clockwise: a cooldown or a timer.</summary>
public sealed class Dial : Widget
{
    /// <summary>From 0 to 1.</summary>
    public float Value { get; set; }

    /// <summary>The width of the ring; 0 makes a disc.</summary>
    public float Thickness { get; set; }

    public float Radius { get; set; } = BoxStyle.Round;

    /// <summary>On a wide button a clockwise sweep looks torn.</summary>
    public FillKind Sweep { get; set; } = FillKind.Clockwise;

    public override Color Color { get; set; } = Theme.Ink.WithAlpha(0.7f);

    protected override void PaintContent(DrawList list) => list.Box(Area, new BoxStyle(Thickness > 0 ? Color.WithAlpha(0) : Color)
    {
        Radius = Radius,
        Border = Thickness,
        BorderColor = Color,
        Fill = new Fill(Sweep, Value),
    });
}
