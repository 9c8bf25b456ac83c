namespace Durnax.Services.Backend;

/// <summary>The names under which an answer carries the totals of the player's record that it changed.</summary>
public static class AnswerTotals
{
    public const string Coins = PlayerWallet.CoinsKey;
    public const string Gems = PlayerWallet.GemsKey;
    public const string Experience = PlayerWallet.ExperienceKey;

    /// <summary>The keys and the box that they open next, as "keys|box".</summary>
    public const string Keys = HeldKeys.TextKey;

    /// <summary>The cards now held of each item that the answer gave, by the item's name in a box's result.</summary>
    public const string Cards = ChangedTotals.CardsKey;

    /// <summary>The cards now held of each skin that the answer gave, by skin id.</summary>
    public const string SkinCards = "skinCards";

    /// <summary>What a gift gave, beside the totals, for the reports that count gains.</summary>
    public const string CoinsGiven = PremiumGiftAnswer.CoinsGivenKey;
    public const string GemsGiven = PremiumGiftAnswer.GemsGivenKey;
}
