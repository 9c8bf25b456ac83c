using Durnax.Server.Players;
using Durnax.Server.Teams;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

/// <summary>One rule for every chat, judged by what the other players' games receive and what a channel keeps.</summary>
public sealed class ChatTests : IDisposable
{
    const string Party = "party";

    readonly BackendWorld world = new();
    readonly Client ann;
    readonly Client bob;
    readonly string guildId;
    readonly Dictionary<Client, List<TeamChatMessage>> teamLines = [];

    public ChatTests()
    {
        ann = world.LoggedIn("ann", Founder);
        bob = world.LoggedIn("bob");
        foreach (var client in (Client[])[ann, bob])
            Listen(client);

        bob.Send(EventCodes.AddFriend, new() { ["USERID"] = ann.Id });
        ann.Send(EventCodes.AcceptFriends, new() { ["LIST"] = new ScriptData { ["list"] = new[] { bob.Id } } });
        guildId = ann.Send(GuildEventCodes.CreateGuild, Founding()).GetData("guildInfo")!.GetString("id")!;
        bob.Send(GuildEventCodes.JoinGuild, new() { ["PlayerId"] = bob.Id, ["GuildId"] = guildId });
        ann.Send(PartyEventCodes.CreateTeam, new() { ["teamId"] = Party });
        bob.Send(PartyEventCodes.JoinTeam, new() { ["teamId"] = Party });
    }

    public enum Channel
    {
        Region,
        Friend,
        Guild,
        Party,
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A bell, an escape sequence, a right-to-left override and an isolate reach nobody; markup reaches the others as typed,
    /// for their games to show so, and a joiner, which emoji and some scripts need, does too. A banned word far into a long line is found there.
    /// </summary>
    [Theory]
    [InlineData(Channel.Region)]
    [InlineData(Channel.Friend)]
    [InlineData(Channel.Guild)]
    [InlineData(Channel.Party)]
    public void A_line_reaches_the_others_cleaned_and_only_without_a_banned_word_anywhere(Channel channel)
    {
        var padding = new string('x', 300);
        Say(ann, channel, "hi\a \u001b[31m<color=red>\u202Ebig</color>\u2066 ok\u200D\n<size=90>");
        world.Clock.Advance(TimeSpan.FromSeconds(2));
        Say(ann, channel, $"{padding} h\u200Back");
        world.Clock.Advance(TimeSpan.FromSeconds(2));
        Say(ann, channel, $"{padding} {new string('y', 300)}");

        Assert.Equal(
            ["hi [31m<color=red>big</color> ok\u200D <size=90>", $"{padding} {new string('y', 199)}"],
            Heard(bob, channel));
        if (channel is Channel.Guild or Channel.Party)
        {
            // The sender's own game shows a refused line as sent, and nobody else ever gets it, not even from the history.
            Assert.Contains($"{padding} h\u200Back", Heard(ann, channel));
            Assert.Equal(2, History(bob, channel).Count);
        }
    }

    /// <summary>A banned word reaches nobody dressed as another: in Cyrillic, fullwidth, with a mark or with a filler inside.</summary>
    [Fact]
    public void A_banned_word_that_only_looks_like_another_reaches_nobody()
    {
        string[] disguises = ["h\u0430ck", "ha\u034Fck", "ha\u3164ck", "\uFF48\uFF41\uFF43\uFF4B", "hac\u0331k", "HACK"];
        foreach (var line in disguises.Append("hat rack"))
        {
            Say(ann, Channel.Region, $"you {line} me");
            world.Clock.Advance(TimeSpan.FromSeconds(2));
        }

        Assert.Equal(["you hat rack me"], Heard(bob, Channel.Region));
    }

    /// <summary>The wait is the player's: connecting again or changing channel does not end it.</summary>
    [Fact]
    public void A_player_speaks_once_in_a_wait_whatever_the_channel_and_the_connection()
    {
        Assert.Equal(1, Say(ann, Channel.Region, "first"));
        var again = world.LoggedIn("ann");
        Listen(again);
        world.Clock.Advance(TimeSpan.FromSeconds(0.8));
        var refused = again.Send(EventCodes.ChatRegion, new() { ["REGION"] = "eu", ["MESSAGE"] = "too soon" });
        Assert.Equal((Refusals.ChatTooSoon, 950), (refused.GetInt("success"), refused.GetInt(Refusals.WaitLeft)));

        var flood = Enumerable.Range(0, 20).Select(i =>
        {
            world.Clock.Advance(TimeSpan.FromSeconds(0.04));
            return Say(again, (Channel)(i % 4), $"flood {i}");
        });
        Assert.All(flood, answer => Assert.Equal(Refusals.ChatTooSoon, answer));
        world.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(1, Say(again, Channel.Guild, "later"));

        Assert.Equal(["first"], Heard(bob, Channel.Region));
        Assert.Equal(["later"], History(bob, Channel.Guild));
        Assert.Empty(History(bob, Channel.Party));
    }

    static void Founder(PlayerRecord player)
    {
        player.Coins = 15_000;
        player.Exp = 100_000;
    }

    static ScriptData Founding()
    {
        var settings = new ScriptData
        {
            ["idAvatar"] = "3",
            ["name"] = "Iron Wolves",
            ["tag"] = "IW",
            ["description"] = "",
            ["location"] = "Germany",
            ["type"] = 0,
            ["requiredTrophy"] = 0,
        };
        return new() { ["guildId"] = "", ["guildPush"] = new ScriptData { ["guildsInfo"] = settings } };
    }

    void Listen(Client client)
    {
        teamLines[client] = [];
        client.Backend.TeamChatReceived += teamLines[client].Add;
        client.Send(EventCodes.ChangeState, new() { ["REGION"] = "eu", ["STATE"] = "global", ["NAME"] = "all" });
    }

    /// <summary>The answer's "success": 1 for a line that went out.</summary>
    int? Say(Client client, Channel channel, string line)
    {
        if (channel == Channel.Region)
            return client.Success(EventCodes.ChatRegion, new() { ["REGION"] = "eu", ["MESSAGE"] = line });
        if (channel == Channel.Friend)
            return client.Success(EventCodes.ChatSimple, new() { ["ID"] = client == bob ? ann.Id : bob.Id, ["MESSAGE"] = line });

        var (type, id) = Team(channel);
        var answer = client.Await<BackendResponse>(done => client.Backend.SendTeamChat(type, id, line, done));
        Assert.False(answer.HasErrors);
        return answer.ScriptData.GetInt("success") ?? 1;
    }

    List<string?> Heard(Client client, Channel channel)
    {
        client.Send(EventCodes.Ping);
        if (channel is Channel.Region or Channel.Friend)
        {
            var code = channel == Channel.Region ? MessageCodes.ChatRegion : MessageCodes.ChatSimple;
            return [.. client.Received(code).Select(message => message.Data.GetString("message"))];
        }

        var (type, _) = Team(channel);
        return [.. teamLines[client].Where(line => line.TeamType == type).Select(line => line.Message)];
    }

    List<string> History(Client client, Channel channel)
    {
        var (type, id) = Team(channel);
        var history = client.Await<TeamChatResponse>(done => client.Backend.ListTeamChat(type, id, 100, done));
        return [.. history.Messages.Select(line => line.Message)];
    }

    (string Type, string Id) Team(Channel channel) =>
        channel == Channel.Guild ? (GuildTeams.TeamType, guildId) : (PartyTeams.TeamType, Party);
}
