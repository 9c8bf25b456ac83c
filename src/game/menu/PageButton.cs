using Durnax.Engine.Painting;

namespace Durnax.Game.Menu;

/// <summary>The way to one page of the menu. It lights up while its page shows.</summary>
public sealed class PageButton : Button
{
    static readonly Skin Unlit = new BoxSkin(new BoxStyle(Theme.Raised.WithAlpha(0.55f))
    {
        FadeTo = Theme.Panel.WithAlpha(0.55f),
        Radius = 22,
        Border = 2,
        BorderColor = Theme.Rim.WithAlpha(0.5f),
    });

    /// <summary>It is named after the key of its caption.</summary>
    public PageButton(string key, Picture icon)
    {
        this.Named(key).Stretch().Grow().Pad(8, 8, 8, 16)
            .Holding(Column(gap: 4, Widgets.Icon(icon, 104), Label(key, 28).Outlined()));
        Badge = Append(Widgets.Badge().At(Anchor.TopRight, -16, -12));
        IsSelected = false;
    }

    public CountBadge Badge { get; }

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            Skin = value ? Look.Secondary : Unlit;
            Caption.Color = value ? Color.White : Theme.Muted;
        }
    }

    /// <summary>The buttons down the left side of the screen.</summary>
    public static Widget Rail(IEnumerable<PageButton> buttons) =>
        Layers(Column(gap: 16, buttons).MaxHeight(912))
            .Background(Theme.Ink.WithAlpha(0.88f)).Width(192).Pad(20, 24);
}
