using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Durnax.Dev.Commands;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var bench = new Command("bench", "Measures speed.");
// Named for the script that is typed, not for this assembly.
var root = new Command("./dev", "Plays, photographs and measures Kestrune without hands.")
{
    bench, new HelpOption(), new VersionOption(),
};
foreach (var command in DevCommand.All().OrderBy(command => command.Name))
    (command.IsBenchmark ? bench : root).Add(command);

var parsed = root.Parse(args);
if (parsed.Errors.Count == 0 || args.Length == 0)
    return parsed.Invoke();

// A command that cannot start ends like any other, so that a script reading the last line learns why.
var report = new Report();
foreach (var error in parsed.Errors)
    report.Error(error.Message);
Console.Error.WriteLine($"Try {string.Join(' ', [root.Name, .. Names(parsed.CommandResult), "--help"])}.");
Console.WriteLine(report.ToJson());
return 1;

static IEnumerable<string> Names(CommandResult? command) =>
    command?.Parent is CommandResult parent ? Names(parent).Append(command.Command.Name) : [];
