using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Durnax.Desktop.Window;
using Durnax.Dev.Commands;
using Durnax.Engine;

namespace Durnax.Dev.Bench;

/// <summary>
/// Starts the game as a new player does, with a new profile each time, and times its window, its first frame and the first
/// frame of the tutorial battle that a new player is taken into.
/// </summary>
public sealed class StartBenchmark()
    : DevCommand("start", "Times how long ./play takes to show its window, first frame and first battle.")
{
    const int Launches = 5;
    const double PatienceSeconds = 60;

    /// <summary>The moments reported, each with the name of its figure.</summary>
    static readonly (string Moment, string Figure)[] Moments =
    [
        (StartTimes.Window, "window"),
        (StartTimes.FirstFrame, "firstFrame"),
        (StartTimes.FirstBattleFrame, "firstBattleFrame"),
        (StartTimes.BattleLoad, "battleLoad"),
        (StartTimes.SlowestBattleFrame, "slowestBattleFrame"),
    ];

    public override bool IsBenchmark => true;

    protected override void Run(ParseResult arguments, Report report)
    {
        var play = Path.Combine(Path.GetDirectoryName(AssetStore.LocateFolder())!, "play");

        // The first launch may build; it is not counted.
        if (Launch(play, report) is null)
            return;

        var launches = new List<Dictionary<string, double>>();
        for (var i = 0; i < Launches; i++)
        {
            if (Launch(play, report) is not { } moments)
                return;

            launches.Add(moments);
        }

        report["launches"] = Launches;
        foreach (var (moment, figure) in Moments)
        {
            var seconds = launches.Select(times => times[moment]).ToList();
            report[$"{figure}MedianSeconds"] = Median(seconds);
            report[$"{figure}SlowestSeconds"] = Math.Round(seconds.Max(), 3);
        }
    }

    /// <summary>The seconds of each moment, once the game has told them all; none if it did not.</summary>
    static Dictionary<string, double>? Launch(string play, Report report)
    {
        var profile = Directory.CreateTempSubdirectory("kestrune-start-");
        var start = new ProcessStartInfo(play, ["--profile", profile.FullName])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { [StartTimes.Variable] = "1" },
        };
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        try
        {
            var told = Task.Run(() => ReadMoments(game.StandardError));
            if (told.Wait(TimeSpan.FromSeconds(PatienceSeconds)) && told.Result is { } moments)
                return moments;

            report.Error("The game did not tell every moment of its start.");
            return null;
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            profile.Delete(recursive: true);
        }
    }

    static Dictionary<string, double>? ReadMoments(StreamReader errors)
    {
        var moments = new Dictionary<string, double>();
        while (moments.Count < Moments.Length && errors.ReadLine() is { } line)
        {
            if (line.Split(' ') is [StartTimes.Variable, var moment, var seconds])
                moments[moment] = double.Parse(seconds, CultureInfo.InvariantCulture);
        }

        return moments.Count == Moments.Length ? moments : null;
    }

    static double Median(List<double> values) => Math.Round(values.Order().ElementAt(values.Count / 2), 3);
}
