/*
 * Pins the text that the client sends when it logs in and talks to the account service, and how
 * the login's answers are read. The first two tests run the real ServiceClients over Tap, a link
 * that records frames and posts and never answers, and compare the recorded lists whole. The
 * others need no link: they write or parse one shape at a time, with missing and wrongly typed
 * parts among the cases.
 */
using Durnax.Engine;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Tests.Services.Backend;

/// <summary>The logins, the profile's name, the push id and the log event's envelope keep the frames that peers speak.</summary>
public sealed class LoginShapeTests
{
    [Fact]
    public void The_clients_frames_are_written_as_they_have_always_been_sent()
    {
        var tap = new Tap();
        // The clock is held at one fixed moment, and "device-1" is the id expected in the login
        // bodies and posts.
        using var services = new ServiceClients(tap, "device-1", null, () => SimulatedClock.Epoch, new AppLogger(new AppLog()));
        var backend = services.Backend;
        // Switching on adds no frame of its own: the first one recorded is the device login, with
        // id 1.
        backend.SwitchOn();
        backend.LogInByDevice("Ann", _ => { });
        backend.LogInBySocialToken("token-1", _ => { });
        backend.LogInByPassword("ann@example.org", "secret", _ => { });
        backend.ChangeDisplayName("Bo");
        backend.RegisterPush("linux", "push-1");
        backend.Send("SET_COIN", new ScriptData { ["COIN"] = 3 });

        // The ids run from 1 to 6 in the order of the calls, whatever the kind; the log event has
        // kind 4 but id 6. The later frames go out although no login has been answered.
        Assert.Equal(
        [
            """{"kind":1,"id":1,"body":{"displayName":"Ann","deviceId":"device-1"}}""",
            """{"kind":2,"id":2,"body":{"accessToken":"token-1","deviceId":"device-1"}}""",
            """{"kind":3,"id":3,"body":{"userName":"ann@example.org","password":"secret","deviceId":"device-1"}}""",
            """{"kind":5,"id":4,"body":{"displayName":"Bo"}}""",
            """{"kind":6,"id":5,"body":{"deviceOs":"linux","pushId":"push-1"}}""",
            """{"kind":4,"id":6,"body":{"code":"SET_COIN","attributes":{"COIN":3}}}""",
        ], tap.Sent);
    }

    /// <summary>The e-mail account service's requests carry the device last, inside "data", as they always have.</summary>
    [Fact]
    public void The_account_services_requests_are_written_as_they_have_always_been_posted()
    {
        var tap = new Tap();
        using var services = new ServiceClients(tap, "device-1", null, () => SimulatedClock.Epoch, new AppLogger(new AppLog()));
        services.Accounts.Post(WebPaths.Login, new EmailAddress("ann@example.org", IsDev: false).ToScriptData(), _ => { });
        services.Accounts.Post(WebPaths.Verify, new EmailCode("ann@example.org", 123456, 3, IsDev: false).ToScriptData(), _ => { });
        // The login given as a part of the update is written flat, so "userName" and "password"
        // stand beside "email" in the expected text.
        var update = new EmailAccountUpdate("ann@example.org", 3, IsDev: true, new EmailLogin("ann@example.org", "secret"));
        services.Accounts.Post(WebPaths.UpdateAccount, update.ToScriptData(), _ => { });

        Assert.Equal(
        [
            (WebPaths.Login, """{"data":{"email":"ann@example.org","isDev":false,"deviceId":"device-1"}}"""),
            (WebPaths.Verify, """{"data":{"email":"ann@example.org","code":123456,"gameId":3,"isDev":false,"deviceId":"device-1"}}"""),
            (WebPaths.UpdateAccount,
                """{"data":{"email":"ann@example.org","gameId":3,"isDev":true,"userName":"ann@example.org","password":"secret","deviceId":"device-1"}}"""),
        ], tap.Posted);
        // The extra "deviceId" in "data" does not disturb the reading of the request that was
        // asked, which must equal the one sent.
        Assert.Equal(update, ScriptData.Parse(tap.Posted[2].Json).Read<AccountServiceRequest>().Asked.Read<EmailAccountUpdate>());
        Assert.Equal("device-1", ScriptData.Parse(tap.Posted[2].Json).Read<AccountServiceRequest>().DeviceId);

        // The service's answer is inside "result"; an answer without one is none.
        var reply = new AccountServiceReply(new EmailAccountAnswer(0).ToScriptData());
        Assert.Equal("""{"result":{"errorCode":0}}""", reply.ToScriptData().Json);
        // A "result" that is a number and not a map reads as null.
        Assert.Null(ScriptData.Parse("""{"result":3}""").Read<AccountServiceReply>().Result);
    }

    [Fact]
    public void The_login_answer_is_read_from_the_keys_that_the_server_writes()
    {
        // With adds the ticket and the player's data after the login's own keys, and the expected
        // text below depends on that order.
        var answer = new LoginAnswer("u1", "Ann", NewPlayer: true).ToScriptData()
            .With(new ScriptData { [Wire.RoomTicket] = "ticket", [Wire.ScriptData] = new ScriptData { ["coin"] = 5 } });
        Assert.Equal("""{"userId":"u1","displayName":"Ann","newPlayer":true,"roomTicket":"ticket","scriptData":{"coin":5}}""", answer.Json);

        // The answer is parsed again from its text, so the reader sees just what would travel.
        var read = new AuthenticationResponse(ScriptData.Parse(answer.Json));
        Assert.Equal(("u1", "Ann", true, 5), (read.UserId, read.DisplayName, read.NewPlayer, read.ScriptData.GetInt("coin")));

        // A refusal names nobody, and says nothing of being new.
        var refused = new AuthenticationResponse(Wire.Error("DETAILS", "UNRECOGNISED"));
        // The two names come back as empty texts, but NewPlayer stays null, which keeps "not said"
        // apart from false.
        Assert.Equal(("", "", null, true), (refused.UserId, refused.DisplayName, refused.NewPlayer, refused.HasErrors));
        Assert.Equal("{}", new LoginAnswer(null, null, null).ToScriptData().Json);
    }

    [Fact]
    public void A_log_event_without_a_code_or_attributes_reads_as_neither()
    {
        // A missing code reads as null, whereas attributes of the wrong type read as an empty map
        // that can be searched without a null check.
        var read = ScriptData.Parse("""{"attributes":{"a":1}}""").Read<LogEventRequest>();
        Assert.Equal((null, 1), (read.Code, read.Attributes.GetInt("a")));
        Assert.Empty(ScriptData.Parse("""{"code":"X","attributes":7}""").Read<LogEventRequest>().Attributes);
    }

    [Fact]
    public void Owned_skills_are_carried_by_card_name_as_one_map_or_a_list_of_maps()
    {
        // The number becomes a card name, 3 giving "Skill3", and the figure before the bar is the
        // level, so "12|7" is level 12.
        var skills = new OwnedSkills(new Dictionary<int, string> { [0] = "1|1497542179411", [3] = "12|7" });
        Assert.Equal("""{"Skill":{"Skill0":"1|1497542179411","Skill3":"12|7"}}""", skills.ToScriptData().Json);

        // The maps of the list are joined into one. "bad" has no level, the number 6 is not text,
        // and "Skill04" counts neither as skill 4, which keeps level 3, nor as skill 0.
        var listed = ScriptData.Parse("""{"Skill":[{"Skill4":"3|1"},{"Skill2":"bad"},{"Skill04":"9|1"},{"Skill5":6}]}""").Read<OwnedSkills>();
        Assert.Equal((3, null, null, null, null), (listed.LevelOf(4), listed.LevelOf(2), listed.LevelOf(0), listed.LevelOf(5), listed.LevelOf(1)));
        Assert.Equal(12, ScriptData.Parse(skills.ToScriptData().Json).Read<OwnedSkills>().LevelOf(3));

        // A record without its skills says so, which the login takes for a damaged record.
        Assert.Null(ScriptData.Parse("{}").Read<OwnedSkills>().Levels);
        // Null levels write no key at all, so the absence survives a round trip.
        Assert.Equal("{}", new OwnedSkills(null).ToScriptData().Json);
    }

    /// <summary>A server that never answers, and keeps what it was sent.</summary>
    sealed class Tap : IServerLink, IChannel
    {
        public List<string> Sent { get; } = [];
        public List<(string Path, string Json)> Posted { get; } = [];
        public string MailboxHint => "";
        public ChannelState State => ChannelState.Open;

        /// <summary>
        /// The link is its own channel, so frames and posts gather in one object that the test can
        /// inspect.
        /// </summary>
        public IChannel OpenChannel() => this;

        public Task<string?> Post(string path, string json)
        {
            Posted.Add((path, json));
            // This task never completes, so a caller that waited for it would hang; the tests look
            // at Posted straight after the call instead.
            return new TaskCompletionSource<string?>().Task;
        }

        /// <summary>
        /// Null each time, so no frame ever comes in.
        /// </summary>
        public string? Receive() => null;

        public void Send(string frame) => Sent.Add(frame);

        /// <summary>
        /// Nothing to release: the tap holds only its lists.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
