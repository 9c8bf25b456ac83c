using System.CommandLine;
using Durnax.Dev.Driving;
using Durnax.Dev.Tours;

namespace Durnax.Dev.Commands;

/// <summary>Photographs every screen, and reports what is wrong on any.</summary>
public sealed class ShotsCommand : WorldCommand
{
    readonly Argument<string> folder = new("folder");
    readonly Option<string> only = new("--only") { Description = "Only the tours whose name starts with this." };

    public ShotsCommand()
        : base("shots", "Writes a PNG of every screen; reports clipped text and missing texts, glyphs and assets.")
    {
        Add(folder);
        Add(only);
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
            report.Error($"No tour's name starts with '{start}'; the tours are {names}.");
        }

        foreach (var tour in tours)
            InWorld(arguments, report, world => tour.Take(world, Shoot));
        report["shots"] = shots;

        void Shoot(Driver player, string name)
        {
            photographer.Take(player.App, Path.Combine(arguments.GetRequiredValue(folder), $"{name}.png"));
            shots++;
            foreach (var blemish in player.Blemishes())
                report.Error($"{name}: {blemish}");
        }
    }
}
