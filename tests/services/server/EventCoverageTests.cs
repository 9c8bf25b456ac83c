/*
 * Tests the server's event handlers as a group. One test compares the event codes with the handled
 * events, one sends random attributes to the handlers, one checks the types in a new player's
 * login answer, and one plays the same events in two worlds to compare the answers. xUnit builds a
 * new instance for each test, so each starts with its own BackendWorld and disposes it afterwards.
 */
using CsCheck;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class EventCoverageTests : IDisposable
{
    readonly BackendWorld world = new(houseBots: 30);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_event_that_the_game_can_send_has_a_handler()
    {
        // Reflection finds the codes, so a new constant is covered without a change here. Types
        // whose name merely ends in EventCodes count too, and their public fields must be
        // constants, or GetRawConstantValue throws.
        var codes = typeof(EventCodes).Assembly.GetTypes()
            .Where(type => type.Name.EndsWith(nameof(EventCodes)))
            .SelectMany(type => type.GetFields())
            .Select(field => (string)field.GetRawConstantValue()!);

        Assert.Equal("", string.Join(' ', codes.Except(world.Server.HandledEvents)));
    }

    /// <summary>The world fails the test if the server logs an error, which it does for any exception in a handler.</summary>
    [Fact]
    public void No_handler_trips_over_strange_attributes()
    {
        var names = (
            "COIN GEM EXP COUNT SKIP SKILL SKIN ID IDBOX IDPOSBOX SECOND IDTANK IDSKILL IDCARD TANKTYPE TANKCARD "
            + "SKILLCARD SKINCARD CODE REGION "
            + "SCORE RANKNO1 GALAXYSTONE DESTROY BESTSTREAK BATTLE ISWIN ISTEAM INDEX CONFIGTYPE TYPE TYPESYNC USERID LIST "
            + "MESSAGE DISPLAYNAME BOXCARD BOXBATTLE localData ticketId ticketMode teamId username playerQuestInfo "
            + "guildId GuildId PlayerId idUser idGuild id idPack amount type guildPush Guilds guildInfo anoucement mail loadData")
            .Split(' ');
        var ann = world.LoggedIn("ann");
        object?[] numbers = [0, 1, 2, 6, 12, -1, 99, int.MaxValue, int.MinValue];
        object?[] others = [null, "", "0a", "YES", "sSurvival", "' OR 1=1 --", ann.Id, 0.5, new ScriptData(), new[] { 1 }];

        // The numbers go in twice to be drawn more often: 18 of the 28 choices are numbers.
        // Samples share one world and one player, so they run on a single thread, and what one
        // sample changes is still there for the next.
        Gen.OneOf<object?>([.. numbers, .. numbers, .. others]).Array[names.Length].Sample(
            values =>
            {
                var attributes = new ScriptData();
                foreach (var (name, value) in names.Zip(values))
                    attributes[name] = value;
                // A handler may refuse the input with an error of its own; only an error under the
                // key "server" fails the test.
                foreach (var code in world.Server.HandledEvents)
                    Assert.False(
                        ann.Try(code, attributes).Errors.ContainsKey("server"), $"{code}: {world.Logged.LastOrDefault()}");

                // Whatever the handlers stored from this input must still leave an account that
                // can log in.
                Assert.False(ann.LogIn().HasErrors);
            },
            iter: 40, threads: 1);
    }

    [Fact]
    public void The_login_answer_has_what_the_game_reads_in_the_types_that_it_expects()
    {
        var login = world.LoggedIn("ann").LogIn().ScriptData;

        Assert.All(["coin", "gem", "EXP", "score", "battle", "beststreak", "rankno1"], key =>
            Assert.Equal("0", login.GetString(key)));
        Assert.Equal("""{"0a":{"skin":"0","lv":1}}""", login.GetData("skinV2")?.Json);
        Assert.Equal(["Skill0", "Skill1", "Skill2"], login.GetData("Skill")!.Keys);
        Assert.Equal("""{"ID":-1,"Time":-1}""", login.GetData("boxBattle")?.GetData("box2")?.Json);
        Assert.Equal(
            ["0|0", "0|0", "E5", "nonSpender"], ((string[])["vip", "boxCard", "rank", "segment"]).Select(login.GetString));
        Assert.Equal(Enumerable.Range(0, 14), login.GetDataList("boxInfo")!.Select(box => box.GetInt("id")!.Value));
        Assert.Equal((4, 0), (login.GetData("VersionConfig")?.Count, login.GetData("rating")?.GetInt("count")));
        Assert.Equal(DayOfWeek.Monday, DateTimeOffset.FromUnixTimeMilliseconds(login.GetLong("HSD")!.Value).DayOfWeek);
    }

    [Fact]
    public void The_same_seed_gives_the_same_answers()
    {
        using var twin = new BackendWorld(houseBots: 30);
        Assert.Equal(Play(world), Play(twin));

        static string Play(BackendWorld world)
        {
            var ann = world.LoggedIn("ann");
            string[] codes =
                [EventCodes.OpenFreeBox, EventCodes.GetBotList, EventCodes.GetPromotion, EventCodes.GetLeaderboardToday];
            // The player's id is part of the result, so the two worlds must also hand out equal
            // ids.
            return ann.Id + string.Concat(codes.Select(code => ann.Send(code).Json));
        }
    }
}
