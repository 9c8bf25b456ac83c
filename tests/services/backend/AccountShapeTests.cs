using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The account's own answers keep the forms that stored data and older peers speak.</summary>
public sealed class AccountShapeTests
{
    /// <summary>A battle's trophies come back as a number, beside the versions, the standing and a day's prize.</summary>
    [Fact]
    public void A_battles_trophies_are_answered_as_they_have_always_been_carried()
    {
        const string Answer = """
            {"score":35,"VersionConfig":{"Quest":2},"rank":"C3","todayRank":4,"RewardDaily":{"Position":1,"rank":"C2","reward":"10|0|0"}}
            """;
        var written = new TrophyChangeAnswer(new(35), new("C3", 4), new(new() { ["Quest"] = 2 }), new(new(1, "C2", "10|0|0"), Weekly: null));
        Assert.Equal(Answer, written.ToScriptData().Json);

        var read = ScriptData.Parse(Answer).Read<TrophyChangeAnswer>();
        Assert.Equal((35L, "C3", 4, "C2", 2), (read.Total.Trophies, read.Standing?.Rank, read.Standing?.TodayPlace, read.Prizes?.Daily?.Rank,
            read.Versions?.Versions?.GetInt("Quest")));

        // The guest's own change carries the total alone; the login's badge carries it as text.
        Assert.Equal("""{"score":0}""", new TrophyChangeAnswer(new(0)).ToScriptData().Json);
        Assert.Equal(12L, ScriptData.Parse("""{"score":"12"}""").Read<TrophyTotal>().Trophies);
    }
}
