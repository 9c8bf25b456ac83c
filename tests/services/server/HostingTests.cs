/*
 * Tests the server as something that is started, reached over a network and stopped: encryption,
 * settings, rooms, presence, limits, damaged files and a sudden kill. Each test sets up its own
 * BackendWorld, which runs the built-in server unless it is given HostOptions;
 * BackendWorld.OnLoopback gives it sockets on this machine. What crosses a connection arrives
 * later, so tests wait for a condition with Until before they assert. Several tests stop the
 * world, change its data folder and start it again, and there the order matters.
 */
using System.Diagnostics;
using System.Net;
using Durnax.Engine;
using Durnax.Server;
using Durnax.Server.Hosting;
using Durnax.Server.Settings;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Durnax.Tests.Services.Backend;
using Durnax.Tests.Services.Rooms;

namespace Durnax.Tests.Services.Server;

public sealed class HostingTests
{
    [Fact]
    public void Off_loopback_the_backend_speaks_tls_and_the_client_refuses_another_certificate()
    {
        // Listening on all addresses, not just loopback, is what brings in TLS. Port 0 lets the
        // system pick a free one, which world.Address then reports.
        using var world = new BackendWorld(new HostOptions(new IPEndPoint(IPAddress.Any, 0)));
        Assert.Equal("https", world.Address.Scheme);
        var ann = world.LoggedIn("ann");

        // The certificate file survives this restart, so ann meets the certificate she already
        // knows and logs in.
        Restart();
        Assert.False(ann.LogIn().HasErrors);

        // Without its file the server comes back with another certificate. Ann, who remembers the
        // old one, is refused both the login and the web request, while a newcomer with nothing to
        // compare gets in.
        File.Delete(Path.Combine(world.Options.DataFolder, "certificate.pem"));
        Restart();
        Assert.True(ann.LogIn().HasErrors);
        Assert.False(ann.Await<bool>(ann.Services.RemoteSettings.Fetch));
        Assert.NotNull(world.LoggedIn("newcomer").Id);

        void Restart()
        {
            world.Stop();
            // Ann has to notice the loss before the server returns, or her next login could still
            // go to the old connection.
            world.Until(() => !ann.Backend.IsAvailable);
            world.Start();
        }
    }

    [Fact]
    public void A_hosted_players_record_takes_the_country_of_the_look_up()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        var ann = world.LoggedIn("ann", MatchTable.Played);
        world.Server.ChangeSettings(settings => settings.Country = "BR");
        var bob = world.LoggedIn("bob", MatchTable.Played);
        // Ann's first login came before the country was set, so she logs in again to take it on.
        // Bob logged in afterwards and has it already.
        ann.LogIn();

        var lookUp = bob.Await<ScriptData?>(done => bob.Services.Web.Post(WebPaths.Geo, new ScriptData(), done));
        Assert.Equal("BR", lookUp?.GetString("country"));
        Assert.Equal(["BR", "BR"], new[] { ann, bob }.Select(client => client.Record.Country));
        // Reads the table itself, since the column has to agree with the record that the server
        // holds in memory.
        Assert.Equal("BR", world.Server.Database.First<string>("SELECT country FROM players WHERE id = @Id", new { bob.Id }));

        // So the players of the host's country meet on their country's board.
        var board = bob.Send(EventCodes.GetLeaderboard, new() { ["TYPE"] = "COUNTRY", ["COUNT"] = 10, ["SKIP"] = 0 });
        var ids = board.GetDataList("LEADERBOARD")!.Select(row => row.GetData("_id")?.GetString("$oid"));
        Assert.Equal(new[] { ann.Id, bob.Id }.Order(StringComparer.Ordinal), ids.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_app_reaches_the_rooms_with_its_backend_login(bool overSockets)
    {
        // Null selects the built-in server, so the same steps run once without sockets and once
        // over them.
        using var world = new BackendWorld(overSockets ? BackendWorld.OnLoopback : null);
        using var app = new App();
        using var scope = app.Enter();
        ((IGameServer)world.Link()).Connect(app);
        var (backend, rooms) = (Durnax.Services.Outside.Backend, app.Get<RoomClient>());

        backend.SwitchOn();
        backend.LogInByDevice("ann", login =>
        {
            // The rooms take their user id from the login, so they connect inside its callback and
            // not beside it.
            rooms.UserId = login.UserId;
            rooms.Connect();
        });
        world.Until(() =>
        {
            // The condition also drives the app: each check runs one step, without which the app
            // would not move on while the test waits.
            app.Step();
            return rooms.IsConnected;
        });
    }

    /// <summary>Alone, a newcomer starts with the tutorial as a guest; on a shared server friends must meet at once.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_the_built_in_server_lets_a_newcomer_play_as_a_guest(bool overSockets, bool allowsGuests)
    {
        using var world = new BackendWorld(overSockets ? BackendWorld.OnLoopback : null);
        var ann = world.Add("ann");
        var settings = ann.Services.RemoteSettings;

        Assert.True(ann.Await<bool>(settings.Fetch));
        settings.Activate();

        // A missing or unreadable setting becomes an empty one, which does not allow guests.
        var premiumConfig = ScriptData.TryParse(settings.GetString("premiumConfig"), out var served) ? served : [];
        Assert.Equal(allowsGuests, premiumConfig.GetBool("isUseLocalUser") == true);
    }

    [Fact]
    public void A_server_for_friends_writes_at_its_first_start_that_newcomers_begin_at_a_level_where_every_room_is_open()
    {
        using var world = new BackendWorld();
        var ann = world.LoggedIn("ann").Record;
        Assert.Equal((0, 1), (ann.Exp, ann.RewardedLevel));

        // The change applies to accounts created from now on, so bea starts at level 3 where ann
        // started with no experience.
        world.Server.ChangeSettings(settings => settings.NewAccounts = new NewAccount(Level: 3));
        var bea = world.LoggedIn("bea").Record;
        Assert.Equal((3, 3), (world.Server.Content.Balance.LevelAt(bea.Exp), bea.RewardedLevel));
        // The thresholds are counted from zero, so level 3 begins at index 2. Bea gets exactly
        // that much and nothing towards level 4.
        Assert.Equal(world.Server.Content.Balance.LevelThresholds[2], bea.Exp);

        var folder = Path.Combine(world.Folder, "friends");
        // The first settings are written to the folder's settings.json. Leaving the using stops
        // this server before another one opens the same folder.
        using (new EmbeddedServer(world.Options with { DataFolder = folder, FirstSettings = new() { NewAccounts = new(Level: 3) } }))
            Assert.Contains("\"level\": 3", File.ReadAllText(Path.Combine(folder, "settings.json")));
        // No first settings are passed this time, so the level 3 can only come from the file.
        using var again = new EmbeddedServer(world.Options with { DataFolder = folder });
        Assert.Equal(3, again.Core.Settings.NewAccounts.Level);
    }

    /// <summary>A game on a hosted server names itself in its own bytes; the room goes by the account that logged in.</summary>
    [Fact]
    public void A_hosted_room_shows_each_player_by_their_records_name_whatever_the_game_enters_with()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        var rooms = new UdpConnector("127.0.0.1", world.Address.Port);
        var (ann, bob) = (world.LoggedIn("ann"), world.LoggedIn("bob"));
        // Each player enters under the other's name. Bob's version also carries two invisible
        // characters, a right-to-left override and a zero-width space, which make it differ from
        // "ann" while looking much the same.
        var (host, guest) = (Seat(ann, "bob"), Seat(bob, "ann\u202E\u200B"));
        try
        {
            // Each wait finishes one stage before the next request: both in the lobby, then the
            // room created, then joined, and last both sides knowing two members.
            Until(() => host.Net.InLobby && guest.Net.InLobby);
            host.Net.CreateRoom("arena", new RoomSettings { Lobby = RoomWorld.Lobby });
            Until(() => host.Net.InRoom);
            guest.Net.JoinRoom("arena");
            Until(() => host.Net.Members.Count == 2 && guest.Net.Members.Count == 2);

            // Each name is read from the other player's side, since the question is what others
            // see.
            Assert.Equal(("ann", "bob"), (guest.Member(ann.Id).Nickname, host.Member(bob.Id).Nickname));
        }
        finally
        {
            // The finally runs before the world is disposed, so both apps leave while the server
            // is still there, even after a failed check.
            host.App.Dispose();
            guest.App.Dispose();
        }

        Guest Seat(Client client, string nickname)
        {
            // The ticket is handed over as a function that reads the backend's current one when
            // asked. It ties the seat to the account that logged in, whatever the nickname says.
            var seat = new Guest(client.Id, rooms);
            (seat.Net.Ticket, seat.Net.Nickname) = (() => client.Backend.RoomTicket, nickname);
            seat.Net.Connect();
            return seat;
        }

        void Until(Func<bool> condition)
        {
            var waited = Stopwatch.StartNew();
            while (!condition())
            {
                // The limit is ten seconds of real time, because the world's clock is moved by
                // this very loop. The short sleep below gives the network time to deliver.
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "It never happened.");
                world.Clock.AdvanceFrame();
                host.App.Step();
                guest.App.Step();
                Thread.Sleep(2);
            }
        }
    }

    [Fact]
    public void A_client_that_closes_its_channel_is_offline_at_once()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        var (ann, cid) = (world.LoggedIn("ann"), world.LoggedIn("cid"));
        // Taken before the client is disposed, so that the wait below does not need to ask it.
        var cidId = cid.Id;
        cid.Services.Dispose();

        world.Until(() => !world.Server.Sessions.IsOnline(cidId));
        Assert.True(world.Server.Sessions.IsOnline(ann.Id));
    }

    [Fact]
    public void A_client_that_goes_silent_without_closing_is_offline_within_the_channels_time_out()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        // Cid connects through the relay and ann directly, so freezing it silences cid alone.
        using var relay = new FreezingRelay(world.Address);
        var ann = world.LoggedIn("ann");
        using var link = new RemoteServer(relay.Address, Path.Combine(world.Folder, "cid"), world.Options.Log);
        var cid = world.Add("cid", link);
        cid.Backend.SwitchOn();
        cid.LogIn();
        var (cidId, cidName) = (cid.Id, cid.Record.Name);
        // The two become friends first, because the test expects ann to be told when cid goes
        // offline.
        ann.Send(EventCodes.AddFriend, new() { ["USERID"] = cidId });
        cid.Send(EventCodes.AcceptFriends, new() { ["LIST"] = new ScriptData { ["list"] = new[] { ann.Id } } });
        Assert.Equal((true, true), Presence());

        relay.Freeze();
        var silence = Stopwatch.StartNew();
        world.Until(() => !world.Server.Sessions.IsOnline(cidId));
        // The lower bound shows that the server waited out the time-out and was not told of a
        // closed connection. The upper one leaves half as much again for the check to come round.
        Assert.InRange(silence.Elapsed, ServerAddress.ChannelTimeout - TimeSpan.FromSeconds(1), ServerAddress.ChannelTimeout * 1.5);

        // The friend is told, and a search or a profile asked for afterwards reads the same. Ann has said nothing all
        // this while, and her pings have kept her in.
        Assert.Equal(0, ann.Received(PresenceMessageCodes.Status).Single().Data.GetInt("active"));
        Assert.Equal((false, false), Presence());
        Assert.True(world.Server.Sessions.IsOnline(ann.Id));

        (bool? found, bool? profile) Presence() => (
            ann.Send(EventCodes.FindPlayers, new() { ["DISPLAYNAME"] = cidName, ["COUNT"] = 10, ["SKIP"] = 0 })
                .GetDataList("players")!.Single().GetBool("online"),
            ann.Send(EventCodes.GetProfile, new() { ["ID"] = cidId }).GetData("player")!.GetBool("online"));
    }

    [Fact]
    public void A_flooding_client_is_dropped_while_the_others_play_on()
    {
        // The limits are set very low, so that a short burst is already a flood.
        using var world = new BackendWorld(BackendWorld.OnLoopback with { RequestsPerSecond = 5, PostsPerMinute = 3 });
        var (ann, eve) = (world.LoggedIn("ann"), world.LoggedIn("eve"));
        // Two thousand pings against five a second leave no doubt about the excess, however fast
        // the machine is.
        for (var i = 0; i < 2000; i++)
            eve.Backend.Send(EventCodes.Ping);

        // Both ends have to show it: the client has lost its login and the server no longer counts
        // eve as online.
        world.Until(() => !eve.Backend.IsAuthenticated && !world.Server.Sessions.IsOnline(eve.Id));
        Assert.Equal(1, ann.Success(EventCodes.ChangeCoin, new() { ["COIN"] = 0 }));
        // Seven requests are more than twice the three allowed in a minute, so at least one is
        // refused even if they straddle a change of minute.
        Assert.Contains(false, Enumerable.Range(0, 7).Select(_ => eve.Await<bool>(eve.Services.RemoteSettings.Fetch)));
    }

    [Fact]
    public void A_taken_port_is_one_clear_line()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        // The second server gets a folder of its own, which leaves the port as the one thing the
        // two have in common.
        var second = world.Options with { DataFolder = Path.Combine(world.Folder, "second") };
        var samePort = new HostOptions(new IPEndPoint(IPAddress.Loopback, world.Address.Port));

        // The dots do not match a line break, so the pattern also holds the message to a single
        // line that names the port.
        Assert.Matches(
            $"^Cannot listen on .*{world.Address.Port}.*$",
            Assert.Throws<StartupException>(() => NetworkHost.Start(second, samePort)).Message);
    }

    /// <summary>
    /// Offset 0 ruins the very start of a file. Offset 4096 leaves the start of the database
    /// intact, so the damage has to be found further in.
    /// </summary>
    [Theory]
    [InlineData("server.db", 0)]
    [InlineData("server.db", 4096)]
    [InlineData("settings.json", 0)]
    public void A_damaged_file_stops_the_start_and_is_left_as_it_is(string name, int offset)
    {
        using var world = new BackendWorld();
        world.LoggedIn("ann");
        world.Stop();
        var path = Path.Combine(world.Options.DataFolder, name);
        var damaged = File.ReadAllBytes(path);
        // Overwrites 100 bytes in place and keeps the file's length. A file too short for that
        // would throw here, before the server is started.
        damaged.AsSpan(offset, 100).Fill((byte)'x');
        File.WriteAllBytes(path, damaged);

        var complaint = Assert.Throws<StartupException>(world.Start).Message;
        Assert.Contains(name, complaint);
        Assert.DoesNotContain('\n', complaint);
        // Compared byte for byte: the server must neither repair the file nor put a fresh one in
        // its place.
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    /// <summary>Whoever runs the server cannot be kept from writing by a file's mode, only by its immutable flag.</summary>
    [ImmutableFilesFact]
    public void A_database_that_cannot_be_written_stops_the_start_and_says_so()
    {
        using var world = new BackendWorld();
        world.LoggedIn("ann");
        world.Stop();
        var path = Path.Combine(world.Options.DataFolder, "server.db");
        ImmutableFilesFact.Set(path, true);
        try
        {
            var complaint = Assert.Throws<StartupException>(world.Start).Message;
            Assert.Contains("server.db is read-only", complaint);
        }
        finally
        {
            // The flag has to come off even when a check fails, because an immutable file cannot
            // be deleted with the test's folder.
            ImmutableFilesFact.Set(path, false);
        }
    }

    [Fact]
    public void A_server_killed_in_the_middle_of_writes_has_every_answered_one()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        // The world's own server makes way, so that the process started below can take over its
        // data folder.
        world.Stop();
        string[] arguments =
            [typeof(GameServer).Assembly.Location, "--listen", "127.0.0.1:0", "--data", world.Options.DataFolder];
        // A separate process can be killed outright, with no chance to finish its writes. Its
        // output is redirected because port 0 means that the address is known only from what it
        // prints.
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var answered = new int[8];
        List<Client> clients = [];
        try
        {
            // The second line of output ends with the server's address, so the last word of that
            // line is parsed.
            var invitation = Enumerable.Range(0, 2).Select(_ => process.StandardOutput.ReadLine()).ToList()[^1]!;
            using var link = new RemoteServer(ServerAddress.Parse(invitation.Split(' ')[^1])!, world.Folder, world.Options.Log);
            for (var i = 0; i < answered.Length; i++)
            {
                clients.Add(world.Add($"player{i}", link));
                clients[i].Backend.SwitchOn();
                clients[i].LogIn();
            }

            // Starts eight chains of writes side by side, each with one request under way at a
            // time.
            for (var i = 0; i < answered.Length; i++)
                KeepCounting(i);
            // Three hundred answers from all the clients together make sure that the kill falls in
            // the midst of steady writing.
            world.Until(() => answered.Sum() >= 300);
        }
        finally
        {
            // Placed in the finally so that the process also goes away when the test fails early.
            // The wait makes sure that it has let go of the data folder.
            process.Kill();
            process.WaitForExit();
        }

        // Once every client has noticed the loss, no more answers can raise the counts. The
        // world's own server then opens what the killed one left.
        world.Until(() => clients.All(client => !client.Backend.IsAvailable));
        world.Start();
        // A write may have been stored without its answer getting through. A client with 40
        // answers may therefore show 40 or 41, but 39 would mean that an answered write was lost.
        Assert.All(clients, (client, i) => Assert.InRange(client.Record.RatingCount, answered[i], answered[i] + 1));

        // Each write stores how many came before it, so that the stored figure says which were kept.
        void KeepCounting(int i) => clients[i].Backend.Send(EventCodes.SetRating, new RatingChange(answered[i] + 1).ToScriptData(), answer =>
        {
            // The kill ends a chain here: a failed request is neither counted nor followed by
            // another.
            if (answer.HasErrors)
                return;

            // Counted before the next request is built, because that request sends this number
            // plus one.
            answered[i]++;
            KeepCounting(i);
        });
    }
}

/// <summary>A test that makes a file immutable, which takes Linux, its chattr and the rights of root.</summary>
sealed class ImmutableFilesFact : FactAttribute
{
    /// <summary>
    /// A null Skip lets the test run. Any other text makes xUnit skip it and show the text as the
    /// reason.
    /// </summary>
    public ImmutableFilesFact() =>
        Skip = OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/chattr")
            ? null
            : "It needs root's chattr on Linux.";

    public static void Set(string path, bool isImmutable)
    {
        using var chattr = Process.Start("/usr/bin/chattr", [isImmutable ? "+i" : "-i", path]);
        chattr.WaitForExit();
        // A refused change fails the test here, before a file that is still writable could give a
        // misleading result.
        Assert.Equal(0, chattr.ExitCode);
    }
}
