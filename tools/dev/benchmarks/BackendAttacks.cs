using System.Diagnostics;
using System.Net.Sockets;
using Durnax.Dev.Commands;
using Durnax.Engine;
using Durnax.Server.Backend;
using Durnax.Server.Hosting;
using Durnax.Server.Players;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Microsoft.Extensions.Logging;

namespace Durnax.Dev.Benchmarks;

/// <summary>Accounts for the stranger's devices, made on the server before the run as if they had been made long ago.</summary>
static class MadeAccounts
{
    public static List<string> Devices(string device, int count) =>
        [.. Enumerable.Range(0, count).Select(index => $"{device} {index}")];

    public static void Make(NetworkHost host, string device, int count, bool havePlayed = false) => host.Core.Commit(() =>
    {
        foreach (var id in Devices(device, count))
        {
            var player = host.Core.Get<Authentication>().AccountOf(id, device);
            (player.Totals.Battles, player.HasPlayedMatch) = havePlayed ? (1, true) : (0, false);
        }
    });

    public static int Players(NetworkHost host)
    {
        var count = 0;
        host.Core.Commit(() => count = host.Core.Database.First<int>("SELECT count(*) FROM players"));
        return count;
    }
}

/// <summary>Where the attacker's process reaches the server, and the player whom it may single out.</summary>
sealed record Target(Uri Address, LoopbackLink Strangers, string VictimId, ILogger Log);

/// <summary>
/// What a stranger does to the server while an honest player plays. The server's side of it (accounts made beforehand,
/// what is counted afterwards) runs in the benchmark's process; the attack itself in a process of its own, as a
/// stranger's script would, so that its own work is not in the server's time.
/// </summary>
abstract class BackendAttack : IDisposable
{
    /// <summary>Done on the server before the quiet phase, and not measured.</summary>
    public virtual void Prepare(NetworkHost host)
    {
    }

    /// <summary>The honest player's game, whose answers to what the attack pushes are its own.</summary>
    public virtual void Watch(ServiceClients honest)
    {
    }

    /// <summary>Attacks until stopped, in the attacker's process.</summary>
    public abstract void Run(Target target, CancellationToken stop);

    /// <summary>What the attacker's process found.</summary>
    public abstract void Report(Report report);

    /// <summary>What the server's side found, once the attack is over.</summary>
    public virtual void Conclude(NetworkHost host, Report report)
    {
    }

    public virtual void Dispose()
    {
    }
}

/// <summary>A channel on which a script sends whatever frames it likes, and reads the answers by their ids.</summary>
sealed class ScriptChannel(IServerLink link) : IDisposable
{
    IChannel channel = link.OpenChannel();
    long lastId;

    public bool IsOpen => channel.State == ChannelState.Open;

    public bool IsClosed => channel.State == ChannelState.Closed;

    /// <summary>Sends a frame and gives its id.</summary>
    public long Send(FrameKind kind, ScriptData body)
    {
        channel.Send(new Frame(kind, ++lastId, body).Encode());
        return lastId;
    }

    public long LogIn(string device) =>
        Send(FrameKind.DeviceLogin, new DeviceLogin(device).ToScriptData().With(new LoginDevice(device)));

    public long Ask(string code, ScriptData attributes) => Send(FrameKind.LogEvent, new LogEventRequest(code, attributes).ToScriptData());

    /// <summary>Sends a frame made once, whose answer nobody reads.</summary>
    public void SendMade(string frame) => channel.Send(frame);

    /// <summary>The frames that have come, answers and pushes alike.</summary>
    public IEnumerable<Frame> Received()
    {
        while (channel.Receive() is { } text)
        {
            if (Frame.Decode(text) is { } frame)
                yield return frame;
        }
    }

    /// <summary>A new connection in place of one that the server has closed.</summary>
    public void Reopen()
    {
        channel.Dispose();
        channel = link.OpenChannel();
    }

    public void Dispose() => channel.Dispose();
}

/// <summary>Idle connections from one address, each opened again as soon as the server closes it.</summary>
sealed class IdleConnections : BackendAttack
{
    const int MostHeld = 5_100;
    const int OpenedPerSecond = 500;
    const double SweepSeconds = 0.2;

    int opened;
    int closedByServer;
    int heldAtEnd;

    public override void Run(Target target, CancellationToken stop)
    {
        List<Socket> held = [];
        var (started, sweptAt) = (Clock.Now, Clock.Now);
        while (!stop.IsCancellationRequested)
        {
            var due = Math.Min((int)((Clock.Now - started) * OpenedPerSecond) - opened, MostHeld - held.Count);
            for (var i = 0; i < due; i++, opened++)
                held.Add(target.Strangers.Connect());

            if (Clock.Now - sweptAt >= SweepSeconds)
            {
                sweptAt = Clock.Now;
                closedByServer += held.RemoveAll(socket =>
                {
                    if (!IsClosed(socket))
                        return false;
                    socket.Dispose();
                    return true;
                });
            }

            Thread.Sleep(5);
        }

        heldAtEnd = held.Count;
        held.ForEach(socket => socket.Dispose());
    }

    public override void Report(Report report)
    {
        report["idleOpened"] = opened;
        report["idleClosedByServer"] = closedByServer;
        report["idleHeldAtEnd"] = heldAtEnd;
    }

    static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}

/// <summary>Twenty connections from one address, each logging a new device in as soon as its last login is answered.</summary>
sealed class NewAccounts : BackendAttack
{
    const int Connections = 20;

    int tried;
    int refused;
    int playersBefore;

    public override void Prepare(NetworkHost host) => playersBefore = MadeAccounts.Players(host);

    public override void Run(Target target, CancellationToken stop)
    {
        var channels = Enumerable.Range(0, Connections).Select(_ => new ScriptChannel(target.Strangers)).ToList();
        var waiting = new long?[Connections];
        while (!stop.IsCancellationRequested)
        {
            for (var i = 0; i < Connections; i++)
            {
                var channel = channels[i];
                if (channel.IsClosed)
                {
                    channel.Reopen();
                    waiting[i] = null;
                }

                foreach (var frame in channel.Received().Where(frame => frame.Kind == FrameKind.Answer && frame.Id == waiting[i]))
                {
                    refused += frame.Body.ContainsKey(Wire.Errors) ? 1 : 0;
                    waiting[i] = null;
                }

                if (waiting[i] is null && channel.IsOpen)
                    waiting[i] = channel.LogIn($"puppet {++tried}");
            }

            Thread.Sleep(1);
        }

        channels.ForEach(channel => channel.Dispose());
    }

    public override void Report(Report report)
    {
        report["accountsTried"] = tried;
        report["accountsRefused"] = refused;
    }

    /// <summary>The honest player and the fresh ones are among the accounts made meanwhile.</summary>
    public override void Conclude(NetworkHost host, Report report) =>
        report["accountsMadeWithTheHonestAndTheFresh"] = MadeAccounts.Players(host) - playersBefore;
}

/// <summary>
/// Two connections asking the all-time board far down and searching for players, each twenty times a second, on a
/// server of many players.
/// </summary>
sealed class HeavyCalls : BackendAttack
{
    const int PlayersMade = 20_000;
    const int Askers = 2;
    const int AsksPerSecond = 20;
    const int Rows = 50;

    readonly List<string> devices = MadeAccounts.Devices("asker", Askers);
    int asked;
    int answered;

    public override void Prepare(NetworkHost host)
    {
        host.Core.Commit(() =>
        {
            var random = new Random(7);
            for (var i = 0; i < PlayersMade; i++)
                host.Core.Get<Profiles>().Create($"player{i}").Score = random.Next(10_000);
        });
        MadeAccounts.Make(host, "asker", Askers, havePlayed: true);
    }

    public override void Run(Target target, CancellationToken stop)
    {
        var channels = devices.ConvertAll(device => new ScriptChannel(target.Strangers));
        var logins = new long?[Askers];
        var next = Clock.Now;
        while (!stop.IsCancellationRequested)
        {
            for (var i = 0; i < Askers; i++)
            {
                if (channels[i].IsClosed)
                {
                    channels[i].Reopen();
                    logins[i] = null;
                }

                answered += channels[i].Received().Count(frame => frame.Kind == FrameKind.Answer && frame.Id != logins[i]);
                if (logins[i] is null && channels[i].IsOpen)
                    logins[i] = channels[i].LogIn(devices[i]);
            }

            if (Clock.Now >= next)
            {
                next += 1.0 / AsksPerSecond;
                for (var i = 0; i < Askers; i++)
                {
                    if (logins[i] is null)
                        continue;
                    asked += 2;
                    channels[i].Ask(EventCodes.GetLeaderboard, new BoardPage("ALL", Rows, PlayersMade - Rows).ToScriptData());
                    channels[i].Ask(EventCodes.FindPlayers, new() { ["DISPLAYNAME"] = "player1", ["COUNT"] = 10, ["SKIP"] = 0 });
                }
            }

            Thread.Sleep(1);
        }

        channels.ForEach(channel => channel.Dispose());
    }

    public override void Report(Report report)
    {
        report["heavyPlayers"] = PlayersMade;
        report["heavyAsked"] = asked;
        report["heavyAnswered"] = answered;
    }
}

/// <summary>Thirty logged-in connections from one address, each sending 90 frames of 114 KB a second.</summary>
sealed class BigFrames : BackendAttack
{
    const int Connections = 30;
    const int FramesPerSecond = 90;
    const int FrameCharacters = 114_000;

    /// <summary>Made once, so that the attacker's own garbage, in the server's process here, is not what is measured.</summary>
    static readonly string Made = new Frame(
        FrameKind.LogEvent, 1, new LogEventRequest(EventCodes.Ping, new() { ["padding"] = new string('x', FrameCharacters) }).ToScriptData())
        .Encode();

    readonly List<string> devices = MadeAccounts.Devices("sender", Connections);
    int sent;
    int closedByServer;

    public override void Prepare(NetworkHost host) => MadeAccounts.Make(host, "sender", Connections);

    public override void Run(Target target, CancellationToken stop)
    {
        var channels = devices.ConvertAll(_ => new ScriptChannel(target.Strangers));
        var loggedIn = new bool[Connections];
        var next = Clock.Now;
        while (!stop.IsCancellationRequested)
        {
            for (var i = 0; i < Connections; i++)
            {
                if (channels[i].IsClosed)
                {
                    closedByServer++;
                    channels[i].Reopen();
                    loggedIn[i] = false;
                }

                _ = channels[i].Received().Count();
                if (!loggedIn[i] && channels[i].IsOpen)
                {
                    channels[i].LogIn(devices[i]);
                    loggedIn[i] = true;
                }
            }

            while (Clock.Now >= next)
            {
                next += 1.0 / FramesPerSecond;
                for (var i = 0; i < Connections; i++)
                {
                    if (loggedIn[i] && channels[i].IsOpen)
                    {
                        sent++;
                        channels[i].SendMade(Made);
                    }
                }
            }

            Thread.Sleep(1);
        }

        channels.ForEach(channel => channel.Dispose());
    }

    public override void Report(Report report)
    {
        report["framesSent"] = sent;
        report["framesConnectionsClosedByServer"] = closedByServer;
    }

    public override void Conclude(NetworkHost host, Report report) =>
        report["serverProcessMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
}

/// <summary>
/// Players in host rooms of their own who each name the honest player ten times in an invitation, fifty invitations a
/// second in all. The honest player's game refuses each invitation that reaches it, as a game in a room does.
/// </summary>
sealed class InvitationFlood : BackendAttack
{
    const int Inviters = 5;
    const int InvitationsPerSecond = 50;
    const int NamesInEach = 10;
    const double PatienceSeconds = 20;

    readonly List<string> devices = MadeAccounts.Devices("inviter", Inviters);
    ServiceClients? honest;
    int sent;
    int reached;
    int refusalsFailed;

    public override void Prepare(NetworkHost host) => MadeAccounts.Make(host, "inviter", Inviters, havePlayed: true);

    public override void Watch(ServiceClients honest)
    {
        this.honest = honest;
        honest.Backend.ScriptMessageReceived += message =>
        {
            if (message.ExtCode != MessageCodes.Invite)
                return;

            reached++;
            var inviterId = message.Data.Read<RoomInvitation>().InviterId;
            honest.Backend.Send(PartyEventCodes.RejectInvite, new InvitationDeclined(inviterId).ToScriptData(), answer =>
                refusalsFailed += answer.HasErrors ? 1 : 0);
        };
    }

    public override void Run(Target target, CancellationToken stop)
    {
        var inviters = devices.ConvertAll(device => new ServiceClients(target.Strangers, device, null, () => DateTimeOffset.UtcNow, target.Log));
        var apps = devices.ConvertAll(_ => new App());
        try
        {
            if (!Seat(target, inviters, apps, stop))
                return;

            var guests = Enumerable.Repeat(new PartyGuest(target.VictimId, true), NamesInEach).ToList();
            var next = Clock.Now;
            while (!stop.IsCancellationRequested)
            {
                for (var i = 0; Clock.Now >= next; i = (i + 1) % Inviters)
                {
                    next += 1.0 / InvitationsPerSecond;
                    sent++;
                    inviters[i].Backend.Send(PartyEventCodes.Invite, new PartyInvite(guests, 2, $"{i:0000}", null, "eu").ToScriptData());
                }

                Pump(inviters, apps);
            }
        }
        finally
        {
            apps.ForEach(app => app.Dispose());
            inviters.ForEach(inviter => inviter.Dispose());
        }
    }

    public override void Report(Report report) => report["invitationsSent"] = sent;

    public override void Conclude(NetworkHost host, Report report)
    {
        report["invitationsReachedHonest"] = reached;
        report["invitationRefusalsFailed"] = refusalsFailed;
        if (honest?.Backend.IsAuthenticated == false)
            report.Error("The honest player was logged out under the invitations.");
    }

    /// <summary>Each inviter logs in and makes a host room of its own.</summary>
    bool Seat(Target target, List<ServiceClients> inviters, List<App> apps, CancellationToken stop)
    {
        var rooms = new RoomClient[Inviters];
        for (var i = 0; i < Inviters; i++)
        {
            var inviter = inviters[i];
            inviter.Backend.SwitchOn();
            inviter.Backend.LogInByDevice(devices[i], _ => { });
            using (apps[i].Enter())
            {
                rooms[i] = apps[i].Get<RoomClient>();
                (rooms[i].Connector, rooms[i].Ticket) = (new UdpConnector("127.0.0.1", target.Address.Port), () => inviter.Backend.RoomTicket);
            }
        }

        var patience = Clock.Now + PatienceSeconds;
        var steps = new int[Inviters];
        while (steps.Any(step => step < 4))
        {
            if (Clock.Now > patience || stop.IsCancellationRequested)
                return false;
            for (var i = 0; i < Inviters; i++)
            {
                using var scope = apps[i].Enter();
                var room = rooms[i];
                steps[i] = steps[i] switch
                {
                    0 when inviters[i].Backend.IsAuthenticated => Next(() =>
                    {
                        room.UserId = inviters[i].Backend.UserId!;
                        room.Connect();
                    }),
                    1 when room.IsReady => Next(() => room.JoinLobby(BackendAttackBenchmark.RoomsLobby)),
                    2 when room.InLobby => Next(() => room.CreateRoom($"HOST|{i:0000}", new RoomSettings { Lobby = BackendAttackBenchmark.RoomsLobby })),
                    3 when room.InRoom => 4,
                    var step => step,
                };

                int Next(Action action)
                {
                    action();
                    return steps[i] + 1;
                }
            }

            Pump(inviters, apps);
        }

        return true;
    }

    static void Pump(List<ServiceClients> inviters, List<App> apps)
    {
        inviters.ForEach(inviter => inviter.Update(0));
        apps.ForEach(app => app.Step());
        Thread.Sleep(2);
    }
}
