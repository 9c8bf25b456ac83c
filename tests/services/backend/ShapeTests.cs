/*
 * Checks the typed requests and answers of the backend in two ways. The first two tests pass
 * sample shapes to RoundTrips, which writes a shape, reads it and writes it again, and so shows
 * that reading loses nothing that was written. The remaining tests compare with literal JSON,
 * which is what ties members to the wire's keys, above all where one key means different things in
 * different messages. Ann is the sample player that both kinds share. A new shape belongs in a
 * round trip, and also in a literal test if its keys matter to a peer.
 */
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The typed requests and answers read what they write, and read the wire's keys as the two ends send them.</summary>
public sealed class ShapeTests
{
    /// <summary>
    /// The samples mostly use different numbers for neighbouring members, so two members swapped in
    /// reading change the second text and fail the test.
    /// </summary>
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
        // An answer like this lies flat on the wire, with "coin", "guildGold" and
        // "totalDonateCoin" side by side, so eight different numbers show a pair that was read
        // from another pair's keys.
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
        RoundTrips(new GloryBoxAnswer(new(true), "6|a%3", [1, 2], new Dictionary<string, int> { ["a_1"] = 3 }));
        RoundTrips(new ActiveGuildItems(new GuildItemChoice(2, 1), 3));
        // A filled list, an empty one and a null stand together here, so reading must not turn one
        // into another where the written text tells them apart.
        RoundTrips(new MemberBelongings([new OwnedBoost(1, 2, 3)], [], null, 1, ["frame"]));
        RoundTrips(new BattleCounts(1, 2, 3, 4, 5, new(6, 7)));
        RoundTrips(new CurrencyAmounts(1, 2, 3));
        RoundTrips(new BattleReport(1, true, 2, 3, 4, false, true, "bot"));
        RoundTrips(new GuestAccountMerge(
            GuestAccountMerge.Yes, "p1", new(1, 2, 3), 4, "a", new(5, 6, 7, 8, 9), "3|3", new() { ["box0"] = 1 }, 10, 11));

        // A player's rows, friends, boards and rooms.
        RoundTrips(new PlayerRow("p1", "Ann", true, new(1_200, 35, "1|3", "VN", "2|99", 4)));
        RoundTrips(new FriendshipChange("p2", "p1"));
        RoundTrips(new FriendAcceptance(["p2", "p3"]));
        RoundTrips(new FriendListRequest("p1"));
        // The same row goes in with a flag of true and with null, so an unsaid flag has to come
        // back unsaid.
        RoundTrips(new FriendListAnswer([new(Ann, true)], [], [new(Ann, null)]));
        RoundTrips(new FriendGone("p2"));
        RoundTrips(new PresenceNotice("p2", true));
        RoundTrips(new FriendGiftRequest("p2"));
        RoundTrips(new FriendGiftList([new("p2", "Bo", "1|2", "100|0|0|0", 1_700_000_000_000)]));
        RoundTrips(new FriendGiftSent(new(0), new(3)));
        RoundTrips(new FriendGiftTaken(new(1), new(1, 2, 3)));
        RoundTrips(new ProfileRequest("p2"));
        RoundTrips(new ProfileAnswer(new PlayerProfile(Ann, new(1, 2, 3, 4, 5, new(6, 7)), "g1")));
        // A profile of null is written as "player":null and must be read as no player, not as a
        // player with blank members.
        RoundTrips(new ProfileAnswer(null));
        RoundTrips(new PlayerSearch("an", 10, 0));
        RoundTrips(new PlayerSearchAnswer([Ann]));
        RoundTrips(new RandomPlayerRequest("varn"));
        RoundTrips(new RandomPlayerAnswer(["Bo"]));
        RoundTrips(new BoardPage(BoardPage.CountryBoard, 20, 0));
        RoundTrips(new BoardStanding([new("p1", 35, "Ann", 1_200, "1|3", "VN", -1)], 4));
        // The prize bands are numbers in the map but parts of keys on the wire: band 3 is written
        // as "rewardTop3", and reading has to get the 3 back out of that name.
        RoundTrips(new WeeklyBoardAnswer(new(new Dictionary<int, string> { [3] = "6000|100|200", [20] = "1200|20|40" }), new([], 0), 12));
        // An empty prize map writes no band keys, and reading must cope with finding none.
        RoundTrips(new TodayBoardAnswer(new("C3", 200), new(new(new Dictionary<int, string>()), [new(Ann.Badge, "p1", "Ann", 80, 1_700)], 9_000)));
        RoundTrips(new OwnPlaces(1, 2, 3, 4));
        RoundTrips(new ChampionPrize(2, "B4", "1500|0|60"));
        // One prize of the two is null, so the answer must hold up when just one is present.
        RoundTrips(new ChampionPrizes(new(2, "B4", "1500|0|60"), null));
        RoundTrips(new WeekBoardEnd(86_400_000));
        RoundTrips(new GuildBoardAnswer([new(new() { ["id"] = "g1" }, [new() { ["UserId"] = "p1" }])], null));
        RoundTrips(new RoomMade("HOST|1234", "HOST_SOLO_1VSALL", "HOST", -1, "eu"));
        RoundTrips(new RoomJoined("1234", "HOST|1234"));
        RoundTrips(new RoomStarted(180));
        RoundTrips(new RoomInviteRequest("p2", "5|2", "1234"));
        // The null is the token, which is written as null and not left out.
        RoundTrips(new PartyInvite([new("p2", true), new("p3", false)], 6, "r1", null, "eu"));
        RoundTrips(new RoomInvitation(Ann.Badge, "p1", "Ann", "1234", 5, 2, "eu"));
        RoundTrips(new InvitationDeclined("p2"));
        RoundTrips(new KickRequest("p2", "1234"));
        RoundTrips(new KickNotice("1234"));
        RoundTrips(new PlaceChange("eu", "menu", "Ann"));
        RoundTrips(new LobbyState("p1", 1));
        RoundTrips(new LobbyRequest("eu"));
        RoundTrips(new LobbyAnswer([new(Ann.Badge, "p1", "Ann")]));
        RoundTrips(new FriendChatLine("p2", "hi"));
        RoundTrips(new RegionChatLine("eu", "hi"));
        RoundTrips(new HeardChatLine("p1", "hi", "Ann", "1|3", "VN", false, 1_700_000_000_000, ""));
        RoundTrips(new PlayerComplaint("p2", "t", "c"));
        RoundTrips(new CountryLookUp("VN"));
        RoundTrips(new PartyRequest("t1"));
        RoundTrips(new PartyOutcome(PartyOutcome.Refused));
        RoundTrips(new InvitableRequest("t", 25, 50));
        RoundTrips(new InvitablePage([new("7", "Cy", "7"), new("8", null, null)], "75", null));
        RoundTrips(new NetworkRequest("t", new(["7"], "Come", null, null, "Play with me")));
        RoundTrips(new NetworkReceipt("12", ["7"]));
        // One opened box serves the key box, free box and battle box answers below. Its cards mix
        // a skill's card, named "Skill3", with a tank's card, named by its id "1a".
        var opened = new OpenedBox("0|254&1", new(new(1, 2, 3), HeldKeys.Of(4, 2), [new("Skill3", 6), new("1a", 7)]));
        RoundTrips(opened);
        // A done answer carries the box and leaves its last part at the default. The refused one
        // after it, with code -1, carries no box but does fill that last part.
        RoundTrips(new KeyBoxAnswer(new(AnswerOutcome.Done), opened, default));
        RoundTrips(new KeyBoxAnswer(new(-1), null, new("3|1")));
        RoundTrips(new KeyBoxOpening(true));
        RoundTrips(new FreeBoxAnswer(new(AnswerOutcome.Done), new(1_700_000_000_000), opened));
        // The price names gems alone, so the coins stay unset and must not come back as a figure.
        RoundTrips(new BoxChoice(3, new(Gems: 40)));
        RoundTrips(new SlotChoice(2, new(Gems: 9)));
        RoundTrips(new AdCut(1_800));
        RoundTrips(new SlotAnswer(new(AnswerOutcome.Done), new BattleBoxSlot(5, -1), AddedAt: 2));
        // The slots are a list here and a map on the wire, with keys such as "box0" and "box1", so
        // a slot's place has to survive as its number.
        RoundTrips(new BattleBoxAnswer(new(AnswerOutcome.Done), opened, new([new BattleBoxSlot(1, 2), new BattleBoxSlot(-1, -1)])));
        RoundTrips(new BoxTables(7_200_000, [new() { ["gem"] = 60 }]));
        // The garage's answer is tried once with just its tank part and once with just its skill
        // part, since a read must leave the other part unsaid.
        RoundTrips(new GarageAnswer(new(-3), new(1, 2, 3), Tank: new(4, 5)));
        RoundTrips(new GarageAnswer(new(AnswerOutcome.Done), new(1, 2, 3), Skill: new(4, "2|1700000000000")));
        RoundTrips(new TankCardChange("0a", -2));
        RoundTrips(new SkillCardChange(3, 5));
        // Each trade is tried in both forms. With ByExchange the tank or skill travels under "ID",
        // otherwise under a key of its own, and reading tells the form from the key it finds.
        RoundTrips(new TankTrade("0a", 10, new(100, 0)));
        RoundTrips(new TankTrade("0a", 10, new(100, 5), ByExchange: true));
        RoundTrips(new SkillTrade(3, 6, new(200, 0)));
        RoundTrips(new SkillTrade(3, 6, new(200, 7), ByExchange: true));
        RoundTrips(new LevelBonusClaim(new(100, 2), 0, 0));
        RoundTrips(new OwnedTank("0|2", 3));
        RoundTrips(new AdProgress(new AdsBoxProgress(2, 1_700_000_000_000), new FreeGemProgress(1, 1_700_000_000_000, 19_700)));
        // A payment may name one currency only: the second amount is null here, and the first is
        // null in the cross-ad answer below.
        RoundTrips(new AdPayment(new(AnswerOutcome.Done), new(900, null), 50));
        RoundTrips(new CrossAdClaim("app", 5));
        RoundTrips(new CrossAdAnswer(true, new(null, 30), 5));
        RoundTrips(new CrossAdList(true, 5, [new CrossAdApp("app", "", "", "", false)]));
        RoundTrips(new OfferWallBalance(12, new(null, 40)));
        RoundTrips(new TicketsRequest("solo", 3));
        // Both samples of ModeTickets matter: this one has no times or limits and two empty lists,
        // while the one two lines down is filled and has a negative amount.
        RoundTrips(new TicketsAnswer(new Dictionary<string, ModeTickets> { ["sSurvival"] = new(null, null, [], []) }, [new() { ["ticketId"] = 1 }]));
        RoundTrips(new TicketTableAnswer([new() { ["ticketId"] = 1 }], 1_700_000_000_000));
        RoundTrips(new ModeTickets(1_700_000_000_000, 4, [new(0, 3), new(1, -1)], []));
        RoundTrips(new TicketSpending(2, "tDeathMatch", "team"));
        RoundTrips(new TicketRefill("sSurvival", "solo"));
        RoundTrips(new ArenasAnswer([new(3, "sSurvival", 1_700_000_000_000)]));
        RoundTrips(new TutorialStep(4));
        RoundTrips(new TutorialProgress(TutorialProgress.FirstBattleBox));
        RoundTrips(new TutorialProgressAnswer(1));
        RoundTrips(new TankBonusPeriod(true, 1_700_000_000_000));
        RoundTrips(new DocumentVersions(new() { ["1"] = 3 }));
        RoundTrips(new AchievementBattle(1, 2, 3, 1, 0));
        RoundTrips(new AchievementTotals(1, 2, 3, 4, 5));
        RoundTrips(new AchievementClaim(7));
        RoundTrips(new QuestProgressSync("""{"dataLst":[]}"""));
        RoundTrips(new GiftCodeUse("ABCDEFGHIJKL"));
        // A price of 0 beside 90 is a stated figure, not a missing one.
        RoundTrips(new ShopOrderRequest(ShopItems.Keys, 3, new(0, 90)));
        RoundTrips(new ShopOrderAnswer(new(AnswerOutcome.Done), new(1, 2, 3), 12));
        RoundTrips(new DocumentRequest(3));
        RoundTrips(new DocumentAnswer(new() { ["Data"] = new ScriptData() }));
        RoundTrips(new SegmentChange("spend", "nonSpender"));
        RoundTrips(new AccountFacts(3, 1_600_000_000_000, "", 1, "nonSpender", [], ["app"]));
        RoundTrips(new OwnedTankList(new Dictionary<string, OwnedTank> { ["0a"] = new("0", 1) }));
        RoundTrips(new HeldCards(new Dictionary<string, int> { ["0a"] = 3 }, new Dictionary<string, int> { ["Skill1"] = 4 }));
        RoundTrips(new ServerTime(1_700_000_000_000));
        RoundTrips(new RewardedLevel(4));
    }

    [Fact]
    public void Every_guild_shape_reads_back_what_it_writes()
    {
        // One guild with nested roles, figures, standing and purchases is built once and used in
        // several samples. The null inside its roles is a list that is not named.
        var guild = new GuildInformation("g1", "flag_de", "Iron Wolves", "IW", "Germany", 1_700_000_000_000, 1, 300, "Hi", "b", new(7_000, 300),
            450, 120, 3, 0, new("p1", ["p2"], null, 3, 900), ["p3"], new(1, 2, 3, 4), ["flag_de"], new GuildStanding(5, 1, 900), 1_600_000_000_000,
            new([new GuildPurchaseEntry(1, 2, "2026-12-30", "flag_de", 200, "gemGuild", "ann")]));
        RoundTrips(guild);
        // What Public returns is written and read as well, since the search answer below carries
        // it in its list.
        RoundTrips(guild.Public());
        RoundTrips(new GuildSearchAnswer([guild.Public()], 2));
        RoundTrips(new GuildPlaceAnswer(0, 5, -1));
        RoundTrips(new GuildScoreReport(1_200, "g1"));
        RoundTrips(new GuildRankAnswer(5));
        // The settings request is tried with an empty guild id and full settings, then with an id
        // and no settings, so neither part may depend on the other.
        RoundTrips(new GuildSettingsRequest("", new GuildSettings("flag_de", "Iron Wolves", "IW", "Hi", "b", "Germany", 2, 300)));
        RoundTrips(new GuildSettingsRequest("g1", null));
        RoundTrips(new GuildSearchRequest(new("Iron", "Germany", 1, 20, 0, 0)));
        RoundTrips(new GuildRecommendation(new(null, "Germany", 1, 20, 0, 1_200)));
        RoundTrips(new MemberNotice("SETTINGS", "p1", new("p1", ["p2"], ["p3"], 3, 900), new("flag_de", "Hi", 1, 300)));
        RoundTrips(new OwnedBadges(["flag_de"]));
        RoundTrips(new GuildSetupHead("g1", 0, false));
        RoundTrips(new GuildIdAnswer("g1", 30_000, new([new GuildMemberRow("p1", "1|3", "Ann", 1_200, 900, true, 40, 1_500, 6, "0|0", 2, [true], new(1, 2))])));
        RoundTrips(new GuildMemberRow("p1", "1|3", "Ann", 1_200, 900, true, 40, 1_500, 6, "0|0", 2, [true], new(1, 2)).Public(1_000));
        // A row change names only what changed. The three samples fill different groups of
        // members, online state and frame, trophies, then glory, and the rest must stay unset
        // after reading.
        RoundTrips(new MemberRowChange("p1", IsOnline: false, Frame: 3));
        RoundTrips(new MemberRowChange("p1", Trophies: 35, GuildTrophies: 130));
        RoundTrips(new MemberRowChange("p1", Glory: 12, GuildGlory: 340, GuildWeekGlory: 40));
        RoundTrips(new GuildInvitation("p2"));
        RoundTrips(new MemberOptionRequest(4, "p2"));
        // This quest is shared by the boards' answer and the single quest's answer, which nest it
        // at different depths.
        var quest = new GuildQuestView("tm0100", 0, "tankMaster", "0a", 30, 50, 10, false, 2, [new("p1", "Ann", "1|3", false, 1_200, 4, 30, 2, "0|0")]);
        RoundTrips(new QuestBoardsAnswer(new(true), [new(2, [quest], "b0", 1, -1, 5, true)], new(3, [quest], "b1", 1, 3_600_000, 5, false), true, new(["tm0100"])));
        RoundTrips(new QuestProgress("tm0100", 3));
        RoundTrips(new QuestAnswer(new(true), true, quest, new(8), new(["tm0100"], 12)));
        // A ready-made answer must read back like one built by hand.
        RoundTrips(QuestAnswer.NotCounted);
        RoundTrips(new QuestRewardClaim("tm0100", "b1"));
        RoundTrips(new BoardClaim("b1"));
        // The group holds a guild and a rival with an id of another form, and is passed twice to
        // the answer below, once for each of its two group parts.
        var group = new RivalryView([new("g1", "flag_de", "Iron Wolves", 12), new("rival-1-0", "3", "Moles", 9)], [300, 200, 100]);
        RoundTrips(new RivalryInfoAnswer(0, 1_700_000_000_000, [300, 200, 100], 5_000, group, group));
        RoundTrips(new GuildShopPurchase(new(2, 1), 3, "flag_de", new("", new(1, 2, "Boost", 1), "p1", ["p2"])));
        RoundTrips(new GuildMail("FRAME", "", false, new(1, 0, "Frame", 1), 1_700_000_000_000, "Ann", "p1"));
        RoundTrips(new GuildPost("Hi", 1_700_000_000_000, 1_700_000_900_000, false, "All", ["p1"], null, null, "You", ["p2"], "p1"));
        RoundTrips(new GuildShopVisit("g1"));
        RoundTrips(new GuildMailItem(1, 2, "Boost", 1));
        // With NothingToClaim in both places the item pays out nothing and names a guild by id and
        // name instead. The sample above leaves those two optional parts out.
        RoundTrips(new GuildMailItem(GuildMailItem.NothingToClaim, GuildMailItem.NothingToClaim, "INVITE", null, "g1", "Iron Wolves"));
        RoundTrips(new MailItemClaim(1, 2, 1, new() { ["title"] = "FRAME", ["date"] = 1_700_000_000_000 }));
        RoundTrips(new GuildIdRequest("g1", "p1"));
        // The player's id is optional, so the request is tried without it and with it.
        RoundTrips(new JoinGuildRequest("g1"));
        RoundTrips(new JoinGuildRequest("g1", "p1"));
        RoundTrips(new WheelView([new(0, "TANK_CARD", "0a", 5, 30)]));
    }

    /// <summary>The guild's keys that name two things on the wire read into the member that says which.</summary>
    [Fact]
    public void A_guild_key_with_two_meanings_reads_as_the_message_that_carries_it_means_it()
    {
        // The line break inside this text is plain JSON white space; the text is only parsed,
        // never compared.
        const string Info = """
            {"id":"g1","type":1,"requireTrophy":300,"gold":7000,"gem":300,"maxMember":25,"member":["x"],"memberList":["p3"],
             "guildGlobalRank":{"rank":5,"rankScale":1,"trophyRank":900}}
            """;
        // "gold" and "gem" are read into the vault, "maxMember" into the guild's figures as a
        // member limit of 25, and the place 5 comes from inside the "guildGlobalRank" map.
        var info = ScriptData.Parse(Info).Read<GuildInformation>();
        Assert.Equal((1, 300, 7_000, 300, 25, 5), (info.Kind, info.RequiredTrophies, info.Vault.Gold, info.Vault.Gems, info.Figures.MemberLimit,
            info.Standing?.Rank));
        // The members come from "memberList". The "member" list with "x" is in the text to show
        // that it reaches neither the plain members nor the roles.
        Assert.Equal(["p3"], info.PlainMembers);
        Assert.Null(info.Roles.Members);

        // The rank's own answer names the place alone "guildGlobalRank".
        Assert.Equal(5, ScriptData.Parse("""{"errorCode":0,"guildGlobalRank":5}""").Read<GuildPlaceAnswer>().Place);
        // In the guild's own text the same key holds a map, which is no number, so the place is
        // null.
        Assert.Null(ScriptData.Parse(Info).Read<GuildPlaceAnswer>().Place);

        // A leader's settings say "requiredTrophy"; a search's "maxMember" is the top of its range.
        var settings = GuildSettingsRequest.SettingsIn(ScriptData.Parse("""{"guildsInfo":{"requiredTrophy":400,"requireTrophy":1}}"""));
        // Both spellings are present with different values: 400 is under the settings' key and
        // must win over the 1.
        Assert.Equal(400, settings?.RequiredTrophies);
        Assert.Equal(20, GuildSearchQuery.In(ScriptData.Parse("""{"guildsInfo":{"maxMember":20}}"""))?.MaxMembers);

        // "rank" is a score sent and a place answered; "guildInfo" a guild answered and a query asked.
        Assert.Equal((1_200, null), (ScriptData.Parse("""{"rank":1200}""").Read<GuildScoreReport>().Score, GuildRankAnswer.From(new()).Place));
        Assert.Equal("Germany", ScriptData.Parse("""{"guildInfo":{"guildsInfo":{"location":"Germany"}}}""").Read<GuildRecommendation>().Query.Location);
        // The same text that gave "Germany" as a query must give no location as a guild, because
        // the location lies one map deeper than a guild's would.
        Assert.Null(GuildInformation.InAnswer(ScriptData.Parse("""{"guildInfo":{"guildsInfo":{"location":"Germany"}}}"""))?.Location);
    }

    /// <summary>A key that means two things on the wire reads into the member that says which.</summary>
    [Fact]
    public void A_key_with_two_meanings_reads_as_the_answer_that_carries_it_means_it()
    {
        // In the member's figures "gloryBoxRequired" is the weekly target, here 30, and
        // "maxDailyDonate" the daily coin allowance.
        var setup = ScriptData.Parse("""{"gloryBoxRequired":30,"maxDailyDonate":5000,"dailyDonateCoin":500}""").Read<MemberGuildFigures>();
        // In the upgrade's answer "gloryBoxRequired" is the guild's target of 400, the member's
        // own target of 35 comes under "maxGloryBox", and the allowance under
        // "maxDailyDonateCoin".
        var upgrade = ScriptData.Parse("""{"Error":false,"gloryBoxRequired":400,"maxGloryBox":35,"maxDailyDonateCoin":6000}""")
            .Read<GuildUpgradeAnswer>();
        Assert.Equal((30, 5_000, 500), (setup.WeeklyGloryTarget, setup.DailyCoinAllowance, setup.Today.Coins));
        Assert.Equal((false, 400, 35, 6_000), (upgrade.Verdict.Failed, upgrade.Figures.WeeklyGloryTarget, upgrade.MemberWeeklyGloryTarget,
            upgrade.DailyCoinAllowance));

        // In the answer "coin" is the giver's wallet, 9500; in the notice the same key is the
        // gift, 500. "guildGold" is the vault's gold in both.
        const string Gift = """{"success":true,"coin":9500,"gem":80,"guildGold":1500,"totalDonateCoin":1500}""";
        var answer = ScriptData.Parse(Gift).Read<VaultDonationAnswer>();
        var notice = ScriptData.Parse("""{"coin":500,"gem":0,"giver":"p1","guildGold":1500}""").Read<VaultGiftNotice>();
        Assert.Equal((true, 9_500, 80, 1_500, 1_500), (answer.Verdict.Done, answer.Wallet.Coins, answer.Wallet.Gems, answer.Vault.Gold,
            answer.Given.Coins));
        Assert.Equal((500, 0, "p1", 1_500), (notice.CoinsGiven, notice.GemsGiven, notice.Giver, notice.Vault.Gold));

        // In a slot's answer "ID" is the slot's place; inside the slot, its box. The box's totals skip what is not a count.
        var added = ScriptData.Parse("""{"success":1,"boxBattleChild":{"ID":4,"Time":-2},"ID":1}""").Read<SlotAnswer>();
        // The outer "ID" 1 is read as the slot's place and the inner 4 as its box; the negative
        // time is passed on as it stands.
        Assert.Equal((1, 4, -2L), (added.AddedAt, added.Slot?.BoxId, added.Slot?.OpensAt));
        // The coins come as text and still read as 900. Of the cards, "x" holds text that is no
        // count and is dropped, so one card is left.
        var box = ScriptData.Parse("""{"result":"0|5&1","coin":"900","boxCard":"2|3","cards":{"0a":12,"x":"y"}}""").Read<OpenedBox>();
        Assert.Equal(("0|5&1", 900, "2|3"), (box.Result, box.Totals.Wallet.Coins, box.Totals.Keys.Text));
        Assert.Equal([new("0a", 12)], box.Totals.Cards!);
        // "box1" has no "Time", which leaves its opening time null rather than 0.
        var slots = ScriptData.Parse("""{"boxBattle":{"box0":{"ID":2,"Time":5},"box1":{"ID":-1}}}""").Read<BattleBoxSlots>();
        Assert.Equal([new BattleBoxSlot(2, 5), new BattleBoxSlot(-1, null)], slots.Slots!);

        // The exchange's upgrade names its tank or skill under "ID", the other trades under their own key.
        Assert.Equal(new TankTrade("1c", 8, new(0, 12), ByExchange: true),
            ScriptData.Parse("""{"ID":"1c","TANKCARD":8,"COIN":0,"GEM":12}""").Read<TankTrade>());
        // A trade outside the exchange uses "IDSKILL", and since no gems were given "GEM" is left
        // out.
        Assert.Equal("""{"IDSKILL":4,"SKILLCARD":6,"COIN":300}""", new SkillTrade(4, 6, new(300)).ToScriptData().Json);
        // The coins and cards are text and the level a number, and all three read as numbers. The
        // text names no skill cards, so those stay null.
        var tankUpgrade = ScriptData.Parse("""{"success":1,"coin":"40","tankCardChild":"3","lv":4}""").Read<GarageAnswer>();
        Assert.Equal((40, 3, 4, null), (tankUpgrade.Wallet.Coins, tankUpgrade.Tank.Cards, tankUpgrade.Tank.Level, tankUpgrade.Skill.Cards));

        // "isComplete" says that a claim paid, and in the apps' list that there are apps.
        Assert.Equal((true, false), (ScriptData.Parse("""{"isComplete":true,"gem":30}""").Read<CrossAdAnswer>().Paid,
            ScriptData.Parse("""{"isComplete":false,"gemReward":5}""").Read<CrossAdList>().HasApps));

        // "ticket" holds each mode's stocks in the answer, and the tickets' table in its older form.
        var stocks = ScriptData.Parse("""{"ticket":{"sSurvival":{"refreshTime":9,"solo":[{"id":2,"numTicket":1}],"team":[]}}}""");
        // Stocks are found first by mode and then by "solo" or "team"; "numTicket" 1 is the amount
        // left of ticket 2.
        Assert.Equal([new TicketLeft(2, 1)], stocks.Read<TicketsAnswer>().Stocks!["sSurvival"].On("solo"));
        // Here "ticket" holds a list instead of a map, and its two rows make a table of two.
        Assert.Equal(2, ScriptData.Parse("""{"ticket":[{"ticketId":0},{"ticketId":1}],"timeRefresh":5}""").Read<TicketTableAnswer>().Table?.Count);
        // A text under "result" is a refusal, and a refused refill carries no stock.
        var refused = TicketRefillAnswer.Of(ScriptData.Parse("""{"result":"unknownMode"}"""), "x");
        Assert.Equal((TicketRefillAnswer.UnknownMode, null), (refused.Refusal, refused.Stock));

        // "success" is a flag in guild answers and a code in the player-data answers.
        Assert.Equal((true, null), (GuildVerdict.IsDone(ScriptData.Parse("""{"success":true}""")), AnswerOutcome.From(ScriptData.Parse("""{"success":true}""")).Code));
        // A code of -1 is not the flag true, so the guild's reading says not done, while the
        // player-data reading gives the code itself. The line above shows the reverse: a flag is
        // no code, and gives null.
        Assert.Equal((false, -1), (GuildVerdict.IsDone(ScriptData.Parse("""{"success":-1}""")), AnswerOutcome.Of(ScriptData.Parse("""{"success":-1}"""))));
    }

    [Fact]
    public void Counts_read_as_numbers_or_decimal_text_and_what_an_answer_lacks_stays_unsaid()
    {
        // One text mixes the forms: "1200" and "12" are decimal text, 7 is a number, "x" is
        // neither and reads as null, and the team's wins are missing.
        var older = ScriptData.Parse("""{"coin":"1200","gem":7,"EXP":"x","battle":"12","teamBattle":{"total":3}}""");
        Assert.Equal(new PlayerWallet(1_200, 7, null), older.Read<PlayerWallet>());
        Assert.Equal((12, 3, null), (older.Read<BattleCounts>().Battles, older.Read<BattleCounts>().Team?.Battles, older.Read<BattleCounts>().Team?.Wins));

        // The text form writes a known 0 as "0"; only an unset figure would be absent.
        Assert.Equal("""{"coin":"1200","gem":"7","EXP":"0"}""", new PlayerWallet(1_200, 7, 0).ToText().Json);
        Assert.Equal("""{"Error":true}""", GuildUpgradeAnswer.Failed.ToScriptData().Json);
        // Flags travel as 1 and 0, so a stated false is written, while the members not named here
        // write no key.
        Assert.Equal("""{"RANKNO1":1,"ISWIN":0}""", new BattleReport(FirstPlace: true, IsWin: false).ToScriptData().Json);
        // The step can be sent as text, and is read from text too.
        Assert.Equal(("""{"tutorial":"7"}""", 7), (new TutorialStep(7).ToText().Json, ScriptData.Parse("""{"tutorial":"7"}""").Read<TutorialStep>().Step));
    }

    /// <summary>The rows keep the wire's form: the experience and trophies as text, the badge under "scriptData".</summary>
    [Fact]
    public void A_players_row_is_written_as_the_lists_have_always_carried_it()
    {
        // The raw literal yields a single line without a line break at its end, so it can be
        // matched exactly.
        const string Row = """
            {"id":"p1","displayName":"Ann","online":true,"scriptData":{"EXP":"1200","score":"35","avatar":"1|3","country":"VN","vip":"2|99","frameActived":-1}}
            """;
        Assert.Equal(Row, new PlayerRow("p1", "Ann", true, new(1_200, 35, "1|3", "VN", "2|99", -1)).ToScriptData().Json);

        // The battle counts are added to the badge's map as text, but the numbers inside
        // "teamBattle" stay numbers, and an empty guild id is written as "".
        const string Profile = """
            {"player":{"id":"p1","displayName":"Ann","online":true,"scriptData":{"EXP":"1200","score":"35","avatar":"1|3","country":"VN","vip":"2|99","frameActived":-1,"battle":"9","destroy":"4","galaxystone":"0","rankno1":"1","beststreak":"2","teamBattle":{"total":3,"win":1},"guildId":""}}}
            """;
        // Ann is copied with a frame of -1 and the shared sample stays unchanged. The counts 9, 4,
        // 0, 1 and 2 follow the order of the keys from "battle" to "beststreak".
        var profile = new PlayerProfile(Ann with { Badge = Ann.Badge with { Frame = -1 } }, new(9, 4, 0, 1, 2, new(3, 1)), "");
        Assert.Equal(Profile, new ProfileAnswer(profile).ToScriptData().Json);
        Assert.Equal("""{"player":null}""", new ProfileAnswer(null).ToScriptData().Json);

        // Experience comes as a number and trophies as text, and both are read. A missing name
        // becomes an empty text, while a missing online flag or frame stays null.
        var older = ScriptData.Parse("""{"id":"p2","scriptData":{"EXP":40,"score":"7"}}""").Read<PlayerRow>();
        Assert.Equal(("p2", "", null, 40, 7L, null), (older.Id, older.Name, older.Online, older.Badge.Experience, older.Badge.Trophies, older.Badge.Frame));
    }

    /// <summary>The boards keep their forms: the rows' ids inside "_id", the day's rows flat beside the badge, a prize per band.</summary>
    [Fact]
    public void The_boards_are_written_as_they_have_always_been_carried()
    {
        const string Week = """
            {"rewardTop3":"6000|100|200","rewardTop8":"3000|50|100","LEADERBOARD":[{"_id":{"$oid":"p1"},"Score":35,"DisplayName":"Ann","EXP":"1200","Avatar":"1|3","Country":"VN","frameActived":-1}],"MyPos":1,"Score":12}
            """;
        // The bands are given out of order on purpose to the reader's eye: the sorted map hands
        // over 3 before 8, as the expected text needs.
        var prizes = new BoardPrizes(new SortedDictionary<int, string> { [8] = "3000|50|100", [3] = "6000|100|200" });
        var week = new WeeklyBoardAnswer(prizes, new([new("p1", 35, "Ann", 1_200, "1|3", "VN", -1)], 1), 12);
        Assert.Equal(Week, week.ToScriptData().Json);
        // A band is looked up by its exact number, so 3 finds its prize and 20, which has none,
        // gives null.
        Assert.Equal(("6000|100|200", null), (ScriptData.Parse(Week).Read<WeeklyBoardAnswer>().Prizes.For(3), prizes.For(20)));

        // A row holds two scores: "todayScore" 9 is the row's own figure for the day, and "score"
        // 7 belongs to the player's badge. Swapping them would fail the checks below.
        var today = ScriptData.Parse("""
            {"rank":"C3","todayRank":200,"result":{"players":[{"EXP":"40","score":"7","avatar":"1|1","playerID":"p2","displayName":"Bo","todayScore":9,"postScoreTime":5}],"endTime":86400000}}
            """).Read<TodayBoardAnswer>();
        Assert.Equal(("C3", 200, 86_400_000L), (today.Standing.Rank, today.Standing.TodayPlace, today.Board!.EndsAt));
        Assert.Equal(("p2", 9L, 40, 7L), (today.Board.Rows[0].PlayerId, today.Board.Rows[0].Trophies, today.Board.Rows[0].Badge.Experience,
            today.Board.Rows[0].Badge.Trophies));
    }

    /// <summary>The party's invitation keeps its list inside a map of the same name, and the room's notice the badge flat.</summary>
    [Fact]
    public void The_invitations_are_written_as_the_rooms_have_always_carried_them()
    {
        // The missing token is written as null, not left out, and the guests' list sits in a map
        // whose key repeats its own name.
        Assert.Equal("""{"playersInfo":{"playersInfo":[{"userId":"p2","isOnline":true}]},"roomMode":6,"roomId":"r1","tokenFCM":null,"photonServer":"eu"}""",
            new PartyInvite([new("p2", true)], 6, "r1", null, "eu").ToScriptData().Json);
        // The badge's keys come first and lie at the top level beside the room's, unlike a
        // player's row, which keeps them in a map of their own.
        Assert.Equal("""
            {"EXP":"1200","score":"35","avatar":"1|3","country":"VN","vip":"2|99","frameActived":4,"userId":"p1","name":"Ann","roomId":"1234","roomType":5,"mapId":2,"photonServer":"eu"}
            """, new RoomInvitation(Ann.Badge, "p1", "Ann", "1234", 5, 2, "eu").ToScriptData().Json);
        // The guests are also read from a list directly under the first "playersInfo", without the
        // inner map, and without an online flag.
        Assert.Equal(["p2"], PartyInvite.GuestsIn(ScriptData.Parse("""{"playersInfo":[{"userId":"p2"}]}""")).Select(guest => guest.PlayerId));
    }

    /// <summary>
    /// The shared sample player. Changing a value here also changes the expected texts for profiles
    /// and room invitations, which spell out her badge.
    /// </summary>
    static readonly PlayerRow Ann = new("p1", "Ann", true, new(1_200, 35, "1|3", "VN", "2|99", 4));

    /// <summary>
    /// Writes, reads and writes again, then compares the two texts. The constraint lets From be
    /// called on the type itself, so one helper serves all the shapes.
    /// </summary>
    static void RoundTrips<T>(T shape) where T : IScriptShape<T>
    {
        var written = shape.ToScriptData();
        // Texts are compared instead of the shapes themselves, so members that are lists or maps
        // count by their content. The names of the keys are not checked here, as both texts come
        // from the same writer.
        Assert.Equal(written.Json, T.From(written).ToScriptData().Json);
    }
}
