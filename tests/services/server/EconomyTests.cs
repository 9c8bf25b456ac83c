/*
 * Exercises what the server charges, pays and stores for a player: shop orders, upgrades, boxes,
 * tickets, rewards, quests, and the import of guests and local accounts. Most tests send an event
 * as ann and compare both the answer and her stored record, because a refused request must leave
 * the record as it was. Waits pass by advancing the world's clock, and gift codes, sales and
 * coupons are placed through the server's settings. A few tests ask the balance or the loot
 * drawing directly. The constructor's starting amounts are part of the expected numbers
 * throughout, so changing them breaks sums far below.
 */
using Durnax.Rules;
using Durnax.Server.Boxes;
using Durnax.Server.Content;
using Durnax.Server.Leaderboards;
using Durnax.Server.Players;
using Durnax.Server.Settings;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class EconomyTests : IDisposable
{
    readonly BackendWorld world = new();
    readonly Client ann;

    /// <summary>
    /// 500 coins and 600 gems are the base of the expected totals. The cards are just enough for
    /// one upgrade of "0a" and for opening "1a", so those requests can succeed while others fail
    /// for want of cards.
    /// </summary>
    public EconomyTests() => ann = world.LoggedIn("ann", player =>
    {
        player.Give(coins: 500, gems: 600);
        player.Cards["0a"] = 4;
        player.Cards["Skill0"] = 5;
        player.Cards["1a"] = 3;
    });

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row gives the event, its attributes, the expected code, and the coins and gems left.
    /// Amounts named by the request do not set the price: upgrading "0a" with a COIN of 1 still
    /// takes 450 of the 500 coins. One coin over the balance is refused, and so is a gain of
    /// 2147483647, which would overflow an int on top of 500. An order whose price does not match,
    /// such as 30 keys for 89 gems where 90 is due, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(EventCodes.ChangeCoin, """{"COIN":-500}""", 1, 0, 600)]
    [InlineData(EventCodes.ChangeCoin, """{"COIN":-501}""", 0, 500, 600)]
    [InlineData(EventCodes.ChangeCoin, """{"COIN":2147483647}""", 0, 500, 600)]
    [InlineData(EventCodes.Purchase, """{"COIN":1000,"GEM":-50}""", 1, 1500, 550)]
    [InlineData(EventCodes.Purchase, """{"COIN":25000,"GEM":-1500}""", 0, 500, 600)]
    [InlineData(EventCodes.Purchase, """{"COIN":1000000,"GEM":0}""", 0, 500, 600)]
    [InlineData(EventCodes.Purchase, """{"COIN":6000,"GEM":-50}""", 0, 500, 600)]
    [InlineData(EventCodes.BuyGoods, """{"ITEM":"keys","COUNT":30,"COIN":0,"GEM":90}""", 1, 500, 510)]
    [InlineData(EventCodes.BuyGoods, """{"ITEM":"keys","COUNT":1000000,"COIN":0,"GEM":0}""", 0, 500, 600)]
    [InlineData(EventCodes.BuyGoods, """{"ITEM":"keys","COUNT":30,"COIN":0,"GEM":89}""", 0, 500, 600)]
    [InlineData(EventCodes.BuyGoods, """{"ITEM":"1a","COUNT":1000000,"COIN":0,"GEM":0}""", 0, 500, 600)]
    [InlineData(EventCodes.UpgradeTank, """{"IDTANK":"0a","COIN":1}""", 1, 50, 600)]
    [InlineData(EventCodes.UpgradeTank, """{"IDTANK":"1a"}""", -1, 500, 600)]
    [InlineData(EventCodes.UpgradeSkill, """{"IDSKILL":0}""", -3, 500, 600)]
    [InlineData(EventCodes.UpgradeSkillByExchange, """{"ID":0,"GEM":1}""", 1, 90, 599)]
    [InlineData(EventCodes.UpgradeSkillByExchange, """{"ID":1,"GEM":1}""", -4, 500, 600)]
    [InlineData(EventCodes.OpenTank, """{"IDTANK":"1a","TANKCARD":3}""", 1, 500, 600)]
    [InlineData(EventCodes.OpenTank, """{"IDTANK":"0b","TANKCARD":1}""", -4, 500, 600)]
    [InlineData(EventCodes.OpenTank, """{"IDTANK":"1b","TANKCARD":0}""", 1, 500, 100)]
    [InlineData(EventCodes.OpenTank, """{"IDTANK":"0a","TANKCARD":3}""", 0, 500, 600)]
    [InlineData(EventCodes.OpenSkill, """{"IDSKILL":9,"GEM":1,"SKILLCARD":0}""", -3, 500, 600)]
    [InlineData(EventCodes.ChangeTankCard, """{"TANKTYPE":"0a","COUNT":-5}""", -4, 500, 600)]
    [InlineData(EventCodes.OpenGemBox, """{"IDBOX":4,"GEM":1}""", -1, 500, 600)]
    [InlineData(EventCodes.OpenGemBox, """{"IDBOX":13,"GEM":0}""", -1, 500, 600)]
    [InlineData(EventCodes.OpenKeyBox, "{}", -1, 500, 600)]
    [InlineData(EventCodes.BonusLevelUp, """{"COIN":100,"GEM":30,"SKILL":0,"SKIN":0}""", 0, 500, 600)]
    public void The_server_charges_its_own_prices_and_refuses_overdrafts(
        string code, string attributes, int success, int coins, int gems)
    {
        Assert.Equal(success, ann.Success(code, ScriptData.Parse(attributes)));
        // Taken from the server's record and not from the answer, so a refusal that still charged
        // something would be noticed.
        Assert.Equal((coins, gems), (ann.Record.Coins, ann.Record.Gems));
    }

    /// <summary>A rare tank is the weekly offer, an epic one the monthly; the first comes with nine cards of "1b".</summary>
    [Theory]
    [InlineData("1b", 9, 58_800, 1)]
    [InlineData("1b", 10, 58_800, 0)]
    [InlineData("1b", 9, 58_799, 0)]
    [InlineData("1b", 9, 0, 0)]
    [InlineData("0d", 11, 252_000, 1)]
    [InlineData("0b", 1, 0, 0)]
    public void An_offer_of_cards_sells_at_its_price_and_with_no_more_cards_than_an_offer_holds(
        string tank, int count, int coins, int success)
    {
        // Enough for the dearest order of 252,000, so a refusal comes from the order itself and
        // not from a lack of coins.
        ann.Change(player => player.Coins = 300_000);
        var order = new ScriptData { ["ITEM"] = tank, ["COUNT"] = count, ["COIN"] = coins, ["GEM"] = 0 };

        Assert.Equal(success, ann.Success(EventCodes.BuyGoods, order));
        // A refused order must leave both sides alone: all 300,000 coins and no cards. Ann holds
        // none of these cards at the start, so the count equals what the order brought.
        var (coinsLeft, cards) = success == 1 ? (300_000 - coins, count) : (300_000, 0);
        Assert.Equal((coinsLeft, cards), (ann.Record.Coins, ann.Record.Cards.GetValueOrDefault(tank)));
    }

    [Fact]
    public void A_level_pays_the_bonus_of_the_balance_documents_whatever_the_request_names()
    {
        // This experience is worth two level bonuses. Each request pays the next one, 100 coins
        // with 30 gems and then 200 coins with 25 gems, and the third finds none left. The amounts
        // in the request have no effect.
        ann.Change(player => player.Exp = 260);
        var named = ScriptData.Parse("""{"COIN":1000000,"GEM":1000000,"SKILL":500,"SKIN":500}""");

        Assert.Equal([1, 1, 0], ((int[])[0, 1, 2]).Select(_ => ann.Success(EventCodes.BonusLevelUp, named)));
        Assert.Equal((500 + 100 + 200, 600 + 30 + 25, 0), (ann.Record.Coins, ann.Record.Gems, ann.Record.OldCards));
    }

    [Fact]
    public void The_ads_box_opens_once_for_each_round_of_its_ads()
    {
        // Box 12 costs no gems; it is paid for with ads watched.
        var box = new ScriptData { ["IDBOX"] = 12, ["GEM"] = 0 };
        Assert.Equal(-1, Open());

        // Five ads, four hours apart.
        for (var ad = 0; ad < 5; ad++)
        {
            // Asked before every ad, so the box is shown to stay shut with none to four ads behind
            // it.
            Assert.Equal(-1, Open());
            ann.Send(EventCodes.AdsBoxStep);
            world.Clock.Advance(TimeSpan.FromHours(4));
        }

        // The fifth ad opens it, and opening uses up the round: the second try is refused until
        // new ads are watched.
        Assert.Equal([1, -1], [Open(), Open()]);

        int? Open() => ann.Success(EventCodes.OpenGemBox, box);
    }

    [Fact]
    public void An_ad_cuts_a_wait_once_however_often_the_cut_is_sent()
    {
        ann.Send(EventCodes.AddBattleBox, new() { ["IDBOX"] = 0 });
        ann.Send(EventCodes.StartBattleBox, new() { ["IDPOSBOX"] = 0 });
        // Both end times are noted before any cut, as the base for the differences below.
        var (box, promotion) = (OpensAt(), PromotionEnds());
        var cut = new ScriptData { ["IDPOSBOX"] = 0, ["SECOND"] = 1800 };

        // The clock stands still during the fifty requests. Distinct keeps the order of first
        // appearance, so the first answer was 1 and a later one -1; that just one cut took effect
        // is shown by the times below.
        Assert.Equal([1, -1], Enumerable.Range(0, 50).Select(_ => ann.Success(EventCodes.ShortenBattleBox, cut)).Distinct());
        for (var ad = 0; ad < 50; ad++)
            ann.Send(EventCodes.ShortenPromotion, new() { ["SECOND"] = 1800 });
        // 1800 seconds are 1,800,000 milliseconds, taken off once from each wait.
        Assert.Equal((box - 1_800_000, promotion - 1_800_000), (OpensAt(), PromotionEnds()));

        // The game offers the next box ad two minutes later, and the next promotion ad a minute later.
        world.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(1, ann.Success(EventCodes.ShortenBattleBox, cut));
        // Asks for far more than one ad is worth. The total cut is then 3,600,000 milliseconds, so
        // this one too took off just 1800 seconds.
        ann.Send(EventCodes.ShortenPromotion, new() { ["SECOND"] = 999_999 });
        Assert.Equal((box - 3_600_000, promotion - 3_600_000), (OpensAt(), PromotionEnds()));

        // A local function and not a variable, so each comparison reads the time as it stands at
        // that moment.
        long OpensAt() => ann.Record.BattleBoxes[0].OpensAt;
        long PromotionEnds() => long.Parse(ann.Send(EventCodes.GetPromotion).GetString("expireTime")!);
    }

    [Fact]
    public void An_upgrade_takes_cards_gives_experience_and_shows_in_the_next_login()
    {
        // The upgrade to level 2 uses all four "0a" cards and brings 10 experience. The login
        // afterwards shows that the level was stored and not just answered.
        var answer = ann.Send(EventCodes.UpgradeTank, new() { ["IDTANK"] = "0a" });

        Assert.Equal([2, 0, 10], ((string[])["lv", "tankCardChild", "EXP"]).Select(answer.GetInt));
        Assert.Equal(2, ann.LogIn().ScriptData.GetData("skinV2")?.GetData("0a")?.GetInt("lv"));
    }

    [Theory]
    [InlineData("0a", 4, 4792, 23, 17)]
    [InlineData("0d", 3, 14620, 27, 144)]
    [InlineData("1b", 30, 1_000_000, 1000, 80615)]
    public void Tank_upgrades_cost_what_the_garage_shows(string tank, int level, int coins, int cards, int exp)
    {
        // Asks the balance directly, without an account, so rows can name levels and prices that
        // ann could not reach with her coins.
        var balance = world.Server.Content.Balance;
        Assert.Equal(new Upgrade(coins, cards, exp), balance.UpgradeFrom(balance.Tank(tank)!, level));
    }

    [Fact]
    public void Every_box_keeps_to_its_ranges_and_guarantees()
    {
        // A fixed seed makes the draws the same on each run, so a failure can be repeated. A
        // hundred draws for each box give the rarer outcomes a chance to appear.
        var (content, random) = (world.Server.Content, new Random(1));
        foreach (var box in content.Boxes.SelectMany(box => Enumerable.Repeat(box, 100)))
        {
            var loot = Loot.Draw(box, content.Balance, random);
            // Pins the text form that the loot is sent in, for example
            // 0|120-3|Skill0%2+Skill4%1-4|1a%3&1. The section numbered 1 may be missing, but the
            // card sections 3 and 4 must both be there, each beginning with a stack of at least
            // one card.
            Assert.Matches(
                @"^0\|\d+(-1\|\d+)?-3\|Skill\d%[1-9]\d*(\+Skill\d%\d+)*-4\|\d[a-h]%[1-9]\d*(\+\d[a-h]%\d+)*&1$", loot.ToString());
            Assert.InRange(loot.Contents.Coins, box.Coins.Min, box.Coins.Max);
            Check(loot.Contents.SkillCards, box.SkillCards, box.SureSkillCards);
            Check(loot.Contents.TankCards, box.TankCards, box.SureTankCards);
        }

        // Checks one kind of card. The sum of all stacks must lie in the range, and the position
        // in the sure list is the rarity that its number applies to: a list of 0, 2 demands at
        // least two cards of rarity 1. More than that is allowed.
        void Check(IReadOnlyList<CardStack> cards, Amount range, IReadOnlyList<int> sure)
        {
            // Tanks and skills share one lookup by key, so the same check serves both kinds of
            // stacks.
            var items = content.Balance.Tanks.Concat<Collectible>(content.Balance.Skills).ToDictionary(item => item.Key);
            Assert.InRange(cards.Sum(stack => stack.Count), range.Min, range.Max);
            Assert.All(sure, (count, rarity) =>
                Assert.True(cards.Where(stack => items[stack.Item].Rarity == rarity).Sum(stack => stack.Count) >= count));
        }
    }

    [Fact]
    public void A_bought_box_answers_with_the_totals_that_it_changed()
    {
        // Read from the content, so the test goes on holding when the price is changed there.
        var price = world.Server.Content.Boxes[4].GemPrice;
        var answer = ann.Send(EventCodes.OpenGemBox, new() { ["IDBOX"] = 4, ["GEM"] = price });
        // The contents are drawn at random, so the test takes them from the answer and checks that
        // the record and the totals agree with them.
        var contents = BoxContents.Parse(answer.GetString("result")!);
        var record = ann.Record;

        // Paid and won in one step: the price goes off the 600 gems and any gems in the box are
        // added.
        Assert.Equal(600 - price + contents.Gems, record.Gems);
        Assert.Equal((record.Coins, record.Gems, record.Exp), (answer.GetInt("coin"), answer.GetInt("gem"), answer.GetInt("EXP")));
        Assert.Equal($"{record.Keys}|{record.KeyBoxId}", answer.GetString("boxCard"));
        var cards = answer.GetData("cards")!;
        // The answer names the cards that were in the box and no others. Distinct is there because
        // a card may come in more than one stack, while the totals have one entry for it.
        Assert.Equal(contents.Cards.Select(stack => stack.Item).Distinct().Order(), cards.Select(entry => entry.Key).Order());
        Assert.All(cards, entry => Assert.Equal(record.Cards[entry.Key], cards.GetInt(entry.Key)));
    }

    /// <summary>
    /// Follows the boxes through their slots. Box 5 is refused as no battle box, and the last 0
    /// because three are already held, leaving boxes 0, 1 and 3 in slots 0 to 2. Opening one moves
    /// the later boxes up, so after the first opening slot 1 holds box 3 and slot 2 is empty.
    /// </summary>
    [Fact]
    public void Battle_boxes_unlock_one_at_a_time_and_open_early_only_for_gems()
    {
        Assert.Equal(
            [1, -1, 1, 1, -1],
            ((int[])[0, 5, 1, 3, 0]).Select(id => ann.Success(EventCodes.AddBattleBox, new() { ["IDBOX"] = id })));
        Assert.Equal(-1, Open(slot: 0, gems: 0));
        // Slot 1 cannot be started while slot 0 is still unlocking.
        Assert.Equal(
            [1, -1], ((int[])[0, 1]).Select(slot => ann.Success(EventCodes.StartBattleBox, new() { ["IDPOSBOX"] = slot })));

        // However much is asked for, the cut is 30 minutes. The box takes an hour, so it is still
        // shut after 29 minutes and opens after 30.
        ann.Send(EventCodes.ShortenBattleBox, new() { ["IDPOSBOX"] = 0, ["SECOND"] = 999_999 });
        world.Clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(-1, Open(slot: 0, gems: 0));
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(1, Open(slot: 0, gems: 0));

        // The empty slot gives -2. For the other, 48 gems are one too few and 49 are accepted,
        // which leaves box 1 unstarted and 600 - 49 = 551 gems.
        Assert.Equal([-2, -1, 1], [Open(slot: 2, gems: 99), Open(slot: 1, gems: 48), Open(slot: 1, gems: 49)]);
        Assert.Equal([new BattleBox(1)], ann.Record.BattleBoxes);
        Assert.Equal(551, ann.Record.Gems);

        int? Open(int slot, int gems) => ann.Success(EventCodes.OpenBattleBox, new() { ["IDPOSBOX"] = slot, ["GEM"] = gems });
    }

    [Fact]
    public void The_free_box_and_the_tank_bonus_come_again_when_their_time_has_passed()
    {
        // Asking for the bonus also takes it, so the second round finds both the box and the bonus
        // gone. Eight hours bring both back.
        Assert.Equal([(1, true), (-1, false)], [Ask(), Ask()]);
        world.Clock.Advance(TimeSpan.FromHours(8));
        Assert.Equal((1, true), Ask());
        Assert.True(ann.Send(EventCodes.CheckHaveBonus).GetLong("targetTime") > world.Server.Now);

        (int?, bool?) Ask() => (ann.Success(EventCodes.OpenFreeBox), ann.Send(EventCodes.CheckHaveBonus).GetBool("hasBonus"));
    }

    [Fact]
    public void Tickets_run_out_per_mode_and_refill_after_six_hours()
    {
        // The stock is read and not written as a number, so the test holds for any size of it.
        var full = Left("sDeathMatch");
        var spend = new ScriptData { ["ticketId"] = 2, ["ticketMode"] = "sDeathMatch", ["ticketType"] = "solo" };
        // Two tries more than there are tickets; the surplus must fail, and the other mode keeps
        // its full stock.
        Assert.Equal(full, Enumerable.Range(0, full + 2).Count(_ => ann.Success(EventCodes.ChangeTicket, spend) == 1));
        Assert.Equal((0, full), (Left("sDeathMatch"), Left("sSurvival")));

        world.Clock.Advance(TimeSpan.FromHours(6));
        // The higher VIP level doubles the stock, so the refill after six hours comes to twice the
        // earlier number.
        ann.Change(player => player.VipLevel = 1);
        Assert.Equal(2 * full, Left("sDeathMatch"));
        Assert.All(ann.Send(EventCodes.GetArenas).GetDataList("arenaInfo")!, arena =>
            Assert.True(arena.GetLong("expireTime") > world.Server.Now));

        // The place in the "solo" list is the ticket's id, so index 2 is the ticket that was
        // spent.
        int Left(string mode) => ann.Send(EventCodes.RefreshTicket, new() { ["ticketMode"] = mode, ["ticketModeType"] = "solo" })
            .GetData(mode)!.GetDataList("solo")![2].GetInt("numTicket")!.Value;
    }

    /// <summary>A battle is survived or won in first place once, whatever the report claims; the other totals add up.</summary>
    [Fact]
    public void A_battles_report_counts_a_survival_and_a_first_place_once()
    {
        ann.Send(
            EventCodes.SendAchievements,
            ScriptData.Parse("""{"RP_VAR":3,"COIN_VAR":360,"NUM1_VAR":7,"STONE_VAR":2,"Survivor_VAR":5}"""));

        // The record keeps the totals under other names than the report uses: what arrives as
        // RP_VAR is found as ReaperProcress. A NUM1_VAR of 7 and a Survivor_VAR of 5 are each
        // stored as 1.
        var progress = ann.Record.AchievementProgress;
        Assert.Equal(
            [3, 360, 1, 2, 1],
            new[] { "ReaperProcress", "CoinProcress", "Num1", "stone", "Survivor" }.Select(total => progress.GetValueOrDefault(total)));
    }

    [Fact]
    public void Gifts_bonuses_and_achievements_are_paid_once()
    {
        world.Server.ChangeSettings(settings =>
        {
            // One use in all, so bob is refused after ann has used the code. The code is stored in
            // capitals and sent in small letters, which must not matter.
            settings.GiftCodes["WELCOMETANKS"] = new GiftCode(Coin: 100, MaxUses: 1);
            settings.GiftCodes["SPRINGISHERE"] = new GiftCode(Gem: 5, Until: world.Clock.GetUtcNow().AddDays(1));
        });
        // Enough experience for one level bonus, and the report after it brings the five that
        // achievement 5 asks for but not what achievement 6 needs.
        ann.Change(player => player.Exp = 50);
        ann.Send(
            EventCodes.SendAchievements,
            ScriptData.Parse("""{"RP_VAR":5,"COIN_VAR":0,"NUM1_VAR":0,"STONE_VAR":0,"Survivor_VAR":0}"""));
        var code = new ScriptData { ["CODE"] = "welcometanks" };

        Assert.Equal([1, 0], Twice(EventCodes.UseGiftCode, code));
        Assert.Equal(0, world.LoggedIn("bob").Success(EventCodes.UseGiftCode, code));
        Assert.Equal([1, 0], Twice(EventCodes.BonusLevelUp, ScriptData.Parse("""{"COIN":100,"GEM":30,"SKILL":0,"SKIN":0}""")));
        Assert.Equal([1, 0], Twice(EventCodes.AwardAchievement, new() { ["INDEX"] = 5 }));
        Assert.Equal([0, 0], Twice(EventCodes.AwardAchievement, new() { ["INDEX"] = 6 }));
        var steps = ann.Await<AchievementsResponse>(ann.Backend.ListAchievements).Achievements;
        Assert.Equal("5", steps.Single(step => step.Earned == true).ShortCode);

        // Raised above its starting level to show that the gift leaves a tank's level as it is.
        ann.Change(player => player.Levels["0a"] = 4);
        var gift = ann.Send(EventCodes.PremiumGift, new() { ["gem"] = 99_999 });
        Assert.Equal([3, 5], gift.GetIntList("Skill"));
        Assert.Equal(-1, ann.Send(EventCodes.PremiumGift).GetInt("errorCode"));
        // The coins are 500 + 100 from the code + 100 from the level. The 99,999 gems that the
        // request named are nowhere in the 750.
        Assert.Equal((700, 750, 4), (ann.Record.Coins, ann.Record.Gems, ann.Record.Levels["0a"]));

        // Three days are past the single day that the second code was good for.
        world.Clock.Advance(TimeSpan.FromDays(3));
        Assert.StartsWith("0|", ann.LogIn().ScriptData.GetString("vip"));
        Assert.Equal(-1, ann.Success(EventCodes.UseGiftCode, new() { ["CODE"] = "SPRINGISHERE" }));

        int?[] Twice(string code, ScriptData attributes) => [ann.Success(code, attributes), ann.Success(code, attributes)];
    }

    [Fact]
    public void Shop_events_and_coupons_are_listed_only_while_they_run()
    {
        var today = world.Clock.GetUtcNow();
        world.Server.ChangeSettings(settings =>
        {
            // The sale begins at the very moment the coupon ends. The three logins fall exactly on
            // these borders, so a start counts as running and an end as over.
            settings.ShopEvents.Add(new ShopEvent("Spring sale", From: today.AddDays(1), Until: today.AddDays(2)));
            settings.Coupons[ann.Id] = [new Coupon(10, Until: today.AddDays(1))];
        });

        Assert.Equal([(0, 1), (1, 0), (0, 0)], [CountAndSleep(), CountAndSleep(), CountAndSleep()]);

        (int, int) CountAndSleep()
        {
            // The login comes before the clock moves, so each call reports on the day it started
            // in.
            var login = ann.LogIn().ScriptData;
            world.Clock.Advance(TimeSpan.FromDays(1));
            return (login.GetList("couponEvent")!.Count, login.GetList("myCoupon")!.Count);
        }
    }

    [Fact]
    public void A_claimed_quest_cannot_be_reopened()
    {
        // The second upload claims that the finished quest can be claimed again; the stored status
        // has to stay "complete". Quest 999 comes without a status and must not appear, which the
        // Single below makes sure of.
        foreach (var status in (string[])["complete", "readyToClaim"])
            ann.Send(
                EventCodes.SyncQuestProgress,
                new() { ["playerQuestInfo"] = $$"""{"dataLst":[{"id":0,"status":"{{status}}"},{"id":999}]}""" });

        Assert.Equal(
            "complete", ann.Send(EventCodes.GetQuestInfo).GetDataList("playerQuestInfosLst")!.Single().GetString("status"));
    }

    [Fact]
    public void A_guest_is_imported_whole_and_only_once()
    {
        var upload = ScriptData.Parse("""
            {"localData":{"playerLocalData":{"displayName":"Tanker","avatar":"1|3","coin":900,"gem":40,"exp":300,"trophy":120,
            "battle":10,"destroy":31,"boxCard":7,"typeBoxCardId":2,"vip":"0|0",
            "tankCards":[{"id":"1a","amount":9},{"id":"9z","amount":1}],"skillCards":[{"id":"3","amount":6}],
            "tanks":[{"tankId":"0b","level":3,"isMine":true,"skins":[{"amount":0},{"amount":0},{"amount":1}]}],
            "skills":[{"skillId":5,"level":2}],
            "boxBattles":[{"boxId":2,"expiredTime":1800000000000},{"boxId":0,"expiredTime":-1},{"boxId":-1,"expiredTime":-1}]}}}
            """);
        // The guest's amounts replace ann's and are not added to them: she had 500 coins, and
        // after the import spending 900 leaves exactly 0. That also exposes a second import, which
        // would bring the 900 back.
        Assert.Equal(1, ann.Success(EventCodes.UploadGuest, upload));
        ann.Send(EventCodes.ChangeCoin, new() { ["COIN"] = -900 });
        Assert.Equal(0, ann.Success(EventCodes.UploadGuest, upload));

        var login = ann.LogIn();
        var record = login.ScriptData;
        Assert.Equal("Tanker", login.DisplayName);
        Assert.Equal(
            ["0", "40", "300", "120", "10", "7|2", "1|3"],
            ((string[])["coin", "gem", "EXP", "score", "battle", "boxCard", "avatar"]).Select(record.GetString));
        // The skins come as a list of amounts by position. The third has 1, so skin 2 is stored
        // beside skin 0.
        Assert.Equal("""{"skin":"0|2","lv":3}""", record.GetData("skinV2")?.GetData("0b")?.Json);
        Assert.StartsWith("2|", record.GetData("Skill")?.GetString("Skill5"));
        Assert.Equal((9, 6), (record.GetData("tankCard")?.GetInt("1a"), record.GetData("skillCardV2")?.GetInt("Skill3")));
        // An expiredTime of -1 means a box not yet started, and a boxId of -1 an empty slot, which
        // is skipped.
        Assert.Equal([new BattleBox(2, 1_800_000_000_000), new BattleBox(0)], ann.Record.BattleBoxes);
    }

    /// <summary>A guest's name that passes for another player's stays on the device: the account keeps its own.</summary>
    [Fact]
    public void A_guest_brings_no_name_that_looks_like_another_players()
    {
        // The uploaded name has a Cyrillic letter in place of the "a" of "Tanker". The raw string
        // leaves the escape for the JSON parser to decode. The upload still succeeds and brings
        // the ten battles; only the name is left behind.
        var before = ann.Record.Name;
        world.LoggedIn("Tanker");
        var upload = ScriptData.Parse("""{"localData":{"playerLocalData":{"displayName":"T\u0430nker","battle":10}}}""");

        Assert.Equal(1, ann.Success(EventCodes.UploadGuest, upload));
        Assert.Equal((before, 10), (ann.Record.Name, ann.Record.Totals.Battles));
    }

    /// <summary>
    /// The achievements go on from the totals that the guest's game kept, where no battle is survived or won first more
    /// than once and no total falls below what the battles counted; an older game's upload brings the battles' counts.
    /// </summary>
    [Theory]
    [InlineData(""","ACHIPROCRESS":{"CoinProcress":3563,"ReaperProcress":12,"stone":1,"Survivor":40,"Num1":4}""", 3563, 31, 2, 10, 4)]
    [InlineData("", 0, 31, 2, 0, 3)]
    public void A_guest_s_achievements_go_on_within_its_battles(string totals, int coins, int kills, int stones, int survivals, int firsts)
    {
        // The totals are pasted in as raw JSON, hence the leading comma in the row. In the first
        // row kills rise from 12 to the 31 destroyed, stones from 1 to 2, and 40 survivals fall to
        // the 10 battles. In the second the battles' counts stand alone.
        var record = """{"battle":10,"destroy":31,"galaxystone":2,"rankno1":3""" + totals + "}";
        var upload = ScriptData.Parse("""{"localData":{"playerLocalData":""" + record + "}}");
        Assert.Equal(1, ann.Success(EventCodes.UploadGuest, upload));

        var loaded = AchievementTotals.Of(ann.Send(EventCodes.LoadAchievements));
        Assert.Equal(new AchievementTotals(coins, kills, stones, survivals, firsts), loaded);
    }

    /// <summary>
    /// The boards take the guest's trophies of their periods, in the order won, up to the trophies held; the tickets go on
    /// with no more than a full stock and no longer a wait than a fresh one.
    /// </summary>
    [Fact]
    public void A_guest_s_trophies_of_today_and_this_week_and_tickets_go_on_within_what_a_guest_can_have()
    {
        // Taken once, since the changes, the refill times and the expected values are all measured
        // from the same moment.
        var now = world.Server.Now;
        var yesterday = now - TimeSpan.MillisecondsPerDay;
        var upload = new ScriptData
        {
            ["localData"] = new ScriptData
            {
                ["playerLocalData"] = new ScriptData
                {
                    ["trophy"] = 60,
                    ["battle"] = 10,
                    ["trophyChanges"] = new[]
                    {
                        Change(now + TimeSpan.MillisecondsPerHour, 5), Change(now - 2000, -10), Change(now - 3000, 30), Change(yesterday, 50),
                    },
                    ["tickets"] = new[]
                    {
                        Stock("sDeathMatch", now + 10 * TimeSpan.MillisecondsPerHour, (2, 99), (3, -3)),
                        Stock("sSurvival", now - 1, (2, 1)),
                    },
                },
            },
        };
        Assert.Equal(1, ann.Success(EventCodes.UploadGuest, upload));

        var today = ann.Send(EventCodes.GetLeaderboardToday).GetData("result")!.GetDataList("players")!
            .Single(row => row.GetString("playerID") == ann.Record.Id);
        var week = ann.Send(EventCodes.GetLeaderboardWeekly, new() { ["COUNT"] = 20, ["SKIP"] = 0 });
        var isSameWeek = Board.Weekly.PeriodAt(yesterday) == Board.Weekly.PeriodAt(now);
        // The changes are listed out of order. By time, today's are 30, -10 and the one dated an
        // hour ahead, 5, which counts as today: 25. In the order listed they would give 5, 0, 30.
        // Yesterday's 50 brings the week to 75, held down to the 60 trophies owned, unless
        // yesterday belonged to the week before.
        Assert.Equal((25, isSameWeek ? 60 : 25), (today.GetLong("todayScore"), week.GetLong("Score")));

        var solo = ann.Send(EventCodes.RefreshTicket, new() { ["ticketMode"] = "sDeathMatch" }).GetData("sDeathMatch")!;
        // Tickets 2 and 3: the 99 is cut to the full stock of 5 and the -3 is raised to 0. The
        // refill claimed for ten hours ahead comes after six.
        Assert.Equal([5, 0], solo.GetDataList("solo")!.Skip(2).Take(2).Select(ticket => ticket.GetInt("numTicket")));
        Assert.Equal(now + 6 * TimeSpan.MillisecondsPerHour, solo.GetLong("refreshTime"));
        // This mode's refill time had already passed, so the one ticket left has become a full
        // five.
        var survival = ann.Send(EventCodes.RefreshTicket, new() { ["ticketMode"] = "sSurvival" }).GetData("sSurvival")!;
        Assert.Equal(5, survival.GetDataList("solo")![2].GetInt("numTicket"));

        static ScriptData Change(long time, int change) => new() { ["time"] = time, ["change"] = change };

        static ScriptData Stock(string mode, long refreshTime, params (int Id, int Left)[] tickets) => new()
        {
            ["mode"] = mode,
            ["refreshTime"] = refreshTime,
            ["tickets"] = tickets.Select(ticket => new ScriptData { ["id"] = ticket.Id, ["numTicket"] = ticket.Left }),
        };
    }

    [Fact]
    public void A_server_whose_newcomers_log_in_at_once_imports_no_guest_and_merges_no_local_account()
    {
        // A world of its own, started with other options than the one in the field, and disposed
        // when the test ends.
        using var hosted = new BackendWorld(BackendWorld.OnLoopback);
        var cid = hosted.LoggedIn("cid");
        // What the account began with; both requests must leave it at this, with no battles
        // counted.
        var gems = cid.Record.Gems;
        var upload = ScriptData.Parse("""{"localData":{"playerLocalData":{"gem":1000000,"coin":1000000,"battle":10}}}""");

        Assert.Equal(0, cid.Success(EventCodes.UploadGuest, upload));
        Assert.Equal((gems, 0), (cid.Record.Gems, cid.Record.Totals.Battles));

        // Nor does it merge a local account, which no game kept there.
        var merge = ScriptData.Parse("""
            {"EXP":5,"COIN":1000000,"GEM":1000000,"SCORE":9,"AVATAR":"1|1","BATTLE":10,"RANKNO1":0,"GALAXYSTONE":0,
            "DESTROY":0,"BESTSTREAK":0,"BOXCARD":"3|3","BOXBATTLE":{},"SKINCARD":0,"SKILLCARD":0,"TYPESYNC":"YES"}
            """);
        // The code is 2 and not the 1 of an ordinary merge, and none of the amounts arrive.
        Assert.Equal(2, cid.Success(EventCodes.MergeAccount, merge));
        Assert.Equal((gems, 0), (cid.Record.Gems, cid.Record.Totals.Battles));
    }

    [Fact]
    public void A_repeated_merge_adds_the_local_account_once()
    {
        var merge = ScriptData.Parse("""
            {"EXP":5,"COIN":100,"GEM":1,"SCORE":9,"AVATAR":"2|../x",
            "BATTLE":2,"RANKNO1":0,"GALAXYSTONE":0,"DESTROY":0,"BESTSTREAK":0,
            "BOXCARD":"3|3","BOXBATTLE":{"box0":{"ID":1,"Time":-1}},"SKINCARD":10,"SKILLCARD":10,"TYPESYNC":"YES"}
            """);
        ann.Send(EventCodes.MergeAccount, merge);
        // The repeat also answers with success, but the coins stay at 600 and not 700. The avatar
        // that cannot be used becomes "1|0", and of the box card the three keys are kept without
        // the id that was sent.
        var answer = ann.Send(EventCodes.MergeAccount, merge);

        Assert.Equal(
            (1, 600, "3|0", "1|0"),
            (answer.GetInt("success"), answer.GetInt("coin"), answer.GetString("boxCard"), answer.GetString("avatar")));
        // 600 gems, 1 from the merge and 20 for the ten skin and ten skill cards make 621. Selling
        // again finds no old cards, so the total stays.
        Assert.Equal(
            [621, 621], [ann.Send(EventCodes.SellOldCard).GetInt("gem"), ann.Send(EventCodes.SellOldCard).GetInt("gem")]);
    }
}
