using System.Numerics;

namespace Durnax.Tests.Services.Rooms;

public class RoomServerTests
{
    /// <summary>
    /// Six members on a port shared by four loops land on several of them, so that most relaying crosses from one loop's
    /// connections to another's while those loops relay too.
    /// </summary>
    [Fact]
    public void Members_served_by_different_loops_hear_all_calls_in_order()
    {
        using var world = new RoomWorld(overSockets: true, loops: 4);
        List<Guest> members = [world.Host("m0"), .. Enumerable.Range(1, 5).Select(index => world.Join($"m{index}"))];
        foreach (var member in members)
            member.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        world.Until(() => members.All(member => member.Puppets.Count == members.Count));

        short sent = 0;
        world.Until(() =>
        {
            foreach (var member in members)
            {
                var own = member.Puppets.Single(puppet => puppet.Replica.IsMine);
                own.Replica.Call(own.Hit, sent);
            }

            return ++sent == 40;
        });
        world.Settle();

        Assert.True(OperatingSystem.IsLinux() ? world.Loops == 4 : world.Loops >= 1);
        foreach (var member in members)
        {
            var own = member.Puppets.Single(puppet => puppet.Replica.IsMine);
            Assert.Equal(40, own.Calls.Count);
            Assert.All(members, other =>
                Assert.Equal(own.Calls, other.Puppets.Single(puppet => puppet.Replica.Id == own.Replica.Id).Calls));
        }
    }

    /// <summary>
    /// A burst of long messages, more than a loop holds for one pass at first, all come through whole and in order.
    /// </summary>
    [Fact]
    public void A_burst_larger_than_a_pass_holds_arrives_whole()
    {
        const int Notes = 40;
        using var world = new RoomWorld(overSockets: true, loops: 1);
        var (host, guest) = (world.Host("m0"), world.Join("m1"));
        var notes = Enumerable.Range(0, Notes).Select(index => new string((char)('a' + index % 26), 6000 + index)).ToList();

        for (var i = 0; i < Notes; i++)
            host.Net.Room!.Set($"note {i}", notes[i]);
        world.Until(() => guest.Net.Room!.Properties.Has($"note {Notes - 1}"));
        world.Settle();

        Assert.Equal(notes, Enumerable.Range(0, Notes).Select(i => guest.Net.Room!.Properties.GetText($"note {i}")));
        Assert.Equal(2, guest.Net.Room!.MemberCount);
    }
}
