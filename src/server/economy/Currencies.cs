using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>
/// Coins, gems, experience and keys. The game works out the changes; the server pays a gain only from a source that it
/// knows and within what that source pays (<see cref="BattlePay"/>), and refuses overdrafts.
/// </summary>
public sealed class Currencies : Feature
{
    const int GemsPerOldCard = 1;

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) =>
        answer.With(new RewardedLevel(player.RewardedLevel));

    [Handles(EventCodes.ChangeCoin)]
    ScriptData ChangeCoins(Call call)
    {
        var coins = call.Int(CurrencyAmounts.CoinsKey);
        return Get<BattlePay>().PaysCoins(call.Player, coins, Source(call)) ? Change(call.Player, coins: coins) : Refusal(call.Player);
    }

    /// <summary>Gems that the game spends may buy coins, which is how it pays the coins that a price lacks.</summary>
    [Handles(EventCodes.ChangeGem)]
    ScriptData ChangeGems(Call call)
    {
        var (player, gems) = (call.Player, call.Int(CurrencyAmounts.GemsKey));
        if (!Get<BattlePay>().PaysGems(player, gems, Source(call)))
            return Refusal(player);

        if (gems < 0 && player.Gems >= -gems)
            BattlePay.CreditSpentGems(player, -gems);
        return Change(player, gems: gems);
    }

    [Handles(EventCodes.ChangeExp)]
    ScriptData ChangeExp(Call call)
    {
        var exp = call.Int(CurrencyAmounts.ExperienceKey);
        return Get<BattlePay>().PaysExp(call.Player, exp) ? Change(call.Player, exp: exp) : Refusal(call.Player);
    }

    /// <summary>Coins for gems, in one of the packs on sale. The one answer besides the login's that can carry a ban.</summary>
    [Handles(EventCodes.Purchase, Access.LockedOutPlayer)]
    ScriptData BuyCoins(Call call)
    {
        if (Settings.LocksOut(call.PlayerId, Now))
            return Success(0).With(call.Player.WalletAsText()).With(Get<Moderation>().LoginNotices(call.PlayerId));

        var pack = (call.Count(CurrencyAmounts.CoinsKey), -call.Int(CurrencyAmounts.GemsKey, max: 0));
        return CoinPacks(call.Player).Contains(pack)
            ? Change(call.Player, coins: pack.Item1, gems: -pack.Item2)
            : Success(0).With(call.Player.WalletAsText());
    }

    [Handles(EventCodes.ChangeBoxCard)]
    ScriptData ChangeKeys(Call call)
    {
        var player = call.Player;
        var change = call.Int(KeyChange.CountKey);
        if (Trades.AllowsChange(player.Keys, change) && Get<BattlePay>().PaysKeys(player, change))
            player.Keys = player.Keys.Plus(change);
        return player.HeldKeys().ToScriptData();
    }

    [Handles(EventCodes.RemoveAds)]
    static void RemoveAds(Call call) => call.Player.AdsRemoved = true;

    /// <summary>
    /// Pays the next level's bonus from the balance documents, at most once for each level that the player has reached.
    /// The amounts of the request are what the game showed, and are not needed.
    /// </summary>
    [Handles(EventCodes.BonusLevelUp)]
    ScriptData ClaimLevelBonus(Call call)
    {
        var player = call.Player;
        if (player.RewardedLevel >= Content.Balance.LevelAt(player.Exp))
            return Success(0).With(player.Wallet());

        player.RewardedLevel++;
        var (coins, gems) = Content.Balance.LevelBonus(player.RewardedLevel);
        player.Give(coins, gems);
        return Success().With(player.Wallet());
    }

    /// <summary>The shop's packs at the fixed rate and at the rate of the estimated earnings, and the promotion's.</summary>
    IEnumerable<(int Coins, int Gems)> CoinPacks(PlayerRecord player)
    {
        var earnings = Get<Store>().Earnings;
        var estimated = ShopPrices
            .CoinPacks(earnings.GemPrice, earnings.CoinEstimatesEarnWithBattle, earnings.CoinAverageInBattle)
            .Select(pack => (pack.CoinValue, pack.GemPrice));
        var promotion = Get<Promotions>().Exchange(player) is { } exchange ? [exchange] : Array.Empty<(int, int)>();
        return ShopPrices.FixedPackCoins.Zip(ShopPrices.FixedPackGems).Concat(estimated).Concat(promotion);
    }

    [Handles(EventCodes.SellOldCard)]
    static ScriptData SellOldCards(Call call)
    {
        var player = call.Player;
        player.Give(gems: player.OldCards * GemsPerOldCard);
        player.OldCards = 0;
        return player.Wallet();
    }

    static string? Source(Call call) => call.Attributes.GetString(CurrencyAmounts.SourceKey);

    static ScriptData Refusal(PlayerRecord player) => Success(0).With(player.WalletAsText());

    static ScriptData Change(PlayerRecord player, int coins = 0, int gems = 0, int exp = 0)
    {
        var isCovered = Trades.Covers(player.Coins, player.Gems, -coins, -gems) && player.Exp >= -exp;
        if (isCovered)
            player.Give(coins, gems, exp);
        return Success(isCovered ? 1 : 0).With(player.WalletAsText());
    }
}
