using System.CommandLine;
using System.Globalization;
using Durnax.Dev.Commands;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var bench = new Command("bench", "Measures speed.");
var root = new RootCommand("Plays, photographs and measures Kestrune without hands.") { bench };
foreach (var command in DevCommand.All().OrderBy(command => command.Name))
    (command.IsBenchmark ? bench : root).Add(command);

return root.Parse(args).Invoke();
