using Microsoft.Extensions.Logging;

namespace Durnax.Server.Rooms;

public sealed partial class RoomServer
{
    /// <summary>
    /// A loop's warnings about what outsiders send, each written at most once in <see cref="IntervalSeconds"/> with how
    /// often it happened meanwhile: one sender can repeat a fault thousands of times a second, and a log of each would cost
    /// more than the fault.
    /// </summary>
    sealed class Warnings(ILogger log)
    {
        const double IntervalSeconds = 10;

        readonly Dictionary<string, (int Count, string Detail)> waiting = [];
        readonly Dictionary<string, double> writtenAt = [];

        /// <summary>Counts a warning, written now if its kind has not been written for a while.</summary>
        public void Note(string what, string detail, double now)
        {
            var count = waiting.GetValueOrDefault(what).Count + 1;
            waiting[what] = (count, detail);
            if (now - writtenAt.GetValueOrDefault(what, double.NegativeInfinity) >= IntervalSeconds)
                Write(what, now);
        }

        /// <summary>Writes what has waited its interval.</summary>
        public void Flush(double now)
        {
            if (waiting.Count == 0)
                return;

            foreach (var what in waiting.Keys.ToList())
            {
                if (now - writtenAt.GetValueOrDefault(what, double.NegativeInfinity) >= IntervalSeconds)
                    Write(what, now);
            }
        }

        void Write(string what, double now)
        {
            var (count, detail) = waiting[what];
            waiting.Remove(what);
            writtenAt[what] = now;
            if (count == 1)
                log.LogWarning("The room server {What}: {Detail}", what, detail);
            else
                log.LogWarning("The room server {What} {Count} times since it last said so, the last: {Detail}", what, count,
                    detail);
        }
    }
}
