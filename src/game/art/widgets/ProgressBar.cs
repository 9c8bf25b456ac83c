using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

/// <summary>A bar that fills from the left, with a text on it if one is set. It glides to a new value.</summary>
public sealed class ProgressBar : Widget
{
    const float CaptionShare = 0.68f;

    Glide shown;

    public override Color Color { get; set; } = Theme.Blue;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    public Label Caption => field ??= Append(Label(size: (FixedHeight ?? Theme.HeadingSize) * CaptionShare).Outlined().Cover());

    /// <summary>Fills the bar to "have/need", and says so on it.</summary>
    public void Show(long have, long need)
    {
        Value = need > 0 ? (float)have / need : 1;
        Caption.Text = $"{Measures.Grouped(have)}/{Measures.Grouped(need)}";
    }

    public static void Paint(DrawList list, Rect area, float value, Color color, float gleam = 0)
    {
        var rim = Math.Clamp(area.Height / 8, 2, 4);
        var radius = area.Height * 0.36f;
        list.Box(area, new BoxStyle(Theme.Ink) { Radius = radius, Border = rim / 2, BorderColor = Theme.Rim.WithAlpha(0.6f) });

        var inside = area.Grow(-rim);
        var fill = new Fill(FillKind.FromLeft, value);
        var body = new BoxStyle(color.Lighter(0.12f))
        {
            FadeTo = color.Darker(0.25f),
            Radius = radius - rim,
            Fill = fill,
            Shine = gleam,
        };
        list.Box(inside, body);
        list.Box(inside with { Height = inside.Height * 0.42f },
            new BoxStyle(Color.White.WithAlpha(0.22f)) { Radius = radius - rim, Fill = fill });
    }

    protected override void PaintContent(DrawList list) => Paint(list, Area, shown.Towards(Value, seconds: 0.15f), Color, Gleam);
}
