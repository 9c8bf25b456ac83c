using System.Globalization;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// What this process's threads of one name have cost, and how long they stood ready while no core was free: on a shared
/// machine the second tells whether a slow relay measured the code or the machine.
/// </summary>
readonly record struct ThreadTimes(double CpuSeconds, double QueuedSeconds)
{
    const string Tasks = "/proc/self/task";
    const double TicksPerSecond = 100;

    public static ThreadTimes operator -(ThreadTimes after, ThreadTimes before) =>
        new(after.CpuSeconds - before.CpuSeconds, after.QueuedSeconds - before.QueuedSeconds);

    /// <summary>The sums over the threads whose names start with <paramref name="prefix"/>; NaN where the system keeps no such record.</summary>
    public static ThreadTimes Of(string prefix)
    {
        if (!Directory.Exists(Tasks))
            return new(double.NaN, double.NaN);

        var (ticks, queuedNs) = (0.0, 0.0);
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith(prefix, StringComparison.Ordinal))
                    continue;

                // The name may hold spaces, so the fields are counted from the bracket that closes it.
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                ticks += double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);

                // Time on a core, time waiting for one, and turns taken, in nanoseconds; absent where the kernel keeps no statistics.
                var schedule = Path.Combine(task, "schedstat");
                if (File.Exists(schedule))
                    queuedNs += double.Parse(File.ReadAllText(schedule).Split(' ')[1], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return new(ticks / TicksPerSecond, queuedNs / 1e9);
    }

    /// <summary>The machine's load, the mean of runnable threads over the last minute; NaN where the system does not tell it.</summary>
    public static double MachineLoad()
    {
        const string LoadFile = "/proc/loadavg";
        return File.Exists(LoadFile)
            ? double.Parse(File.ReadAllText(LoadFile).Split(' ')[0], CultureInfo.InvariantCulture)
            : double.NaN;
    }
}
