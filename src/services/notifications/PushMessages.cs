using System.Security.Cryptography;
using System.Text;
using Durnax.Services.Links;

namespace Durnax.Services.Notifications;

/// <summary>A message for a device, whether or not its player is logged in.</summary>
public sealed record PushMessage(
    string? Title, string? Body, string From, string? Link, IReadOnlyDictionary<string, string> Data);

/// <summary>The push-message service: it gives the device a token for the backend to keep, and relays messages.</summary>
public sealed class PushMessages(string deviceId, Callbacks callbacks)
{
    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    /// <summary>A desktop needs no permission: the token and then <paramref name="done"/> follow on the next frame.</summary>
    public void RequestPermission(Action done)
    {
        // Hashed, since the token is shown to other players' clients and the device id logs in.
        callbacks.Post(TokenReceived, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("push:" + deviceId))));
        callbacks.Post(done);
    }

    public void Deliver(PushMessage message) => callbacks.Post(MessageReceived, message);
}
