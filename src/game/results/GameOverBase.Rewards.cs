namespace Durnax.Game.Results;

// What each kind of match pays. Every line is sent as it is shown, without waiting for the others.
public abstract partial class GameOverBase
{
    const int scaleScoreNum = 50;
    const int ScorePerKill = 80;
    const int ScorePerStone = 250;
    const int ScoreForNoDeath = 200;
    const int VipPercent = 5;

    readonly ChestKeyRewardBattleEnd chestKeyReward = new();

    /// <summary>The base coins that a guild's coin boost multiplies.</summary>
    int coinBoost;

    static SkinPerks Perks => SkinPerks.Of(SkinInUse.Current);

    public static int GetBonusOfTank(bool isWin, BonusType bonusType) =>
        isWin && BattleTally.Bonus is { } bonus && bonus.bonusType == (int)bonusType ? bonus.PerBattle : 0;

    /// <summary>A win multiplies the coins by the ticket's factor; a draw returns its price.</summary>
    public static int GetCoinWithTicket(int result, int rewardCoin) => (User.choosenTicket, result) switch
    {
        ({ } ticket, UIGame.Win) => rewardCoin * (ticket.rewardFactor - 1),
        ({ } ticket, UIGame.Draw) => ticket.coinPrice,
        _ => 0,
    };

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
        ShowTreasureKeyReward(keys, KeyBonus(result, isIdle) + Perks.amoutnAddChestKey);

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
        ShowEXPReward(Experience(countsNoDeath) / 2, 0);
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
        var score = UIGame.bonusScore(me.Strike) + me.GalaxyStone * ScorePerStone + me.Destroyed * ScorePerKill;
        if (countsNoDeath && me.Bedestroyed == 0)
            score += ScoreForNoDeath;

        return score / 2 / scaleScoreNum;
    }

    static int CoinBonus(int result, int coins) =>
        Maths.CeilToInt((float)User.vip * coins * VipPercent / 100) + GetCoinWithTicket(result, coins);

    int KeyBonus(int result, bool isIdle)
    {
        var earned = User.vip != 0 ? 1 : GetBonusOfTank(isWinGame, BonusType.CHEST_KEY);
        return (isIdle ? 0 : earned) + chestKeyReward.GetChectKeyRewardBonus(result);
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
