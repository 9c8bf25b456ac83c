namespace Durnax.Game.Shop;

/// <summary>A tank or a skill in the frame of its rarity, over whatever the screen has to add.</summary>
public sealed class CardFace(params Widget?[] footer) : View
{
    public Image icon { get; private set; } = null!;
    public Label nameTxt { get; private set; } = null!;

    Label cardTypeTxt = null!;

    public void Show(CardKind cards)
    {
        Widget.Skin = Skins.Card(cards.Rarity);
        icon.Picture = cards.Picture;
        nameTxt.Text = cards.Name;
        cardTypeTxt.Key = $"{cards.Rarity}".ToLowerInvariant();
        cardTypeTxt.Color = ConfigGame.Current.colorForAnyTypeSkills[(int)cards.Rarity].Lighter(0.45f);
    }

    protected override Widget Layout() =>
        Card(Theme.Steel,
        [
            icon = Illustration().MinHeight(120).Grow(),
            Column(gap: 0, nameTxt = Label().Outlined(), cardTypeTxt = Label(size: Theme.SmallSize).Outlined()),
            .. footer,
        ]);
}
