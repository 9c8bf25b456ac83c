/*
 * Shows a shop box with its price and its guaranteed cards, and buys it for gems. SetItem is the
 * entry: it fills the panel through ShowBox, writes the two guarantee lines with Show, and binds
 * the buy button to the purchase or to the popup about missing gems.
 */
namespace Durnax.Game.Results;

/// <summary>The popup of a box that the shop sells for gems.</summary>
public sealed class BoxShopController : BoxPanel
{
    static readonly string?[] atLeastSkillStrArr = [null, "rareSkillCardNum", "epicSkillCardNum", "legendarySkillCardNum"];
    static readonly string?[] atLeastTankStrArr = [null, "rareTankCardNum", "epicTankCardNum", "legendaryTankCardNum"];

    public PriceButton btnBuy { get; private set; } = null!;

    readonly AmountLabel skillAtLeast = Guarantee();
    readonly AmountLabel tankAtLeast = Guarantee();
    Widget guarantees = null!;

    public void SetItem(int id, int gem)
    {
        var box = ShowBox(id);
        Show(skillAtLeast, box.skillCardAtLeastArr, atLeastSkillStrArr, ConfigGame.Current.skillShopCardIconLst);
        Show(tankAtLeast, box.tankCardAtLeastArr, atLeastTankStrArr, ConfigGame.Current.tankShopCardIconLst);
        // Must follow both Show calls, whose results it reads; the frame goes when neither line
        // has anything to say.
        guarantees.Active = skillAtLeast.Active || tankAtLeast.Active;
        btnBuy.Price.Text = $"{gem}";

        var isAffordable = User.gem >= gem;
        btnBuy.Clicked.Set(() =>
        {
            Hide();
            if (isAffordable)
                DataLayer.Current.OpenBoxForGems(id, box.gemPrice);
            else
                PopupController.instance?.ShowPopupNotEnoughGem();
        });
    }

    protected override IEnumerable<Widget> Offer() =>
    [
        guarantees = Well(Note("boxAtLeast"), Row(gap: 48, tankAtLeast, skillAtLeast)),
        btnBuy = PriceButton("gem").MinWidth(400).Shining().Named("buyBox"),
    ];

    static AmountLabel Guarantee() => Amount("card").Do(line => line.Icon.Size(72));

    static void Show(AmountLabel line, int[] counts, string?[] keys, Picture[] icons)
    {
        // The first rarity with a count wins: [0, 0, 2, 1] gives 2, so the line names two epic
        // cards and leaves the legendary one out.
        var rarity = BoxInfo.BoxData.GetCardType(counts);
        line.Active = keys[rarity] != null;
        // Rarity 0 has no text and hides the line. It also comes back for an empty array, so
        // leaving here keeps counts from being indexed out of range below.
        if (keys[rarity] is not { } key)
            return;

        line.Icon.Picture = icons[rarity];
        line.Text = LocalizationText.GetText(key, counts[rarity]);
        line.Color = ConfigGame.Current.colorForAnyTypeSkills[rarity];
    }
}
