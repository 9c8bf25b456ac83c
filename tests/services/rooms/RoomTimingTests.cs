using System.Numerics;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;

namespace Durnax.Tests.Services.Rooms;

public sealed class RoomTimingTests
{
    [Fact]
    public void Offline_a_client_is_connected_in_the_lobby_and_master_with_a_running_clock()
    {
        using var world = new RoomWorld();
        var ann = world.Add("ann");

        ann.Net.IsOffline = true;
        Assert.True(ann.Net is { IsConnected: true, InLobby: true, IsMaster: true });
        ann.Net.CreateRoom("alone", new RoomSettings());
        world.Step();
        var start = ann.Net.Time;
        world.Step(300);

        Assert.Equal(["created", "joined"], ann.Events);
        Assert.Equal(5, ann.Net.Time - start, 0.05);
        Assert.False(world.Hub.IsConnected("ann"));
    }

    [Fact]
    public void On_a_slow_line_calls_come_late_but_the_clocks_agree()
    {
        using var world = new RoomWorld();
        var ann = world.Host("ann");
        world.Step(100);
        var bob = world.Join("bob", net => net.SimulatedDelay = TimeSpan.FromMilliseconds(400));

        ann.Net.Room!.Set("go", true);
        world.Step(11);
        Assert.False(bob.Net.Room!.Properties.Has("go"));
        world.Step(3);

        Assert.True(bob.Net.Room.Properties.Has("go"));
        Assert.Equal(400, bob.Net.Ping);
        Assert.Equal(ann.Net.Time, bob.Net.Time, 0.05);
    }

    [Fact]
    public void State_goes_out_forty_times_a_second_without_garbage()
    {
        using var world = new RoomWorld();
        var (ann, bob) = (world.Host("ann"), world.Join("bob"));
        ann.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        world.Step(120);
        var copy = bob.Puppets[0];
        var (statesBefore, bytesBefore) = (copy.StatesRead, GC.GetAllocatedBytesForCurrentThread());

        world.Step(600);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - bytesBefore, 0, 600 * 8);
        Assert.InRange(copy.StatesRead - statesBefore, 399, 401);
    }

    [Fact]
    public void Calls_survive_lost_packets()
    {
        using var world = new RoomWorld(overSockets: true);
        world.Connector = new UdpConnector("127.0.0.1", world.Port) { Loss = 0.1 };
        var (ann, bob) = (world.Host("ann"), world.Join("bob"));
        ann.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        var own = ann.Puppets[0];

        short sent = 0;
        world.Until(() =>
        {
            own.Replica.Call(own.Hit, sent);
            return ++sent == 100;
        });
        world.Settle();

        Assert.Equal(own.Calls, bob.Puppets[0].Calls);
    }

    [Fact]
    public void A_server_that_is_not_there_fails_the_attempt()
    {
        using var world = new RoomWorld();
        var ann = world.Add("ann");
        ann.Net.Connector = null;

        ann.Net.Connect();
        world.Step();

        Assert.Equal(["unreachable", "disconnected"], ann.Events);
    }
}
