/*
 * Compares the held cards and the glory box answer with fixed JSON texts in both directions, so a
 * renamed key, a new order or a changed count fails. Counts builds the maps, and Count looks one
 * key up, giving null when the map or the key is missing.
 */
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The maps of cards held, by tank, skill or skin, keep the wire that the server wrote and read each count.</summary>
public sealed class CardCountShapeTests
{
    const string HeldWire = """{"tankCard":{"0a":3,"1b":0},"skillCardV2":{"Skill3":12}}""";
    const string GloryWire = """{"success":true,"listTankReward":"6|0a%5+1c%5","colorSkin":[2,1],"skinCards":{"0a2":5,"1c1":10}}""";

    [Fact]
    public void The_cards_of_the_login_and_of_a_glory_box_are_written_as_they_were()
    {
        Assert.Equal(HeldWire, new HeldCards(Counts(("0a", 3), ("1b", 0)), Counts(("Skill3", 12))).ToScriptData().Json);
        Assert.Equal(
            GloryWire,
            new GloryBoxAnswer(new(true), "6|0a%5+1c%5", [2, 1], Counts(("0a2", 5), ("1c1", 10))).ToScriptData().Json);

        // Parsing and writing again must give the same text, which shows that reading drops no
        // key.
        var held = ScriptData.Parse(HeldWire).Read<HeldCards>();
        Assert.Equal(HeldWire, held.ToScriptData().Json);
        Assert.Equal(GloryWire, ScriptData.Parse(GloryWire).Read<GloryBoxAnswer>().ToScriptData().Json);
    }

    [Fact]
    public void A_count_reads_as_the_keys_reader_read_it_and_a_missing_map_is_none()
    {
        // The number 3.0 is whole and reads as 3, while a text, a null and an object give no count
        // and do not spoil the rest of the map.
        var held = ScriptData.Parse("""{"tankCard":{"0a":3.0,"0b":"4","0c":null,"0d":{}},"skillCardV2":{}}""").Read<HeldCards>();
        Assert.Equal(3, Count(held.TankCards, "0a"));
        Assert.Equal((null, null, null), (Count(held.TankCards, "0b"), Count(held.TankCards, "0c"), Count(held.TankCards, "0d")));
        Assert.Null(Count(held.SkillCards, "Skill3"));

        // A map that is absent reads as null, which is why Count accepts a null map.
        var none = ScriptData.Parse("{}");
        Assert.Equal((null, null, null), (none.Read<HeldCards>().TankCards, none.Read<HeldCards>().SkillCards, none.Read<GloryBoxAnswer>().SkinCardsHeld));
    }

    static Dictionary<string, int> Counts(params (string Key, int Count)[] counts) =>
        counts.ToDictionary(entry => entry.Key, entry => entry.Count);

    static int? Count(IReadOnlyDictionary<string, int>? counts, string key) =>
        counts is not null && counts.TryGetValue(key, out var count) ? count : null;
}
