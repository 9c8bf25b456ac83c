using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The premium gift's request and answer, and the three readings of "errorCode", keep their wire.</summary>
public sealed class GiftAndRefusalShapeTests
{
    [Fact]
    public void The_premium_gift_is_asked_for_and_answered_as_it_always_has_been()
    {
        // The skills and tanks go twice, each time both of them.
        const string Asked = """
            {"version":"premium","skillGift":{"skillGift":[1,2],"tankGift":["0a"]},"tankGift":{"skillGift":[1,2],"tankGift":["0a"]},"coin":100,"gem":20,"vipDay":7}
            """;
        var request = new PremiumGiftRequest("premium", [1, 2], ["0a"], 100, 20, 7);
        Assert.Equal(Asked, request.ToScriptData().Json);
        var read = ScriptData.Parse(Asked).Read<PremiumGiftRequest>();
        Assert.Equal([1, 2], read.SkillIds);
        Assert.Equal(["0a"], read.TankIds);
        Assert.Equal(Asked, read.ToScriptData().Json);

        const string Given = """
            {"errorCode":0,"skinV2":{"0a":{"skin":"0","lv":2}},"Skill":[3,5],"vip":"10|99","coinGiven":100,"gemGiven":20,"coin":1100,"gem":70,"EXP":5}
            """;
        var tanks = new Dictionary<string, OwnedTank> { ["0a"] = new("0", 2) };
        var answer = new PremiumGiftAnswer(new(RefusalCode.Done), new(tanks), new([3, 5], "10|99"), 100, 20, new(1_100, 70, 5));
        Assert.Equal(Given, answer.ToScriptData().Json);
        Assert.Equal(Given, ScriptData.Parse(Given).Read<PremiumGiftAnswer>().ToScriptData().Json);

        // A gift given before is the code alone; an answer without one is no gift at all.
        Assert.Equal("""{"errorCode":-1}""", new PremiumGiftAnswer(new(PremiumGiftAnswer.AlreadyGiven)).ToScriptData().Json);
        Assert.Null(ScriptData.Parse("{}").Read<PremiumGiftAnswer>().Outcome.Code);
    }

    /// <summary>One text, three meanings: a reason for a refusal, a party's inverted outcome, and a flag of having left.</summary>
    [Theory]
    [InlineData("""{"errorCode":0}""", 0, PartyOutcome.Done, false)]
    [InlineData("""{"errorCode":1}""", 1, PartyOutcome.Refused, true)]
    [InlineData("""{"errorCode":-4}""", -4, -4, true)]
    [InlineData("{}", null, null, null)]
    public void The_error_code_is_read_by_each_answer_for_what_it_means_there(string wire, int? reason, int? party, bool? hasLeft)
    {
        var data = ScriptData.Parse(wire);
        Assert.Equal(reason, data.Read<RefusalCode>().Code);
        Assert.Equal(party, data.Read<PartyOutcome>().Code);
        Assert.Equal(hasLeft, data.Read<GuildLeaving>().HasLeft);
    }

    [Fact]
    public void Leaving_ones_own_guild_is_answered_as_a_number()
    {
        Assert.Equal("""{"errorCode":1}""", new GuildLeaving(HasLeft: true).ToScriptData().Json);
        Assert.Equal("""{"errorCode":0}""", new GuildLeaving(HasLeft: false).ToScriptData().Json);
        Assert.Equal("""{"errorCode":-3}""", new RefusalCode(-3).ToScriptData().Json);
        Assert.Equal("{}", new RefusalCode(null).ToScriptData().Json);
    }
}
