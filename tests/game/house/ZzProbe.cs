/*
 * Prints the types that one folder uses of another and the files that name BackendSession; it
 * asserts nothing, so it fails only on an exception.
 */
using Xunit.Abstractions;

namespace Durnax.Tests.Game.House;

public sealed class ZzProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var game = FolderLinks.Of(FieldWriters.GameSource());
        // Pairs are written from:to and separated by commas, as in session:menu,shop:guild; both
        // sides are needed, since p[1] is read.
        foreach (var pair in (Environment.GetEnvironmentVariable("PROBE_PAIRS") ?? "session:menu").Split(','))
        {
            var p = pair.Split(':');
            output.WriteLine($"== {p[0]} -> {p[1]}");
            foreach (var (type, n) in game.TypesUsed(p[0], p[1]).OrderByDescending(x => x.Value))
                output.WriteLine($"   {type} {n}");
        }
        output.WriteLine($"links {game.Links} both {game.BothWays.Count}");
        var namers = game.FilesNaming("Durnax.Game.Session.BackendSession");
        output.WriteLine($"namers {namers.Count}");
        foreach (var f in namers) output.WriteLine("  N " + f);
    }
}
