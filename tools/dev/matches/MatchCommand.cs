using Durnax.Game.Session;
using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using Durnax.Dev.Commands;
using Durnax.Dev.Driving;
using Durnax.Game.Art.Arenas;
using Durnax.Game.Match.Tank;
using Durnax.Game.Match.Arena;
using Durnax.Game.Rooms;

namespace Durnax.Dev.Matches;

/// <summary>Plays one whole match against bots without a window, as fast as it goes.</summary>
public sealed class MatchCommand : WorldCommand
{
    /// <summary>Until then pools are still filling, so allocation is not yet counted.</summary>
    const float WarmUpSeconds = 30;
    const float SteadySeconds = 90;

    /// <summary>The runtime's compiler is taken to have caught up once it has compiled nothing new for this long.</summary>
    static readonly TimeSpan CompilerQuiet = TimeSpan.FromMilliseconds(50);

    /// <summary>Another thread that keeps the compiler busy must not hold the match back for ever.</summary>
    static readonly TimeSpan MostSettling = TimeSpan.FromSeconds(5);

    readonly Option<int> mode = new("--mode") { Description = "0 solo, 1 team deathmatch, 2 stone capture, 3 solo practice." };
    readonly Option<int> arena = new("--arena") { Description = "The galaxy.", DefaultValueFactory = _ => 1 };
    readonly Option<string> tank = new("--tank") { Description = "The player's tank.", DefaultValueFactory = _ => "0a" };
    readonly Option<string> account =
        new("--account") { Description = "Who plays.", DefaultValueFactory = _ => Account.Veteran.Name };
    readonly Option<bool> stand = new("--stand") { Description = "The player stands still at its spawn point and never fires." };
    readonly Option<bool> cold = new("--cold")
    {
        Description = "Start the clock with the battle, while the runtime still compiles what starting the game handed it.",
    };

    static readonly Account[] Accounts = [Account.Beginner, Account.Regular, Account.Veteran];

    public MatchCommand() : base("match", "Play a whole match against bots, and report how it went.")
    {
        Add(mode.AcceptOnlyFromAmong("0", "1", "2", "3"));
        Add(arena.AcceptOnlyFromAmong([.. Enumerable.Range(1, ArenaPlan.Galaxies).Select(galaxy => $"{galaxy}")]));
        Add(tank.AcceptOnlyFromAmong([.. TankTemplates.Modelled]));
        Add(account.AcceptOnlyFromAmong([.. Accounts.Select(each => each.Name)]));
        Add(stand);
        Add(cold);
    }

    protected override void Run(ParseResult arguments, Report report) => InWorld(arguments, report, world =>
    {
        var who = Accounts.Single(each => each.Name == arguments.GetValue(account));
        var player = world.Launch(who.Driving(arguments.GetValue(tank)!));
        var battle = player.StartBattle((RoomMode)arguments.GetValue(mode), arguments.GetValue(arena));
        var match = new MatchLog(battle, stands: arguments.GetValue(stand));

        // A player reaches a battle through menus, by when the compiler has long finished with start-up; a match played
        // right after launch would otherwise also pay for that.
        if (!arguments.GetValue(cold))
            report["settleSeconds"] = Math.Round(SettleCompiler().TotalSeconds, 2);

        var (clock, processorTime) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        match.Play(WarmUpSeconds);
        var (bytes, frames) = (GC.GetAllocatedBytesForCurrentThread(), match.Frames);
        match.Play(SteadySeconds);
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / Math.Max(1, match.Frames - frames);
        match.PlayToTheEnd();

        report["speed"] = Math.Round(match.Seconds / clock.Elapsed.TotalSeconds, 1);

        // What one core would do on an idle machine.
        report["cpuSpeed"] = Math.Round(match.Seconds / (Environment.CpuUsage.TotalTime - processorTime).TotalSeconds, 1);
        report["bytesPerFrame"] = bytesPerFrame;
        report["seconds"] = Math.Round(match.Seconds, 1);
        report["scores"] = match.Scores;
        report["stones"] = match.Stones;
        report["tanks"] = match.Tanks;
        foreach (var fault in match.Faults)
            report.Error(fault);

        // Errors on the way to the results count too.
        world.Wait(Driver.Patience);
    });

    /// <summary>Waits, without playing, until the runtime's compiler has caught up, and returns how long that took.</summary>
    static TimeSpan SettleCompiler()
    {
        var (waited, quiet) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        for (var compiled = JitInfo.GetCompiledMethodCount(); quiet.Elapsed < CompilerQuiet && waited.Elapsed < MostSettling;)
        {
            Thread.Sleep(CompilerQuiet / 5);
            var now = JitInfo.GetCompiledMethodCount();
            if (now == compiled)
                continue;

            compiled = now;
            quiet.Restart();
        }

        return waited.Elapsed;
    }
}
