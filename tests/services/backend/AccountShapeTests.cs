using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The account's own answers keep the forms that stored data and older peers speak.</summary>
public sealed class AccountShapeTests
{
    /// <summary>A battle's trophies come back as a number, beside the versions, the standing and a day's prize.</summary>
    [Fact]
    public void A_battles_trophies_are_answered_as_they_have_always_been_carried()
    {
        const string Answer = """
            {"score":35,"VersionConfig":{"Quest":2},"rank":"C3","todayRank":4,"RewardDaily":{"Position":1,"rank":"C2","reward":"10|0|0"}}
            """;
        var written = new TrophyChangeAnswer(new(35), new("C3", 4), new(new() { ["Quest"] = 2 }), new(new(1, "C2", "10|0|0"), Weekly: null));
        Assert.Equal(Answer, written.ToScriptData().Json);

        var read = ScriptData.Parse(Answer).Read<TrophyChangeAnswer>();
        Assert.Equal((35L, "C3", 4, "C2", 2), (read.Total.Trophies, read.Standing?.Rank, read.Standing?.TodayPlace, read.Prizes?.Daily?.Rank,
            read.Versions?.Versions?.GetInt("Quest")));

        // The guest's own change carries the total alone; the login's badge carries it as text.
        Assert.Equal("""{"score":0}""", new TrophyChangeAnswer(new(0)).ToScriptData().Json);
        Assert.Equal(12L, ScriptData.Parse("""{"score":"12"}""").Read<TrophyTotal>().Trophies);
    }

    /// <summary>The login's sales keep their ids inside "_id"; the promotion keeps its end as text and its packs as rows.</summary>
    [Fact]
    public void The_sales_coupons_and_promotion_are_written_as_they_have_always_been_carried()
    {
        const string Offers = """
            {"couponEvent":[{"_id":{"$oid":"spring"},"eventName":"spring","eventDescribe":"d","startTime":1,"endTime":9,"discountPercent":20,"couponPercent":10,"nativeVersion":"Any","URLBanner":""}],"myCoupon":[{"id":0,"couponPercent":15,"endTime":7}]}
            """;
        var offers = new ShopOffers([new("spring", "spring", "d", 1, 9, 20, 10, "Any", "")], [new(0, 15, 7)]);
        Assert.Equal(Offers, offers.ToScriptData().Json);
        var read = ScriptData.Parse(Offers).Read<ShopOffers>();
        Assert.Equal(offers.Sales![0], read.Sales![0]);
        Assert.Equal(offers.Coupons![0], read.Coupons![0]);
        Assert.Equal((null, null), (ScriptData.Parse("{}").Read<ShopOffers>().Sales, ScriptData.Parse("{}").Read<ShopOffers>().Coupons));

        const string Promotion = """
            {"title":"daily","expireTime":"43200000","tankCardPack":[{"name":"0a","quantity":20}],"skillCardPack":[],"gemExchangePack":{"gem":50,"coin":5000,"coinBonus":1000}}
            """;
        var promotion = new PromotionAnswer(PromotionAnswer.Daily, "43200000", [new("0a", 20)], [], new(50, 5_000, 1_000));
        Assert.Equal(Promotion, promotion.ToScriptData().Json);
        var shown = ScriptData.Parse(Promotion).Read<PromotionAnswer>();
        Assert.Equal((new PromotionPack("0a", 20), 0, 1_000, null), (shown.TankPacks![0], shown.SkillPacks!.Count, shown.Exchange?.BonusCoins, shown.Missing));

        // An answer that names no pack, in any form, is no promotion.
        Assert.Equal(PromotionAnswer.NoPack, ScriptData.Parse("""{"pack":"no pack"}""").Read<PromotionAnswer>().Missing);
        Assert.Equal("", ScriptData.Parse("""{"pack":0}""").Read<PromotionAnswer>().Missing);
    }

    /// <summary>A code's answer keeps its prize under "giftcode" beside the totals; a streamer's batch its codes as a list.</summary>
    [Fact]
    public void Gift_code_answers_are_written_as_they_have_always_been_carried()
    {
        const string Paid = """{"success":0,"reward":"900","giftcode":{"group":"Coin","typeGift":"Settings","type":"","qty":1,"value":400}}""";
        Assert.Equal(Paid, new GiftCodeAnswer(new(0), "900", new("Coin", "Settings", "", 1, 400)).ToScriptData().Json);
        var read = ScriptData.Parse(Paid).Read<GiftCodeAnswer>();
        Assert.Equal((0, "900", new GiftCodePrize("Coin", "Settings", "", 1, 400)), (read.Outcome.Code, read.Total, read.Prize));
        var refused = ScriptData.Parse("""{"success":-13}""").Read<GiftCodeAnswer>();
        Assert.Equal((-13, null), (refused.Outcome.Code, refused.Prize));

        const string Batch = """
            {"rewards":[{"Group":"Gem","Type":"","Qty":50,"count":1}],"giftcodes":["AB","CD"],"countGC":2,"countGCUsed":1,"cooldown":0}
            """;
        var batch = new StreamerBatch([new("Gem", "", 50, Times: 1)], ["AB", "CD"], 2, 1, 0);
        Assert.Equal(Batch, batch.ToScriptData().Json);
        var shown = ScriptData.Parse(Batch).Read<StreamerBatch>();
        Assert.Equal((batch.Prizes![0], 2, 2, 1), (shown.Prizes![0], shown.Codes!.Count, shown.Made, shown.Used));

        // "reward" is the prize's new total as text in a code's answer, and the gems paid as a number in a streamer's claim.
        Assert.Equal("""{"reward":50,"gem":120}""", new StreamerClaim(50, new(null, 120)).ToScriptData().Json);
        Assert.Equal((-1, null), (ScriptData.Parse("""{"reward":-1}""").Read<StreamerClaim>().Gems,
            ScriptData.Parse("""{"reward":-1}""").Read<StreamerClaim>().Wallet.Gems));
    }

    /// <summary>The skins' list nests each tank's skin cards; a change names the tank, the skin and the cards.</summary>
    [Fact]
    public void Skin_cards_and_the_premium_gift_are_written_as_they_have_always_been_carried()
    {
        const string List = """{"playerTankInfo":[{"tankId":"0a","skin":[{"skinId":"0a1","amount":3}]},{"tankId":"1c","skin":[]}]}""";
        var list = new SkinCardsList([new("0a", [new("0a1", 3)]), new("1c", [])]);
        Assert.Equal(List, list.ToScriptData().Json);
        var read = ScriptData.Parse(List).Read<SkinCardsList>();
        Assert.Equal(("0a", new SkinCardCount("0a1", 3), 0), (read.Tanks![0].TankId, read.Tanks[0].Skins[0], read.Tanks[1].Skins.Count));
        Assert.Null(ScriptData.Parse("{}").Read<SkinCardsList>().Tanks);
        Assert.Equal("""{"tankId":"0a","tankSkinId":"0a1","amount":-1}""", new SkinCardChange("0a", "0a1", -1).ToScriptData().Json);

        var gift = ScriptData.Parse("""{"errorCode":0,"Skill":[1,5],"vip":"10|99"}""").Read<PremiumGiftItems>();
        Assert.Equal([1, 5], gift.Skills!);
        Assert.Equal("10|99", gift.Vip);
        Assert.Equal("""{"Skill":[1,5],"vip":"10|99"}""", new PremiumGiftItems([1, 5], "10|99").ToScriptData().Json);
    }

    /// <summary>A ticket table's row reads each figure from its own key, as the content files name them.</summary>
    [Fact]
    public void A_ticket_row_reads_the_tables_keys()
    {
        var row = ScriptData.Parse("""
            {"ticketId":3,"type":"paid","name":"gold","mode":"team","coinPrice":500,"gemPrice":5,"coinReward":80,"trophiesWin":12,"trophiesLose":6,"hasChest":true,"maxTicket":4,"timeRefresh":3600,"rewardFactor":2,"requireLevel":7}
            """).Read<TicketRow>();
        Assert.Equal(new TicketRow(3, "paid", "gold", "team", 500, 5, 80, 12, 6, true, 4, 3_600, 2, 7), row);
        Assert.Equal(row, row.ToScriptData().Read<TicketRow>());
        Assert.Equal("""{"COUNT":-1}""", new KeyChange(-1).ToScriptData().Json);
    }

    /// <summary>The login's notices keep the maintenance flat beside the ban; the chat ban nests its reason under "bannedChat".</summary>
    [Fact]
    public void The_moderations_notices_are_written_as_they_have_always_been_carried()
    {
        const string Notices = """{"Ver":"2.1","banned":{"describe":"spam","bandExpired":99},"maintenance":true,"EndTime":-1,"Reson":"upgrade"}""";
        var notices = new LoginNotices("2.1", new("spam", 99), new(-1, "upgrade"));
        Assert.Equal(Notices, notices.ToScriptData().Json);
        Assert.Equal(notices, ScriptData.Parse(Notices).Read<LoginNotices>());
        Assert.Equal(new LoginNotices(null, null, null), ScriptData.Parse("""{"EndTime":5}""").Read<LoginNotices>());

        const string ChatBan = """{"bannedChat":{"isBanned":true,"describe":"rude","bandExpired":7}}""";
        Assert.Equal(ChatBan, new ChatBanState(new(true, new("rude", 7))).ToScriptData().Json);
        Assert.Equal("""{"bannedChat":{"isBanned":false}}""", new ChatBanState(new(false, new(null, null))).ToScriptData().Json);
        Assert.Equal(new BanNotice("rude", 7), ScriptData.Parse(ChatBan).Read<ChatBanState>().Notice?.Ban);
    }

    /// <summary>The quest book hands its rows on as stored, and reads each by the table's keys, counts as numbers or text.</summary>
    [Fact]
    public void The_quest_book_reads_its_rows_by_the_tables_keys()
    {
        var book = ScriptData.Parse("""
            {"questInfoLst":[{"id":2,"name":"q2","des":"d2","require":{"requireId":4,"requireValue":"10"},"reward":{"rewardId":1,"rewardValue":{"value":"0a","amount":5}},"extra":1}],
             "playerQuestInfosLst":[{"id":2,"currentProgress":{"requireId":4,"requireValue":3},"status":"complete"}]}
            """).Read<QuestBook>();
        Assert.Equal(new QuestRow(2, "q2", "d2", new(4, 10), new(1, "0a", 5)), Assert.Single(book.QuestRows));
        Assert.Equal(new QuestProgressRow(2, new(4, 3), null, "complete"), Assert.Single(book.ProgressRows));
        Assert.Equal(1, book.ToScriptData().GetDataList("questInfoLst")![0].GetInt("extra"));
    }
}
