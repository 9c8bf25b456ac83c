using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The house bots' roster keeps the wire's keys, and a missing list is an empty roster.</summary>
public sealed class HouseBotShapeTests
{
    [Fact]
    public void The_roster_keeps_the_wire_keys_and_reads_back()
    {
        var roster = new HouseBotRoster([new HouseBotRow("b1", 570, "1|3", "Grim Fox", "VN")]);
        const string Wire = """{"listSmartBot":[{"id":"b1","EXP":570,"avatar":"1|3","displayName":"Grim Fox","country":"VN"}]}""";
        Assert.Equal(Wire, roster.ToScriptData().Json);
        Assert.Equal(roster.Bots, ScriptData.Parse(Wire).Read<HouseBotRoster>().Bots);
        Assert.Empty(ScriptData.Parse("{}").Read<HouseBotRoster>().Bots);
    }
}
