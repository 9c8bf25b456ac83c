/*
 * Runs the chosen tours, each in a fresh world from InWorld, and hands each one the local Shoot as
 * its callback. Shoot saves a picture, counts it, gathers the wrapped texts and turns each blemish
 * into a report error, so a single blemish makes the command exit with 1. One photographer, one
 * counter and one table of wrapped texts serve the whole run.
 */
using System.CommandLine;
using Durnax.Dev.Driving;
using Durnax.Dev.Tours;

namespace Durnax.Dev.Commands;

/// <summary>Photographs every screen, and reports what is wrong on any.</summary>
public sealed class ShotsCommand : WorldCommand
{
    readonly Argument<string> folder = new("folder");
    readonly Option<string> only = new("--only") { Description = "Only the tours whose name starts with this." };
    readonly Option<bool> lines = new("--lines")
    {
        Description = "Also lists in lines.txt each text that wraps, line by line, for a reader to check where its lines break.",
    };

    public ShotsCommand()
        : base("shots", "Writes a PNG of every screen; reports clipped text and missing texts, glyphs and assets.")
    {
        Add(folder);
        Add(only);
        Add(lines);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        using var photographer = new Photographer();
        var shots = 0;
        var start = arguments.GetValue(only) ?? "";
        var tours = Tour.All().Where(tour => tour.Name.StartsWith(start, StringComparison.OrdinalIgnoreCase)).ToArray();
        if (tours.Length == 0)
        {
            var names = string.Join(", ", Tour.All().Select(tour => tour.Name));
            // The command goes on from here: the loop below has nothing to do and the report says
            // 0 shots beside this error.
            report.Error($"No tour's name starts with '{start}'; the tours are {names}.");
        }

        var output = arguments.GetRequiredValue(folder);
        var wrapped = new OrderedDictionary<string, string>();
        foreach (var tour in tours)
            InWorld(arguments, report, world => tour.Take(world, Shoot));
        report["shots"] = shots;
        if (arguments.GetValue(lines))
            File.WriteAllLines(Path.Combine(output, "lines.txt"), wrapped.Select(text => $"{text.Value}: {text.Key}"));

        void Shoot(Driver player, string name)
        {
            photographer.Take(player.App, Path.Combine(output, $"{name}.png"));
            shots++;
            // TryAdd keeps the first shot that showed a text, so one that wraps on five screens is
            // listed once.
            foreach (var text in player.WrappedTexts())
                wrapped.TryAdd(text, name);
            foreach (var blemish in player.Blemishes())
                report.Error($"{name}: {blemish}");
        }
    }
}
