namespace Durnax.Game.Shop;

/// <summary>What gems are worth: the price of a card by rarity, and the coins that one buys.</summary>
public sealed record GameCurrency(int[] gemPerCard, int coinPerGem)
{
    public static GameCurrency CreateDataJson(string json) => JsonText.Read<GameCurrency>(json);
}
