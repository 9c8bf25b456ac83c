/*
 * Holds the options that world commands share and turns them into a World. Derived commands call
 * InWorld from Run, once or several times; each call builds a new world, hands it to the given
 * play and disposes of it at the end. Errors gather in the one Report, whose count DevCommand
 * turns into the exit code. The two parsers refuse bad input before Run is reached.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Durnax.Dev.Driving;
using Durnax.Game.Localisation;

namespace Durnax.Dev.Commands;

/// <summary>A command that plays the real game on simulated time.</summary>
public abstract class WorldCommand : DevCommand
{
    readonly Option<int> seed =
        new("--seed") { Description = "The same seed replays the same game.", DefaultValueFactory = _ => 1 };
    readonly Option<string> language = new("--language")
    {
        Description = $"One of the game's language codes: {string.Join(", ", Codes)}.",
        HelpName = "XX",
        CustomParser = ParseLanguage,
    };
    readonly Option<Vector2?> size =
        new("--size") { Description = "The screen in pixels.", HelpName = "WxH", CustomParser = ParseSize };
    readonly Option<bool> verbose = new("--verbose") { Description = "Print the whole log." };

    static IEnumerable<string> Codes => Languages.All.Select(each => each.langCode);

    protected WorldCommand(string name, string description) : base(name, description)
    {
        Add(seed);
        Add(language);
        Add(size);
        Add(verbose);
    }

    /// <summary>
    /// Runs <paramref name="play"/> in a fresh world, and reports what was logged there and what the driver could not do.
    /// </summary>
    protected void InWorld(ParseResult arguments, Report report, Action<World> play)
    {
        var usual = new WorldOptions();
        using var world = new World(usual with
        {
            Seed = arguments.GetValue(seed),
            Language = arguments.GetValue(language),
            ScreenSize = arguments.GetValue(size) ?? usual.ScreenSize,
            StopsOnError = false,
            LogSink = arguments.GetValue(verbose) ? entry => Console.Error.WriteLine(entry) : null,
        });
        // Only a DriverException is caught here, so a command that plays several worlds goes on to
        // the next. Any other exception passes through the finally block and ends the command in
        // DevCommand.Execute.
        try
        {
            play(world);
        }
        catch (DriverException exception)
        {
            report.Error(exception.Message);
        }
        finally
        {
            // Runs after a failure too, while the world still exists. Equal texts are folded: one
            // error logged 40 times adds 1 to ErrorCount and is printed with "(40 times)" before
            // it.
            foreach (var same in world.TakeErrors().GroupBy(entry => entry.ToString()))
                report.Error(same.Count() == 1 ? same.Key : $"({same.Count()} times) {same.Key}");
        }
    }

    /// <summary>A code that the game does not ship would quietly show English.</summary>
    static string? ParseLanguage(ArgumentResult argument)
    {
        // Raised to capitals first because Contains minds case: "de" is looked up as "DE".
        var code = argument.Tokens[0].Value.ToUpperInvariant();
        if (Codes.Contains(code))
            return code;

        argument.AddError($"There is no language '{argument.Tokens[0].Value}'; the codes are {string.Join(", ", Codes)}.");
        return null;
    }

    static Vector2? ParseSize(ArgumentResult argument)
    {
        // Needs two whole numbers from 1 to 65535 around a small x: 1280x720 passes, while 1280x0,
        // 70000x720 and 1280X720 are refused.
        if (argument.Tokens[0].Value.Split('x') is [var across, var down]
            && ushort.TryParse(across, out var width) && ushort.TryParse(down, out var height) && width > 0 && height > 0)
            return new Vector2(width, height);

        argument.AddError("A size is written like 1280x720.");
        return null;
    }
}
