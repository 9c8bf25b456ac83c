namespace Durnax.Game.Art;

/// <summary>A number after the icon of what it counts.</summary>
public sealed class AmountLabel : Line
{
    const float IconShare = 1.4f;

    public AmountLabel(Picture icon, long value, float size) : base(Axis.Horizontal)
    {
        Gap = size / 4;
        Hugs = true;
        Icon = Append(Widgets.Icon(icon, size * IconShare));
        Label = Append(Widgets.Label(size: size).Outlined());
        Value = value;
    }

    public Image Icon { get; }

    public Label Label { get; }

    /// <summary>Shown with its thousands grouped. For any other form, set <see cref="Text"/>.</summary>
    public long Value
    {
        get;
        set
        {
            field = value;
            Text = Measures.Grouped(value);
        }
    }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    /// <summary>The colour of the number alone.</summary>
    public override Color Color
    {
        get => Label.Color;
        set => Label.Color = value;
    }

    /// <summary>Runs from the present value to another.</summary>
    public void CountTo(long target, float seconds = 0.6f)
    {
        var start = Value;
        this.StopTweens();
        this.Animate(seconds, progress => Value = start + (long)Math.Round((target - start) * (double)progress));
    }
}
