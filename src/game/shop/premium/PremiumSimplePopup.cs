namespace Durnax.Game.Shop;

/// <summary>The welcome gift as rows of pictures, under the words that the remote setting gives them.</summary>
public sealed class PremiumSimplePopup : PremiumPopup
{
    protected override IEnumerable<Widget> Describe(SpecialVersionController.PremiumGiftInfo gift)
    {
        var tanks = TanksOf(gift).ToLookup(tank => tank.Rarity == TypeTankAndSkill.NORMAL);
        IEnumerable<CardKind>[] groups = [SkillsOf(gift), tanks[false], tanks[true]];
        return
        [
            .. groups.Select((items, index) => Shelf(gift.textPopup.ElementAtOrDefault(index) ?? "", items)),
            ListRow(VipDays("premiumVipFree", gift).Left().Grow(), Icon("vip", 88), VipDays("premiumVipCard", gift)),
        ];
    }

    static Widget Shelf(string words, IEnumerable<CardKind> items) =>
        ListRow(
        [
            Literal(words, Theme.HeadingSize).Outlined().Left().Grow(),
            .. items.Select(item => Card(item.Rarity, Illustration(item.Picture).Grow()).Pad(12).Size(136)),
        ]).Hidden(!items.Any());
}
