using Durnax.Engine.Painting;

namespace Durnax.Game.Menu;

/// <summary>The way to one page of the menu. It lights up while its page shows.</summary>
public sealed class PageButton : Button
{
    static readonly Skin Unlit = new Look(Color.Hex(0x3A5094), Color.Hex(0x24346A));

    static readonly Skin RailSkin = new BoxSkin(new BoxStyle(Theme.Ink)
    {
        FadeTo = Theme.Panel,
        Sideways = true,
        Shadow = Skins.Lift with { Blur = 24 },
    });

    /// <summary>It is named after the key of its caption.</summary>
    public PageButton(string key, Picture icon)
    {
        this.Named(key).Stretch().Grow().Pad(8, 8, 8, 16)
            .Holding(Column(gap: 4,
                Layers(Glow(Theme.Blue.WithAlpha(0.3f), 176), Widgets.Icon(icon, 112)),
                Label(key, 28).Outlined()));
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
        }
    }

    /// <summary>The buttons down the left side of the screen.</summary>
    public static Widget Rail(IEnumerable<PageButton> buttons) =>
        Layers(
            Layers().Background(Theme.Rim, 0).Width(3).At(Anchor.RightEdge),
            Layers(Column(gap: 16, buttons).MaxHeight(912)).Pad(12, 24))
        .Skinned(RailSkin).Width(192);
}
