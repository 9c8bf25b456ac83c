namespace Durnax.Game.Art;

/// <summary>A tank, skill or reward in the frame of its rarity, with a caption below the picture.</summary>
public sealed class ItemCard : Button
{
    readonly Widget ring;
    readonly Widget padlock;

    public ItemCard(Picture picture, TypeTankAndSkill rarity, float width, IEnumerable<Widget?> footer)
    {
        const float HeightShare = 1.25f;

        var textSize = Math.Clamp(width / 7.5f, 24, Theme.HeadingSize);
        Rarity = rarity;
        this.Width(width).MinHeight(width * HeightShare).Pad(16).Holding(
            Column(4, [Illustration(picture).MinHeight(width * 0.7f).Grow(), Label(size: textSize).Outlined(), .. footer]),
            padlock = Widgets.Icon("lock", width / 4).At(Anchor.TopRight, 14, 14).Hidden(),
            ring = Layers().Skinned(Skins.Ring(Color.White, radius: 28)).Cover(-5).PassThrough().Hidden());
    }

    public TypeTankAndSkill Rarity
    {
        get;
        set
        {
            field = value;
            Skin = Skins.Card(value);
        }
    }

    public bool Selected
    {
        get => ring.Active;
        set => ring.Active = value;
    }

    /// <summary>Not owned yet: it shows a padlock and no colours, but still takes clicks.</summary>
    public bool Locked
    {
        get => padlock.Active;
        set => padlock.Active = Icon.Grey = value;
    }
}
