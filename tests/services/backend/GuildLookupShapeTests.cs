using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>
/// Another guild's look-up, the answer to a new guild's score, one key misspelt on the wire, the switch of a boost, and
/// the guild requests that the server drops keep their keys.
/// </summary>
public sealed class GuildLookupShapeTests
{
    [Fact]
    public void Another_guilds_request_and_the_score_answer_keep_their_wire()
    {
        Assert.Equal("""{"id":"g7"}""", new AnotherGuildRequest("g7").ToScriptData().Json);
        Assert.Equal("g7", ScriptData.Parse("""{"id":"g7"}""").Read<AnotherGuildRequest>().GuildId);
        Assert.Equal("""{"succeses":true}""", new GuildScoreTaken(true).ToScriptData().Json);
        Assert.Null(ScriptData.Parse("""{"success":true}""").Read<GuildScoreTaken>().Done);

        // What the server takes and drops keeps its form too: a guild as text, and news nested twice.
        Assert.Equal("""{"guildData":""}""", new GuildCopy("").ToScriptData().Json);
        Assert.Equal("""{"news":{"news":{"title":"t"}}}""", new GuildNews(new() { ["title"] = "t" }).ToScriptData().Json);
        Assert.Equal("t", ScriptData.Parse("""{"news":{"news":{"title":"t"}}}""").Read<GuildNews>().News.GetString("title"));

        // Switching a boost or a frame names a price of nothing after the choice, as the game always sent it.
        Assert.Equal("""{"idOption":0,"idPack":3,"coin":0}""", new GuildItemSwitch(new GuildItemChoice(0, 3)).ToScriptData().Json);
        Assert.Equal(new GuildItemChoice(2, -2), ScriptData.Parse("""{"idOption":2,"idPack":-2,"coin":0}""").Read<GuildItemSwitch>().Choice);
    }
}
