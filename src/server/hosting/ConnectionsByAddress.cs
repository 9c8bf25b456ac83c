using System.Diagnostics;
using System.Net;
using Durnax.Server.Backend;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Hosting;

/// <summary>
/// Lets in no more than so many connections at once from one network address, so that one stranger's idle connections
/// cannot take the places that the server has for everybody. One beyond them is closed as it comes.
/// </summary>
sealed class ConnectionsByAddress(int most, ILogger log)
{
    static readonly TimeSpan WarningSpacing = TimeSpan.FromSeconds(10);

    readonly Lock turn = new();
    readonly Dictionary<string, int> open = [];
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

    bool TryEnter(string address)
    {
        lock (turn)
        {
            var count = open.GetValueOrDefault(address);
            if (count < most)
            {
                open[address] = count + 1;
                return true;
            }

            refusedSinceWarning++;
            if (warnedAt is { } last && Stopwatch.GetElapsedTime(last) < WarningSpacing)
                return false;

            log.LogWarning(
                "Closed {Count} connections from addresses that had {Most} open already", refusedSinceWarning, most);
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
