/*
 * Trades cards, coins and gems for tanks, skills and upgrades, and claims level bonuses and
 * premium gifts. A method sends the price, waits for the answer, books the balances it carries and
 * only then calls an Announce or Unlock method. Succeeded and SkillRefusal turn answer codes into
 * log lines, while InRecord and UpgradedLevel let both skill upgrades write the stored level to
 * the player's own entry. In the tutorial OpenTankByCard does nothing and UpgradeTank takes a path
 * without a request here.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.PlayerData;

public sealed partial class AccountDataInteractive
{
    /// <summary>
    /// Logged for a refused tank trade whatever its code, whereas skill upgrades choose their text
    /// by code in SkillRefusal.
    /// </summary>
    const string TankRefused = "Can kiem tra!";

    public void ChangeTankCard(string IDChildTankType, int count, Action? myAction = null) =>
        RequestAndWait(EventCodes.ChangeTankCard, new TankCardChange(IDChildTankType, count).ToScriptData(), answer =>
        {
            // Booked before the refusal test, so a refused change still brings the count up to
            // date. An answer without a count writes back the number already held.
            ServerCopy.TakeTankCards(IDChildTankType, answer.Read<TankHolding>().Cards ?? User.TankCards(IDChildTankType));
            if (!IsRefusal(answer))
                AnnounceTankCards(IDChildTankType, count, myAction);
        });

    public void ChangeSkillCard(int IDSkill, int count, Action? myAction = null) =>
        RequestAndWait(EventCodes.ChangeSkillCard, new SkillCardChange(IDSkill, count).ToScriptData(), answer =>
        {
            // Follows the same rule as the tank cards: the count is booked first, and only the
            // announcement depends on the outcome.
            ServerCopy.TakeSkillCards(IDSkill, answer.Read<SkillHolding>().Cards ?? User.SkillCards(IDSkill));
            if (!IsRefusal(answer))
                AnnounceSkillCards(IDSkill, myAction);
        });

    public void BonusLevelUp(int coin, int gem, int skillCard, int tankCard)
    {
        Request(EventCodes.BonusLevelUp, new LevelBonusClaim(new(coin, gem), skillCard, tankCard).ToScriptData(), answer =>
        {
            // The wallet is taken from a refused answer too, and the refusal only holds back the
            // announcement.
            ServerCopy.TakeWallet(answer);
            if (!IsRefusal(answer))
                AnnounceLevelBonus(coin, gem);
        });
    }

    public void OpenTankByCard(Tank childTankType, bool isUnlockByCard, Action? action = null)
    {
        if (session.IsTutorial())
            return;

        // Without cards the backend charges its own gem price.
        var (id, cards) = (childTankType.tankID, isUnlockByCard ? childTankType.cardToUnlock : 0);
        // Coins and gems are sent as 0 either way and only the card count differs: a tank that
        // needs 20 cards sends 20 when opened by cards and 0 otherwise.
        RequestAndWait(EventCodes.OpenTank, new TankTrade(id, cards, new(0, 0)).ToScriptData(), answer =>
        {
            if (!Succeeded(answer, TankRefused))
                return;

            TakeGems(answer, "Open_tank_card_ver_2");
            // The card count is optional in the answer, and without it the held cards stay
            // untouched and unreported.
            if (answer.Read<TankHolding>().Cards is { } cardsLeft)
            {
                EconomyReports.Cards("Open_tank_card_ver_2", cardsLeft, childTankType, "1");
                ServerCopy.TakeTankCards(id, cardsLeft);
            }

            UnlockTank(childTankType, isUnlockByCard, action);
        });
    }

    public void OpenSkillByCard(int ID, int coin, int gem, int countCardToOpenSkill, bool isOpenByCard, Action? action = null)
    {
        // Only an opening without cards is checked here before anything is sent. One with cards
        // goes straight to the server, which decides.
        if (!isOpenByCard && !CoversSkillPrice(ID, gem))
            return;

        var price = new SkillTrade(ID, countCardToOpenSkill, new(coin, gem));
        RequestAndWait(EventCodes.OpenSkill, price.ToScriptData(), answer =>
        {
            if (answer.Success() == 1)
            {
                TakeGems(answer, "Open_skill_card");
                ServerCopy.TakeSkillCards(ID, answer.Read<SkillHolding>().Cards ?? 0);
                UnlockSkill(ID, countCardToOpenSkill, isOpenByCard, action);
            }

            // Stands outside the success test, so the panel closes after a refusal too.
            CloseSkillPanel();
        });
    }

    public void UpgradeTank(Tank childTankType, int coin, int gem, int tankCard)
    {
        // The tutorial upgrade returns here, so no price reaches the server from this method.
        if (session.IsTutorial())
        {
            UpgradeTankInTutorial(childTankType, coin, tankCard);
            return;
        }

        var price = new TankTrade(childTankType.tankID, tankCard, new(coin, gem));
        RequestAndWait(EventCodes.UpgradeTank, price.ToScriptData(), answer =>
        {
            if (!Succeeded(answer, TankRefused))
                return;

            // Booked before the announcement, so whoever reacts to it finds the upgraded tank.
            ServerCopy.TakeTankUpgrade(childTankType, answer.Read<GarageAnswer>());
            AnnounceTankUpgrade(childTankType, coin);
        });
    }

    public void UpgradeSkillVer3(Skill skillNeedUpgrade)
    {
        // Read once, so the price sent and the coins reported later are the same number even if
        // the skill's own price changes while the answer is awaited.
        var coins = skillNeedUpgrade.coinUpgrade;
        var price = new SkillTrade(skillNeedUpgrade.IDSkill, skillNeedUpgrade.skillCardUpgrade, new(coins, 0));
        RequestAndEndWait(EventCodes.UpgradeSkill, price.ToScriptData(), answer =>
        {
            if (!Succeeded(answer, SkillRefusal(answer, "Not enough coins to upgrade")))
                return;

            var skill = InRecord(skillNeedUpgrade);
            // Set before TakeSkillUpgrade, whose card report names the level: a skill raised from
            // 4 to 5 is reported with 5.
            skill.LevelSkill = UpgradedLevel(skill, answer);
            EconomyReports.Coins("Upgrade_Skill_Ver3", coins);
            TakeSkillUpgrade(skill, answer);
            AnnounceSkillUpgrade(skill);
        });
    }

    public void UpgradeSkillByExchange(Skill skillNeedUpgrade, int coinRemain, int gemNeed)
    {
        const string Source = "Upgrade_skill_exchange_ver2";
        var price = new SkillTrade(skillNeedUpgrade.IDSkill, skillNeedUpgrade.skillCardUpgrade, new(coinRemain, gemNeed), ByExchange: true);
        RequestAndWait(EventCodes.UpgradeSkillByExchange, price.ToScriptData(), answer =>
        {
            if (!Succeeded(answer, SkillRefusal(answer, "Not enough gems to upgrade")))
                return;

            Log.Info($"The skill was upgraded: {answer.Json}");
            var skill = InRecord(skillNeedUpgrade);
            TakeGems(answer, Source);
            // The difference needs the old balance, so it is taken before TakeSkillUpgrade books
            // the coins. With 500 held and 380 in the answer it reports -120, and an answer
            // without coins reports 0.
            EconomyReports.Coins(Source, (answer.Read<PlayerWallet>().Coins ?? User.coin) - User.coin);
            TakeSkillUpgrade(skill, answer);
            skill.LevelSkill = UpgradedLevel(skill, answer);
            AnnounceSkillUpgrade(skill);
        });
    }

    public void GetPremiumReward(SpecialVersionController.PremiumGiftInfo premiumGiftData, Action<LogEventResponse>? callBack)
    {
        var gift = new PremiumGiftRequest(
            nameof(SpecialVersionController.SpecialVersion.premium),
            premiumGiftData.skillGiftId,
            premiumGiftData.tankGiftId,
            premiumGiftData.coin,
            premiumGiftData.gem,
            premiumGiftData.vipDay);
        // Sent through Backend directly, because callBack expects the whole response, while the
        // request helpers used elsewhere here pass on only its data.
        Backend.Send(EventCodes.PremiumGift, gift.ToScriptData(), response =>
        {
            // An answer without a code is no gift.
            if (response.ScriptData.Read<PremiumGiftAnswer>().Outcome.Code >= RefusalCode.Done)
                callBack?.Invoke(response);
            else
                Log.Info($"The premium gift was not granted: {response.Json}");
        });
    }

    /// <summary>The record's own entry: a login since the request has replaced the one that the panel may still hold.</summary>
    Skill InRecord(Skill skill) => User.OwnedSkill(skill.IDSkill) ?? skill;

    /// <summary>The level that the server has stored, which the answer carries.</summary>
    static int UpgradedLevel(Skill skill, ScriptData answer) =>
        ScriptNumbers.Piece<int>(answer.Read<SkillHolding>().LevelText, 0) ?? skill.LevelSkill + 1;

    /// <summary>
    /// Finishes both kinds of skill upgrade by booking the cards, the coins and the experience.
    /// </summary>
    void TakeSkillUpgrade(Skill skill, ScriptData answer)
    {
        // Read before the new count is booked, so the report can show the change: 12 held and 7
        // left give -5. Without a count in the answer the change is 0 and the held number stays.
        var held = User.SkillCards(skill.IDSkill);
        var left = answer.Read<SkillHolding>().Cards ?? held;
        EconomyReports.Cards("Upgarde_skill_card_v3", left - held, SkillInfo(skill.IDSkill), $"{skill.LevelSkill}");
        ServerCopy.TakeSkillCards(skill.IDSkill, left);
        TakeCoinsAndExp(answer);
    }

    /// <summary>The log line for a skill that is not owned, is at its top level, or lacks the price or the cards.</summary>
    static string SkillRefusal(ScriptData answer, string tooPoor) => answer.Success() switch
    {
        -1 => "A skill that is not owned cannot be upgraded",
        -2 => "The skill is at its highest level",
        -3 => tooPoor,
        -4 => "Not enough skill cards to upgrade",
        var code => $"The skill upgrade was refused with {code}",
    };

    /// <summary>Logs <paramref name="refusal"/> unless the answer reports success.</summary>
    static bool Succeeded(ScriptData answer, string refusal)
    {
        // The player sees nothing of this text, as it goes only to the log. Callers have to stop
        // on false themselves, before they book anything.
        if (answer.Success() != 1)
            Log.Info(refusal);
        return answer.Success() == 1;
    }
}
