using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The typed requests and answers read what they write, and read the wire's keys as the two ends send them.</summary>
public sealed class ShapeTests
{
    [Fact]
    public void Every_shape_reads_back_what_it_writes()
    {
        RoundTrips(new AnswerOutcome(-3));
        RoundTrips(new GuildVerdict(false));
        RoundTrips(new UpgradeVerdict(true));
        RoundTrips(new PlayerWallet(1, 2, 3));
        RoundTrips(new VaultFunds(4, 5));
        RoundTrips(new DonatedTotals(6, 7));
        RoundTrips(new DonatedToday(8, 9));
        RoundTrips(new VaultDonation(500, VaultCurrency.Gems, "g1"));
        RoundTrips(new VaultDonationAnswer(new(true), new(1, 2), new(3, 4), new(5, 6), new(7, 8)));
        RoundTrips(new VaultGiftNotice(1, 2, "p1", new(3, 4), new(5, 6)));
        RoundTrips(new GuildLevelFigures(1, 2, 3, 4));
        RoundTrips(new GuildUpgradeAnswer(new(false), new(1, 2, 3, 4), 5, 6, 7, new(8, 9)));
        RoundTrips(new MemberGuildFigures(new(1, 2), 3, new(4, 5), 6, 7, 8, 9, 10, true, 11, 12, new WheelView([new(0, "GEM", "", 20, 10)])));
        RoundTrips(new GuildGloryAnswer(new(true), 1, 2, 3, 4));
        RoundTrips(new GuildInformationAnswer(new(true), false, [1, 2], 3));
        RoundTrips(new JoinGuildAnswer(new(true), JoinGuildAnswer.No, "full", 1, 2));
        RoundTrips(new FoundGuildAnswer(0, new(true), 1, new(2, 3)));
        RoundTrips(new GuildRoles("p1", ["p2"], ["p3", "p4"], 4, 900));
        RoundTrips(new WheelSpinAnswer(new(true), 3, new WheelView([new(3, "TANK_CARD", "0a", 5, 30)]), 12, new(8), 40, "2|1"));
        RoundTrips(new GloryBoxClaim(true));
        RoundTrips(new RatingChange(3));
        RoundTrips(new RatingAnswer(new PlayerRating(3, 1_700_000_000_000)));
        RoundTrips(new GuildMemberList([new GuildMemberRow("p1", "1|3", "Ann", 1_200, 900, true, 40, 1_500, 6, "0|0", 2, [true, false], new(100, 5))]));
        RoundTrips(new ChosenQuests(["q1"], 5));
        RoundTrips(new MemberQuestFigures(new(1, [], "b1", 2, 3_600_000, 5, false), 6));
        RoundTrips(new MailBoxRequest(true, new() { ["title"] = "t" }));
        RoundTrips(new MailBoxAnswer(new(true), 2, [new() { ["isRead"] = false }]));
        RoundTrips(new QuestSelection(["q1"], Save: true));
        RoundTrips(new ShopDayRequest(Save: true));
        RoundTrips(new ShopDayAnswer(new(true), 20_000));
        RoundTrips(new GuildPostsRequest(new() { ["title"] = "t" }));
        RoundTrips(new GuildPostsAnswer(new(true), [new() { ["title"] = "t" }], 300));
        RoundTrips(new GloryBoxAnswer(new(true), "6|a%3", [1, 2], new() { ["a_1"] = 3 }));
        RoundTrips(new ActiveGuildItems(new GuildItemChoice(2, 1), 3));
        RoundTrips(new MemberBelongings([new OwnedBoost(1, 2, 3)], [], null, 1, ["frame"]));
        RoundTrips(new BattleCounts(1, 2, 3, 4, 5, new(6, 7)));
        RoundTrips(new CurrencyAmounts(1, 2, 3));
        RoundTrips(new BattleReport(1, true, 2, 3, 4, false, true, "bot"));
        RoundTrips(new GuestAccountMerge(
            GuestAccountMerge.Yes, "p1", new(1, 2, 3), 4, "a", new(5, 6, 7, 8, 9), "3|3", new() { ["box0"] = 1 }, 10, 11));
    }

    [Fact]
    public void Every_guild_shape_reads_back_what_it_writes()
    {
        var guild = new GuildInformation("g1", "flag_de", "Iron Wolves", "IW", "Germany", 1_700_000_000_000, 1, 300, "Hi", "b", new(7_000, 300),
            450, 120, 3, 0, new("p1", ["p2"], null, 3, 900), ["p3"], new(1, 2, 3, 4), ["flag_de"], new GuildStanding(5, 1, 900), 1_600_000_000_000,
            new([new GuildPurchaseEntry(1, 2, "2026-12-30", "flag_de", 200, "gemGuild", "ann")]));
        RoundTrips(guild);
        RoundTrips(guild.Public());
        RoundTrips(new GuildSearchAnswer([guild.Public()], 2));
        RoundTrips(new GuildPlaceAnswer(0, 5, -1));
        RoundTrips(new GuildScoreReport(1_200, "g1"));
        RoundTrips(new GuildRankAnswer(5));
        RoundTrips(new GuildSettingsRequest("", new GuildSettings("flag_de", "Iron Wolves", "IW", "Hi", "b", "Germany", 2, 300)));
        RoundTrips(new GuildSettingsRequest("g1", null));
        RoundTrips(new GuildSearchRequest(new("Iron", "Germany", 1, 20, 0, 0)));
        RoundTrips(new GuildRecommendation(new(null, "Germany", 1, 20, 0, 1_200)));
        RoundTrips(new MemberNotice("SETTINGS", "p1", new("p1", ["p2"], ["p3"], 3, 900), new("flag_de", "Hi", 1, 300)));
        RoundTrips(new OwnedBadges(["flag_de"]));
        RoundTrips(new GuildSetupHead("g1", 0, false));
        RoundTrips(new GuildIdAnswer("g1", 30_000, new([new GuildMemberRow("p1", "1|3", "Ann", 1_200, 900, true, 40, 1_500, 6, "0|0", 2, [true], new(1, 2))])));
        RoundTrips(new GuildMemberRow("p1", "1|3", "Ann", 1_200, 900, true, 40, 1_500, 6, "0|0", 2, [true], new(1, 2)).Public(1_000));
        RoundTrips(new MemberRowChange("p1", IsOnline: false, Frame: 3));
        RoundTrips(new GuildInvitation("p2"));
        RoundTrips(new MemberOptionRequest(4, "p2"));
        var quest = new GuildQuestView("tm0100", 0, "tankMaster", "0a", 30, 50, 10, false, 2, [new("p1", "Ann", "1|3", false, 1_200, 4, 30, 2, "0|0")]);
        RoundTrips(new QuestBoardsAnswer(new(true), [new(2, [quest], "b0", 1, -1, 5, true)], new(3, [quest], "b1", 1, 3_600_000, 5, false), true, new(["tm0100"])));
        RoundTrips(new QuestProgress("tm0100", 3));
        RoundTrips(new QuestAnswer(new(true), true, quest, new(8), new(["tm0100"], 12)));
        RoundTrips(QuestAnswer.NotCounted);
        RoundTrips(new QuestRewardClaim("tm0100", "b1"));
        RoundTrips(new BoardClaim("b1"));
        var group = new RivalryView([new("g1", "flag_de", "Iron Wolves", 12), new("rival-1-0", "3", "Moles", 9)], [300, 200, 100]);
        RoundTrips(new RivalryInfoAnswer(0, 1_700_000_000_000, [300, 200, 100], 5_000, group, group));
        RoundTrips(new GuildShopPurchase(new(2, 1), 3, "flag_de", new("", new(1, 2, "Boost", 1), "p1", ["p2"])));
        RoundTrips(new GuildMail("FRAME", "", false, new(1, 0, "Frame", 1), 1_700_000_000_000, "Ann", "p1"));
        RoundTrips(new GuildPost("Hi", 1_700_000_000_000, 1_700_000_900_000, false, "All", ["p1"], null, null, "You", ["p2"], "p1"));
        RoundTrips(new GuildShopVisit("g1"));
        RoundTrips(new GuildMailItem(1, 2, "Boost", 1));
        RoundTrips(new GuildMailItem(GuildMailItem.NothingToClaim, GuildMailItem.NothingToClaim, "INVITE", null, "g1", "Iron Wolves"));
        RoundTrips(new MailItemClaim(1, 2, 1, new() { ["title"] = "FRAME", ["date"] = 1_700_000_000_000 }));
        RoundTrips(new GuildIdRequest("g1", "p1"));
        RoundTrips(new JoinGuildRequest("g1"));
        RoundTrips(new JoinGuildRequest("g1", "p1"));
        RoundTrips(new WheelView([new(0, "TANK_CARD", "0a", 5, 30)]));
    }

    /// <summary>The guild's keys that name two things on the wire read into the member that says which.</summary>
    [Fact]
    public void A_guild_key_with_two_meanings_reads_as_the_message_that_carries_it_means_it()
    {
        const string Info = """
            {"id":"g1","type":1,"requireTrophy":300,"gold":7000,"gem":300,"maxMember":25,"member":["x"],"memberList":["p3"],
             "guildGlobalRank":{"rank":5,"rankScale":1,"trophyRank":900}}
            """;
        var info = ScriptData.Parse(Info).Read<GuildInformation>();
        Assert.Equal((1, 300, 7_000, 300, 25, 5), (info.Kind, info.RequiredTrophies, info.Vault.Gold, info.Vault.Gems, info.Figures.MemberLimit,
            info.Standing?.Rank));
        Assert.Equal(["p3"], info.PlainMembers);
        Assert.Null(info.Roles.Members);

        // The rank's own answer names the place alone "guildGlobalRank".
        Assert.Equal(5, ScriptData.Parse("""{"errorCode":0,"guildGlobalRank":5}""").Read<GuildPlaceAnswer>().Place);
        Assert.Null(ScriptData.Parse(Info).Read<GuildPlaceAnswer>().Place);

        // A leader's settings say "requiredTrophy"; a search's "maxMember" is the top of its range.
        var settings = GuildSettingsRequest.SettingsIn(ScriptData.Parse("""{"guildsInfo":{"requiredTrophy":400,"requireTrophy":1}}"""));
        Assert.Equal(400, settings?.RequiredTrophies);
        Assert.Equal(20, GuildSearchQuery.In(ScriptData.Parse("""{"guildsInfo":{"maxMember":20}}"""))?.MaxMembers);

        // "rank" is a score sent and a place answered; "guildInfo" a guild answered and a query asked.
        Assert.Equal((1_200, null), (ScriptData.Parse("""{"rank":1200}""").Read<GuildScoreReport>().Score, GuildRankAnswer.From(new()).Place));
        Assert.Equal("Germany", ScriptData.Parse("""{"guildInfo":{"guildsInfo":{"location":"Germany"}}}""").Read<GuildRecommendation>().Query.Location);
        Assert.Null(GuildInformation.InAnswer(ScriptData.Parse("""{"guildInfo":{"guildsInfo":{"location":"Germany"}}}"""))?.Location);
    }

    /// <summary>A key that means two things on the wire reads into the member that says which.</summary>
    [Fact]
    public void A_key_with_two_meanings_reads_as_the_answer_that_carries_it_means_it()
    {
        var setup = ScriptData.Parse("""{"gloryBoxRequired":30,"maxDailyDonate":5000,"dailyDonateCoin":500}""").Read<MemberGuildFigures>();
        var upgrade = ScriptData.Parse("""{"Error":false,"gloryBoxRequired":400,"maxGloryBox":35,"maxDailyDonateCoin":6000}""")
            .Read<GuildUpgradeAnswer>();
        Assert.Equal((30, 5_000, 500), (setup.WeeklyGloryTarget, setup.DailyCoinAllowance, setup.Today.Coins));
        Assert.Equal((false, 400, 35, 6_000), (upgrade.Verdict.Failed, upgrade.Figures.WeeklyGloryTarget, upgrade.MemberWeeklyGloryTarget,
            upgrade.DailyCoinAllowance));

        const string Gift = """{"success":true,"coin":9500,"gem":80,"guildGold":1500,"totalDonateCoin":1500}""";
        var answer = ScriptData.Parse(Gift).Read<VaultDonationAnswer>();
        var notice = ScriptData.Parse("""{"coin":500,"gem":0,"giver":"p1","guildGold":1500}""").Read<VaultGiftNotice>();
        Assert.Equal((true, 9_500, 80, 1_500, 1_500), (answer.Verdict.Done, answer.Wallet.Coins, answer.Wallet.Gems, answer.Vault.Gold,
            answer.Given.Coins));
        Assert.Equal((500, 0, "p1", 1_500), (notice.CoinsGiven, notice.GemsGiven, notice.Giver, notice.Vault.Gold));

        // "success" is a flag in guild answers and a code in the player-data answers.
        Assert.Equal((true, null), (GuildVerdict.IsDone(ScriptData.Parse("""{"success":true}""")), AnswerOutcome.From(ScriptData.Parse("""{"success":true}""")).Code));
        Assert.Equal((false, -1), (GuildVerdict.IsDone(ScriptData.Parse("""{"success":-1}""")), AnswerOutcome.Of(ScriptData.Parse("""{"success":-1}"""))));
    }

    [Fact]
    public void Counts_read_as_numbers_or_decimal_text_and_what_an_answer_lacks_stays_unsaid()
    {
        var older = ScriptData.Parse("""{"coin":"1200","gem":7,"EXP":"x","battle":"12","teamBattle":{"total":3}}""");
        Assert.Equal(new PlayerWallet(1_200, 7, null), older.Read<PlayerWallet>());
        Assert.Equal((12, 3, null), (older.Read<BattleCounts>().Battles, older.Read<BattleCounts>().Team?.Battles, older.Read<BattleCounts>().Team?.Wins));

        Assert.Equal("""{"coin":"1200","gem":"7","EXP":"0"}""", new PlayerWallet(1_200, 7, 0).ToText().Json);
        Assert.Equal("""{"Error":true}""", GuildUpgradeAnswer.Failed.ToScriptData().Json);
        Assert.Equal("""{"RANKNO1":1,"ISWIN":0}""", new BattleReport(FirstPlace: true, IsWin: false).ToScriptData().Json);
    }

    static void RoundTrips<T>(T shape) where T : IScriptShape<T>
    {
        var written = shape.ToScriptData();
        Assert.Equal(written.Json, T.From(written).ToScriptData().Json);
    }
}
