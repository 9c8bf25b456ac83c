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
/// come in is closed as it comes.
/// </summary>
sealed class ConnectionsByAddress(int most, ILogger log)
{
    static readonly TimeSpan WarningSpacing = TimeSpan.FromSeconds(10);

    /// <summary>Addresses kept barred before those whose bar has ended are let go.</summary>
    const int MostBarred = 10_000;

    readonly Lock turn = new();
    readonly Dictionary<string, int> open = [];
    readonly Dictionary<string, long> barredUntil = [];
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

    /// <summary>No new connection comes in from the address for so long.</summary>
    public void Bar(string? address, TimeSpan time)
    {
        if (address is null)
            return;

        lock (turn)
        {
            var now = Stopwatch.GetTimestamp();
            if (barredUntil.Count >= MostBarred)
            {
                foreach (var (over, _) in barredUntil.Where(entry => entry.Value <= now).ToList())
                    barredUntil.Remove(over);
            }

            barredUntil[address] = now + (long)(time.TotalSeconds * Stopwatch.Frequency);
        }
    }

    bool TryEnter(string address)
    {
        lock (turn)
        {
            var count = open.GetValueOrDefault(address);
            var isBarred = barredUntil.TryGetValue(address, out var until) && until > Stopwatch.GetTimestamp();
            if (count < most && !isBarred)
            {
                open[address] = count + 1;
                return true;
            }

            refusedSinceWarning++;
            if (warnedAt is { } last && Stopwatch.GetElapsedTime(last) < WarningSpacing)
                return false;

            log.LogWarning(
                "Closed {Count} connections from addresses that had {Most} open already or had flooded the server",
                refusedSinceWarning, most);
            (refusedSinceWarning, warnedAt) = (0, Stopwatch.GetTimestamp());
            return false;
        }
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
}
