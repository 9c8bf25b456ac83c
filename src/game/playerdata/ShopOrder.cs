namespace Durnax.Game.PlayerData;

/// <summary>Goods and their price, which change hands together or not at all.</summary>
/// <param name="Cards">None stands for chest keys.</param>
/// <param name="Source">Names the payment in analytics.</param>
public sealed record ShopOrder(CardKind? Cards, int Count, string Source, int Coins = 0, int Gems = 0)
{
    /// <summary>The cards come out of the stock of the player's promotion.</summary>
    public bool IsFromPromotion { get; init; }
}
