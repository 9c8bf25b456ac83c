using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>Coins, gems, experience and keys. The game works out the changes; the server refuses overdrafts.</summary>
public sealed class Currencies : Feature
{
    const int GemsPerOldCard = 1;

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) =>
        answer["rewardedLevel"] = player.RewardedLevel;

    [Handles(EventCodes.ChangeCoin)]
    static ScriptData ChangeCoins(Call call) => Change(call.Player, coins: call.Int("COIN"));

    [Handles(EventCodes.ChangeGem)]
    static ScriptData ChangeGems(Call call) => Change(call.Player, gems: call.Int("GEM"));

    [Handles(EventCodes.ChangeExp)]
    static ScriptData ChangeExp(Call call) => Change(call.Player, exp: call.Int("EXP"));

    /// <summary>The one answer besides the login's that can carry a ban.</summary>
    [Handles(EventCodes.Purchase, Access.LockedOutPlayer)]
    ScriptData BuyCoins(Call call) => Settings.LocksOut(call.PlayerId, Now)
        ? Success(0).With(call.Player.WalletAsText()).With(Get<Moderation>().LoginNotices(call.PlayerId))
        : Change(call.Player, coins: call.Count("COIN"), gems: call.Int("GEM", max: 0));

    [Handles(EventCodes.ChangeBoxCard)]
    static ScriptData ChangeKeys(Call call)
    {
        var player = call.Player;
        var change = call.Int("COUNT");
        if (player.Keys >= -change)
            player.Keys = player.Keys.Plus(change);
        return new() { ["boxCard"] = player.KeysText() };
    }

    [Handles(EventCodes.RemoveAds)]
    static void RemoveAds(Call call) => call.Player.AdsRemoved = true;

    /// <summary>Pays at most once for each level that the player has reached.</summary>
    [Handles(EventCodes.BonusLevelUp)]
    ScriptData ClaimLevelBonus(Call call)
    {
        var player = call.Player;
        if (player.RewardedLevel >= Content.Balance.LevelAt(player.Exp))
            return Success(0).With(player.Wallet());

        player.RewardedLevel++;
        player.Give(call.Count("COIN"), call.Count("GEM"));
        player.OldCards = player.OldCards.Plus((long)call.Count("SKILL") + call.Count("SKIN"));
        return Success().With(player.Wallet());
    }

    [Handles(EventCodes.SellOldCard)]
    static ScriptData SellOldCards(Call call)
    {
        var player = call.Player;
        player.Give(gems: player.OldCards * GemsPerOldCard);
        player.OldCards = 0;
        return player.Wallet();
    }

    static ScriptData Change(PlayerRecord player, int coins = 0, int gems = 0, int exp = 0)
    {
        var isCovered = player.Coins >= -coins && player.Gems >= -gems && player.Exp >= -exp;
        if (isCovered)
            player.Give(coins, gems, exp);
        return Success(isCovered ? 1 : 0).With(player.WalletAsText());
    }
}
