/*
 * Runs one background task, Talk, for the whole life of a SignalR connection. Callers never wait
 * on the network: Send and Receive only touch two queues, which Talk drains and fills. Dispose
 * only cancels the shared token; Talk then sets Closed and disposes the connection.
 */
using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Logging;

namespace Durnax.Services.Links;

/// <summary>A backend channel over a web socket: one call that streams frames both ways for as long as it lasts.</summary>
public sealed class RemoteChannel : IChannel
{
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);

    readonly Channel<string> outgoing = Channel.CreateUnbounded<string>();
    readonly ConcurrentQueue<string> incoming = [];
    readonly CancellationTokenSource closing = new();
    volatile ChannelState state;

    public RemoteChannel(ILogger log, HubConnection connection) => _ = Task.Run(() => Talk(connection, log));

    public ChannelState State => state;

    public void Send(string frame) => outgoing.Writer.TryWrite(frame);

    /// <summary>
    /// Frames that arrived before the end can still be read once State is Closed.
    /// </summary>
    public string? Receive() => incoming.TryDequeue(out var frame) ? frame : null;

    public void Dispose() => closing.CancelAsync();

    async Task Talk(HubConnection connection, ILogger log)
    {
        try
        {
            // One token limits the connecting and later ends the stream, so the timer must be
            // disarmed after the start, or an open channel would be cut after 15 seconds.
            closing.CancelAfter(ConnectTimeout);
            await connection.StartAsync(closing.Token);
            closing.CancelAfter(Timeout.InfiniteTimeSpan);
            state = ChannelState.Open;

            var frames = connection.StreamAsync<string>(ServerAddress.ChannelMethod, outgoing.Reader, closing.Token);
            await foreach (var frame in frames)
                incoming.Enqueue(frame);
        }
        catch (Exception error)
        {
            log.LogInformation("The connection to the backend has ended: {Reason}", error.Message);
        }

        state = ChannelState.Closed;
        await connection.DisposeAsync();
    }
}
