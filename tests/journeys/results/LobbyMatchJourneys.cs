using Durnax.Dev.Driving;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;

namespace Durnax.Tests.Journeys.Results;

/// <summary>Friends in a room of their own: its maker is the room's master, and shoots with real bullets.</summary>
public sealed class LobbyMatchJourneys : ResultJourney
{
    const short EnemyHealth = 30000;
    const int LeastActiveDamage = 1000;
    const float FiringSeconds = 8;

    static readonly Vector3 Stand = new(-2.2f, 0, 2);

    [Fact]
    public void A_room_makers_hits_count_on_every_result_screen_and_each_friend_is_shown_what_is_stored()
    {
        var host = world.Launch(Account.Veteran).OpenLobby().CreateRoom("Pals");
        var enemy = world.Launch(Account.Veteran).OpenLobby().JoinById(host.RoomId).UntilSeated();
        var mate = world.Launch(Account.Veteran).OpenLobby().JoinById(host.RoomId).UntilSeated();
        Driver[] friends = [host, enemy, mate];
        var before = friends.Select(WalletOf).ToList();
        host.Click("Start");
        foreach (var friend in friends)
            friend.UntilBattleStarts();

        var lost = HealthLostToTheMaker(host, enemy, mate);
        host.LeaveSeconds(1);
        foreach (var friend in friends)
            friend.UntilBattleEnds();
        var shown = friends.Select(LinesOf).ToList();

        Assert.True(lost >= LeastActiveDamage, $"the maker dealt only {lost}");
        var rows = ResultRows(host);
        Assert.Equal(lost, rows.Single(row => row.Name == host.Net.Nickname).Damage);
        Assert.All(friends, friend => Assert.Equal(rows, ResultRows(friend)));

        // A draw with no kill and no death: half the experience of a random match, and coins only for the maker.
        Assert.Equal([(1, true), (1, false), (1, false)], shown.Select(lines => (lines.Exp, lines.Coins > 0)));
        Assert.All([enemy, mate], idle => Assert.Contains(idle.Texts, text => text.Contains("less than 1,000 damage")));
        for (var i = 0; i < friends.Length; i++)
            Assert.Equal(shown[i], StoredWalletOf(friends[i]) - before[i]);
    }

    /// <summary>The maker holds the trigger, which aims at the nearest enemy, and the enemy's own client counts what it lost.</summary>
    static int HealthLostToTheMaker(Driver host, Driver enemy, Driver mate)
    {
        foreach (var friend in new[] { host, enemy, mate })
            friend.Until(() => friend.Tank is { isCallShield: false, slowSpeed: > 0 }, "the spawn shield is down");
        host.PlaceTank(Stand);
        mate.PlaceTank(Stand + Vector3.Back * 3);
        enemy.PlaceTank(Stand + Vector3.Right * 3).Wait(1.5f);
        Arrange.Health([host, enemy, mate], enemy.Tank.playerId, EnemyHealth);
        host.Down(Key.Space).Wait(FiringSeconds).Up(Key.Space).Wait(1);
        return EnemyHealth - enemy.Read(() => enemy.Tank.currentHealth);
    }

    static List<(string Name, int Kills, int Deaths, int Damage)> ResultRows(Driver player) =>
    [
        .. player.ResultScreen.GetOverItemArr(isTeamMate: true).Union(player.ResultScreen.GetOverItemArr(isTeamMate: false))
            .Select(row => row.Item).OfType<ScoreItem>()
            .Select(row => (row.Playername, (int)row.Destroyed, (int)row.Bedestroyed, row.DamageDealt)).Order(),
    ];
}
