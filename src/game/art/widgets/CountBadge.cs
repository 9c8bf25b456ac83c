namespace Durnax.Game.Art;

/// <summary>A red count on the corner of a button. It is hidden at zero.</summary>
public sealed class CountBadge : Widget
{
    const int Most = 99;

    public CountBadge(int count)
    {
        this.Skinned(Skins.Plate(Theme.Red)).MinWidth(44).Height(44).Pad(11, 0).Hug().PassThrough();
        Label = Append(Widgets.Label(size: Theme.SmallSize));
        Count = count;
    }

    public Label Label { get; }

    public int Count
    {
        get;
        set
        {
            field = value;
            Label.Text = value > Most ? $"{Most}+" : $"{value}";
            Active = value > 0;
        }
    }
}
