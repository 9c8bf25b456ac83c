/*
 * Runs the same steps on the local data layer and on the account's, and requires the same record
 * from both. Each case in the table is a list of steps with a flag for whether the record should
 * change. The parity test gives both players equal figures, plays the case offline, then online,
 * and compares the Belongings texts; a last login checks the server's stored copy. A separate test
 * covers boxes, whose contents differ between the sides, by starting with counts that are already
 * full.
 */
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Rules;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.PlayerData;

/// <summary>Screens never ask which data layer runs, so wherever both have a rule they must agree.</summary>
public sealed class ParityTests : SessionTest
{
    /// <summary>
    /// Both players start from these figures, and cases take their limits from them: -Coins - 1 is
    /// one more than the purse holds.
    /// </summary>
    const int Coins = 5000;
    const int Gems = 3000;
    /// <summary>
    /// Given for tanks 0a and 1a and skills 1 and 3 alone, so tank 2a can serve as the one without
    /// its cards.
    /// </summary>
    const int Cards = 200;
    /// <summary>
    /// One hour in milliseconds. It keeps the free box locked on both sides, which the case of
    /// opening it early relies on.
    /// </summary>
    const long FreeBoxWait = 3_600_000;

    /// <summary>Enough for the second level, whose bonus is not yet claimed.</summary>
    const int Exp = 60;

    /// <summary>The steps of each case, and whether the record is to differ afterwards.</summary>
    static readonly Dictionary<string, (bool Changes, Action[] Steps)> Cases = new()
    {
        ["earning and spending coins"] =
            Changes(() => Data.ChangeCoin(300, PaySources.Quest), () => Data.ChangeCoin(-100, "test")),
        ["spending a coin too many"] = Refused(() => Data.ChangeCoin(-Coins - 1, "test")),
        ["spending the last gem"] = Changes(() => Data.ChangeGem(-Gems, "test")),
        ["spending a gem too many"] = Refused(() => Data.ChangeGem(-Gems - 1, "test")),
        ["buying coins"] = Changes(() => Data.Purchase(1000, -50, "shop")),
        ["buying coins without the gems"] = Refused(() => Data.Purchase(1000, -Gems - 1, "shop")),
        ["a level and its bonus"] = Changes(() => Data.BonusLevelUp(100, 30, 0, 0)),
        ["keys"] = Changes(() => Data.ChangeBoxCard(3)),
        ["tank cards"] = Changes(() => Data.ChangeTankCard("2a", 25)),
        ["keys at a price off the list"] =
            Refused(() => Data.Buy(new ShopOrder(null, 30, "test", Gems: 89), _ => { })),
        ["keys at a listed price"] = Changes(() => Data.Buy(new ShopOrder(null, 30, "test", Gems: 90), _ => { })),
        ["spending a key too many"] = Refused(() => Data.ChangeBoxCard(-User.boxCard - 1)),
        ["spending a tank card too many"] = Refused(() => Data.ChangeTankCard("0a", -Cards - 1)),
        ["skill cards"] = Changes(() => Data.ChangeSkillCard(1, -7)),
        ["a solo battle"] = Changes(() => Data.ChangeBattle(true, 0, 5)),
        ["a best streak"] = Changes(() => Data.ChangeBestStreak(4)),
        ["a team battle"] = Changes(() => Data.ChangeBattle(true, 2, 1), () => Data.ChangeTeamBattle(true)),
        ["a team battle, the other way round"] =
            Changes(() => Data.ChangeTeamBattle(false), () => Data.ChangeBattle(false, 0, 1)),
        ["unlocking a tank with cards"] = Changes(() => Data.OpenTankByCard(Tank("1a"), true)),
        ["buying a tank"] = Changes(() => Data.OpenTankByCard(Tank("0e"), false)),
        ["unlocking an owned tank"] = Refused(() => Data.OpenTankByCard(Tank("0a"), true)),
        ["unlocking a tank without its cards"] = Refused(() => Data.OpenTankByCard(Tank("2a"), true)),
        ["unlocking a skill with cards"] = Changes(() => Data.OpenSkillByCard(3, 0, 0, SkillCardsToUnlock(3), true)),
        ["buying a skill"] = Changes(() => Data.OpenSkillByCard(8, 0, SkillPrice(8), 0, false)),
        ["buying a skill under its price"] = Refused(() => Data.OpenSkillByCard(8, 0, SkillPrice(8) - 1, 0, false)),
        ["upgrading a tank twice"] = Changes(UpgradeTank, UpgradeTank),
        ["upgrading a skill twice"] = Changes(UpgradeSkill, UpgradeSkill),
        ["upgrading a tank with gems"] = Changes(SpendAllCoins, () =>
        {
            // The coins are gone by now, so the whole price is turned into gems. It is read inside
            // the step because it depends on the tank's level at that time.
            var (left, gems) = Exchange(ApplicationUser.NextUpgrade(Tank("0a")).Coins);
            Manager.UpgradeTankByExchange(Tank("0a"), left, gems);
        }),
        ["upgrading a skill with gems"] = Changes(SpendAllCoins, () =>
        {
            var (left, gems) = Exchange(User.OwnedSkill(1)!.coinUpgrade);
            Data.UpgradeSkillByExchange(User.OwnedSkill(1)!, left, gems);
        }),
        ["a box's timer"] = Changes(
            () => Data.AddBoxBattle(2), () => Data.StartReduceTimeBoxBattle(0, 2), () => Data.ReduceTimeOpenBoxBattle(0, 1800)),
        ["a fourth box"] = Changes([.. new[] { 2, 1, 0, 1 }.Select(id => (Action)(() => Data.AddBoxBattle(id)))]),
        ["an ad that offers to cut an hour"] = Changes(
            () => Data.AddBoxBattle(2), () => Data.StartReduceTimeBoxBattle(0, 2), () => Data.ReduceTimeOpenBoxBattle(0, 3600)),
        ["a second box's timer"] = Changes(
            () => Data.AddBoxBattle(2), () => Data.AddBoxBattle(1),
            () => Data.StartReduceTimeBoxBattle(0, 2), () => Data.StartReduceTimeBoxBattle(1, 1)),
        ["a shop box without the gems"] = Changes(
            () => Data.ChangeGem(10 - Gems, "test"), () => Data.OpenBoxForGems(BoxIds.Epic, BoxPrice(BoxIds.Epic))),
        ["the free box before its time"] = Refused(() => Data.OpenFreeBox()),
        ["a shop box below its price"] = Refused(() => Data.OpenBoxForGems(BoxIds.Epic, BoxPrice(BoxIds.Epic) - 1)),
        ["opening an empty slot"] = Refused(() => Data.OpenBattleBox(0, 5, 0)),
        ["opening a box below its price"] = Changes(() => Data.AddBoxBattle(2), () => Data.OpenBattleBox(0, 1, 2)),
    };

    /// <summary>
    /// The theory receives names and looks up the steps later. The steps read Data, User and
    /// Manager when they run, so listing the cases needs no booted game.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Online_and_offline_end_with_the_same_record(string name)
    {
        Boot("guest");
        LogIn(LoginType.LoginByLocal);
        (User.coin, User.gem, User.EXP) = (Coins, Gems, Exp);
        User.TankCard["0a"] = User.TankCard["1a"] = User.SkillCard[1] = User.SkillCard[3] = Cards;
        // The wait is counted from each side's own clock: the game's here, the server's for the
        // member below.
        User.boxFreeTime = Manager.currentMilitime + FreeBoxWait;
        var before = Belongings();
        var offline = Play(name);

        GoOnline("member", record =>
        {
            (record.Coins, record.Gems, record.Exp, record.FreeBoxAt) = (Coins, Gems, Exp, server.Core.Now + FreeBoxWait);
            foreach (var item in new[] { "0a", "1a", "Skill1", "Skill3" })
                record.Cards[item] = Cards;
        });
        // Equal starting records are the precondition for the rest; without them a difference at
        // the end would say nothing about the rules.
        Assert.Equal(before, Belongings());
        Assert.Equal(offline, Play(name));
        // Two layers that both do nothing would also agree, so the flag checks that the case had
        // an effect, or that a refusal had none.
        Assert.Equal(Cases[name].Changes, offline != before);

        // What the screens showed must also be what the server has stored.
        Boot("member");
        // This login replaces the game's copy with the server's.
        LogIn();
        Assert.Equal(offline, Belongings());
    }

    /// <summary>
    /// Boxes hold different cards on the two sides, but a purse and cards that are full stay full on both, however a
    /// box is drawn: a sum stops at the most that a count holds, and never turns over.
    /// </summary>
    [Fact]
    public void A_box_for_a_full_purse_leaves_it_full_online_and_offline()
    {
        Boot("guest");
        LogIn(LoginType.LoginByLocal);
        (User.coin, User.gem, User.boxFreeTime) = (int.MaxValue, int.MaxValue, 0);
        // The keys are copied first because the loop assigns to the collection it goes through.
        foreach (var tank in User.TankCard.Keys.ToList())
            User.TankCard[tank] = int.MaxValue;
        foreach (var skill in User.SkillCard.Keys.ToList())
            User.SkillCard[skill] = int.MaxValue;
        var before = Belongings();
        // Collected while User is still the guest, so the member can be given the same cards.
        // Skill ids are turned into the item names that the server's record uses.
        var items = User.TankCard.Keys.Concat(User.SkillCard.Keys.Select(CardItems.Skill)).ToList();
        Data.OpenFreeBox();
        Settle();
        var offline = Belongings();

        GoOnline("member", record =>
        {
            (record.Coins, record.Gems, record.FreeBoxAt) = (int.MaxValue, int.MaxValue, 0);
            foreach (var item in items)
                record.Cards[item] = int.MaxValue;
        });
        Assert.Equal(before, Belongings());
        Data.OpenFreeBox();
        Settle();
        Assert.Equal(offline, Belongings());
        // Together with the comparison above, this shows that both sides stay at int.MaxValue;
        // agreeing on some other figure would not be enough.
        Assert.Equal(before, offline);
    }

    /// <summary>
    /// Runs a case on whichever data layer is current and returns the record as text. Settling
    /// after each step lets the next one start from the answer, as the second upgrade must. A
    /// refusal passes, but a disconnect fails the case and shows its reason.
    /// </summary>
    string Play(string name)
    {
        foreach (var step in Cases[name].Steps)
        {
            step();
            Settle();
        }

        Assert.False(Manager.IsDisconnect, Manager.reasonDisconnect);
        return Belongings();
    }

    /// <summary>
    /// The flag speaks for the case as a whole. A case whose last step is refused still counts as
    /// changing if an earlier one took effect, as when a box is added and then offered too few
    /// gems.
    /// </summary>
    static (bool, Action[]) Changes(params Action[] steps) => (true, steps);

    static (bool, Action[]) Refused(params Action[] steps) => (false, steps);

    /// <summary>
    /// Empties the purse exactly, so it has to run as a case's first step, while the coins are
    /// still at their starting figure.
    /// </summary>
    static void SpendAllCoins() => Data.ChangeCoin(-Coins, "test");

    static void UpgradeSkill() => Data.UpgradeSkillVer3(User.OwnedSkill(1)!);

    static void UpgradeTank()
    {
        // Looked up on each call, so when a case upgrades twice the second call pays the price of
        // the next level.
        var price = ApplicationUser.NextUpgrade(Tank("0a"));
        Data.UpgradeTank(Tank("0a"), price.Coins, 0, price.Cards);
    }

    /// <summary>
    /// Changes a price in coins into gems at 100 coins each, rounded up, and returns the coins left
    /// over. A price of 250 gives (250 + 99) / 100 = 3 gems and 50 coins left; 300 gives 3 gems and
    /// none left.
    /// </summary>
    static (int CoinsLeft, int Gems) Exchange(int price)
    {
        var gems = (price + 99) / 100;
        return (gems * 100 - price, gems);
    }

    static int BoxPrice(int id) => Manager.boxInfo.Find(id)!.gemPrice;

    /// <summary>
    /// The skill's id is its index in the configured list.
    /// </summary>
    static int SkillCardsToUnlock(int id) => Manager.configGame.skillInformations[id].skillCardCount;

    /// <summary>
    /// The shop lists skills by their typeSkill, so the id is first translated through the
    /// configuration.
    /// </summary>
    static int SkillPrice(int id) => AllProducts.Current.GetItemPrice(
        Manager.configGame.skillInformations[id].typeSkill, AllProducts.ProductType.skill);
}
