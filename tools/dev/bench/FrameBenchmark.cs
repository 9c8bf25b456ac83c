using Durnax.Game.Session;
using System.CommandLine;
using System.Diagnostics;
using Durnax.Desktop.Drawing;
using Durnax.Desktop.Window;
using Durnax.Dev.Commands;
using Durnax.Dev.Driving;
using Durnax.Engine.Text;
using Durnax.Game.Localisation;
using Durnax.Game.Rooms;
using Durnax.Game.Social;

namespace Durnax.Dev.Bench;

/// <summary>
/// Times whole frames, played and shown, against two bare loops on the same machine in the same run: 300 lit cubes, and the
/// same triangles that a frame of the fight shows drawn with one plain shader.
/// </summary>
public sealed class FrameBenchmark()
    : DevCommand("frame", "Times a drawn frame against 300 bare cubes and against its own triangles drawn bare.")
{
    const int Galaxy = 2;
    const float SecondsUntilTeamsMeet = 5;
    const float StrayDistance = 5;
    const int WarmUpFrames = 240;
    const int Rounds = 10;
    const int FramesPerRound = 60;
    const int BytesPerMegabyte = 1 << 20;

    // More texts than the fullest screen holds, each of the longest that a table has.
    const int TextsOnTheLongestScreen = 60;

    public override bool IsBenchmark => true;

    protected override void Run(ParseResult arguments, Report report)
    {
        using var process = Process.GetCurrentProcess();
        using var window = GameWindow.Open(GameWindow.UsualSize, paced: false);
        using var world = new World(new WorldOptions { StopsOnError = false });
        var player = world.Start(Account.Veteran);
        var app = player.App;
        using var frames = new FrameRenderer(app.Assets.Folder);
        PlayFrame();
        report["firstFrameSeconds"] = Math.Round((DateTime.Now - process.StartTime).TotalSeconds, 2);

        // In the middle of a team deathmatch, all six tanks and their shots are in the picture.
        player.Until(Account.Veteran.IsReady).StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, Galaxy);
        player.Wait(SecondsUntilTeamsMeet).PlaceTank(Vector3.Zero);
        report["tanks"] = player.Hub.allPlayers.Count;
        Measure(PlayInTheThick, WarmUpFrames, []);
        using var likeForLike = new LikeForLike(frames, window.Size);
        report["size"] = $"{window.Size.X}x{window.Size.Y}";
        report["worldTriangles"] = likeForLike.WorldTriangles;
        report["interfaceTriangles"] = likeForLike.InterfaceTriangles;
        Compare(PlayInTheThick, likeForLike, report);
        process.Refresh();
        report["peakMegabytes"] = process.PeakWorkingSet64 / BytesPerMegabyte;
        TimeLineBreaks(app.Assets.Folder, report);
        TimeCountryNames(app, report);
        report.TakeErrors(app.Log);

        void PlayInTheThick()
        {
            // A respawn would take the camera away from the fight.
            if (player.Tank.Position.Length() > StrayDistance)
                player.Tank.Position = Vector3.Zero;
            PlayFrame();
        }

        void PlayFrame()
        {
            world.Step();
            frames.Show(app, window);
        }
    }

    static void Compare(Action playFrame, LikeForLike likeForLike, Report report)
    {
        using var cubes = new BareCubes();
        var (ours, bare, like) = (new List<double>(), new List<double>(), new List<double>());
        Measure(cubes.Show, FramesPerRound, []);
        Measure(likeForLike.Show, FramesPerRound, []);

        // Taking turns spreads whatever else the machine is doing over all three.
        var allocated = 0L;
        for (var round = 0; round < Rounds; round++)
        {
            allocated += Measure(playFrame, FramesPerRound, ours);
            Measure(cubes.Show, FramesPerRound, bare);
            Measure(likeForLike.Show, FramesPerRound, like);
        }

        report["medianMs"] = Percentile(ours, 0.5);
        report["p99Ms"] = Percentile(ours, 0.99);
        report["likeForLikeMedianMs"] = Percentile(like, 0.5);
        report["likeForLikeP99Ms"] = Percentile(like, 0.99);
        report["bareMedianMs"] = Percentile(bare, 0.5);
        report["bareP99Ms"] = Percentile(bare, 0.99);
        report["ratioToLikeForLike"] = Math.Round(Percentile(ours, 0.5) / Percentile(like, 0.5), 2);
        report["ratio"] = Math.Round(Percentile(ours, 0.5) / Percentile(bare, 0.5), 2);
        report["bytesPerFrame"] = allocated / ours.Count;
    }

    /// <summary>
    /// What finding a screen's line breaks costs: once for the rules and dictionaries, then for the longest texts of the
    /// tables that need the dictionaries most. A frame pays it only when a text changes; a laid-out text is remembered.
    /// </summary>
    static void TimeLineBreaks(string assets, Report report)
    {
        var start = Stopwatch.GetTimestamp();
        var breaks = new LineBreaks();
        breaks.Of("ประตู ポイント");
        report["lineBreaksFirstUseMs"] = Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1);

        foreach (var language in new[] { "TH", "JP", "DE" })
        {
            var document = File.ReadAllText(Path.Combine(assets, TextTable.PathOf(language)));
            var texts = TextTable.Parse(document, language).Values.OrderByDescending(text => text.Length)
                .Take(TextsOnTheLongestScreen).ToList();
            start = Stopwatch.GetTimestamp();
            foreach (var text in texts)
                breaks.Of(text);
            report[$"lineBreaksLongestScreen{language}Ms"] = Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 2);
        }
    }

    /// <summary>
    /// What naming every country of the list costs in a language not named before: the first loads the package's locale
    /// data, which the country chooser's opening pays; no frame of a match names a country.
    /// </summary>
    static void TimeCountryNames(App app, Report report)
    {
        using var entered = app.Enter();
        foreach (var language in new[] { "DE", "JP" })
        {
            var start = Stopwatch.GetTimestamp();
            foreach (var country in CountryList.Current.Sheet1)
                CountryNames.Of(language, country.id, country.name);
            report[$"countryNames{language}Ms"] = Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1);
        }
    }

    /// <summary>Adds each frame's milliseconds to a list, and returns the bytes that the frames allocated.</summary>
    static long Measure(Action frame, int count, List<double> times)
    {
        times.EnsureCapacity(times.Count + count);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static double Percentile(List<double> times, double share) =>
        Math.Round(times.Order().ElementAt((int)(share * times.Count)), 2);
}
