/*
 * Starts one game under the chosen account in a fresh world and runs a script on it from standard
 * input, with standard output for the script's own lines and a photographer for its pictures.
 */
using System.CommandLine;
using Durnax.Dev.Driving;

namespace Durnax.Dev.Commands;

/// <summary>Plays the game from a script on standard input.</summary>
public sealed class DriveCommand : WorldCommand
{
    readonly Option<string> account =
        new("--account") { Description = "Who plays.", DefaultValueFactory = _ => Account.Regular.Name };

    public DriveCommand() : base("drive", $"Plays the game from a script.\n{Script.Help}") =>
        Add(account.AcceptOnlyFromAmong([.. Account.All.Select(each => each.Name)]));

    protected override void Run(ParseResult arguments, Report report)
    {
        using var photographer = new Photographer();
        InWorld(arguments, report, world =>
        {
            var player = world.Start(Account.All.Single(each => each.Name == arguments.GetValue(account)));
            world.Step();
            new Script(player, Console.Out, path => photographer.Take(player.App, path)).Run(Console.In);
            // Reached only when the script ends without an exception; otherwise the report carries
            // the errors and no seconds.
            report["seconds"] = MathF.Round(player.App.Time.Real, 1);
        });
    }
}
