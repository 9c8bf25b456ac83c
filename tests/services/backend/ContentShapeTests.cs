/*
 * Checks the records that describe game content against two sources: what a running server sends,
 * and the JSON files in the asset folder. Table reads a whole file and Document only the data part
 * of a configuration document; Rewritten and RoundTrips read a value into its record and write it
 * out again. Comparisons are mostly made on JSON text, so the order of keys and the spelling of
 * numbers count as well as the values. Tests that need a server start an embedded BackendWorld.
 */
using Durnax.Engine;
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>
/// The balance documents, the box tables and the settings that both ends read keep the bytes that the server has always
/// served, and their shapes read what the documents hold.
/// </summary>
public sealed class ContentShapeTests
{
    /// <summary>
    /// The order matters: a file's place plus one is the type number its request carries, so "game"
    /// is asked for as 1 and "banned-words" as 4.
    /// </summary>
    static readonly string[] DocumentFiles = ["game", "bullets", "other", "banned-words"];

    [Fact]
    public void The_login_lists_the_boxes_and_their_versions_as_it_always_has()
    {
        const string BronzeChest = """
            {"id":0,"name":"bronzeChest","coin":{"min":160,"max":190},"gem":{"min":0,"max":0},"skillCard":{"min":3,"max":4},"tankCard":{"min":3,"max":4},"timeOpen":"3600000","gemPrice":10,"tankCardAtLeastArr":[0,0,0,0],"skillCardAtLeastArr":[0,0,0,0]}
            """;
        const string Versions = """
            {"configVersion":"0090","bulletConfigVersion":"0002","otherConfigVersion":"0005","bannedWordsVersion":"0001"}
            """;
        using var world = new BackendWorld();
        // LoggedIn has logged in once already; the second login is made for its response, which
        // holds the tables to be checked.
        var login = world.LoggedIn("ann").LogIn().ScriptData;

        var boxes = login.Read<BoxTables>().Boxes!;
        Assert.Equal(14, boxes.Count);
        Assert.Equal(BronzeChest, boxes[0].Json);
        Assert.Equal(Versions, login.Read<DocumentVersions>().Versions!.Json);

        // A guest's game lists the same rows from the packaged table.
        var packaged = ScriptData.Parse(File.ReadAllText(Path.Combine(AssetStore.LocateFolder(), "tables", "BoxConfigRawData.json")));
        // Packaged rows have another layout than served ones, so BoxRow.Of converts each before
        // the texts are compared, row by row in the same order.
        Assert.Equal(boxes.Select(box => box.Json), packaged.Read<BoxTable>().Rows!.Select(row => BoxRow.Of(row).ToScriptData().Json));
    }

    [Fact]
    public void Each_document_is_served_as_its_file_holds_it()
    {
        using var world = new BackendWorld();
        var ann = world.LoggedIn("ann");

        foreach (var (file, type) in DocumentFiles.Select((file, index) => (file, index + 1)))
        {
            var text = File.ReadAllText(Path.Combine(AssetStore.LocateFolder(), "config", $"{file}.json"));
            var served = ann.Send(EventCodes.GetClientConfig, new DocumentRequest(type).ToScriptData()).Read<DocumentAnswer>().Document!;
            // Parsing the file and writing it again evens out its white space, so only content and
            // order are compared.
            Assert.Equal(ScriptData.Parse(text).Json, served.Json);
        }
    }

    /// <summary>Where a shape knows every key of a table's row or a setting, it writes back what the file holds, byte for byte.</summary>
    [Fact]
    public void The_shapes_spell_the_keys_as_the_files_do()
    {
        foreach (var row in Table("tables", "BoxConfigRawData").GetDataList("probability")!)
            Assert.Equal(row.Json, BoxTableRow.From(row).ToScriptData().Json);
        foreach (var row in Table("config", "countries").GetDataList("Sheet1")!)
            Assert.Equal(row.Json, CountryRow.From(row).ToScriptData().Json);

        var defaults = Table("config", "remote-defaults");
        // Pairs each setting's key with the rewriting method for its record. A key missing from
        // the defaults fails too, and Assert.All reports every setting that fails, not just the
        // first.
        Assert.All(
            [
                (ItemGemPrices.SettingKey, Rewritten<ItemGemPrices>), (AdBoxSettings.SettingKey, Rewritten<AdBoxSettings>),
                (FreeGemSettings.SettingKey, Rewritten<FreeGemSettings>), (EarningSettings.SettingKey, Rewritten<EarningSettings>),
                (PromotionPriceSettings.SettingKey, Rewritten<PromotionPriceSettings>),
                (PremiumGiftTable.SettingKey, Rewritten<PremiumGiftTable>),
            ],
            ((string Key, Func<ScriptData, string> Rewrite) setting) =>
                Assert.Equal(defaults.GetData(setting.Key)!.Json, setting.Rewrite(defaults.GetData(setting.Key)!)));
    }

    [Fact]
    public void The_shapes_read_the_documents_members_that_both_ends_read()
    {
        var game = Document("game");
        var tanks = game.Read<GameDocumentData>().Families!.SelectMany(family => family.Tanks!).ToList();
        var skills = game.Read<GameDocumentData>().Skills!;
        Assert.Equal(30, game.Read<GameDocumentData>().TopTankLevel);
        // Records compare their lists by reference, so the skins are taken out before the
        // comparison and counted on their own in the next check.
        Assert.Equal(new TankRow("0a", 0, 3, null), tanks[0] with { Skins = null });
        Assert.Equal(5, tanks[0].Skins!.Count);
        // Index 2 is the third entry of the coin and card lists, which count from 0.
        Assert.Equal((0, 0, 0, 510, 5), (skills[0].Id, skills[0].Rarity, skills[0].CardsToUnlock, skills[0].Coins![2], skills[0].Cards![2]));
        Assert.Equal([450, 1350, 4050, 8100], game.Read<TankUpgradeTables>().Coins!);
        Assert.Equal([120, 130, 120, 120], game.Read<TankUpgradeTables>().ExpGrowth!);

        var other = Document("other").Read<OtherDocumentData>();
        Assert.Equal((10, 10, 50, 2, 3), (other.Gifts!.MostSends, other.Boxes!.KeysToOpen![0], other.Levels!.Starts![1],
            other.CardPrices!.Tanks![0], other.CardPrices!.Skills![0]));
        Assert.Equal(100, other.Levels.CoinBonus![2]);
        Assert.Equal("bot", Document("banned-words").Read<BannedWordList>().Words![0]);
    }

    [Fact]
    public void What_a_document_or_a_row_lacks_reads_as_nothing_or_as_zero()
    {
        var empty = ScriptData.Parse("{}");
        Assert.Equal((null, null), (empty.Read<ContentDocument>().Version, empty.Read<ContentDocument>().Data));
        // Whole records can be compared here because their lists are null, and null equals null.
        Assert.Equal(new GameDocumentData(null, null, null), empty.Read<GameDocumentData>());
        Assert.Equal(new OtherDocumentData(null, null, null, null), empty.Read<OtherDocumentData>());
        // A section that is present but empty gives an object whose members are null, whereas a
        // missing section is itself null.
        Assert.Null(ScriptData.Parse("""{"GiftController":{}}""").Read<OtherDocumentData>().Gifts!.MostSends);
        Assert.Null(empty.Read<BannedWordList>().Words);

        // A tank without skins says so, and the server counts its first skin alone.
        Assert.Equal(new TankRow("1a", null, null, null), ScriptData.Parse("""{"tankID":"1a"}""").Read<TankRow>());

        // A box row fills its gaps instead of leaving nulls: zero for numbers, "0" for the opening
        // time, which is a text, and empty lists for the sure cards.
        var row = empty.Read<BoxRow>();
        Assert.Equal((0, "", new BoxRange(0, 0), "0", 0), (row.Id, row.Name, row.TankCards, row.TimeToOpen, row.GemPrice));
        Assert.Equal((0, 0), (row.SureTankCards.Count, row.SureSkillCards.Count));

        // A gap in the packaged table is left out, and a figure that a row lacks is 0.
        var table = ScriptData.Parse("""{"probability":[null,{"IDBox":6,"maxCoin":40,"timeOpen":600000,"rareSkillSure":1}]}""");
        // The null entry must be skipped without failing the table, so exactly one row is left.
        var listed = BoxRow.Of(Assert.Single(table.Read<BoxTable>().Rows!));
        // The row's maxCoin of 40 becomes the upper end of "coin" with 0 below it, the number
        // 600000 becomes the text "600000", and rareSkillSure of 1 lands in the second place of
        // the skill list, giving [0,1,0,0]. The other figures are filled with 0.
        Assert.Equal(
            """{"id":6,"name":"","coin":{"min":0,"max":40},"gem":{"min":0,"max":0},"skillCard":{"min":0,"max":0},"tankCard":{"min":0,"max":0},"timeOpen":"600000","gemPrice":0,"tankCardAtLeastArr":[0,0,0,0],"skillCardAtLeastArr":[0,1,0,0]}""",
            listed.ToScriptData().Json);
    }

    [Fact]
    public void The_shapes_read_back_what_they_write()
    {
        var tank = new TankRow("0a", 1, 3, [new ScriptData { ["skinID"] = "0a0" }]);
        var skill = new SkillRow(2, 1, 5, [0, 10], [0, 2]);
        RoundTrips(new ContentDocument(new() { ["configVersion"] = "0091" }, new() { ["MaxTankLVToUpgrade"] = 25 }));
        RoundTrips(new BannedWordList(["hack", "cheat"]));
        RoundTrips(new GameDocumentData([new TankFamilyRow([tank])], [skill], 30));
        RoundTrips(new TankUpgradeTables([450], [220], [4], [180], [10], [120]));
        RoundTrips(new OtherDocumentData(new([2], [3]), new([10]), new([0, 50], [0, 0], [0, 0]), new(10)));
        // The table's row and the served row differ in the opening time: a number here, a text in
        // the next line.
        RoundTrips(new BoxTableRow(3, "goldChest", new(1, 2), new(3, 4), new(5, 6), new(7, 8), 28_800_000, 90, [0, 0, 2, 0], [1, 0, 0, 0]));
        RoundTrips(new BoxRow(3, "goldChest", new(1, 2), new(3, 4), new(5, 6), new(7, 8), "28800000", 90, [0, 0, 2, 0], [1, 0, 0, 0]));
        // Some of these values leave members null on purpose, so that absent parts make the round
        // trip as well.
        RoundTrips(new PremiumSettings(true, null));
        RoundTrips(new ItemGemPrices([new RarityPrice(1, 500)], [new RarityPrice(null, 70)]));
        RoundTrips(new AdBoxSettings(14400, 5, null));
        RoundTrips(new FreeGemSettings(5, 2, 18000));
        RoundTrips(new EarningSettings(new CoinPackEstimates(50, 15, 350, null)));
        RoundTrips(new PromotionPriceSettings([3, 8, 16, 24]));
        RoundTrips(new PremiumGiftTable([new PremiumGiftOffer(["IN"], [3], ["1b"], 0, 0, 7, "old", ["Freeskills"])], null));
        RoundTrips(new GuildSheet(
            [200], [150], ["Frame1Avatar", "Frame1"], ["0"], ["p1"], ["r1"], ["1"], new([new(0, 20)], [new(300, 20)], null),
            ["0a"], ["Reepli"], [2, 2, 3], [8, 8, 12], [1000], [1200]));
        RoundTrips(new CountryTable([new CountryRow("GLOBAL", "Global")]));
    }

    /// <summary>The server inside the game lets newcomers begin as guests, under the setting's old text.</summary>
    [Fact]
    public void The_built_in_server_serves_the_premium_setting_as_it_always_has()
    {
        using var world = new BackendWorld();
        // The client is added without switching on its backend or logging in, so the settings must
        // be available before any login.
        var ann = world.Add("ann");
        var settings = ann.Services.RemoteSettings;
        // The fetch has to be answered before Activate is called, and the setting is read only
        // after both.
        Assert.True(ann.Await<bool>(settings.Fetch));
        settings.Activate();

        Assert.Equal("""{"isUseLocalUser":true,"isUseRating":true}""", settings.GetString(PremiumSettings.SettingKey));
    }

    static ScriptData Table(string folder, string file) =>
        ScriptData.Parse(File.ReadAllText(Path.Combine(AssetStore.LocateFolder(), folder, $"{file}.json")));

    static string Rewritten<T>(ScriptData value) where T : IScriptShape<T> => value.Read<T>().ToScriptData().Json;

    /// <summary>
    /// Goes one level deeper than Table: it unwraps the ContentDocument and returns its data
    /// without the version. A file lacking that part gives null, despite the return type.
    /// </summary>
    static ScriptData Document(string file) =>
        ScriptData.Parse(File.ReadAllText(Path.Combine(AssetStore.LocateFolder(), "config", $"{file}.json"))).Read<ContentDocument>().Data!;

    /// <summary>
    /// Compares texts, not records, because two records with equal lists in separate objects are
    /// not equal. It proves that reading and writing agree with each other, not what the keys are
    /// called.
    /// </summary>
    static void RoundTrips<T>(T shape) where T : IScriptShape<T>
    {
        var written = shape.ToScriptData();
        Assert.Equal(written.Json, T.From(written).ToScriptData().Json);
    }
}
