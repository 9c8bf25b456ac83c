using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.PlayerData;

public sealed partial class LocalDataInteractive
{
    const int AdFreeCoins = 100;

    /// <summary>A guest is paid the same coins for a watched video, from the record.</summary>
    public void ClaimAdCoins(Action? callBack = null) => ChangeCoin(AdFreeCoins, "Ad_Close", callBack);

    public void ChangeCoin(int count, string source, Action? myAction = null, bool isNeedEffect = true)
    {
        if (session.IsTutorial())
            return;

        User.coin += count;
        EconomyReports.Coins(source, count);
        myAction?.Invoke();
        if (isNeedEffect)
            ShowEarningsOnceNamed();
        SaveData();
    }

    public void ChangeGem(int count, string source, Action? myAction = null)
    {
        if (session.IsTutorial() || !TryPayGems(-count, source))
            return;

        myAction?.Invoke();
        session.CheckEarnEffect();
        SaveData();
    }

    public void ChangeEXP(int count, Action? myAction = null)
    {
        if (session.IsTutorial())
            return;

        User.EXP += count;
        ShowExperience(myAction);
    }

    // As on the server: a loss takes the trophies down to none, never below.
    public void ChangeScore(int count) => User.Score = Math.Max(0, User.Score + count);

    public void ChangeBattle(bool isRankNo1, int galaxyStoneCount, int destroyCount)
    {
        User.battle++;
        User.destroy += destroyCount;
        User.galaxystone += galaxyStoneCount;
        if (isRankNo1)
            User.rankno1++;
        ReleaseBattleAnalytics();
    }

    public void ChangeBestStreak(int bestStreak) => User.beststreak = Math.Max(User.beststreak, bestStreak);

    public void ChangeTeamBattle(bool isWin)
    {
        User.totalTeam++;
        if (isWin)
            User.winTeam++;
    }

    public void ChangeBoxCard(int count) => User.boxCard += count;

    public void ChangeTankCard(string IDChildTankType, int count, Action? myAction = null)
    {
        User.TankCard[IDChildTankType] = User.TankCards(IDChildTankType) + count;
        AnnounceTankCards(IDChildTankType, count, myAction);
        SaveData();
    }

    public void ChangeSkillCardVer2(int IDSkill, int count, Action? myAction = null)
    {
        User.SkillCardV2[IDSkill] = User.SkillCards(IDSkill) + count;
        AnnounceSkillCards(IDSkill, myAction);
        SaveData();
    }

    // The two card amounts name no tank or skill, and the level-up popup passes none.
    public void BonusLevelUp(int coin, int gem, int skillCard, int tankCard)
    {
        User.coin += coin;
        User.gem += gem;
        AnnounceLevelBonus(coin, gem);
        SaveData();
    }

    public void Purchase(int countCoin, int countGem, string buyFrom, Action? callBack = null)
    {
        session.CheckShowLoading(false);
        if (!TryPayGems(-countGem, "Purchase"))
            return;

        User.coin += countCoin;
        EconomyReports.Coins("Premium_AdvenPopup", countCoin);
        ShowCoinsBought(countCoin, countGem, buyFrom);
        callBack?.Invoke();
        session.CheckEarnEffect();
        SaveData();
    }

    public void OpenTankByCardVer2(Tank childTankType, bool isUnlockByCard, Action? action = null)
    {
        const string Source = "Open_tank_card_ver_2";
        var tank = childTankType;
        var cards = isUnlockByCard ? tank.cardToUnlock : 0;
        var gems = isUnlockByCard ? 0 : AllProducts.Current.GetItemPrice(tank.typeTank, AllProducts.ProductType.tank);
        if (session.IsTutorial() || !TryPayGems(gems, Source))
            return;

        User.TankCard[tank.tankID] = User.TankCards(tank.tankID) - cards;
        EconomyReports.Cards(Source, cards, tank, "1");
        UnlockTank(tank, isUnlockByCard, action);
        SaveData();
    }

    public void OpenSkillByCardVer2(int ID, int coin, int gem, int countCardToOpenSkill, bool isOpenByCard, Action? action = null)
    {
        if (!isOpenByCard && !(CoversSkillPrice(ID, gem) && TryPayGems(gem, "Open_skill_card")))
            return;

        User.SkillCardV2[ID] = User.SkillCards(ID) - countCardToOpenSkill;
        UnlockSkill(ID, countCardToOpenSkill, isOpenByCard, action);
        CloseSkillPanel();
        SaveData();
    }

    public void UpgradeTankVer2(Tank childTankType, int coin, int gem, int tankCard)
    {
        var tank = childTankType;
        if (session.IsTutorial())
        {
            UpgradeTankInTutorial(tank, coin, tankCard);
            return;
        }

        User.coin -= coin;
        User.EXP += ApplicationUser.NextUpgrade(tank).Experience;
        User.TankCard[tank.tankID] = User.TankCards(tank.tankID) - tankCard;
        tank.Level++;
        AnnounceTankUpgrade(tank, coin);
        session.CheckShowLoading(false);
        SaveData();
    }

    /// <summary>Upgrades a tank whose missing coins are paid in gems; <paramref name="coinRemain"/> is the change.</summary>
    public void UpgradeTankByExchange(Tank tank, int coinRemain, int gemNeed, int tankCard)
    {
        if (TryPayGems(gemNeed, "Upgarde_tank_exchange_ver2"))
            UpgradeTankVer2(tank, User.coin - coinRemain, 0, tankCard);
    }

    public void UpgradeSkillVer3(Skill skillNeedUpgrade) => UpgradeSkill(skillNeedUpgrade, skillNeedUpgrade.coinUpgrade);

    public void UpgradeSkillByExchangeVer2(Skill skillNeedUpgrade, int coinRemain, int gemNeed)
    {
        if (TryPayGems(gemNeed, "Upgrade_skill_exchange_ver2"))
            UpgradeSkill(skillNeedUpgrade, User.coin - coinRemain);
    }

    void UpgradeSkill(Skill skill, int coins)
    {
        var cardsLeft = User.SkillCards(skill.IDSkill) - skill.skillCardUpgrade;
        User.EXP += skill.GetBonusEXP();
        User.coin -= coins;
        User.SkillCardV2[skill.IDSkill] = cardsLeft;
        EconomyReports.Coins("Upgrade_Skill_Ver3", coins);
        EconomyReports.Cards("Upgarde_skill_card_v3", cardsLeft, SkillInfo(skill.IDSkill), $"{skill.LevelSkill}");
        skill.LevelSkill++;
        AnnounceSkillUpgrade(skill);
        session.CheckShowLoading(false);
        SaveData();
    }

    bool TryPayGems(int price, string source)
    {
        if (price > User.gem)
            return false;

        User.gem -= price;
        EconomyReports.GemsIfChanged(source, -price);
        return true;
    }
}
