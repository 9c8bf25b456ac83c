/*
 * Runs one monkey in a fresh world for the chosen account and time, then turns its faults into
 * report errors and its tallies into report entries.
 */
using System.CommandLine;
using Durnax.Dev.Commands;
using Durnax.Dev.Driving;

namespace Durnax.Dev.Monkeys;

/// <summary>Lets a <see cref="Monkey"/> loose on the game.</summary>
public sealed class MonkeyCommand : WorldCommand
{
    readonly Option<string> account =
        new("--account") { Description = "Who plays.", DefaultValueFactory = _ => Account.Regular.Name };
    readonly Option<double> minutes = new("--minutes") { Description = "Simulated time.", DefaultValueFactory = _ => 30 };

    public MonkeyCommand() : base("monkey", "Plays at random, with outages and restarts, and reports what breaks.")
    {
        // Run looks the account up with Single, which throws on an unknown name, so the parser
        // must turn such names down first.
        Add(account.AcceptOnlyFromAmong([.. Account.All.Select(each => each.Name)]));
        Add(minutes);
    }

    protected override void Run(ParseResult arguments, Report report) => InWorld(arguments, report, world =>
    {
        var monkey = Monkey.In(world, Account.All.Single(each => each.Name == arguments.GetValue(account)));
        try
        {
            // Play checks the time only between rounds, so the last round may run over; zero
            // minutes play none.
            monkey.Play(TimeSpan.FromMinutes(arguments.GetValue(minutes)));
        }
        finally
        {
            // In the finally block, so that the faults found so far are reported even if Play
            // throws.
            foreach (var fault in monkey.Faults)
                report.Error(fault);
            report["screens"] = monkey.Screens.Count;
            report["controls"] = monkey.ControlsClicked;
            report["deeds"] = monkey.Deeds;
            report["seen"] = monkey.Screens;
            // Held while the requests are copied, so that code taking the same lock can't change
            // them midway; the copy is sorted by ordinal order.
            lock (world.Line.Requests)
                report["requests"] = new SortedDictionary<string, int>(world.Line.Requests, StringComparer.Ordinal);
        }
    });
}
