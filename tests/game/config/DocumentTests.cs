/*
 * Checks how ConfigGame takes in its versioned documents, from the embedded copies, from Prefs and
 * from a setter call. A document is applied and stored as a whole or refused as a whole, and its
 * contents are matched to the catalogue by id or name. Restarted builds a second ConfigGame over
 * the same Prefs, which shows what was really stored. Game and Tank put together the JSON for the
 * main document.
 */
using Durnax.Game.Config;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Config;

public sealed class DocumentTests : GameTest
{
    /// <summary>
    /// Four versions of four digits each, joined without a separator: the main document's 0090
    /// comes first and the other configuration's 0005 third.
    /// </summary>
    const string EmbeddedVersions = "0090000200050001";

    static ConfigGame Config => ConfigGame.Current;

    [Fact]
    public void The_first_start_applies_and_stores_the_embedded_documents()
    {
        Config.Initialization();

        Assert.True(Config.isStarted);
        Assert.Equal(EmbeddedVersions, Config.GetConfigVersion());
        Assert.All(ConfigDocument.All, kind => Assert.Contains(kind.VersionKey, Prefs.GetString(kind.PrefsKey)));
        Assert.Equal((180, 5, 40, 570180),
            (Config.timeOneMatchTeam, Config.smartBotCount, Config.minPing, Config.AllEXPForLevel[^1]));
        Assert.Equal([68, 70, 70], Config.BonusHPForOneLevel[^3..]);
        Assert.Equal([-5, 0, 5], Config.bulletConfig.Corner0c);
        Assert.Equal((0.4f, 0.2f, 3),
            (Config.bulletConfig.TriggerTime0a, Config.bulletConfig.TriggerTime0e, Config.bulletConfig.forwardBulletNum));
        Assert.Contains("hack", Config.banWord);
    }

    [Fact]
    public void A_newer_document_changes_only_what_it_names_and_outlasts_a_restart()
    {
        // The document below lists this skin as an empty object, which sets the count back to 0.
        // An unnamed member of the tank itself, such as bulletDamage, keeps its value.
        Config.Tanks.First().tankSkins[0].skinCardCount = 4;
        // Fractions are treated in two ways: maxBulletNum is cut, 17.9 to 17, while the other two
        // round halves to the even number, so 18.5 and 17.5 both become 18. The key "accurary" is
        // spelled as the document needs it.
        Config.SetConfigGame(Game("0091", Tank(""" "HP": 2000, "maxBulletNum": 17.9, "fireRate": 18.5, "accurary": 17.5 """)));

        Assert.All([Config, Restarted()], after =>
        {
            var tank = after.Tanks.First();
            Assert.Equal("0091", after.configVersion);
            Assert.Equal((2000, 17, 18, 18), (tank.HP, tank.maxBulletNum, tank.fireRate, tank.accuracy));
            Assert.Equal((55, 0, 1800), (tank.bulletDamage, tank.tankSkins[0].skinCardCount, after.FindTank("0b")!.HP));
        });
    }

    [Fact]
    public void Skills_tanks_and_families_are_found_by_id_and_name_whatever_their_place()
    {
        var (tanks, skills) = (Config.Tanks.Select(tank => tank.tankID).ToList(), Config.skillInformations.Count);
        // The entries stand in the wrong places on purpose. Skill 12, tank 9z and the family
        // "Nobody" are not in the catalogue, yet the known tank 0b inside that family is still
        // updated, as is 1c in a family without a name.
        Config.SetConfigGame(Game("0091", """
            "skillInfomations": [{"skillID": 7, "skillCardCount": 70}, {"skillID": 12, "skillCardCount": 5}],
            "mainTankTypes": [
                {"mainTankName": "Yokoso", "indexOfHP": 1,
                 "childTankTypes": [{"tankID": "5b", "HP": 2222, "tankSkins": []}, {"tankID": "9z"}]},
                {"mainTankName": "Nobody", "indexOfHP": 2, "childTankTypes": [{"tankID": "0b", "HP": 1111, "tankSkins": []}]},
                {"childTankTypes": [{"tankID": "1c", "HP": 3333, "tankSkins": []}]}
            ]
            """));

        Assert.Equal("0091", Config.configVersion);
        Assert.Equal(
            (70, 0), (Config.skillInformations[SkillIds.IceBall].skillCardCount, Config.skillInformations[0].skillCardCount));
        Assert.Equal((2222, 1111, 3333, 1700),
            (Config.FindTank("5b")!.HP, Config.FindTank("0b")!.HP, Config.FindTank("1c")!.HP, Config.FindTank("0a")!.HP));
        // Yokoso comes first in the document but is the last family here, so its 1 lands at the
        // end. The 2 given for "Nobody" is dropped.
        Assert.Equal([3, 2, 5, 2, 4, 1], Config.mainTankTypes.Select(family => family.indexOfHP));
        // What the document names and the catalogue lacks is left out, and nothing else comes or goes.
        Assert.Equal(tanks, Config.Tanks.Select(tank => tank.tankID));
        Assert.Equal(skills, Config.skillInformations.Count);
    }

    /// <summary>
    /// The first two rows fail by their version, one older and one not a number. The others carry
    /// the newer 0091, so only their contents can be the cause: a wrong count, type or range, or a
    /// missing id. Most also hold a valid HP of 1, which would show if part of a document were
    /// applied.
    /// </summary>
    public static TheoryData<string, string> Faulty => new()
    {
        { "0089", Tank(""" "HP": 1 """) },
        { "new", Tank(""" "HP": 1 """) },
        { "0091", Tank(""" "HP": 1 """) + """, "CoinUpgradeArr": [1, 2, 3]""" },
        { "0091", Tank(""" "HP": 1, "moveSpeed": "fast" """) },
        { "0091", Tank(""" "HP": 1, "typeTank": 4 """) },
        { "0091", Tank(""" "HP": 40000 """) },
        { "0091", """ "mainTankTypes": [{"childTankTypes": [{"HP": 1, "tankSkins": []}]}] """ },
        { "0091", """ "mainTankTypes": [{"childTankTypes": [{"tankID": 0, "HP": 1}]}] """ },
        { "0091", """ "skillInfomations": [{"skillCardCount": 1}] """ },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void An_older_or_broken_document_is_neither_applied_nor_stored(string version, string data)
    {
        Config.SetConfigGame(Game(version, data));

        Assert.Equal((1700, "0090"), (Config.Tanks.First().HP, Config.configVersion));
        // Initialization is not called in this test because it would store the embedded document
        // under this key.
        Assert.False(Prefs.Has(ConfigDocument.Game.PrefsKey));
    }

    /// <summary>
    /// The last two rows claim version 0006, newer than the embedded 0005, and fail by content
    /// alone. The valid timeOneMatch of 9 beside the bad CardPrice must not survive either, hence
    /// the 180 below.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("""{"Version": {"otherConfigVersion": "0006"}, "Data": {"CreateRoom": {"timeOneMatch": 9}, "CardPrice": 3}}""")]
    [InlineData("""{"Version": {"otherConfigVersion": "0006"}, "Data": {"BonusGameover": {"coinArr1": [1, 2]}}}""")]
    public void A_bad_stored_document_gives_way_to_the_embedded_one_and_spares_the_others(string stored)
    {
        // A good document of another kind is stored first, to show that the bad one does not take
        // it down at the restart.
        Config.SetBanWordConfig(ScriptData.Parse("""{"Version": {"bannedWordsVersion": "0002"}, "Data": {"words": ["moo"]}}"""));
        Prefs.SetString(ConfigDocument.Other.PrefsKey, stored);

        var restarted = Restarted();

        Assert.Equal((true, 180, "0005"), (restarted.isStarted, restarted.timeOneMatch, restarted.otherConfigVersion));
        Assert.Equal(["moo"], restarted.banWord);
        // The embedded document has overwritten the bad text, so the next start does not meet it
        // again.
        Assert.NotEqual(stored, Prefs.GetString(ConfigDocument.Other.PrefsKey));
    }

    [Fact]
    public void A_document_without_its_version_key_applies_but_keeps_the_old_version()
    {
        Config.SetBulletConfig(ScriptData.Parse("""{"Version": {}, "Data": {"Tank0dStyle": {"HoldtimeArr0d": [2, 3]}}}"""));

        // The array is merged by position: two values replace the first two, and the third keeps
        // its 1.5.
        Assert.Equal([2, 3, 1.5f], Config.bulletConfig.HoldtimeArr0d);
        Assert.Equal(EmbeddedVersions, Config.GetConfigVersion());
    }

    /// <summary>
    /// Starts a fresh ConfigGame from what Prefs holds now. ConfigGame.Current is not replaced.
    /// </summary>
    static ConfigGame Restarted()
    {
        var restarted = new ConfigGame();
        restarted.Initialization();
        return restarted;
    }

    /// <summary>
    /// In these strings only doubled braces insert a value; single ones are part of the JSON. The
    /// data is the inside of an object, so callers pass members without the outer braces.
    /// </summary>
    static ScriptData Game(string version, string data) =>
        ScriptData.Parse($$"""{"Version": {"configVersion": "{{version}}"}, "Data": { {{data}} } }""");

    /// <summary>A document in which only the very first tank has anything to say.</summary>
    static string Tank(string members) =>
        $$""" "mainTankTypes": [{"childTankTypes": [{ "tankID": "0a", {{members}}, "tankSkins": [{}] }]}]""";
}
