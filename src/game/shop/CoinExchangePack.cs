namespace Durnax.Game.Shop;

// TODO(shop): only what the menu calls is declared.
/// <summary>Coins on offer for gems.</summary>
public sealed class CoinExchangePack
{
    public int priceGem;
    public int coin;
    public int coinBonus;
}
