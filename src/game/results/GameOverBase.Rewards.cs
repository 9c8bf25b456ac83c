using Durnax.Rules;

namespace Durnax.Game.Results;

// What each kind of match pays, by the match rules that the server's bound reads too. Every line is sent as it is shown,
// without waiting for the others.
public abstract partial class GameOverBase
{
    readonly ChestKeyRewardBattleEnd chestKeyReward = new();

    /// <summary>The base coins that a guild's coin boost multiplies.</summary>
    int coinBoost;

    static SkinPerks Perks => SkinPerks.Of(SkinInUse.Current);

    public static int GetBonusOfTank(bool isWin, BonusType bonusType) =>
        isWin && BattleTally.Bonus is { } bonus && bonus.bonusType == (int)bonusType ? bonus.PerBattle : 0;

    /// <summary>A win multiplies the coins by the ticket's factor; a draw returns its price.</summary>
    public static int GetCoinWithTicket(int result, int rewardCoin) => User.choosenTicket is { } ticket
        ? MatchRewards.TicketCoins(result, rewardCoin, ticket.rewardFactor, ticket.coinPrice)
        : 0;

    /// <param name="isIdle">Forfeits all but the flat bonuses.</param>
    protected void ShowRandomRewards(PlayerBattleReward reward, int result, bool isIdle = false)
    {
        var (coins, keys, trophies) = isIdle ? default : reward;
        var earnsTankBonus = isWinGame && !isIdle;
        var exp = isIdle ? 0 : Experience(countsNoDeath: true);
        var expBonus = GetBonusOfTank(earnsTankBonus, BonusType.XP);
        var coinBonus = CoinBonus(result, coins) + Perks.ExtraCoins(coins);
        ShowTrophies(trophies, GetBonusOfTank(earnsTankBonus, BonusType.TROPHY));
        ShowEXPReward(exp, expBonus);
        ShowCoinReward(coins, coinBonus);
        ShowTreasureKeyReward(keys, KeyBonus(result, isIdle) + Perks.amountAddChestKey);

        if (isIdle)
            ShowWithheld("resultIdleTeam");
        else if (isWinGame && IsPlayerAFK())
            ShowWithheld("resultIdleBox");

        var isFirst = Hub.ui.playerRank == 0 ? 1 : 0;
        // A tank that kept out of the fight has not survived a battle.
        var survived = IsPlayerAFK() ? 0 : GameController.aliveMin;
        Data.SendAchievementInfo(MyScore.Destroyed, coins + coinBonus, MyScore.GalaxyStone, isFirst, survived);
        bonusOffer.CheckShowBonusButton(coins, coinBonus);
        coinBoost = coins;
    }

    /// <summary>A match among friends pays half the experience, and no trophies.</summary>
    protected void ShowHostRewards(PlayerBattleReward reward, int result, bool countsNoDeath, bool isIdle = false)
    {
        var (coins, keys, _) = isIdle ? default : reward;
        var coinBonus = CoinBonus(result, coins);
        ShowTrophies(0, 0);
        ShowEXPReward(MatchRewards.HostedExperience(Experience(countsNoDeath)), 0);
        ShowCoinReward(coins, coinBonus);
        ShowTreasureKeyReward(keys, KeyBonus(result, isIdle));
        bonusOffer.CheckShowBonusButton(coins, coinBonus);
        if (isIdle)
            ShowWithheld("resultRoomTrophies", "resultIdleRoom");
        else
            ShowWithheld("resultRoomTrophies");
    }

    protected void ShowNoRewards()
    {
        ShowTrophies(0, 0);
        ShowEXPReward(0, 0);
        ShowCoinReward(0, 0);
        ShowTreasureKeyReward(0, 0);
        bonusOffer.CheckShowBonusButton(0, 0);
    }

    static int Experience(bool countsNoDeath)
    {
        var me = MyScore;
        return MatchRewards.Experience(
            UIGame.bonusScore(me.Strike), me.GalaxyStone, me.Destroyed, countsNoDeath && me.Bedestroyed == 0);
    }

    static int CoinBonus(int result, int coins) => MatchRewards.PremiumCoins(User.vip, coins) + GetCoinWithTicket(result, coins);

    int KeyBonus(int result, bool isIdle)
    {
        var earned = User.vip != 0 ? MatchRewards.PremiumKeys : GetBonusOfTank(isWinGame, BonusType.CHEST_KEY);
        return (isIdle ? 0 : earned) + chestKeyReward.GetChestKeyRewardBonus(result);
    }

    // Sent even when it is 0: the day's board takes in whoever has played.
    void ShowTrophies(int count, int countBonus) => Data.ChangeScore(trackTrophies = trophiesLine.Show(count, countBonus));

    void ShowEXPReward(int count, int countBonus)
    {
        trackExp = expLine.Show(count, countBonus);
        if (trackExp != 0)
            Data.ChangeEXP(trackExp);
    }

    void ShowCoinReward(int count, int countBonus)
    {
        trackCoin = coinLine.Show(count, countBonus);
        coinLine.ShowSpent(BattleTally.TicketPaid);
        if (trackCoin != 0)
            Data.ChangeCoin(trackCoin, "Coin_reward");
    }

    void ShowTreasureKeyReward(int count, int countBonus)
    {
        trackChestKey = treasureKeyLine.Show(count, countBonus);
        if (trackChestKey != 0)
            Data.ChangeBoxCard(trackChestKey);
    }
}
