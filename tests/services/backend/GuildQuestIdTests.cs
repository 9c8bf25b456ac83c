using Durnax.Engine;
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>A guild quest's id reads as its kind and number, and is written from them, the same on both ends.</summary>
public sealed class GuildQuestIdTests
{
    [Theory]
    [InlineData("tm01", QuestKinds.TankMaster, 1)]
    [InlineData("tm12", QuestKinds.TankMaster, 12)]
    [InlineData("ke01", QuestKinds.KillEmAll, 1)]
    [InlineData("ke06", QuestKinds.KillEmAll, 6)]
    [InlineData("wm01", QuestKinds.SkillfulRaider, 1)]
    [InlineData("wm04", QuestKinds.SkillfulRaider, 4)]
    [InlineData("sf01", QuestKinds.WeaponMaster, 1)]
    [InlineData("sf05", QuestKinds.WeaponMaster, 5)]
    [InlineData("tm00", QuestKinds.TankMaster, 0)]
    [InlineData("ke99", QuestKinds.KillEmAll, 99)]
    public void An_id_reads_as_its_kind_and_number_and_is_written_back_from_them(string id, string kind, int number)
    {
        Assert.Equal(new GuildQuestId(kind, number), GuildQuestId.Parse(id));
        Assert.Equal(id, new GuildQuestId(kind, number).ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("tm")]
    [InlineData("tm1")]
    [InlineData("tmxx")]
    [InlineData("tm+1")]
    [InlineData("tm 1")]
    [InlineData("tm1x")]
    [InlineData("tm١٢")]
    [InlineData("TM01")]
    [InlineData("zz01")]
    [InlineData("01tm")]
    public void A_text_that_is_no_quests_id_reads_as_none(string? text) => Assert.Null(GuildQuestId.Parse(text));

    [Fact]
    public void Nothing_after_the_number_is_read()
    {
        Assert.Equal(new GuildQuestId(QuestKinds.WeaponMaster, 2), GuildQuestId.Parse("sf02x"));
        Assert.Equal(new GuildQuestId(QuestKinds.TankMaster, 10), GuildQuestId.Parse("tm100"));
    }

    [Theory]
    [InlineData("chase", 1)]
    [InlineData("tm", 1)]
    [InlineData(QuestKinds.TankMaster, -1)]
    [InlineData(QuestKinds.TankMaster, 100)]
    public void No_id_is_written_that_would_not_read_back(string kind, int number) =>
        Assert.ThrowsAny<ArgumentException>(() => new GuildQuestId(kind, number));

    /// <summary>
    /// Every id that a board can hold, as the sheet's targets and the kinds' variants give them, reads as the ends read
    /// it before they shared one reading: the first two letters for the kind, the next two digits for the number.
    /// </summary>
    [Fact]
    public void Every_id_of_the_sheet_reads_as_the_ends_cut_it_before()
    {
        var sheet = ScriptData.Parse(File.ReadAllText(Path.Combine(AssetStore.LocateFolder(), GuildSheet.TableFile)))
            .Read<GuildSheet>();
        (string Letters, int Variants)[] kinds =
            [("tm", sheet.QuestTanks!.Count), ("ke", sheet.QuestFamilies!.Count), ("wm", 4), ("sf", 5)];
        var ids = kinds.SelectMany(kind => Enumerable.Range(1, kind.Variants).Select(n => $"{kind.Letters}{n:00}")).ToList();
        var before = new Dictionary<string, string>
        {
            ["tm"] = QuestKinds.TankMaster,
            ["ke"] = QuestKinds.KillEmAll,
            ["wm"] = QuestKinds.SkillfulRaider,
            ["sf"] = QuestKinds.WeaponMaster,
        };

        Assert.Equal(27, ids.Count);
        Assert.All(ids, id =>
        {
            Assert.Equal(new GuildQuestId(before[id[..2]], int.Parse(id[2..4])), GuildQuestId.Parse(id));
            Assert.Equal(id, GuildQuestId.Parse(id).ToString());
        });
    }
}
