namespace Durnax.Services.Backend;

/// <summary>What an order calls the goods that are no cards.</summary>
public static class ShopItems
{
    public const string Keys = "keys";
}
