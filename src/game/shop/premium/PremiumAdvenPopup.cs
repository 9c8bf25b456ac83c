/*
 * Fills the premium gift dialog with tank cards, skill cards and the amounts that come with them.
 * PremiumPopup calls Describe when it is given a gift, and OnClosed once it has been hidden, which
 * is when the coins and gems are reported to analytics.
 */
namespace Durnax.Game.Shop;

/// <summary>The welcome gift as named cards, with its coins, gems and VIP days.</summary>
public sealed class PremiumAdvenPopup : PremiumPopup
{
    protected override IEnumerable<Widget> Describe(SpecialVersionController.PremiumGiftInfo gift) =>
    [
        Row(TanksOf(gift).Select(PremiumAdvenCard)),
        Row(SkillsOf(gift).Select(PremiumAdvenCard)),
        Well(Row(gap: 56,
            Amount("coin", gift.coin, Theme.HeadingSize).Hidden(gift.coin == 0),
            Amount("gem", gift.gem, Theme.HeadingSize).Hidden(gift.gem == 0),
            Row(Icon("vip"), VipDays("premiumVipDays", gift)))),
    ];

    protected override void OnClosed(SpecialVersionController.PremiumGiftInfo gift)
    {
        const string Source = "Premium_AdvenPopup";
        AnalyticsLog.Current.TrackCoinChangeEvent(Source, gift.coin, "None");
        AnalyticsLog.Current.TrackGemChangeEvent(Source, gift.gem, "None");
    }

    static Widget PremiumAdvenCard(CardKind item) =>
        Card(item.Rarity, Illustration(item.Picture).Grow(), Literal(item.Name, Theme.SmallSize).Outlined()).Size(232, 240);
}
