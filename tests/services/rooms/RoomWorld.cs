using System.Diagnostics;
using System.Net;
using System.Numerics;
using Durnax.Engine;
using Durnax.Server.Rooms;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Tests.Services.Rooms;

/// <summary>A hub and its clients, joined in process or by real sockets.</summary>
public sealed class RoomWorld : IDisposable
{
    public const string Lobby = "lobby";

    /// <summary>Long enough for anything that the suites wait for over loopback, which takes well under a second.</summary>
    const double SocketPatienceSeconds = 10;

    readonly SimulatedClock clock = new();
    readonly List<Guest> guests = [];
    readonly RoomServer? server;

    /// <param name="loops">How many loops the server shares its port out to; by default its own choice.</param>
    /// <param name="serverLog">Where the server and its hub write; by default nowhere.</param>
    /// <param name="asks">The remote methods that the hub takes for asks.</param>
    /// <param name="countsMatches">Whether the hub notes matches by the game's keys, as the server's does.</param>
    public RoomWorld(bool overSockets = false, int? loops = null, ILogger? serverLog = null, TimeProvider? serverClock = null,
        IReadOnlySet<string>? asks = null, bool countsMatches = false)
    {
        Hub = new RoomHub(clock, (userId, ticket) => ticket == TicketOf(userId), serverLog ?? NullLogger.Instance)
        {
            Asks = asks ?? new HashSet<string>(),
            MatchEndKey = countsMatches ? RoomKeys.MatchEnd : null,
            MatchModeKey = countsMatches ? RoomKeys.Mode : null,
        };
        server = overSockets
            ? RoomServer.Start(Hub, IPAddress.Loopback, 0, serverLog ?? NullLogger.Instance, loops, serverClock)
            : null;
        Connector = server is null ? new LocalConnector(Hub) : new UdpConnector("127.0.0.1", server.Port);
    }

    public RoomHub Hub { get; }
    public IRoomConnector Connector { get; set; }
    public int Port => server!.Port;
    public int Loops => server!.LoopCount;
    public RoomServer Server => server!;

    public static string TicketOf(string userId) => $"ticket of {userId}";

    /// <summary>A client that has not connected yet; in process, it may come from a network host of its own.</summary>
    public Guest Add(string name, string? host = null)
    {
        var guest = new Guest(name, host is null ? Connector : new LocalConnector(Hub, host));
        guests.Add(guest);
        return guest;
    }

    public Guest InLobby(string name, Action<RoomClient>? prepare = null, string? host = null)
    {
        var guest = Add(name, host);
        prepare?.Invoke(guest.Net);
        guest.Net.Connect();
        Until(() => guest.Net.InLobby);
        return guest;
    }

    public Guest Host(string name, RoomSettings? settings = null, string room = "arena")
    {
        var guest = InLobby(name);
        guest.Net.CreateRoom(room, (settings ?? new RoomSettings()) with { Lobby = Lobby });
        Until(() => guest.Net.InRoom);
        return guest;
    }

    public Guest Join(string name, Action<RoomClient>? prepare = null)
    {
        var guest = InLobby(name, prepare);
        guest.Net.JoinRoom("arena");
        Until(() => guest.Net.InRoom && guests.All(other => other.Net.Room?.Name != "arena" || other.Sees(name)));
        return guest;
    }

    /// <summary>Moves the hub's clock on, as if the clients had stood still meanwhile.</summary>
    public void Wait(TimeSpan span) => clock.Advance(span);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.AdvanceFrame();
            foreach (var guest in guests)
                guest.App.Step();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails at once if a client finds the server unreachable.</summary>
    public void Until(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        var unreachable = Unreachable();
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(Unreachable() == unreachable, "A client could not reach the server.");
            Assert.True(server is null ? frames < 600 : waited.Elapsed.TotalSeconds < SocketPatienceSeconds, "It never happened.");
            Step();
            if (server is not null)
                Thread.Sleep(2);
        }
    }

    int Unreachable() => guests.Sum(guest => guest.Events.Count(heard => heard == "unreachable"));

    /// <summary>Waits until all that has been sent reliably so far has arrived.</summary>
    public void Settle()
    {
        for (var round = 0; round < 2; round++)
        {
            var waiting = 0;
            waiting = guests.Count(guest => guest.Net.FindFriends([], _ => waiting--));
            Until(() => waiting == 0);
        }
    }

    public void Dispose()
    {
        var errors = guests.SelectMany(guest => guest.App.Log.Errors).ToList();
        guests.ForEach(guest => guest.App.Dispose());
        server?.Dispose();
        Assert.Empty(errors);
    }
}

/// <summary>One client, with a record of the events that it has heard.</summary>
public sealed class Guest
{
    public Guest(string name, IRoomConnector connector)
    {
        using var scope = App.Enter();
        Net = RoomAmbient.Net;
        (Net.Connector, Net.UserId, Net.Nickname, Net.Ticket) = (connector, name, name, () => RoomWorld.TicketOf(name));
        Net.Define(new Template("Puppet", () => new SceneObject().With(new Replica(), new Puppet())));
        App.Stage.Define("battle", () => App.Stage.Add(new SceneObject("placed").With(Replica.Placed(1), new Puppet())));
        App.Stage.Keep(App.Stage.Add(new Recorder(Events)).Object);
    }

    public App App { get; } = new();
    public RoomClient Net { get; }
    public List<string> Events { get; } = [];

    public List<Puppet> Puppets => [.. App.Stage.Roots.Select(root => root.Find<Puppet>()).OfType<Puppet>()];

    public bool Sees(string name) => Net.Members.Any(member => member.UserId == name);

    public RoomMember Member(string name) => Net.Members.Single(member => member.UserId == name);

    public void Do(Action<RoomClient> action)
    {
        using var scope = App.Enter();
        action(Net);
    }

    sealed class Recorder(List<string> events) : RoomBehaviour
    {
        protected override void OnMasterServerReached()
        {
            events.Add("reached");
            RoomAmbient.Net.JoinLobby(RoomWorld.Lobby);
        }

        protected override void OnLobbyJoined() => events.Add("lobby");
        protected override void OnRoomListUpdated() => events.Add("list");
        protected override void OnRoomCreated() => events.Add("created");
        protected override void OnRoomJoined() => events.Add("joined");
        protected override void OnRoomLeft() => events.Add("left");
        protected override void OnCreateFailed(RoomError error) => events.Add($"create {error}");
        protected override void OnJoinFailed(RoomError error) => events.Add($"join {error}");
        protected override void OnMemberJoined(RoomMember member) => events.Add($"{member.Nickname} came");
        protected override void OnMemberLeft(RoomMember member) => events.Add($"{member.Nickname} went");
        protected override void OnMasterChanged(RoomMember master) => events.Add($"{master.Nickname} leads");
        protected override void OnRoomPropertiesChanged(Properties changes) => events.Add("room changed");
        protected override void OnMemberPropertiesChanged(RoomMember member, Properties changes) =>
            events.Add($"{member.Nickname} changed");
        protected override void OnConnectFailed() => events.Add("unreachable");
        protected override void OnConnectionLost() => events.Add("lost");
        protected override void OnDisconnected() => events.Add("disconnected");
        protected override void OnLoginRefused(LoginRefusal reason) => events.Add($"refused {reason}");
    }
}

/// <summary>A networked object that notes what is done to it.</summary>
public sealed class Puppet : Behaviour, IStreamed
{
    public List<string> Calls { get; } = [];
    public int StatesRead { get; private set; }
    public Replica Replica => Get<Replica>();

    [Remote]
    public void Hit(short damage) => Calls.Add($"short {damage} from {Replica.Caller!.Nickname}");

    [Remote]
    public void Hit(Vector3 place, byte level) => Calls.Add($"at {place.X} level {level}");

    public void Secret() => Calls.Add("secret");

    /// <summary>Asks the owner for something that its answer, twice as long as a state, carries back.</summary>
    [Remote]
    public void Ask()
    {
        if (Replica.IsMine && Replica.Caller is { } asker)
        {
            Replica.CallOn(asker, Answer, new string('a', 600));
            Replica.CallOn(asker, Answer, new string('b', 600));
        }
    }

    [Remote]
    public void Answer(string text) => Calls.Add($"answer {text[0]}");

    public void WriteState(WireWriter state) => state.Write(Position);

    public void ReadState(WireReader state)
    {
        Position = state.ReadVector3();
        StatesRead++;
    }
}
