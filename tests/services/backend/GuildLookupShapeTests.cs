using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>Another guild's look-up and the answer to a new guild's score keep their keys, one of them misspelt on the wire.</summary>
public sealed class GuildLookupShapeTests
{
    [Fact]
    public void Another_guilds_request_and_the_score_answer_keep_their_wire()
    {
        Assert.Equal("""{"id":"g7"}""", new AnotherGuildRequest("g7").ToScriptData().Json);
        Assert.Equal("g7", ScriptData.Parse("""{"id":"g7"}""").Read<AnotherGuildRequest>().GuildId);
        Assert.Equal("""{"succeses":true}""", new GuildScoreTaken(true).ToScriptData().Json);
        Assert.Null(ScriptData.Parse("""{"success":true}""").Read<GuildScoreTaken>().Done);
    }
}
