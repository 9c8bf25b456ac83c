using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Rooms;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Durnax.Tests.Services.Backend;
using Durnax.Tests.Services.Rooms;

namespace Durnax.Tests.Services.Server;

/// <summary>What a stranger with a script can cost the others: connections, accounts, mailed codes and the allowance.</summary>
public sealed class StrangerTests
{
    const string Email = "ann@example.org";
    const int Confirmed = 0;
    const int Unconfirmed = -3;

    static readonly IPAddress StrangersAddress = IPAddress.Parse("127.0.0.2");

    [Fact]
    public void An_address_holds_a_few_connections_and_one_that_does_not_log_in_is_closed_within_seconds()
    {
        var signInTime = TimeSpan.FromSeconds(3);
        using var world = new BackendWorld(BackendWorld.OnLoopback with { ConnectionsPerAddress = 4, SignInTime = signInTime });
        var idle = Enumerable.Range(0, 5).Select(_ => Connect(world, StrangersAddress)).ToList();

        // The server may take them in another order than they were made.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.Single(idle, socket => IsClosedWithin(socket, TimeSpan.Zero));

        // A player from another address gets in meanwhile, and stays in after a connection's time to log in.
        var ann = world.LoggedIn("ann", player => player.Coins = 10);
        Assert.All(idle, socket => Assert.True(IsClosedWithin(socket, signInTime * 3)));
        Assert.True(ann.Backend.IsAuthenticated);
        Assert.Equal(1, ann.Success(EventCodes.ChangeCoin, new() { ["COIN"] = -1 }));

        // A channel too: one that only pings is closed.
        var eve = world.Add("eve");
        eve.Backend.SwitchOn();
        eve.Send(EventCodes.Ping);
        world.Until(() => !eve.Backend.IsAvailable);
        Assert.True(ann.Backend.IsAuthenticated);
        idle.ForEach(socket => socket.Dispose());
    }

    /// <summary>A line is given a whole IPv6 block of 64 bits, so that is what counts as one address.</summary>
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2:ffff::1", "2001:db8:1:2::/64")]
    public void An_address_counts_as_what_one_line_is_given(string address, string counted) =>
        Assert.Equal(counted, NetworkAddress.KeyOf(IPAddress.Parse(address)));

    [Fact]
    public void New_accounts_from_one_address_wait_longer_as_they_come_and_known_devices_never_wait()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        var first = Enumerable.Range(0, 10).Select(i => world.LoggedIn($"device{i}")).ToList();
        var (late, later) = (world.Add("late"), world.Add("later"));
        late.Backend.SwitchOn();
        later.Backend.SwitchOn();

        Assert.Equal(Refusals.GuessedTooOften, late.LogIn().Errors.GetString("authentication"));
        Assert.False(first[0].LogIn().HasErrors);
        Assert.Equal(10, Accounts());

        world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(late.LogIn().HasErrors);
        world.Clock.Advance(TimeSpan.FromSeconds(1.5));
        Assert.True(later.LogIn().HasErrors);
        world.Clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.False(later.LogIn().HasErrors);
        Assert.Equal(12, Accounts());

        int Accounts() => world.Server.Database.First<int>("SELECT count(*) FROM players WHERE is_bot = 0");
    }

    /// <summary>In the server's own process, where there is no address to count by, the device alone counts.</summary>
    [Fact]
    public void A_strangers_wrong_codes_and_requests_leave_the_owners_pending_code_as_it_was()
    {
        using var world = new BackendWorld();
        var phone = world.LoggedIn("phone");
        var password = Tie(world, phone);

        // The owner's next device asks for a code, and a stranger asks for the owner's address after it.
        var laptop = world.Add("laptop");
        Assert.Equal(Confirmed, Code(laptop, WebPaths.Login));
        var laptopsCode = int.Parse(world.MailedCode(Email));
        var eve = world.Add("eve");
        Assert.Equal(Confirmed, Code(eve, WebPaths.Login));
        var evesCode = int.Parse(world.MailedCode(Email));
        var wrong = Enumerable.Range(0, 5).Select(guess => Code(eve, WebPaths.Verify, OtherThan(guess))).ToList();
        Assert.All(wrong, answer => Assert.Equal(Unconfirmed, answer));

        // Her own code is locked now, and asking again does not open it.
        Assert.Equal(Unconfirmed, Code(eve, WebPaths.Verify, evesCode));
        Code(eve, WebPaths.Login);
        Assert.Equal(Unconfirmed, Code(eve, WebPaths.Verify, int.Parse(world.MailedCode(Email))));

        var answer = laptop.Account(WebPaths.Verify, new() { ["email"] = Email, ["code"] = laptopsCode });
        Assert.Equal(Confirmed, answer.GetInt("errorCode"));
        Assert.Equal(password, answer.GetData("dataGame")?.GetString("password"));

        int OtherThan(int guess) => 100_000 + guess == laptopsCode || 100_000 + guess == evesCode ? 200_000 + guess : 100_000 + guess;
    }

    [Fact]
    public void Wrong_codes_from_one_address_make_its_next_guess_wait_whatever_device_sends_it()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        Tie(world, world.LoggedIn("phone"));
        var guesses = Enumerable.Range(0, 6).Select(i =>
        {
            var eve = world.Add($"eve{i}");
            Code(eve, WebPaths.Login);
            return Code(eve, WebPaths.Verify, 99_999);
        }).ToList();
        Assert.All(guesses, answer => Assert.Equal(Unconfirmed, answer));

        var laptop = world.Add("laptop");
        Code(laptop, WebPaths.Login);
        var code = int.Parse(world.MailedCode(Email));
        Assert.Equal(Unconfirmed, Code(laptop, WebPaths.Verify, code));
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(Confirmed, Code(laptop, WebPaths.Verify, code));
    }

    /// <summary>A game refuses each invitation that comes while it is in a room: that answer is the inviter's cost.</summary>
    [Fact]
    public void A_player_whose_game_answers_what_others_push_is_not_dropped_for_it()
    {
        const int Inviters = Invitations.MostReceivedAMinute;
        using var world = new BackendWorld(BackendWorld.OnLoopback with { RequestsPerSecond = 1 });
        var rooms = new UdpConnector("127.0.0.1", world.Address.Port);
        var ann = world.LoggedIn("ann", MatchTable.Played);
        List<LogEventResponse> refusals = [];
        ann.Backend.ScriptMessageReceived += message =>
        {
            if (message.ExtCode == MessageCodes.Invite)
            {
                var inviterId = message.Data.Read<RoomInvitation>().InviterId;
                ann.Backend.Send(PartyEventCodes.RejectInvite, new InvitationDeclined(inviterId).ToScriptData(), refusals.Add);
            }
        };

        List<Guest> seats = [];
        try
        {
            for (var i = 0; i < Inviters; i++)
            {
                var inviter = world.LoggedIn($"inviter{i}", MatchTable.Played);
                var seat = new Guest(inviter.Id, rooms);
                seats.Add(seat);
                seat.Net.Ticket = () => inviter.Backend.RoomTicket;
                seat.Net.Connect();
                Until(() => seat.Net.InLobby);
                seat.Net.CreateRoom($"HOST|{i:0000}", new RoomSettings { Lobby = RoomWorld.Lobby });
                Until(() => seat.Net.InRoom);
                var invitation = new PartyInvite([new PartyGuest(ann.Id, true)], 2, $"{i:0000}", null, "eu");
                inviter.Send(PartyEventCodes.Invite, invitation.ToScriptData());
            }

            world.Until(() => refusals.Count == Inviters);
        }
        finally
        {
            seats.ForEach(seat => seat.App.Dispose());
        }

        Assert.All(refusals, answer => Assert.False(answer.HasErrors, answer.Json));
        Assert.True(ann.Backend.IsAuthenticated);

        void Until(Func<bool> condition)
        {
            var waited = Stopwatch.StartNew();
            while (!condition())
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "It never happened.");
                world.Clock.AdvanceFrame();
                seats.ForEach(seat => seat.App.Step());
                Thread.Sleep(2);
            }
        }
    }

    [Fact]
    public void A_long_frame_costs_what_as_many_short_ones_do()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback with { RequestsPerSecond = 20 });
        var (ann, eve) = (world.LoggedIn("ann", player => player.Coins = 10), world.LoggedIn("eve"));
        var padding = new string('x', Wire.LongestFrame / 2);
        for (var i = 0; i < 40; i++)
            ann.Backend.Send(EventCodes.Ping);
        for (var i = 0; i < 4; i++)
            eve.Backend.Send(EventCodes.Ping, new ScriptData { ["padding"] = padding });

        world.Until(() => !eve.Backend.IsAuthenticated);
        Assert.True(ann.Backend.IsAuthenticated);
        Assert.Equal(1, ann.Success(EventCodes.ChangeCoin, new() { ["COIN"] = -1 }));

        // Nor does it come straight back with a new connection's allowance; those already in from its address stay.
        Assert.True(eve.LogIn().HasErrors);
        Assert.Equal(1, ann.Success(EventCodes.ChangeCoin, new() { ["COIN"] = -1 }));

        // Its next connection is refused as it is accepted, before the web server spends anything on it: reset, where
        // one that the web server had taken in would be closed in turn.
        using var next = Connect(world, IPAddress.Loopback);
        next.ReceiveTimeout = 5_000;
        var reset = Assert.Throws<SocketException>(() => next.Receive(new byte[1]));
        Assert.Equal(SocketError.ConnectionReset, reset.SocketErrorCode);
    }

    /// <summary>
    /// Letters that the channel writes in one byte, two, three, two for each of the two characters of the frame's own
    /// escape, and four for the two characters of one outside the basic plane.
    /// </summary>
    static readonly string[] Letters = ["x", "é", "中", "\"", "😀"];

    [Fact]
    public void Frames_of_every_length_up_to_the_longest_are_answered_and_a_longer_one_is_refused()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        var ann = world.LoggedIn("ann", player => player.Coins = 10);
        using var channel = world.Link("eve").OpenChannel();
        channel.Send(new Frame(FrameKind.DeviceLogin, 1, new DeviceLogin("eve").ToScriptData().With(new LoginDevice("eve"))).Encode());
        var id = 1L;
        foreach (var letter in Letters)
        {
            foreach (var length in (int[])[100, 1_000, 10_000, Wire.LongestFrame])
                channel.Send(PingOf(++id, letter, length));
        }

        List<Frame> answers = [];
        world.Until(() =>
        {
            while (channel.Receive() is { } text)
                answers.AddRange(Frame.Decode(text) is { Kind: FrameKind.Answer } answer ? [answer] : []);
            return answers.Count == id || channel.State == ChannelState.Closed;
        });
        Assert.Equal(Enumerable.Range(1, (int)id).Select(n => (long)n), answers.Select(answer => answer.Id));
        Assert.All(answers, answer => Assert.False(answer.Body.ContainsKey(Wire.Errors), answer.Body.Json));

        // One character more is none that a game sends: refused, and its address kept out for a while; those already in
        // from it stay.
        channel.Send(PingOf(++id, "x", Wire.LongestFrame + 1));
        world.Until(() => channel.State == ChannelState.Closed);
        Assert.Contains(world.Logged, entry => entry.Message.Contains("longer than any game sends", StringComparison.Ordinal));
        Assert.Equal(1, ann.Success(EventCodes.ChangeCoin, new() { ["COIN"] = -1 }));
        Assert.True(world.Add("bob").LogIn().HasErrors);
    }

    /// <summary>
    /// The longest frame that a game sends is a guest's record on its way online: here with every tank, skin and skill
    /// of the catalogue, ten-digit counts, every quest as long as the server keeps one, and the trophies of twice the
    /// ten battles after which it goes online.
    /// </summary>
    [Fact]
    public void The_fullest_record_that_a_guest_uploads_takes_less_than_half_of_the_longest_frame()
    {
        using var world = new BackendWorld();
        // Counts of ten digits, and times in milliseconds of thirteen, until the year 2286.
        var (content, most, time) = (world.Server.Content, int.MaxValue, 9_999_999_999_999L);
        var record = new GuestRecord
        {
            DisplayName = new string('W', NameRules.LongestPlayerName),
            UserId = new string('f', 24),
            CreatedAt = time,
            Coins = most,
            Gems = most,
            TankCards = [.. content.Balance.Tanks.Select(tank => new GuestCards(tank.Key, most))],
            SkillCards = [.. content.Balance.Skills.Select(skill => new GuestCards($"{skill.Id}", most))],
            BattleBoxes = [.. Enumerable.Range(0, 3).Select(slot => new GuestBattleBox(most, time, slot))],
            Tanks = [.. content.Balance.Tanks.Select(tank => new GuestTank(tank.Key, most, true,
                [.. Enumerable.Range(0, tank.SkinCount).Select(skin => new GuestSkinCards(tank.SkinId(skin), most))]))],
            Skills = [.. content.Balance.Skills.Select(skill => new GuestSkill(skill.Id, most))],
            Quests = [.. content.Quests.Select((_, index) => QuestRowOf(index, 512))],
            Achievements = new AchievementTotals(most, most, most, most, most),
            TrophyChanges = [.. Enumerable.Repeat(new GuestTrophyChange(time, -most), 20)],
            Tickets = [.. ((string[])[PlayModes.SoloDeathMatch, PlayModes.SoloSurvival, PlayModes.TeamDeathMatch, PlayModes.TeamStoneCapture])
                .Select(mode => new GuestTicketStock(mode, time, [.. Enumerable.Range(0, 5).Select(id => new TicketLeft(id, most))]))],
            Keys = most,
            Experience = most,
            Trophies = most,
            Battles = most,
            Vip = $"{most}|{time}",
            Segment = "minnow",
            Avatar = "1|255",
        };
        var upload = new LogEventRequest(EventCodes.UploadGuest, new GuestUpload(record).ToScriptData()).ToScriptData();

        Assert.InRange(new Frame(FrameKind.LogEvent, most, upload).Encode().Length, 10_000, Wire.LongestFrame / 2);
    }

    static ScriptData QuestRowOf(int id, int length)
    {
        var row = new ScriptData { ["id"] = id, ["status"] = "" };
        row["status"] = new string('x', length - row.Json.Length);
        return row;
    }

    [Theory]
    [InlineData("x")]
    [InlineData("\\u00e9")]
    public async Task A_message_longer_than_a_frame_is_refused_before_it_has_come_whole(string letter)
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        using var socket = new ClientWebSocket();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{world.Address.Port}{ServerAddress.ChannelPath}"), patience.Token);
        await Send(socket, "{\"protocol\":\"json\",\"version\":1}\u001e");
        var handshake = new byte[64];
        var answer = await socket.ReceiveAsync(handshake, patience.Token);
        Assert.Equal("{}\u001e", Encoding.UTF8.GetString(handshake, 0, answer.Count));

        // A stream's item that goes on for twice as many characters as a frame may have, and has not ended: the server
        // that read a message whole before it looked at its length would wait for the rest.
        var closed = new byte[1024];
        var closing = socket.ReceiveAsync(closed, patience.Token);
        await Send(socket, "{\"type\":4,\"invocationId\":\"1\",\"target\":\"Talk\",\"arguments\":[],\"streamIds\":[\"0\"]}\u001e");
        await Send(socket, "{\"type\":2,\"invocationId\":\"0\",\"item\":\"");
        var chunk = string.Concat(Enumerable.Repeat(letter, 1024));
        for (var sent = 0; sent < 2 * Wire.LongestFrame && !closing.IsCompleted; sent += 1024)
            await Send(socket, chunk);

        Assert.Same(closing, await Task.WhenAny(closing, Task.Delay(TimeSpan.FromSeconds(10), patience.Token)));
        Assert.True(await IsClose(closing, closed), "The server sent something else than the end.");
        world.Until(() => world.Logged.Any(entry => entry.Message.Contains("longer than any game sends", StringComparison.Ordinal)));
        Assert.True(world.Add("eve").LogIn().HasErrors);
    }

    /// <summary>A ping whose frame has so many characters, most of them the letter.</summary>
    static string PingOf(long id, string letter, int length)
    {
        string Made(string padding) =>
            new Frame(FrameKind.LogEvent, id, new LogEventRequest(EventCodes.Ping, new() { ["padding"] = padding }).ToScriptData()).Encode();

        var left = length - Made("").Length;
        var letterLength = Made(letter).Length - Made("").Length;
        var frame = Made(string.Concat(Enumerable.Repeat(letter, left / letterLength)) + new string('x', left % letterLength));
        Assert.Equal(length, frame.Length);
        return frame;
    }

    /// <summary>Whether what came is the end of the connection: its reset, its close or the message that closes it.</summary>
    static async Task<bool> IsClose(Task<WebSocketReceiveResult> receiving, byte[] buffer)
    {
        try
        {
            var received = await receiving;
            return received.MessageType == WebSocketMessageType.Close
                || Encoding.UTF8.GetString(buffer, 0, received.Count).Contains("\"type\":7", StringComparison.Ordinal);
        }
        catch (WebSocketException)
        {
            return true;
        }
    }

    /// <summary>Sends a piece of one message that goes on, unless the server has closed the connection meanwhile.</summary>
    static async Task Send(ClientWebSocket socket, string text)
    {
        try
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: false, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or IOException)
        {
        }
    }

    static int? Code(Client client, string path, int? code = null) => client.Account(
        path, code is null ? new() { ["email"] = Email } : new() { ["email"] = Email, ["code"] = code.Value }).GetInt("errorCode");

    /// <summary>Ties the address to the client's account, as the game does, and gives the account's password.</summary>
    static string Tie(BackendWorld world, Client client)
    {
        client.Account(WebPaths.Register, new() { ["email"] = Email });
        client.Account(WebPaths.Verify, new() { ["email"] = Email, ["code"] = int.Parse(world.MailedCode(Email)) });
        var password = client.Send(EventCodes.TieEmailAccount, new() { ["username"] = Email }).GetString("password")!;
        client.Account(WebPaths.UpdateAccount, new() { ["email"] = Email, ["userName"] = Email, ["password"] = password });
        return password;
    }

    static Socket Connect(BackendWorld world, IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, world.Address.Port);
        return socket;
    }

    static bool IsClosedWithin(Socket socket, TimeSpan time)
    {
        try
        {
            return socket.Poll(time, SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
