/*
 * Checks that a guest's record keeps its JSON text through a parse, a typed read and a write. The
 * first test takes one full record, compares the rewritten text with the stored one, reads the
 * members to see that the figures landed under the right names, and then wraps the same text as an
 * upload. The second feeds in sparse or wrongly typed JSON and settles what comes out as null and
 * what as an empty list.
 */
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The guest's record keeps the text that devices have stored and uploaded, and reads what older games left out.</summary>
public sealed class GuestRecordShapeTests
{
    /// <summary>A record as the game has always written it, on the device and, with its quests, tickets and trophies, in the upload.</summary>
    public const string Stored = """
        {"displayName":"Tanker","userId":"d57c4a61c6a3a8aca77b0cb5","coin":120,"gem":7,"tankCards":[{"id":"0a","amount":3}],"skillCards":[{"id":"5","amount":6}],"boxBattles":[{"boxId":2,"expiredTime":1772629200000,"localBoxIndex":1},{"boxId":-1,"expiredTime":-1,"localBoxIndex":0}],"tanks":[{"tankId":"0a","level":4,"isMine":true,"skins":[{"skinId":"0a0","amount":0},{"skinId":"0a1","amount":2}]}],"skills":[{"skillId":1,"level":3}],"playerQuestInfos":[{"id":0,"currentProgress":{"requireId":0,"requireValue":2},"targetProgress":{"requireId":0,"requireValue":5},"status":"complete"}],"trophyChanges":[{"time":1772614800000,"change":20}],"tickets":[{"mode":"sSurvival","refreshTime":1772636400000,"tickets":[{"id":2,"numTicket":5}]}],"boxCard":3,"typeBoxCardId":1,"freeBoxDelayTime":1772600000000,"exp":45,"rewardedLevel":2,"trophy":60,"battle":3,"beststreak":2,"destroy":6,"galaxystone":4,"rankno1":1,"totalTeam":5,"winTeam":2,"tutorial":4,"countRating":1,"lastRating":1772000000000,"vip":"1|1800000000000","segment":"minnow","avatar":"1|3","removeAds":1}
        """;

    [Fact]
    public void A_stored_record_reads_whole_and_is_written_back_as_it_was()
    {
        // The raw literal sheds its own line breaks and indentation, so Stored is one line of
        // compact JSON that can be compared character by character.
        var record = ScriptData.Parse(Stored).Read<GuestRecord>();

        // Matching the whole text pins key order and number form as well as values, so a key that
        // is renamed, moved or dropped in writing fails here.
        Assert.Equal(Stored, record.ToScriptData().Json);
        Assert.Equal(
            ("Tanker", 120, 7, 3, 1, 1772600000000L, 45, 2, 60L),
            (record.DisplayName, record.Coins, record.Gems, record.Keys, record.KeyBoxId, record.FreeBoxAt, record.Experience,
                record.RewardedLevel, record.Trophies));
        // Several wire names differ from the members: "destroy" 6 reads as Kills, "galaxystone" 4
        // as Stones and "rankno1" 1 as FirstPlaces.
        Assert.Equal(
            (3, 2, 6, 4, 1, 5, 2, 4, 1, 1772000000000L, 1),
            (record.Battles, record.BestStreak, record.Kills, record.Stones, record.FirstPlaces, record.TeamBattles, record.TeamWins,
                record.Tutorial, record.RatingCount, record.LastRatingAt, record.AdsRemoved));
        Assert.Equal(("1|1800000000000", "minnow", "1|3"), (record.Vip, record.Segment, record.Avatar));
        Assert.Equal(new GuestCards("5", 6), Assert.Single(record.SkillCards));
        Assert.Equal(new GuestBattleBox(2, 1772629200000, 1), record.BattleBoxes[0]);
        var tank = Assert.Single(record.Tanks);
        Assert.Equal(("0a", 4, true, new GuestSkinCards("0a1", 2)), (tank.TankId, tank.Level, tank.IsOwned, tank.Skins[1]));
        Assert.Equal(new GuestSkill(1, 3), Assert.Single(record.Skills));
        Assert.Equal("complete", Assert.Single(record.Quests).GetString("status"));
        Assert.Equal(new GuestTrophyChange(1772614800000, 20), Assert.Single(record.TrophyChanges));
        var stock = Assert.Single(record.Tickets);
        Assert.Equal(("sSurvival", 1772636400000L, new TicketLeft(2, 5)), (stock.Mode, stock.RefillAt, Assert.Single(stock.Tickets)));

        // The stored text goes in unchanged; the two braces after it close the "localData" map and
        // the outer one.
        var upload = """{"localData":{"playerLocalData":""" + Stored + "}}";
        Assert.Equal(upload, new GuestUpload(record).ToScriptData().Json);
        Assert.Equal(record.ToScriptData().Json, ScriptData.Parse(upload).Read<GuestUpload>().Record.ToScriptData().Json);
    }

    /// <summary>
    /// The server takes an upload's battle counts as numbers or decimal text and its other figures as numbers only, and
    /// reads what is missing as nothing; a record without a segment no longer stores it as null.
    /// </summary>
    [Fact]
    public void What_a_record_leaves_out_or_holds_in_another_type_reads_as_nothing()
    {
        // "battle" as the text "7" still counts as 7, while "coin" as the text "9" gives null.
        // "tickets" holds a number where a list belongs.
        var record = ScriptData.Parse("""{"battle":"7","coin":"9","segment":null,"tanks":[{"skins":[{}]}],"tickets":7}""").Read<GuestRecord>();

        Assert.Equal((7, null, null, null), (record.Battles, record.Coins, record.Segment, record.Avatar));
        // An empty map inside a list still makes an entry, with null members, so one tank with one
        // skin is there to read.
        Assert.Equal((null, null, null, new GuestSkinCards(null, null)), (record.Tanks[0].TankId, record.Tanks[0].Level, record.Tanks[0].IsOwned, record.Tanks[0].Skins[0]));
        Assert.Empty(record.Tickets);
        // With nothing to read, the eight lists are written as empty ones, and the single figures
        // and texts are left out instead of being written as null.
        Assert.Equal(
            """{"tankCards":[],"skillCards":[],"boxBattles":[],"tanks":[],"skills":[],"playerQuestInfos":[],"trophyChanges":[],"tickets":[]}""",
            ScriptData.Parse("{}").Read<GuestRecord>().ToScriptData().Json);
        // Without "localData" the upload still yields a record with empty lists, so a reader needs
        // no null check on the way to Tanks.
        Assert.Empty(ScriptData.Parse("{}").Read<GuestUpload>().Record.Tanks);
    }
}
