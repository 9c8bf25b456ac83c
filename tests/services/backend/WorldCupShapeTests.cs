using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The betting event's requests and answers read what they write and keep the wire's keys and their types.</summary>
public sealed class WorldCupShapeTests
{
    [Fact]
    public void The_bets_and_their_answers_read_back_what_they_write()
    {
        var side = new WorldCupSideBets(4, 30, false, 2, 7);
        RoundTrips(new WorldCupStake(7, 4, 20));
        RoundTrips(new WorldCupClaim(7, 4, "2.5"));
        RoundTrips(side);
        RoundTrips(new WorldCupBook([new WorldCupMatchBets(7, [side with { MatchId = null }])], new(null, 90)));
        RoundTrips(new WorldCupStakeAnswer(true, new(null, 70), side));
        RoundTrips(new WorldCupClaimAnswer(true, 60, new(null, 130), side with { IsClaimed = true }));
        RoundTrips(new WorldCupRate(7, 1.5f, 3));
    }

    [Fact]
    public void The_result_is_a_number_for_a_stake_and_a_flag_for_a_claim_as_the_game_has_always_read_them()
    {
        Assert.Equal("""{"result":0}""", new WorldCupStakeAnswer(false).ToScriptData().Json);
        Assert.Equal("""{"result":false}""", new WorldCupClaimAnswer(false).ToScriptData().Json);
        Assert.Equal(
            """{"result":1,"gem":70,"bet":{"teamId":4,"betValue":30,"isClaimBet":false,"betCount":2,"matchId":7}}""",
            new WorldCupStakeAnswer(true, new(null, 70), new(4, 30, false, 2, 7)).ToScriptData().Json);

        // A claim that names no result is no answer at all, not a refusal.
        Assert.Null(ScriptData.Parse("{}").Read<WorldCupClaimAnswer>().Paid);
        Assert.False(ScriptData.Parse("{}").Read<WorldCupStakeAnswer>().Taken);
        Assert.True(ScriptData.Parse("""{"result":1.0}""").Read<WorldCupStakeAnswer>().Taken);

        // A book without a list is no book; an empty list is an edition with no bets yet.
        Assert.Null(ScriptData.Parse("""{"gem":5}""").Read<WorldCupBook>().Matches);
        Assert.Empty(ScriptData.Parse("""{"worldCupBet":[],"gem":5}""").Read<WorldCupBook>().Matches!);
    }

    static void RoundTrips<T>(T shape) where T : IScriptShape<T>
    {
        var written = shape.ToScriptData();
        Assert.Equal(written.Json, T.From(written).ToScriptData().Json);
    }
}
