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

    /// <summary>The usual words are also text keys; any others show as the server sent them.</summary>
    static Label Caption(string words) =>
        LocalizationText.HasText(words) ? Label(words, Theme.HeadingSize) : Literal(words, Theme.HeadingSize);

    static Widget Shelf(string words, IEnumerable<CardKind> items) =>
        ListRow(
        [
            Caption(words).Outlined().Left().Grow(),
            .. items.Select(item => Card(item.Rarity, Illustration(item.Picture).Grow()).Pad(12).Size(136)),
        ]).Hidden(!items.Any());
}
