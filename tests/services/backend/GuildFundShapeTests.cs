/*
 * Compares the guild fund requests with their exact JSON, then reads fund answers whose amount
 * lies under a key named after the fund itself, such as "GOLD" or "GEM".
 */
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The guild's match funds and fund questions keep the wire's keys, and a fund's answer is read under its own name.</summary>
public sealed class GuildFundShapeTests
{
    [Fact]
    public void The_requests_keep_the_wire_keys()
    {
        Assert.Equal("""{"amount":12}""", new GuildGloryReport(12).ToScriptData().Json);
        Assert.Equal("""{"guildCoin":40,"guildGem":2}""", new GuildMatchFunds(40, 2).ToScriptData().Json);
        Assert.Equal("""{"type":"GEM","amount":5}""", new GuildFundQuery(GuildFunds.Gem, 5).ToScriptData().Json);
        Assert.Equal(new GuildFundQuery("GOLD", 9), new GuildFundQuery("GOLD", 9).ToScriptData().Read<GuildFundQuery>());
    }

    /// <summary>
    /// The last two cases ask for a fund that the answer does not name, and must get null rather
    /// than the other fund's amount.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"GOLD":1500}""", "GOLD", 1500)]
    [InlineData("""{"success":true,"GEM":30}""", "GEM", 30)]
    [InlineData("""{"success":true,"GOLD":1500}""", "GEM", null)]
    [InlineData("""{"success":true,"GEM":30}""", "COIN", null)]
    public void A_funds_answer_is_read_under_the_funds_name(string answer, string fund, int? expected)
    {
        var read = ScriptData.Parse(answer).Read<GuildFundAnswer>();
        Assert.Equal((true, expected), (read.Verdict.Done, read.Of(fund)));
        // Writing back must restore the fund's own key, so the answer has to keep that name along
        // with the amount.
        Assert.Equal(answer, read.ToScriptData().Json);
    }
}
