/*
 * Runs whole matches with several clients and checks that they agree on kills, results, teams and
 * clock, also when somebody leaves, drops out or joins late. StartMatch brings a host and a guest
 * into battle, Kill and ScoreGoal make things happen there, and RunOutClock takes the match to its
 * end. Board and ResultRows then read one client's view in sorted order, so that two views can be
 * compared directly. Hub stands for the game of the client whose Do, Read or Until is running.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Rooms;

/// <summary>Several people in one match, each 100 ms from the server.</summary>
public sealed class SharedMatchJourneys() : Journey(new WorldOptions { RoomDelay = TimeSpan.FromMilliseconds(100) })
{
    // Shared because some tests assert that this text is absent, and a misspelt copy would let
    // them pass.
    const string ReopenOffer = "Open your room again";

    static GameController Hub => GameController.Instance!;

    [Theory]
    [InlineData(RoomMode.HOST_SOLO_1VSALL)]
    [InlineData(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2)]
    [InlineData(RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2)]
    public void A_host_match_ends_in_the_same_result_for_both_and_its_party_meets_again(RoomMode mode)
    {
        var (host, guest) = StartMatch(mode);
        var firstParty = host.Net.Room!.PartyId;

        Kill(host, guest);
        // In stone capture the host also brings a stone home, so that the win expected below has a
        // goal behind it.
        if (mode.IsStoneCapture)
            ScoreGoal(host);
        RunOutClock(host, guest);

        Assert.Equal([("Veteran1", 1, 0), ("Veteran2", 0, 1)], ResultRows(host).Select(row => (row.Name, row.Kills, row.Deaths)));
        // Compares more than the line above does: the goals and the damage must agree on both
        // clients too.
        Assert.Equal(ResultRows(host), ResultRows(guest));
        Assert.Equal((true, false), (HasWon(host), HasWon(guest)));
        Assert.All([host, guest], player => Assert.True(player.Sees("Veteran1") && player.Sees("Veteran2"), player.Screen));

        // Only the room's maker is asked, and the new room is like the old one.
        Assert.False(guest.ReturnToMenu().Wait(1).Sees(ReopenOffer));
        host.ReturnToMenu().Until(ReopenOffer).Click("Yes").UntilSeated().Until("Invited");
        guest.Click("Accept").UntilSeated().Wait(1);

        var room = guest.Net.Room!;
        Assert.Equal(("Match", mode), (room.Title, room.Mode));
        // The new room keeps title and mode but is a party of its own, and the guest's record must
        // point to the new one.
        Assert.NotEqual(firstParty, room.PartyId);
        Assert.Equal(room.PartyId, guest.Read(() => BackendSession.Instance.applicationUser.CurrentTeamBattle!.RoomId));

        InBattle(host.Click("Start"), guest);
        // Nothing of the first match may carry over: the kill and the death made there are back to
        // zero.
        Assert.Equal([("Veteran1", 0, 0), ("Veteran2", 0, 0)], Board(guest));

        // A solo match is judged by the flag on the player's own screen, a team match by the word
        // shown.
        bool HasWon(Driver player) => mode.IsSolo ? player.Hub.ui.isWin : player.Sees("Victory");
    }

    [Fact]
    public void When_the_host_leaves_the_next_member_can_start_the_match()
    {
        var host = InLobby().CreateRoom("Handover", password: "sesame");
        var (heir, third) = (Joining(host, "sesame"), Joining(host, "sesame"));
        var watcher = InLobby();
        Assert.True(heir.Sees("Password: Required"));

        // The password passes to the heir with the room, so that an edit keeps it.
        host.Press(Key.Escape).Click("Leave");
        // The player in the lobby sees the room listed under the heir's name, so the handover has
        // reached the server's list and not only the members.
        watcher.Until(heir.Net.Nickname);
        heir.Until("Password: sesame").Click("Start");

        InBattle(heir, third);
    }

    [Fact]
    public void A_host_who_declines_to_meet_again_is_not_asked_after_the_next_match()
    {
        var (host, guest) = StartMatch(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2);
        RunOutClock(host, guest);

        // The second match is no hosted one, so an offer after it could only be left over from the
        // first.
        host.ReturnToMenu().Until(ReopenOffer).Click("No").Wait(1).StartBattle(RoomMode.RANDOM_SOLO_1VSBOT);
        RunOutClock(host);

        Assert.False(host.ReturnToMenu().Wait(1).Sees(ReopenOffer));
    }

    [Fact]
    public void A_dropped_master_comes_back_with_its_kills_and_its_clock()
    {
        var (host, guest) = StartMatch(RoomMode.HOST_SOLO_1VSALL);
        Kill(host, guest);

        world.Server.Core.Rooms.Drop(host.Net.UserId);
        // Mastership must pass to the guest while the host is away, so the host returns as an
        // ordinary member whose kills have to be restored.
        guest.Until(() => guest.Net.IsMaster);
        host.Until(() => Hub.localPlayer.Exists() && host.Net.Me.Kills == 1, "the kill is restored").Wait(6);

        Assert.Equal([("Veteran1", 1, 0), ("Veteran2", 0, 1)], Board(guest));
        Assert.Equal(Board(guest), Board(host));
        // Two entries on each side show that the returning player took up their old place and was
        // not added a second time.
        Assert.All([host, guest], player => Assert.Equal(2, player.Read(() => Hub.allPlayers.Count)));
        Assert.True(host.Read(() => Hub.timeManager.roundTime_txt.ActiveInScene && Hub.localPlayer!.slowSpeed == 1));
    }

    [Fact]
    public void A_late_joiner_is_taken_into_the_battle_and_told_how_it_stands()
    {
        var (host, guest) = StartMatch(RoomMode.HOST_SOLO_1VSALL);
        Kill(host, guest);

        var late = Joining(host);
        InBattle(late);

        Assert.Equal([("Veteran1", 1, 0), ("Veteran2", 0, 1), ("Veteran3", 0, 0)], Board(late));
        Assert.Equal(Board(late), Board(host));
        // The end time is compared rather than the time left, as it must be one shared moment and
        // not count from when the newcomer joined.
        Assert.Equal(host.Read(() => Hub.timeManager.TimeEndGame), late.Read(() => Hub.timeManager.TimeEndGame));
    }

    [Fact]
    public void A_late_joiner_takes_the_hits_of_shots_fired_before_it_came_and_then_only_of_shots_that_it_saw()
    {
        const float LongestFlightSeconds = 10;
        var (host, guest) = StartMatch(RoomMode.HOST_SOLO_1VSALL);
        var (shooter, damage, victim) = host.Read(() => (Hub.localPlayer!, Hub.localPlayer!.bulletDamage, guest.Net.UserId));
        // The shot is fired before the third player exists, so that player's client can know
        // nothing of it.
        host.Do(() => shooter.replica.Call(shooter.CmdShoot, shooter.TurretHeading, shooter.NextBulletId()));

        var late = Joining(host);
        InBattle(late);

        // The shot that the newcomer never saw fired lands, on every copy alike, though it flew for as long as joining took.
        host.Do(() => Arrange.FreeGun(shooter.playerId));
        host.Do(() => Victim().Hurt(damage, shooter.playerId)).Wait(1);
        // Victim is looked up inside each client, so three separate copies of the tank are
        // compared. Each must have lost exactly one shot's damage, with no call refused.
        Assert.All([host, guest, late], player => Assert.Equal((damage, 0), player.Read(() => (Lost(Victim()), player.Net.RefusedCalls))));

        // Past the time that such a shot may fly, the newcomer takes no hit that it did not see fired.
        late.Wait(LongestFlightSeconds);
        // No shot was fired for this second hit. The ten seconds have used up the allowance for
        // unseen shots, so the newcomer refuses it and its count goes from 0 to 1.
        host.Do(() => Victim().Hurt(damage, shooter.playerId)).Wait(1);
        Assert.Equal(1, late.Read(() => late.Net.RefusedCalls));

        TankBase Victim() => (TankBase)Hub.usersInRoom.Single(entry => entry.Key.UserId == victim).Value;

        static int Lost(TankBase tank) => tank.maxHealth - tank.currentHealth;
    }

    [Fact]
    public void Two_experienced_players_meet_in_a_random_room_and_a_beginner_does_not()
    {
        var ace = Account.Veteran.With(_ => Prefs.SetString("averagePlayerSkillNumArr", Convert.ToBase64String([1, 9, 0, 0, 0])));
        Driver[] players = [world.Launch(ace), world.Launch(Account.Regular), world.Launch(ace)];
        foreach (var player in players)
        {
            // On the slow line nobody would count as stable.
            player.Do(() => ConfigGame.Current.minPing = 200);
            // The players join one after another, each seated before the next one looks for a
            // room.
            player.Do(() => MenuRoomLayer.Instance.JoinRandomDeathmatchTeamRoom(mapID: 1)).UntilSeated().Wait(0.5f);
        }

        players[0].Until("2/6");
        // The beginner sits alone in a second room, which shows that the search passed over the
        // one with the experienced player in it.
        players[1].Until("1/6").Click("Cancel").Until(() => players[1].Net.InLobby);
        InBattle(players[0], players[2]);

        Assert.NotEqual(players[0].Net.Me.Team, players[2].Net.Me.Team);
        // Only two people are in the match, yet the board has six rows; both clients must show the
        // same names in them.
        Assert.Equal(6, Board(players[0]).Count);
        Assert.Equal(Board(players[0]).Select(row => row.Name), Board(players[2]).Select(row => row.Name));
    }

    static void InBattle(params Driver[] players)
    {
        foreach (var player in players)
            player.UntilBattleStarts();
    }

    static void Kill(Driver killer, Driver victim)
    {
        var victimId = victim.Net.UserId;
        // Until repeats the blow until the tank is dead, so one that does not kill is followed by
        // another. The second of waiting lets the death cross the delayed line to the other
        // clients.
        killer.Until(() =>
        {
            var tank = Hub.usersInRoom.Single(entry => entry.Key.UserId == victimId).Value;
            tank.Pound(short.MaxValue, Hub.localPlayer!);
            return !tank.IsAlive;
        }).Wait(1);
    }

    // Sorting the tuples orders them by name first, so a comparison does not depend on how a
    // client ranks its rows.
    static List<(string Name, int Kills, int Deaths)> Board(Driver player) => player.Read(() =>
        Hub.ScoreMG.scoreIndex.Select(row => (row.Playername, (int)row.Destroyed, (int)row.Bedestroyed)).Order().ToList());

    // Joins the rows of both sides, and Union drops a row that appears in both. Places without a
    // score are skipped.
    static List<(string Name, int Kills, int Deaths, int Goals, int Damage)> ResultRows(Driver player) =>
    [
        .. player.ResultScreen.GetOverItemArr(isTeamMate: true).Union(player.ResultScreen.GetOverItemArr(isTeamMate: false))
            .Select(row => row.Item).OfType<ScoreItem>()
            .Select(row => (row.Playername, (int)row.Destroyed, (int)row.Bedestroyed, row.GalaxyStone, row.DamageDealt)).Order(),
    ];

    // The steps must keep this order: a stone has to be out before the tank is put on it, and be
    // carried before the tank is moved to its own team's goal area.
    static void ScoreGoal(Driver player) => player
        .Until(() => Hub.listGoal.Count > 0, "the stone is out")
        .PlaceTank(player.Hub.listGoal[0].Position).Until(() => player.Tank.goalController is not null, "it is carried")
        .PlaceTank(player.Hub.goalAreaLst.First(goal => goal.teamId == player.Tank.teamId).Position).Wait(2);

    static void RunOutClock(params Driver[] players)
    {
        // Only the first player shortens the clock, and the others must reach the end through the
        // shared match. Callers pass the host first; rewards are awaited for that player alone.
        players[0].LeaveSeconds(3);
        foreach (var player in players)
            player.UntilBattleEnds();
        players[0].UntilRewardsAreCounted();
    }

    (Driver Host, Driver Guest) StartMatch(RoomMode mode)
    {
        var host = InLobby().CreateRoom("Match", mode);
        var guest = Joining(host);
        InBattle(host.Click("Start"), guest);
        return (host, guest);
    }

    Driver InLobby() => world.Launch(Account.Veteran).OpenLobby();

    Driver Joining(Driver host) => InLobby().JoinById(host.RoomId).UntilSeated();

    // For locked rooms: the id alone leads to the password prompt, which has to be answered before
    // the player is seated.
    Driver Joining(Driver host, string password) =>
        InLobby().JoinById(host.RoomId).Type(password).Press(Key.Enter).UntilSeated();
}
