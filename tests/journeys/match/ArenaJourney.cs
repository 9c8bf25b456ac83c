using Durnax.Dev.Driving;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match;

/// <summary>Players who meet in an arena over a line with some delay.</summary>
public abstract class ArenaJourney() : Journey(new WorldOptions { RoomDelay = TimeSpan.FromMilliseconds(100) })
{
    protected const RoomMode Solo = RoomMode.HOST_SOLO_1VSALL;
    protected const RoomMode Deathmatch = RoomMode.HOST_TEAM_DEATHMATCH_T1VST2;
    protected const RoomMode Stone = RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2;

    /// <summary>Long enough for a copy of a tank to catch up with it, and for word to get round.</summary>
    protected const float Moment = 1;

    protected Driver[] Battle(RoomMode mode, int players)
    {
        Driver[] drivers = [.. Enumerable.Range(0, players).Select(_ => world.Launch(Account.Regular))];
        world.StartBattle(mode, arena: 1, drivers);
        world.Wait(Moment);
        return drivers;
    }

    /// <summary>The first is the master, and in a team mode on team 0.</summary>
    protected (Driver, Driver) Pair(RoomMode mode)
    {
        var both = Battle(mode, players: 2);
        return (both[0], both[1]);
    }

    /// <summary>The copy of a player's tank on another's client.</summary>
    protected static TankBase CopyOf(Driver player, Driver on) =>
        on.Read(() => TankBase.InSlot(player.Tank.playerId)) ?? throw new DriverException("There is no such tank.");

    protected static void Kill(Driver victim, Driver by) =>
        by.Do(() => CopyOf(victim, by).Pound(short.MaxValue, by.Tank)).Wait(Moment);

    protected static (int, int) Scores(Driver player) => (player.Net.Room!.ScoreOf(0), player.Net.Room!.ScoreOf(1));
}
