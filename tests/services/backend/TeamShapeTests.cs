using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The teams' directory, their chat and the achievements' list keep the keys and forms that they have always had.</summary>
public sealed class TeamShapeTests
{
    [Fact]
    public void The_team_requests_are_written_as_they_have_always_been_sent()
    {
        Assert.Equal("""{"teamType":"TeamBattle","ownedOnly":true}""", new TeamListRequest("TeamBattle", true).ToScriptData().Json);
        Assert.Equal("""{"teamType":"GUILD","teamId":"g1","message":"hi"}""", new TeamChatLine("GUILD", "g1", "hi").ToScriptData().Json);
        Assert.Equal("""{"teamType":"GUILD","teamId":"g1","count":20}""", new TeamChatHistoryRequest("GUILD", "g1", 20).ToScriptData().Json);

        // "teamId" is the team here, and a side in the betting event's stake.
        Assert.Equal("g1", ScriptData.Parse("""{"teamId":"g1"}""").Read<TeamChatLine>().TeamId);
        Assert.Equal(4, ScriptData.Parse("""{"teamId":4}""").Read<WorldCupStake>().TeamId);
    }

    /// <summary>Teams, lines and steps travel under their members' own names, the first letter a capital.</summary>
    [Fact]
    public void The_answers_are_written_and_read_as_they_have_always_been_carried()
    {
        const string Teams = """{"teams":[{"TeamType":"TeamBattle","TeamId":"t1","OwnerId":"p1"}]}""";
        Assert.Equal(Teams, new TeamList([new("TeamBattle", "t1", "p1")]).ToScriptData().Json);
        Assert.Equal(new TeamInfo("TeamBattle", "t1", "p1"), new TeamsResponse(ScriptData.Parse(Teams)).Teams.Single());
        Assert.Equal("""{"teams":[]}""", new TeamList([]).ToScriptData().Json);

        const string Lines = """
            {"messages":[{"TeamType":"GUILD","TeamId":"g1","FromId":"p2","Who":"Bob","Message":"hi","When":1700000000123},{"TeamType":"GUILD","TeamId":"g1","FromId":"p1","Who":"Ann","Message":"yo","When":5}]}
            """;
        var history = new TeamChatHistory([new("GUILD", "g1", "p2", "Bob", "hi", 1_700_000_000_123), new("GUILD", "g1", "p1", "Ann", "yo", 5)]);
        Assert.Equal(Lines, history.ToScriptData().Json);
        Assert.Equal(history.Messages, new TeamChatResponse(ScriptData.Parse(Lines)).Messages);

        const string Steps = """{"achievements":[{"ShortCode":"0","Earned":true},{"ShortCode":"1","Earned":false}]}""";
        Assert.Equal(Steps, new AchievementList([new("0", true), new("1", false)]).ToScriptData().Json);
        Assert.Equal([new Achievement("0", true), new("1", false)], new AchievementsResponse(ScriptData.Parse(Steps)).Achievements);

        // An answer without its list, an error say, lists nothing; a step that does not say is neither earned nor not.
        Assert.Empty(new TeamsResponse(ScriptData.Parse("{}")).Teams);
        Assert.Empty(new TeamChatResponse(ScriptData.Parse("{}")).Messages);
        Assert.Empty(new AchievementsResponse(ScriptData.Parse("{}")).Achievements);
        Assert.Null(ScriptData.Parse("""{"ShortCode":"3"}""").Read<Achievement>().Earned);
    }
}
