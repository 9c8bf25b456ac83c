/*
 * Holds the betting event's shapes to their wire in two ways. RoundTrips writes a shape, reads it
 * back and writes it again, which shows that reading keeps what was written. Literal JSON then
 * fixes the key names and value types, which a round trip alone cannot show, and loosely typed
 * input shows what reading falls back to.
 */
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The betting event's requests and answers read what they write and keep the wire's keys and their types.</summary>
public sealed class WorldCupShapeTests
{
    [Fact]
    public void The_bets_and_their_answers_read_back_what_they_write()
    {
        // In order these are the team, the amount bet, the claimed flag, the number of bets and
        // the match. Later lines vary this one value by "with", which copies it and leaves it
        // unchanged.
        var side = new WorldCupSideBets(4, 30, false, 2, 7);
        RoundTrips(new WorldCupStake(7, 4, 20));
        RoundTrips(new WorldCupClaim(7, 4, "2.5"));
        RoundTrips(side);
        // Within a book the match number 7 stands on the enclosing entry, so the side's own is
        // null here.
        RoundTrips(new WorldCupBook([new WorldCupMatchBets(7, [side with { MatchId = null }])], new(null, 90)));
        RoundTrips(new WorldCupStakeAnswer(true, new(null, 70), side));
        RoundTrips(new WorldCupClaimAnswer(true, 60, new(null, 130), side with { IsClaimed = true }));
        RoundTrips(new WorldCupRate(7, 1.5f, 3));
    }

    [Fact]
    public void The_result_is_a_number_for_a_stake_and_a_flag_for_a_claim_as_the_game_has_always_read_them()
    {
        // The same refusal is 0 for a stake and false for a claim, so the two answers cannot share
        // one way of writing. The absent balance and bet leave no key behind.
        Assert.Equal("""{"result":0}""", new WorldCupStakeAnswer(false).ToScriptData().Json);
        Assert.Equal("""{"result":false}""", new WorldCupClaimAnswer(false).ToScriptData().Json);
        Assert.Equal(
            """{"result":1,"gem":70,"bet":{"teamId":4,"betValue":30,"isClaimBet":false,"betCount":2,"matchId":7}}""",
            new WorldCupStakeAnswer(true, new(null, 70), new(4, 30, false, 2, 7)).ToScriptData().Json);

        // A claim that names no result is no answer at all, not a refusal.
        Assert.Null(ScriptData.Parse("{}").Read<WorldCupClaimAnswer>().Paid);
        // Unlike a claim, a stake without a result reads as plain false, and a result of 1.0
        // counts as 1.
        Assert.False(ScriptData.Parse("{}").Read<WorldCupStakeAnswer>().Taken);
        Assert.True(ScriptData.Parse("""{"result":1.0}""").Read<WorldCupStakeAnswer>().Taken);

        // A book without a list is no book; an empty list is an edition with no bets yet.
        Assert.Null(ScriptData.Parse("""{"gem":5}""").Read<WorldCupBook>().Matches);
        Assert.Empty(ScriptData.Parse("""{"worldCupBet":[],"gem":5}""").Read<WorldCupBook>().Matches!);
    }

    [Fact]
    public void The_feed_and_a_flag_keep_the_wire_that_the_server_wrote_by_hand()
    {
        // Only group A and two knockout rounds are given; the groups and rounds left null get no
        // key in the text below. The third place match travels as "round_2_loser" and the final as
        // "round_2".
        var feed = new WorldCupFeed(
            [new WorldCupTeam(1, "Aurelia", "AUR", "/events/worldcup/flags/40px-AUR.svg")],
            new WorldCupGroups(A: new("A", [new(1, 1, 2, "1", "3", "", "", "2026-02-28T10:00:00+00:00", true)])),
            new WorldCupKnockout(ThirdPlace: new("Third place", []), Final: new("Final", [new(16, 0, 0, "", "", "", "", "2026-03-07T10:00:00+00:00", false)])));
        Assert.Equal(
            """
            {"teams":[{"id":1,"name":"Aurelia","fifaCode":"AUR","flag":"/events/worldcup/flags/40px-AUR.svg"}],
            "groups":{"a":{"name":"A","matches":[{"name":1,"home_team":1,"away_team":2,"home_result":"1","away_result":"3",
            "home_penalty":"","away_penalty":"","date":"2026-02-28T10:00:00+00:00","finished":true}]}},
            "knockout":{"round_2_loser":{"name":"Third place","matches":[]},"round_2":{"name":"Final","matches":[{"name":16,
            "home_team":0,"away_team":0,"home_result":"","away_result":"","home_penalty":"","away_penalty":"",
            "date":"2026-03-07T10:00:00+00:00","finished":false}]}}}
            """.ReplaceLineEndings(""),
            feed.ToScriptData().Json);
        RoundTrips(feed);
        Assert.Equal("""{"picture":"flags/aur","size":"128px"}""", new WorldCupFlag("flags/aur", "128px").ToScriptData().Json);
        Assert.Null(ScriptData.Parse("{}").Read<WorldCupFlag>().Picture);
    }

    [Fact]
    public void The_feed_reads_loose_numbers_and_texts_and_a_missing_part_as_empty()
    {
        // Each oddity tests one rule: " 3 " reads as 3 and the name 5 as "5", 2.5 is no whole
        // number and gives 0, and the entries 7 and 8, being no maps, are skipped.
        var feed = ScriptData.Parse("""
            {"teams": [{"id": " 3 ", "name": 5, "fifaCode": "CAL"}, 7, {"id": 2.5, "flag": null}],
             "groups": {"b": {"name": 2, "matches": [{"name": "4", "home_team": 1.0, "home_result": 2, "finished": "true"}, 8]}, "c": 5},
             "knockout": []}
            """).Read<WorldCupFeed>();

        Assert.Equal([new WorldCupTeam(3, "5", "CAL"), new WorldCupTeam(0, "", "")], feed.Teams);
        // Reusing the B just read makes this line check that every other group is null, "c" with
        // its 5 included; B's content is checked next.
        Assert.Equal(new WorldCupGroups(B: feed.Groups.B), feed.Groups);
        Assert.Equal("2", feed.Groups.B!.Name);
        // The text "true" is not taken as a flag, so finished stays false, and the missing away
        // team becomes 0.
        Assert.Equal(new WorldCupFixture(4, 1, 0, "2", "", "", "", "", false), Assert.Single(feed.Groups.B.Matches));
        Assert.Equal(new WorldCupKnockout(), feed.Knockout);

        var empty = ScriptData.Parse("{}").Read<WorldCupFeed>();
        Assert.Empty(empty.Teams);
        Assert.Equal((new WorldCupGroups(), new WorldCupKnockout()), (empty.Groups, empty.Knockout));
    }

    static void RoundTrips<T>(T shape) where T : IScriptShape<T>
    {
        var written = shape.ToScriptData();
        // The texts are compared rather than the shapes, since a record compares a list member by
        // the list's own equality, which for ordinary collections is by reference.
        Assert.Equal(written.Json, T.From(written).ToScriptData().Json);
    }
}
