using Durnax.Rules;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Hub;

namespace Durnax.Tests.Services.Rooms;

/// <summary>What the hub tells the backend of each match: when it began, is to end and lost whom, as the hub saw it.</summary>
public sealed class PlayedMatchTests : IDisposable
{
    readonly RoomWorld world = new(countsMatches: true);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_hub_reports_each_match_as_it_saw_it_begin_lose_its_members_and_end()
    {
        var ann = world.Host("ann", new RoomSettings { Properties = new() { [RoomKeys.Mode] = (byte)MatchModes.RandomDeathmatch } });
        var (bob, cid) = (world.Join("bob"), world.Join("cid"));
        world.Wait(TimeSpan.FromSeconds(5));

        var written = world.Hub.Clock;
        ann.Net.Room!.Set(RoomKeys.MatchEnd, written + 190);
        world.Until(() => Match("cid") is not null);
        var began = Match("ann")!.Began;
        Assert.InRange(began, written, world.Hub.Clock);
        Assert.All(new[] { "ann", "bob", "cid" }, player =>
            Assert.Equal(new PlayedMatch("arena", began, written + 190, Mode: MatchModes.RandomDeathmatch), Match(player)));

        // Bob leaves a match that is on: it ends there for him, and the others have lost a member.
        world.Wait(TimeSpan.FromSeconds(20));
        bob.Net.LeaveRoom();
        world.Until(() => !ann.Sees("bob") && !cid.Sees("bob"));
        var left = Match("bob")!.LeftAt!.Value;
        Assert.InRange(left, began + 20, world.Hub.Clock);
        Assert.Equal((null, left - began), (Match("bob")!.FirstDepartureAt, Match("bob")!.RanFor(written + 1000)));
        Assert.Equal((left, null, 30), (Match("ann")!.FirstDepartureAt, Match("ann")!.LeftAt, Match("ann")!.RanFor(began + 30)));

        // A later leaver keeps the first departure, and a match runs no longer than its end.
        world.Wait(TimeSpan.FromSeconds(10));
        cid.Net.LeaveRoom();
        world.Until(() => !ann.Sees("cid"));
        Assert.Equal(left, Match("cid")!.FirstDepartureAt);
        Assert.Equal((left, 190), (Match("ann")!.FirstDepartureAt, Match("ann")!.RanFor(written + 1000)));

        // Past its end nobody leaves it any more; the next end that the master writes is a new match.
        world.Wait(TimeSpan.FromSeconds(200));
        world.Join("bob");
        world.Until(() => ann.Sees("bob"));
        ann.Net.Room!.Set(RoomKeys.MatchEnd, world.Hub.Clock + 190);
        world.Until(() => Match("ann")!.Began > began);
        Assert.Equal((null, null), (Match("ann")!.FirstDepartureAt, Match("bob")!.LeftAt));
        Assert.Equal(Match("ann"), Match("bob"));
    }

    PlayedMatch? Match(string player) => world.Hub.LastMatchOf(player);
}
