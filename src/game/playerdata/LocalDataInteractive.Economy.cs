/*
 * Applies a guest's earnings and spending at once, on the device. A public method checks the
 * change against User, works out the new total with Sums.Add, hands it to ServerCopy, which brings
 * User up to date, and then reports and announces it. Unlocks and upgrades go through a Settlement
 * from Trades, whose amounts are signed changes: Pay books the coins, gems and experience, and the
 * caller books the cards and the level. SaveData copies User as it stands, so it comes last, after
 * the totals are in place.
 */
using Durnax.Rules;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.PlayerData;

public sealed partial class LocalDataInteractive
{
    /// <summary>A guest is paid the same coins for a watched video, from the record.</summary>
    public void ClaimAdCoins(Action? callBack = null) => ChangeCoin(Rewards.AdCoins, "Ad_Close", callBack);

    /// <summary>
    /// The count is signed, below zero for spending. A refusal is silent: myAction does not run and
    /// nothing is saved.
    /// </summary>
    public void ChangeCoin(int count, string source, Action? myAction = null, bool isNeedEffect = true)
    {
        // Covers takes prices, so the sign is turned: spending 50 coins comes in as -50 and is
        // asked about as a price of 50.
        if (session.IsTutorial() || !Trades.Covers(User.coin, User.gem, -count, 0))
            return;

        // TakeCoins wants the new total, not the difference: 120 coins and a count of -50 hand
        // over 70.
        ServerCopy.TakeCoins(Sums.Add(User.coin, count));
        EconomyReports.Coins(source, count);
        // Runs before the save, so what it changes in User is stored along with the coins.
        myAction?.Invoke();
        if (isNeedEffect)
            ShowEarningsOnceNamed();
        SaveData();
    }

    public void ChangeGem(int count, string source, Action? myAction = null)
    {
        // A gain goes the same way as a price below zero: a count of 5 becomes a price of -5, and
        // TryPayGems takes that away, which adds 5.
        if (session.IsTutorial() || !TryPayGems(-count, source))
            return;

        myAction?.Invoke();
        Tell(DataEvent.walletChanged);
        SaveData();
    }

    public void ChangeEXP(int count, Action? myAction = null)
    {
        if (session.IsTutorial())
            return;

        ServerCopy.TakeExp(Sums.Add(User.EXP, count));
        // The callback is handed on here and not invoked by this method.
        ShowExperience(myAction);
    }

    // As on the server: a loss takes the trophies down to none, never below.
    public void ChangeBattle(bool isRankNo1, int galaxyStoneCount, int destroyCount)
    {
        // The battle's counts in the shape of the server's answer, which the same writer copies.
        ServerCopy.TakeBattles(new BattleCounts(
            Battles: User.battle + 1,
            Kills: User.destroy + destroyCount,
            Stones: User.galaxystone + galaxyStoneCount,
            FirstPlaces: User.rankno1 + (isRankNo1 ? 1 : 0),
            BestStreak: null));
        ReleaseBattleAnalytics();
    }

    /// <summary>
    /// Math.Max keeps the best from falling: a streak of 3 against a best of 5 hands over 5 again.
    /// </summary>
    public void ChangeBestStreak(int bestStreak) =>
        ServerCopy.TakeBattles(new BattleCounts(null, null, null, null, BestStreak: Math.Max(User.beststreak, bestStreak)));

    public void ChangeTeamBattle(bool isWin)
    {
        // A win raises both counts and a loss only the first: 10 played and 6 won become 11 and 6
        // after a loss.
        var team = new TeamBattleCounts(User.totalTeam + 1, User.winTeam + (isWin ? 1 : 0));
        ServerCopy.TakeBattles(new BattleCounts(null, null, null, null, null, team));
    }

    public void ChangeBoxCard(int count)
    {
        // A change that is not allowed is dropped without a word to the caller.
        if (Trades.AllowsChange(User.boxCard, count))
            ServerCopy.TakeKeys(Sums.Add(User.boxCard, count));
    }

    public void ChangeTankCard(string IDChildTankType, int count, Action? myAction = null)
    {
        if (!Trades.AllowsChange(User.TankCards(IDChildTankType), count))
            return;

        ServerCopy.TakeTankCards(IDChildTankType, Sums.Add(User.TankCards(IDChildTankType), count));
        AnnounceTankCards(IDChildTankType, count, myAction);
        // SaveData returns at once in the tutorial, so cards given there are not written to the
        // device by this call.
        SaveData();
    }

    public void ChangeSkillCard(int IDSkill, int count, Action? myAction = null)
    {
        if (!Trades.AllowsChange(User.SkillCards(IDSkill), count))
            return;

        ServerCopy.TakeSkillCards(IDSkill, Sums.Add(User.SkillCards(IDSkill), count));
        AnnounceSkillCards(IDSkill, myAction);
        SaveData();
    }

    // The two card amounts name no tank or skill, and the level-up popup passes none.
    public void BonusLevelUp(int coin, int gem, int skillCard, int tankCard)
    {
        ServerCopy.TakeCoins(Sums.Add(User.coin, coin));
        ServerCopy.TakeGems(Sums.Add(User.gem, gem));
        AnnounceLevelBonus(coin, gem);
        SaveData();
    }

    public void Purchase(int countCoin, int countGem, string buyFrom, Action? callBack = null)
    {
        // Hidden before the check, so that a refused purchase does not leave the panel up.
        LoadingPanel.Show(false);
        // countGem is the signed change of gems, so -20 is a price of 20. The coins are added only
        // once the gems are paid.
        if (!TryPayGems(-countGem, "Purchase"))
            return;

        ServerCopy.TakeCoins(Sums.Add(User.coin, countCoin));
        EconomyReports.Coins("Premium_AdvenPopup", countCoin);
        ShowCoinsBought(countCoin, countGem, buyFrom);
        callBack?.Invoke();
        Tell(DataEvent.walletChanged);
        SaveData();
    }

    public void OpenTankByCard(Tank childTankType, bool isUnlockByCard, Action? action = null)
    {
        const string Source = "Open_tank_card_ver_2";
        var tank = childTankType;
        var price = AllProducts.Current.GetItemPrice(tank.typeTank, AllProducts.ProductType.tank);
        // This only works out the trade. Nothing is taken until Pay, so the tutorial check may
        // come after it.
        var settlement = Trades.Unlock(HoldingOf(tank), tank.cardToUnlock, price, isUnlockByCard);
        if (session.IsTutorial() || !settlement.IsDone)
            return;

        Pay(settlement, Source);
        ServerCopy.TakeTankCards(tank.tankID, Sums.Add(User.TankCards(tank.tankID), settlement.Cards));
        // The change in cards is turned back into an amount spent: -10 is reported as 10.
        EconomyReports.Cards(Source, -settlement.Cards, tank, "1");
        UnlockTank(tank, isUnlockByCard, action);
        SaveData();
    }

    /// <summary>As online, a quote below the skill's price is refused here, and the price itself is what is paid.</summary>
    public void OpenSkillByCard(int ID, int coin, int gem, int countCardToOpenSkill, bool isOpenByCard, Action? action = null)
    {
        // An unlock by cards has no gem quote to check. The cards needed and the price come from
        // SkillInfo and AllProducts, not from the arguments.
        if (!isOpenByCard && !CoversSkillPrice(ID, gem))
            return;

        var info = SkillInfo(ID);
        var price = AllProducts.Current.GetItemPrice(info.typeSkill, AllProducts.ProductType.skill);
        var settlement = Trades.Unlock(HoldingOf(ID), info.skillCardCount, price, isOpenByCard);
        if (settlement.IsDone)
        {
            Pay(settlement, "Open_skill_card");
            ServerCopy.TakeSkillCards(ID, Sums.Add(User.SkillCards(ID), settlement.Cards));
            UnlockSkill(ID, -settlement.Cards, isOpenByCard, action);
        }

        // Reached by a refused settlement as well, whereas a quote refused at the top returns
        // before it.
        CloseSkillPanel();
        SaveData();
    }

    public void UpgradeTank(Tank childTankType, int coin, int gem, int tankCard)
    {
        if (session.IsTutorial())
        {
            // The tutorial goes by the caller's coin and card amounts. Outside it they are left
            // aside and the cost comes from the upgrade table.
            UpgradeTankInTutorial(childTankType, coin, tankCard);
            return;
        }

        UpgradeTank(childTankType, gemsOffered: 0);
    }

    /// <summary>As online, the gems and the change are worked out again from the record.</summary>
    public void UpgradeTankByExchange(Tank tank, int coinRemain, int gemNeed, int tankCard) => UpgradeTank(tank, gemNeed);

    public void UpgradeSkillVer3(Skill skillNeedUpgrade) => UpgradeSkill(skillNeedUpgrade, gemsOffered: 0);

    public void UpgradeSkillByExchange(Skill skillNeedUpgrade, int coinRemain, int gemNeed) =>
        UpgradeSkill(skillNeedUpgrade, gemNeed);

    void UpgradeTank(Tank tank, int gemsOffered)
    {
        var config = ConfigGame.Current;
        // The cost is passed as a function, so that Trades can ask for the level it needs.
        var settlement = Trades.Upgrade(
            HoldingOf(tank), config.MaxTankLVToUpgrade, level => config.GetTankUpgrade(tank.typeTank, level), gemsOffered);
        LoadingPanel.Show(false);
        if (!settlement.IsDone)
            return;

        Pay(settlement, "Upgarde_tank_exchange_ver2");
        ServerCopy.TakeTankCards(tank.tankID, Sums.Add(User.TankCards(tank.tankID), settlement.Cards));
        // Raised only after the settlement, which was worked out from the old level, and before
        // the save, which reads the level from the tank.
        tank.Level++;
        AnnounceTankUpgrade(tank, -settlement.Coins);
        SaveData();
    }

    void UpgradeSkill(Skill skill, int gemsOffered)
    {
        var info = SkillInfo(skill.IDSkill);
        var settlement = Trades.Upgrade(HoldingOf(skill.IDSkill), SkillUpgrades.TopLevel,
            level => SkillUpgrades.From(info.skillCoin, info.skillCard, level), gemsOffered);
        LoadingPanel.Show(false);
        if (!settlement.IsDone)
            return;

        Pay(settlement, "Upgrade_skill_exchange_ver2");
        var cardsLeft = Sums.Add(User.SkillCards(skill.IDSkill), settlement.Cards);
        ServerCopy.TakeSkillCards(skill.IDSkill, cardsLeft);
        EconomyReports.Coins("Upgrade_Skill_Ver3", -settlement.Coins);
        // Unlike the tank's report, this one carries the cards left, and the level before the
        // upgrade: going from 3 to 4 reports 3.
        EconomyReports.Cards("Upgarde_skill_card_v3", cardsLeft, info, $"{skill.LevelSkill}");
        skill.LevelSkill++;
        AnnounceSkillUpgrade(skill);
        SaveData();
    }

    /// <summary>The purse's part of a settled trade; the cards and the level are the caller's.</summary>
    void Pay(Settlement settlement, string gemSource)
    {
        // The amounts are signed, so they are added: 500 coins with a change of -200 leave 300.
        ServerCopy.TakeCoins(Sums.Add(User.coin, settlement.Coins));
        ServerCopy.TakeGems(Sums.Add(User.gem, settlement.Gems));
        ServerCopy.TakeExp(Sums.Add(User.EXP, settlement.Experience));
        EconomyReports.GemsIfChanged(gemSource, settlement.Gems);
    }

    /// <summary>
    /// A tank that is not owned counts as level 0, whatever its Level says.
    /// </summary>
    Holding HoldingOf(Tank tank) =>
        new(User.coin, User.gem, User.TankCards(tank.tankID), tank.isOwned ? tank.Level : 0);

    Holding HoldingOf(int skillId) =>
        new(User.coin, User.gem, User.SkillCards(skillId), User.OwnedSkill(skillId)?.LevelSkill ?? 0);

    /// <summary>
    /// Returns false with nothing changed or reported. Saving and announcing are left to the
    /// caller.
    /// </summary>
    bool TryPayGems(int price, string source)
    {
        if (!Trades.Covers(User.coin, User.gem, 0, price))
            return false;

        ServerCopy.TakeGems(Sums.Add(User.gem, -price));
        EconomyReports.GemsIfChanged(source, -price);
        return true;
    }
}
