namespace Durnax.Services.Backend;

/// <summary>
/// An order of the shop or of a promotion: the cards of a tank or a skill by its key, or chest keys
/// (<see cref="ShopItems.Keys"/>), how many, and the price as the player saw it.
/// </summary>
public sealed record ShopOrderRequest(string Item, int Count, CurrencyAmounts Price) : IScriptShape<ShopOrderRequest>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string ItemKey = "ITEM";
    public const string CountKey = "COUNT";

    public static ShopOrderRequest From(ScriptData data) =>
        new(data.GetString(ItemKey) ?? "", data.GetInt(CountKey) ?? 0, data.Read<CurrencyAmounts>());

    public void WriteTo(ScriptData data)
    {
        data[ItemKey] = Item;
        data[CountKey] = Count;
        data.With(Price);
    }
}

/// <summary>The answer to an order: the outcome, the wallet, and, once sold, the cards or the keys that the player now holds.</summary>
public sealed record ShopOrderAnswer(AnswerOutcome Outcome, PlayerWallet Wallet, int? Held = null) : IScriptShape<ShopOrderAnswer>
{
    const string HeldKey = "held";

    public static ShopOrderAnswer From(ScriptData data) => new(data.Read<AnswerOutcome>(), data.Read<PlayerWallet>(), data.CountOf(HeldKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Outcome).With(Wallet);
        data.Include(HeldKey, Held);
    }
}
