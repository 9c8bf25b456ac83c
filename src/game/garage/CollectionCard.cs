namespace Durnax.Game.Garage;

/// <summary>A tank or a skill in its collection: its picture, its level, and how near its next step is.</summary>
public abstract class CollectionCard(Picture cardIcon) : GarageView
{
    const float CardWidth = 300;

    public readonly CardProgress progress = new(cardIcon);

    Label levelTxt = null!;
    Widget levelObj = null!;

    public ItemCard Card { get; private set; } = null!;

    public Label cardNumTxt => progress.bar.Caption;

    public ProgressBar progressCardImg => progress.bar;

    /// <summary>Frames a card by its rarity or, when it is not owned, darkly.</summary>
    public static void Frame(ItemCard card, TypeTankAndSkill rarity, bool isOwned)
    {
        card.Rarity = rarity;
        card.Locked = !isOwned;
        if (!isOwned)
            card.Skin = Skins.Card(Color.Lerp(Theme.Panel, Theme.Of(rarity), 0.22f));
    }

    protected abstract void Open();

    protected void ShowOwnership(TypeTankAndSkill rarity, bool isOwned, int level)
    {
        Frame(Card, rarity, isOwned);
        levelObj.Active = isOwned;
        levelTxt.Text = $"{level}";
    }

    protected override Widget Layout() =>
        Layers(
            Card = ItemCard(width: CardWidth, footer: progress.Widget.Margin(8, 8)).OnClick(Open)
                .Holding(levelObj = NumberPlate(levelTxt = Label(), size: 60).At(Anchor.TopLeft, 16, 16)));
}
