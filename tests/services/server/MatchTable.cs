using Durnax.Rules;
using Durnax.Server.Battles;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Durnax.Tests.Services.Backend;
using Durnax.Tests.Services.Rooms;

namespace Durnax.Tests.Services.Server;

/// <summary>Plays matches through the server's room hub, as the game does, so that its players' match reports count.</summary>
public sealed class MatchTable(BackendWorld world) : IDisposable
{
    /// <summary>A match of three minutes with its lead-in.</summary>
    public const double MatchSeconds = 190;

    /// <summary>Readies an account that played a match before the test.</summary>
    public static void Played(Durnax.Server.Players.PlayerRecord player) => player.HasPlayedMatch = true;

    readonly Dictionary<string, Guest> seats = [];
    int played;
    double lastBegan;
    double lastEnd;

    public void Dispose()
    {
        foreach (var seat in seats.Values)
            seat.App.Dispose();
    }

    /// <summary>
    /// Seats the players in a room of their own, the first as its master, who starts its match, and lets the match's
    /// clock run out. The players stay in the room until their next match; others stay where they are.
    /// </summary>
    public void Play(params Client[] players) => Play(players, runsOut: true);

    /// <param name="runsOut">Whether the match's clock runs out before this returns.</param>
    /// <param name="seconds">The match's length, which its master writes into the room.</param>
    public void Play(Client player, bool runsOut = true, double seconds = MatchSeconds) => Play([player], runsOut, seconds);

    /// <param name="players">The first is the room's master.</param>
    /// <param name="runsOut">Whether the match's clock runs out before this returns.</param>
    /// <param name="seconds">The match's length, which its master writes into the room.</param>
    /// <param name="mode">The room's mode, a random solo match unless told.</param>
    public void Play(Client[] players, bool runsOut, double seconds = MatchSeconds, byte mode = MatchModes.RandomSolo) =>
        Play(players, runsOut, seconds, $"match {++played}", mode);

    /// <summary>A match in a room that the player made for friends, as the host rooms' names say.</summary>
    public void PlayHosted(Client player) => Play([player], runsOut: true, MatchSeconds, $"HOST|{++played:0000}", MatchModes.HostSolo);

    /// <summary>Lets the clock run on until so many seconds after the start of the last match.</summary>
    public void RunUntil(double secondsFromStart) =>
        world.Clock.Advance(TimeSpan.FromSeconds(Math.Max(0, lastBegan + secondsFromStart - world.Server.Rooms.Clock)));

    void Play(Client[] players, bool runsOut, double seconds, string room, byte mode)
    {
        foreach (var player in players)
            Unseat(player);
        var master = Seat(players[0]);
        master.Net.CreateRoom(room, new RoomSettings { Lobby = RoomWorld.Lobby, Properties = new() { [RoomKeys.Mode] = mode } });
        Until(() => master.Net.InRoom);
        var others = players.Skip(1).Select(Seat).ToList();
        others.ForEach(other => other.Net.JoinRoom(room, ""));
        Until(() => others.All(other => other.Net.InRoom));

        var end = world.Server.Rooms.Clock + seconds;
        master.Net.Room!.Set(RoomKeys.MatchEnd, end);
        Until(() => world.Server.Rooms.LastMatchOf(players[0].Id)?.End == end);
        (lastBegan, lastEnd) = (world.Server.Rooms.LastMatchOf(players[0].Id)!.Began, end);
        if (runsOut)
            RunOut();
    }

    /// <summary>Lets the clock of the last match run out.</summary>
    public void RunOut() => world.Clock.Advance(TimeSpan.FromSeconds(Math.Max(0, lastEnd - world.Server.Rooms.Clock)));

    /// <summary>The player leaves the room of their match, which plays on.</summary>
    public void Leave(Client player)
    {
        var seat = seats[player.Id];
        seat.Do(net => net.LeaveRoom());
        Until(() => !seat.Net.InRoom);
    }

    /// <summary>The player joins the room where <paramref name="host"/> plays, while its match is on.</summary>
    public void Join(Client player, Client host)
    {
        Unseat(player);
        var room = seats[host.Id].Net.Room!.Name;
        var seat = Seat(player);
        seat.Net.JoinRoom(room, "");
        Until(() => seat.Net.InRoom);
    }

    void Unseat(Client player)
    {
        if (seats.Remove(player.Id, out var seat))
            seat.App.Dispose();
    }

    Guest Seat(Client client)
    {
        var seat = new Guest(client.Id, new LocalConnector(world.Server.Rooms));
        seat.Net.Ticket = () => client.Backend.RoomTicket;
        seats[client.Id] = seat;
        seat.Net.Connect();
        Until(() => seat.Net.InLobby);
        return seat;
    }

    void Until(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 600, "It never happened.");
            world.Clock.AdvanceFrame();
            foreach (var seat in seats.Values)
                seat.App.Step();
        }
    }
}
