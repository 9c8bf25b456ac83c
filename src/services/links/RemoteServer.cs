/*
 * Reaches one server in three ways, all derived from a single address: HTTP posts, a web socket
 * for backend channels and UDP for the rooms. Posts and channels share one certificate pin, so
 * whichever connects first settles what the other accepts. Disposing it ends the HTTP client only;
 * an opened channel is its holder's to dispose.
 */
using System.Net.Http.Headers;
using System.Net.Sockets;
using Durnax.Engine;
using Durnax.Services.Rooms.Links;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Logging;

namespace Durnax.Services.Links;

/// <summary>A server that someone hosts on the network.</summary>
public sealed class RemoteServer : IGameServer, IServerLink
{
    static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(20);

    readonly Uri address;
    readonly ILogger log;
    readonly CertificatePin pin;
    readonly HttpClient http;

    /// <param name="profileFolder">Where the server's certificate is remembered.</param>
    public RemoteServer(Uri address, string profileFolder, ILogger log)
    {
        this.address = address;
        this.log = log;
        pin = new CertificatePin(Path.Combine(profileFolder, "server-certificate"), log);
        var handler =
            new SocketsHttpHandler { UseProxy = false, SslOptions = { RemoteCertificateValidationCallback = pin.Accepts } };
        http = new HttpClient(handler) { BaseAddress = address, Timeout = PostTimeout };
    }

    public string MailboxHint => $"outbox/ ({address.Authority})";

    /// <summary>
    /// IdnHost gives the host in the form that sockets and DNS take: punycode for international
    /// names, no brackets around IPv6.
    /// </summary>
    public void Connect(App app) => ServiceClients.Connect(app, this, new UdpConnector(address.IdnHost, address.Port));

    public IChannel OpenChannel() => new RemoteChannel(log, new HubConnectionBuilder()
        .WithUrl(new Uri(address, ServerAddress.ChannelPath), HttpTransportType.WebSockets, options =>
        {
            // Allowed only with web sockets as the sole transport. A negotiation would be a
            // separate HTTP request, which the socket's certificate callback below does not cover.
            options.SkipNegotiation = true;
            options.WebSocketConfiguration = socket =>
            {
                socket.Proxy = null;
                socket.RemoteCertificateValidationCallback = pin.Accepts;
            };
        })
        .WithKeepAliveInterval(ServerAddress.ChannelKeepAlive)
        .WithServerTimeout(ServerAddress.ChannelTimeout)
        .Build());

    /// <summary>
    /// A path with a leading slash replaces the path of the base address. An error status throws
    /// HttpRequestException and the 20-second timeout an OperationCanceledException, so both come
    /// back as null; other exceptions reach the caller.
    /// </summary>
    public async Task<string?> Post(string path, string json)
    {
        try
        {
            using var body = new StringContent(json, new MediaTypeHeaderValue("application/json"));
            using var answer = await http.PostAsync(path, body).ConfigureAwait(false);
            return await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        // A connection that the server resets as it is made can end in the socket's own exception.
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or SocketException)
        {
            log.LogInformation("The post to {Path} failed: {Reason}", path, error.Message);
            return null;
        }
    }

    public void Dispose() => http.Dispose();
}
