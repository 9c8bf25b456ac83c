/*
 * Checks the maps that list a player's cards and tanks by id. Known wire texts are written from
 * typed values and read back again, and then damaged maps show which entries are dropped and when
 * the whole map is null. Counts builds the maps that go in, and Count looks up the results.
 */
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>
/// The maps of what the player holds, tanks and cards by tank, skill or skin, keep the wire that the server wrote and
/// read each entry as the game's readers of the bare maps did.
/// </summary>
public sealed class HoldingShapeTests
{
    const string HeldWire = """{"tankCard":{"0a":3,"1b":0},"skillCardV2":{"Skill3":12}}""";
    const string GloryWire = """{"success":true,"listTankReward":"6|0a%5+1c%5","colorSkin":[2,1],"skinCards":{"0a2":5,"1c1":10}}""";

    [Fact]
    public void The_cards_of_the_login_and_of_a_glory_box_are_written_as_they_were()
    {
        // A count of 0 is written like another, so "1b" stays in the map.
        Assert.Equal(HeldWire, new HeldCards(Counts(("0a", 3), ("1b", 0)), Counts(("Skill3", 12))).ToScriptData().Json);
        Assert.Equal(
            GloryWire,
            new GloryBoxAnswer(new(true), "6|0a%5+1c%5", [2, 1], Counts(("0a2", 5), ("1c1", 10))).ToScriptData().Json);

        var held = ScriptData.Parse(HeldWire).Read<HeldCards>();
        Assert.Equal(HeldWire, held.ToScriptData().Json);
        Assert.Equal(GloryWire, ScriptData.Parse(GloryWire).Read<GloryBoxAnswer>().ToScriptData().Json);
    }

    [Fact]
    public void A_count_reads_as_the_keys_reader_read_it_and_a_missing_map_is_none()
    {
        // Only "0a" counts: 3.0 is a whole number and reads as 3, while text, null and a map give
        // no count.
        var held = ScriptData.Parse("""{"tankCard":{"0a":3.0,"0b":"4","0c":null,"0d":{}},"skillCardV2":{}}""").Read<HeldCards>();
        Assert.Equal(3, Count(held.TankCards, "0a"));
        Assert.Equal((null, null, null), (Count(held.TankCards, "0b"), Count(held.TankCards, "0c"), Count(held.TankCards, "0d")));
        Assert.Null(Count(held.SkillCards, "Skill3"));

        // Count gives null for a missing map and a missing key alike, so the maps themselves are
        // checked here.
        var none = ScriptData.Parse("{}");
        Assert.Equal((null, null, null), (none.Read<HeldCards>().TankCards, none.Read<HeldCards>().SkillCards, none.Read<GloryBoxAnswer>().SkinCardsHeld));
    }

    [Fact]
    public void The_owned_tanks_are_written_by_tank_id_and_an_entry_that_is_no_map_owns_none()
    {
        const string Owned = """{"skinV2":{"0a":{"skin":"0|2","lv":3},"1b":{"skin":"0","lv":1}}}""";
        var tanks = new OwnedTankList(new Dictionary<string, OwnedTank> { ["0a"] = new("0|2", 3), ["1b"] = new("0", 1) });
        Assert.Equal(Owned, tanks.ToScriptData().Json);
        Assert.Equal(Owned, ScriptData.Parse(Owned).Read<OwnedTankList>().ToScriptData().Json);

        // "0a" is a number and "0c" a list, so neither makes a tank; "0b" is a map without "lv"
        // and stays, with a null level.
        var read = ScriptData.Parse("""{"skinV2":{"0a":5,"0b":{"skin":"0"},"0c":[]}}""").Read<OwnedTankList>().Tanks!;
        Assert.Equal(new Dictionary<string, OwnedTank> { ["0b"] = new("0", null) }, read);
        // A list in place of the whole map gives null, not an empty map.
        Assert.Null(ScriptData.Parse("""{"skinV2":[]}""").Read<OwnedTankList>().Tanks);
    }

    /// <summary>
    /// Turns pairs into a map; ToDictionary throws if a key is given twice.
    /// </summary>
    static Dictionary<string, int> Counts(params (string Key, int Count)[] counts) =>
        counts.ToDictionary(entry => entry.Key, entry => entry.Count);

    /// <summary>
    /// Returns null instead of throwing when the map or the key is missing, so that one tuple can
    /// compare several look-ups.
    /// </summary>
    static int? Count(IReadOnlyDictionary<string, int>? counts, string key) =>
        counts is not null && counts.TryGetValue(key, out var count) ? count : null;
}
