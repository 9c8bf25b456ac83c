namespace Durnax.Game.Art;

/// <summary>A button that stands out while it is the selected one of its group.</summary>
public sealed class TabButton : Button
{
    static readonly Skin Lit = Look.Secondary with { Radius = 16 };
    static readonly Skin Unlit = new BoxSkin(new(Theme.Raised.WithAlpha(0.7f)) { Radius = 16 });

    public TabButton() => Selected = false;

    public bool Selected
    {
        get;
        set
        {
            field = value;
            Skin = value ? Lit : Unlit;
            Tint = value ? Color.White : Color.White.Darker(0.18f);
        }
    }
}
