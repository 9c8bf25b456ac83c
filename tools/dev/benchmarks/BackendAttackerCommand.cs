using System.CommandLine;
using Durnax.Dev.Commands;
using Durnax.Services;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// What a stranger's script does to a hosted backend while <see cref="BackendAttackBenchmark"/> plays, from a process of
/// its own and from the stranger's loopback address, until its standard input ends; it ends with its report.
/// </summary>
public sealed class BackendAttackerCommand : DevCommand
{
    public const string CommandName = "backend-attacker";

    readonly Option<string> address = new("--address") { Required = true };
    readonly Option<string> attack = new("--attack") { Required = true };
    readonly Option<string> victim = new("--victim") { Required = true };

    public BackendAttackerCommand() : base(CommandName, "Attacks a hosted backend for bench server --attack.")
    {
        Hidden = true;
        Add(address);
        Add(attack);
        Add(victim);
    }

    public override bool IsBenchmark => true;

    protected override void Run(ParseResult arguments, Report report)
    {
        var log = new AppLog();
        var logger = new AppLogger(log);
        var server = new Uri(arguments.GetRequiredValue(address));
        using var strangers = new LoopbackLink(server, BackendAttackBenchmark.StrangersAddress, logger);
        using var attacker = BackendAttackBenchmark.Create(arguments.GetRequiredValue(attack));
        using var stop = new CancellationTokenSource();
        new Thread(() =>
        {
            while (Console.In.ReadLine() is not null)
            {
            }

            stop.Cancel();
        })
        { IsBackground = true, Name = "orders" }.Start();

        attacker.Run(new Target(server, strangers, arguments.GetRequiredValue(victim), logger), stop.Token);
        attacker.Report(report);
    }
}
