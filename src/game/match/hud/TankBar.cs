using Durnax.Engine.Painting;

namespace Durnax.Game.Match.Hud;

/// <summary>A bar over a tank. It shows a change at once, and may leave a pale trail of what was just lost.</summary>
public sealed class TankBar : Widget
{
    const float Rim = 3;
    const float TrailSeconds = 0.5f;
    const float GapWidth = 3;

    /// <summary>More divisions than this would be all gaps.</summary>
    const int MostDivisions = 12;

    Glide trail;

    public override Color Color { get; set; } = Theme.Green;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public int Divisions { get; set => field = Math.Min(value, MostDivisions); } = 1;

    public bool Trails { get; init; }

    public bool Flashes { get; set; }

    protected override void PaintContent(DrawList list)
    {
        var inside = Area.Grow(-Rim);
        var radius = inside.Height / 4;
        var color = Flashes ? Color.Lighter(0.6f) : Color;
        list.Box(Area, new BoxStyle(Theme.Ink) { Radius = radius + Rim });
        list.Box(inside, new BoxStyle(Theme.Raised) { Radius = radius });
        if (Trails && trail.Towards(Value, TrailSeconds) is var lost && lost > Value)
            list.Box(inside, new BoxStyle(Color.White) { Radius = radius, Fill = new Fill(FillKind.FromLeft, lost) });

        list.Box(inside, new BoxStyle(color.Lighter(0.15f))
        {
            FadeTo = color.Darker(0.25f),
            Radius = radius,
            Fill = new Fill(FillKind.FromLeft, Value),
        });
        for (var i = 1; i < Divisions; i++)
            list.Box(inside with { X = inside.X + inside.Width * i / Divisions - GapWidth / 2, Width = GapWidth }, Theme.Ink);
    }
}
