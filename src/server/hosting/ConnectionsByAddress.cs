using System.Diagnostics;
using System.Net;
using Durnax.Server.Backend;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Hosting;

/// <summary>
/// Lets in no more than so many connections at once from one network address, so that one stranger's idle connections
/// cannot take the places that the server has for everybody, and none for a while from an address whose connection was
/// dropped for flooding, which would otherwise come straight back with a new connection's allowance. One that may not
/// come in is closed as it comes, most of them as they are accepted (<see cref="DoorListenerFactory"/>).
/// </summary>
sealed class ConnectionsByAddress(int most, ILogger log)
{
    static readonly TimeSpan WarningSpacing = TimeSpan.FromSeconds(10);

    /// <summary>Addresses kept barred before those whose bar has ended are let go.</summary>
    const int MostBarred = 10_000;

    /// <summary>Each flood soon after the last bar ended doubles the next bar, up to this.</summary>
    static readonly TimeSpan LongestBar = TimeSpan.FromMinutes(5);

    readonly Lock turn = new();
    readonly Dictionary<string, int> open = [];
    readonly Dictionary<string, Bar> bars = [];
    long refusedSinceWarning;
    long? warnedAt;

    public async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = NetworkAddress.KeyOf((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (address is null)
        {
            await next(connection);
            return;
        }

        if (!TryEnter(address))
            return;

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    }

    /// <summary>
    /// No new connection comes in from the address for so long, or twice as long as its last bar if that ended less
    /// than the longest bar ago: a script that floods again as soon as it may is kept out ever longer, up to five
    /// minutes.
    /// </summary>
    public void Keep(string? address, TimeSpan time)
    {
        if (address is null)
            return;

        lock (turn)
        {
            var now = Stopwatch.GetTimestamp();
            if (bars.Count >= MostBarred)
            {
                foreach (var (over, _) in bars.Where(entry => entry.Value.IsForgotten(now)).ToList())
                    bars.Remove(over);
            }

            // Those that were in already when the bar began add nothing to it.
            var last = bars.GetValueOrDefault(address);
            if (last is not null && last.Until > now)
                return;

            var ticks = last is null || last.IsForgotten(now)
                ? StopwatchTicks(time)
                : Math.Min(StopwatchTicks(LongestBar), 2 * last.Ticks);
            bars[address] = new Bar(now + ticks, ticks);
        }
    }

    static long StopwatchTicks(TimeSpan time) => (long)(time.TotalSeconds * Stopwatch.Frequency);

    /// <summary>
    /// Whether a connection from the address would be let in now, as the door asks before the web server spends anything
    /// on it; one that would not is counted as closed.
    /// </summary>
    public bool MayComeIn(IPAddress? from)
    {
        if (NetworkAddress.KeyOf(from) is not { } address)
            return true;

        lock (turn)
        {
            if (IsWelcome(address, open.GetValueOrDefault(address)))
                return true;

            Refuse();
            return false;
        }
    }

    bool TryEnter(string address)
    {
        lock (turn)
        {
            var count = open.GetValueOrDefault(address);
            if (IsWelcome(address, count))
            {
                open[address] = count + 1;
                return true;
            }

            Refuse();
            return false;
        }
    }

    bool IsWelcome(string address, int count) =>
        count < most && !(bars.TryGetValue(address, out var bar) && bar.Until > Stopwatch.GetTimestamp());

    void Refuse()
    {
        refusedSinceWarning++;
        if (warnedAt is { } last && Stopwatch.GetElapsedTime(last) < WarningSpacing)
            return;

        log.LogWarning(
            "Closed {Count} connections from addresses that had {Most} open already or had flooded the server",
            refusedSinceWarning, most);
        (refusedSinceWarning, warnedAt) = (0, Stopwatch.GetTimestamp());
    }

    void Leave(string address)
    {
        lock (turn)
        {
            if (open[address] == 1)
                open.Remove(address);
            else
                open[address]--;
        }
    }

    /// <param name="Ticks">How long it was, which the next one doubles.</param>
    sealed record Bar(long Until, long Ticks)
    {
        public bool IsForgotten(long now) => Until + StopwatchTicks(LongestBar) <= now;
    }
}
