using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;
using Durnax.Dev.Commands;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// A share of the room benchmark's members, in a process of their own as players' games are: the server's process then
/// pays for no client's memory or collections. <see cref="RoomsBenchmark"/> starts it and steers it by lines on its
/// standard input ("play START MEASURE UNTIL", "stop"); it answers with "in N" as members get into their rooms,
/// "progress SENT RECEIVED" once the play is over, and its report.
/// </summary>
public sealed class RoomMembersCommand : DevCommand
{
    public const string CommandName = "room-members";
    const double ProgressSeconds = 0.25;

    readonly Option<int> port = new("--port") { Required = true };
    readonly Option<int> rooms = new("--rooms") { Required = true };
    readonly Option<int> first = new("--first") { Required = true };
    readonly Option<int> count = new("--count") { Required = true };

    public RoomMembersCommand() : base(CommandName, "Plays members of benchmark rooms for bench server.")
    {
        Hidden = true;
        Add(port);
        Add(rooms);
        Add(first);
        Add(count);
    }

    public override bool IsBenchmark => true;

    protected override void Run(ParseResult arguments, Report report)
    {
        var delays = new DelayHistogram();
        var (roomCount, firstIndex) = (arguments.GetValue(rooms), arguments.GetValue(first));
        var members = Enumerable.Range(firstIndex, arguments.GetValue(count))
            .Select(index => new RoomMember(index, roomCount, arguments.GetValue(port), delays))
            .ToArray();
        var orders = ReadOrders();

        var (isPlaying, isStopped) = (false, false);
        var (entered, measureFrom, until, reportedAt) = (0, double.MaxValue, double.MaxValue, 0.0);
        TimeSpan? cpuFrom = null, cpuUntil = null;
        while (!isStopped)
        {
            foreach (var member in members)
                member.Pump();

            var now = Clock.Now;
            if (!isPlaying && members.Count(member => member.IsInRoom) is var inRoom && inRoom != entered)
            {
                entered = inRoom;
                Console.WriteLine($"in {inRoom}");
            }

            if (now >= measureFrom && cpuFrom is null)
                cpuFrom = Environment.CpuUsage.TotalTime;
            if (now >= until && cpuUntil is null)
                cpuUntil = Environment.CpuUsage.TotalTime;
            if (now >= until && now - reportedAt >= ProgressSeconds)
            {
                reportedAt = now;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"progress {members.Sum(member => member.CallsSent)} {members.Sum(member => member.CallsReceived)}"));
            }

            while (orders.TryTake(out var order))
            {
                var words = order.Split(' ');
                if (words[0] == "play")
                {
                    var (start, from, to) = (Seconds(words[1]), Seconds(words[2]), Seconds(words[3]));
                    foreach (var member in members)
                        member.Play(start, from, to);
                    (isPlaying, measureFrom, until) = (true, from, to);
                }
                else
                {
                    isStopped = true;
                }
            }

            Thread.Sleep(1);
        }

        foreach (var member in members)
            member.Stop();
        report["offered"] = members.Sum(member => member.Offered);
        report["callsSent"] = members.Sum(member => member.CallsSent);
        report["callsReceived"] = members.Sum(member => member.CallsReceived);
        report["cpuSeconds"] = ((cpuUntil ?? default) - (cpuFrom ?? default)).TotalSeconds;
        report["delays"] = delays.ToString();
    }

    static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Lines from standard input as they come; its end counts as "stop", so that no member outlives the bench.</summary>
    static BlockingCollection<string> ReadOrders()
    {
        var orders = new BlockingCollection<string>();
        new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                orders.Add(line);
            orders.Add("stop");
        })
        { IsBackground = true, Name = "orders" }.Start();
        return orders;
    }
}
