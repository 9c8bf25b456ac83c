using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Durnax.Desktop.Window;
using Durnax.Dev.Commands;
using Durnax.Engine;

namespace Durnax.Dev.Bench;

/// <summary>Starts the game as a player does, with a new profile each time, and times its first frame.</summary>
public sealed class StartBenchmark() : DevCommand("start", "Times how long ./play takes to show its first frame.")
{
    const int Launches = 5;
    const double PatienceSeconds = 60;

    public override bool IsBenchmark => true;

    protected override void Run(ParseResult arguments, Report report)
    {
        var play = Path.Combine(Path.GetDirectoryName(AssetStore.LocateFolder())!, "play");

        // The first launch may build; it is not counted.
        Launch(play, report);
        List<double> ownTimes = [], wallTimes = [];
        for (var i = 0; i < Launches; i++)
        {
            if (Launch(play, report) is not var (own, wall))
                return;

            ownTimes.Add(own);
            wallTimes.Add(wall);
        }

        report["launches"] = Launches;

        // From the runtime's start, and from typing ./play, which first checks that the build is current.
        report["firstFrameMedianSeconds"] = Median(ownTimes);
        report["firstFrameSlowestSeconds"] = Math.Round(ownTimes.Max(), 2);
        report["fromPlayMedianSeconds"] = Median(wallTimes);
    }

    static (double Own, double Wall)? Launch(string play, Report report)
    {
        var profile = Directory.CreateTempSubdirectory("kestrune-start-");
        var start = new ProcessStartInfo(play, ["--profile", profile.FullName])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { [GameLoop.FirstFrameVariable] = "1" },
        };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        try
        {
            var told = Task.Run(() =>
            {
                while (game.StandardError.ReadLine() is { } line)
                {
                    if (line.StartsWith(GameLoop.FirstFrameVariable + " ", StringComparison.Ordinal))
                        return line;
                }

                return null;
            });
            if (!told.Wait(TimeSpan.FromSeconds(PatienceSeconds)) || told.Result is not { } line)
            {
                report.Error("The game showed no frame.");
                return null;
            }

            var wall = clock.Elapsed.TotalSeconds;
            return (double.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture), wall);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            profile.Delete(recursive: true);
        }
    }

    static double Median(List<double> values) => Math.Round(values.Order().ElementAt(values.Count / 2), 2);
}
