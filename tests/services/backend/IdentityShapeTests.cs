using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The sign-ins, the network's portraits and feed, the games platform and the device records keep their wire.</summary>
public sealed class IdentityShapeTests
{
    [Fact]
    public void The_requests_are_written_as_they_have_always_been_sent()
    {
        Assert.Equal("""{"provider":"social","deviceId":"d1"}""", new IdentitySignIn("social", "d1").ToScriptData().Json);
        Assert.Equal("""{"id":"7"}""", new PortraitRequest("7").ToScriptData().Json);
        Assert.Equal(
            """{"token":"t","post":{"To":"","Link":"https://k","Name":"Kestrune","Caption":"c","Description":"d","MediaSource":"m"}}""",
            new FeedShare("t", new("", "https://k", "Kestrune", "c", "d", "m")).ToScriptData().Json);
        Assert.Equal("""{"token":"t","kind":"scores"}""", new GamesProgressRequest("t", GamesProgressRequest.Scores).ToScriptData().Json);
        Assert.Equal(
            """{"token":"t","kind":"achievements","id":"a1","value":100}""",
            new GamesProgressReport("t", GamesProgressRequest.Achievements, "a1", 100).ToScriptData().Json);
        Assert.Equal("""{"node":"RealUser/d1"}""", new DeviceRecordQuery("RealUser/d1").ToScriptData().Json);
        Assert.Equal("""{"node":"RealUser/d1","userId":"p1"}""", new DeviceRecordWrite("RealUser/d1", "p1").ToScriptData().Json);

        // A signed-out player's token travels as it is, empty.
        Assert.Equal("""{"token":"","kind":"scores"}""", new GamesProgressRequest("", "scores").ToScriptData().Json);
    }

    [Fact]
    public void The_answers_are_read_as_they_have_always_been_carried()
    {
        Assert.Equal("""{"id":"100000000000000","token":"s"}""", new IdentityCredentials("100000000000000", "s").ToScriptData().Json);
        Assert.Equal(new("100000000000000", "s"), ScriptData.Parse("""{"id":"100000000000000","token":"s"}""").Read<IdentityCredentials>());
        Assert.Equal("""{"portrait":3}""", new PortraitAnswer(3).ToScriptData().Json);
        Assert.Equal("""{"postId":"12"}""", new FeedReceipt("12").ToScriptData().Json);
        Assert.Equal("""{"exists":false}""", new DeviceRecordAnswer(false).ToScriptData().Json);

        // An answer that leaves a part out says nothing of it: no identity, no portrait, no post number, no record read.
        var empty = ScriptData.Parse("{}");
        Assert.Equal((null, null), (empty.Read<IdentityCredentials>().Id, empty.Read<IdentityCredentials>().Token));
        Assert.Null(empty.Read<PortraitAnswer>().Portrait);
        Assert.Null(empty.Read<FeedReceipt>().PostId);
        Assert.Null(empty.Read<DeviceRecordAnswer>().Exists);

        // A portrait's number and a record's flag of the wrong type are none.
        Assert.Null(ScriptData.Parse("""{"portrait":"3"}""").Read<PortraitAnswer>().Portrait);
        Assert.Null(ScriptData.Parse("""{"exists":1}""").Read<DeviceRecordAnswer>().Exists);
    }
}
