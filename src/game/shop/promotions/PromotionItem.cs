namespace Durnax.Game.Shop;

/// <summary>One pack on the promotion's screen.</summary>
public abstract class PromotionItem : View
{
    public abstract MiniPromotionChangeIcon.IconType cardType { get; }

    /// <summary>Shows the pack, and the player's cards, as they are now.</summary>
    public virtual void Redraw() { }
}

/// <summary>The promotion's exchange of gems for coins.</summary>
public sealed class CoinGemPromotionItem(CoinExchangePack pack, Action<CoinExchangePack> chosen) : PromotionItem
{
    public override MiniPromotionChangeIcon.IconType cardType => MiniPromotionChangeIcon.IconType.coinCard;

    protected override Widget Layout() =>
        ShelfTile.Of(ShelfTile.BehindCoins,
            Illustration("coins-3"),
            Column(gap: 8,
                Row(Label("buy").Outlined(), Amount("coin", pack.coin, Theme.HeadingSize)),
                Row(Chip(Label("free"), Look.Positive.Bottom), Amount("coin", pack.coinBonus))),
            PriceButton("gem", pack.priceGem, onClick: () => chosen(pack)).Named("pack-coins"));
}
