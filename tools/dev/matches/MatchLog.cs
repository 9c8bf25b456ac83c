using Durnax.Dev.Driving;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;

namespace Durnax.Dev.Matches;

/// <summary>Plays a started battle on the autopilot, or standing still, and keeps a record of it as that player sees it.</summary>
public sealed class MatchLog(Driver player, bool stands = false)
{
    const int FramesPerLook = 6;
    const float LongestMatchSeconds = 240;
    const float StuckSeconds = 4;

    readonly Autopilot? pilot = stands ? null : new(player);
    readonly GameController hub = player.Hub;
    readonly Dictionary<TankBase, TankLog> logs = [];
    readonly int[] teamScores = new int[2];
    readonly bool hasTeams = player.Net.Room!.Mode.HasTwoSides;

    public int Frames { get; private set; }

    public float Seconds => Frames * Clock.FrameSeconds;

    public IReadOnlyList<TankLog> Tanks => [.. logs.Values.OrderBy(tank => tank.Id)];

    /// <summary>The points of the two teams, or each tank's kills less deaths.</summary>
    public IReadOnlyList<int> Scores => hasTeams ? teamScores : [.. Tanks.Select(tank => tank.Kills - tank.Deaths)];

    /// <summary>The stones that each team delivered; empty without teams.</summary>
    public IReadOnlyList<int> Stones =>
        hasTeams ? [.. Enumerable.Range(0, 2).Select(team => Tanks.Where(tank => tank.Team == team).Sum(tank => tank.Stones))] : [];

    /// <summary>What no match should show.</summary>
    public IEnumerable<string> Faults =>
        Tanks.Where(tank => tank.LeftArena).Select(tank => $"{tank.Name} left the arena.")
            .Concat(Tanks.Where(tank => tank.StuckSeconds > StuckSeconds).Select(tank => $"{tank.Name} was stuck."));

    /// <summary>Plays for so long, or to the end if that comes first.</summary>
    public MatchLog Play(float seconds)
    {
        for (var end = Seconds + seconds; Seconds < end && !hub.IsGameOver; Frames++)
        {
            pilot?.Steer();
            player.World.Step();
            if (Frames % FramesPerLook == 0 || hub.IsGameOver)
                Look();
        }

        return this;
    }

    public MatchLog PlayToTheEnd() =>
        Play(LongestMatchSeconds).hub.IsGameOver ? this : throw new DriverException("The match does not end.");

    void Look()
    {
        using var scope = player.App.Enter();
        foreach (TankBase tank in hub.allPlayers)
        {
            if (!logs.TryGetValue(tank, out var log))
                logs[tank] = log = new TankLog(tank);

            log.Look(hub.arena.Plan);
        }

        if (hasTeams && player.Net.Room is { } room)
            (teamScores[0], teamScores[1]) = (room.ScoreOf(0), room.ScoreOf(1));
    }
}
