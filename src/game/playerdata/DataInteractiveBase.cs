using Durnax.Rules;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.PlayerData;

/// <summary>What follows a change of the record, online and offline alike: screens redraw and analytics hear of it.</summary>
public abstract class DataInteractiveBase
{
    const string TutorialBoxResult = "0|1000-1|50-3|Skill0%4-4|0a%10&1";

    /// <summary>Where a box's answer carries its result text.</summary>

    protected readonly BackendSession session = BackendSession.Instance;

    protected ApplicationUser User => session.applicationUser;

    protected SkillInformation SkillInfo(int skillId) => session.configGame.skillInformations[skillId];

    /// <summary>Tells the screens at once, before the next line runs.</summary>
    protected static void Tell(DataEvent happened, object? about = null) => VarnObserver.PostEvent(happened, about);

    protected void ShowEarningsOnceNamed()
    {
        if (User.HasChosenName)
            Tell(DataEvent.walletChanged);
    }

    protected void ShowExperience(Action? done)
    {
        Tell(DataEvent.experienceChanged);
        done?.Invoke();
        Tell(DataEvent.profileChanged);
    }

    protected static void ShowCoinsBought(int coins, int gems, string buyFrom)
    {
        EconomyReports.CoinsBought(coins, -gems, buyFrom);
        Tell(DataEvent.coinsBought, coins);
    }

    protected void AnnounceTankCards(string tankId, int count, Action? done)
    {
        var tank = Tank.GetChildTankTypeByTankID(tankId)!;
        EconomyReports.Cards("Change_tank_card", count, tank);
        done?.Invoke();
        EconomyReports.Promotion($"{tank.tankName} CARDS");
        Tell(DataEvent.walletChanged);
    }

    protected void AnnounceSkillCards(int skillId, Action? done)
    {
        done?.Invoke();
        EconomyReports.Promotion($"{SkillInfo(skillId).originalName.ToUpperInvariant()} CARDS");
        Tell(DataEvent.walletChanged);
    }

    /// <summary>The order is paid, and the player now has <paramref name="held"/> of its goods.</summary>
    protected void Deliver(ShopOrder order, int held, Action done)
    {
        EconomyReports.Coins(order.Source, -order.Coins);
        EconomyReports.GemsIfChanged(order.Source, -order.Gems);
        switch (order.Cards)
        {
            case TankCards cards:
                ServerCopy.TakeTankCards(cards.Key, held);
                AnnounceTankCards(cards.Key, order.Count, done);
                break;
            case SkillCards { Skill.skillID: var skillId }:
                ServerCopy.TakeSkillCards(skillId, held);
                AnnounceSkillCards(skillId, done);
                break;
            default:
                ServerCopy.TakeKeys(held);
                done();
                Tell(DataEvent.walletChanged);
                break;
        }
    }

    protected void AnnounceLevelBonus(int coins, int gems)
    {
        EconomyReports.Gems("Bonus_level_up", gems);
        EconomyReports.Coins("Premium_AdvenPopup", coins);
        Tell(DataEvent.walletChanged);
    }

    protected void UnlockTank(Tank tank, bool byCards, Action? done)
    {
        ServerCopy.TakeTank(tank);
        ServerCopy.TakeSkin(tank.tankSkins[0]);
        EconomyReports.TankUnlocked(tank);
        Tell(DataEvent.tankUnlocked, new TankUnlock(tank, byCards));
        done?.Invoke();
    }

    protected bool CoversSkillPrice(int skillId, int gems) =>
        gems >= Math.Max(0, AllProducts.Current.GetItemPrice(SkillInfo(skillId).typeSkill, AllProducts.ProductType.skill));

    protected void UnlockSkill(int skillId, int cardsPaid, bool byCards, Action? done)
    {
        var skill = ServerCopy.TakeNewSkill(skillId);
        EconomyReports.Cards("Open_skill_card", cardsPaid, SkillInfo(skillId), "1");
        EconomyReports.SkillUnlocked(SkillInfo(skillId));
        Tell(DataEvent.skillUnlocked, new SkillUnlock(skill, byCards));
        done?.Invoke();
    }

    protected void CloseSkillPanel()
    {
        LoadingPanel.Show(false);
        Tell(DataEvent.skillPanelDone);
    }

    /// <summary>The tutorial's upgrade is only for show: it is neither sent nor stored, and the tutorial answers it.</summary>
    protected void UpgradeTankInTutorial(Tank tank, int coins, int cards)
    {
        ServerCopy.TakeTankUpgrade(tank, TutorialAnswers.Upgrade(User, tank, coins, cards));
        EconomyReports.Coins("Upgrade_Tank_Tut", coins);
        Tell(DataEvent.tutorialTankUpgraded, tank);
        LoadingPanel.Show(false);
    }

    protected void AnnounceTankUpgrade(Tank tank, int coinsPaid)
    {
        EconomyReports.Coins("Upgrade_Tank", -coinsPaid);
        EconomyReports.Cards("Upgarde_tank_card", User.TankCards(tank.tankID), tank);
        session.UseSkin(tank.tankSkins[0]);
        EconomyReports.TankUpgraded(tank);
        Tell(DataEvent.tankUpgraded, tank);
    }

    protected void AnnounceSkillUpgrade(Skill skill)
    {
        EconomyReports.SkillUpgraded(SkillInfo(skill.IDSkill), skill.LevelSkill);
        Tell(DataEvent.skillUpgraded, skill);
    }

    /// <summary>
    /// Shows a box's contents, copies the totals that its answer carries and reports it. <paramref name="source"/> is
    /// for analytics.
    /// </summary>
    protected void HandOutBox(OpenedBox opened, int boxId, string? source)
    {
        var result = opened.Result ?? "";
        if (source != null)
            EconomyReports.BoxSource(source);
        ServerCopy.TakeBox(opened.Totals);
        Tell(DataEvent.boxOpened, result);
        BoxReport.Send(result.Split('&'), boxId);
        Tell(DataEvent.profileChanged);
    }

    /// <summary>The tutorial's box is only for show, as its upgrade is: this side plays the server's part.</summary>
    protected void HandOutTutorialBox(int boxId) => HandOutBox(OpenedHere(TutorialBoxResult), boxId, source: null);

    /// <summary>The purse as the record holds it, which the boxes that this side opens itself start from.</summary>
    protected Purse PurseHeld => new(User.coin, User.gem, User.EXP, User.boxCard);

    protected OpenedBox OpenedHere(string result) => OpenedHere(result, PurseHeld, User.typeBoxCard);

    /// <summary>
    /// The answer to a box that this side opens itself, in the server's shape: the result, and the totals that the
    /// contents leave by the rule that the server follows. <paramref name="paid"/> is the purse once the box's price
    /// is taken, and <paramref name="nextKeyBox"/> the box that the keys open next.
    /// </summary>
    protected OpenedBox OpenedHere(string result, Purse paid, int nextKeyBox)
    {
        var (after, cards) = BoxContents.Parse(result).AddTo(paid, User.CardsOf);
        return new(result, new(new(after.Coins, after.Gems, after.Experience), HeldKeys.Of(after.Keys, nextKeyBox), [.. cards]));
    }

    protected static void ShowBattleBoxStarted(int slot, int boxId) => Tell(DataEvent.battleBoxStarted, new BoxSlot(slot, boxId));

    protected void ShowBattleBoxShortened(int slot)
    {
        Prefs.SetString(PrefsKeys.battleBoxAdTime, $"{session.currentMilitime + session.totalTimeDelayAdsBattleBox}");
        Tell(DataEvent.battleBoxShortened, slot);
    }

    /// <summary>The match's analytics wait for the new battle count.</summary>
    protected static void ReleaseBattleAnalytics() => Tell(DataEvent.battleCounted);

    protected static void ApplySegment(string segment) => ServerCopy.TakeSegment(segment);

    /// <summary>The tickets' catalogue, whose prices a VIP reads as its own.</summary>
    protected void TakeTickets(List<ScriptData> records) =>
        ServerCopy.TakeMatchTickets(records.ConvertAll(record => Ticket.From(record.Read<TicketRow>(), isVip: User.vip != 0)), null);

    /// <summary>What each play mode has left of its tickets.</summary>
    protected static void TakeTicketStocks(IReadOnlyDictionary<string, ModeTickets>? stocks) =>
        ServerCopy.TakeMatchTickets(null, AllTicketMode.Of(stocks));
}
