using Durnax.Services.Notifications;

namespace Durnax.Game.Config;

/// <summary>Takes the device's push token and registers it with the backend, so that messages can reach this device.</summary>
public sealed class PushMessageControl
{
    const string DeviceOs = "fcm";

    /// <summary>Whoever has the token can push to this device, so it never goes into the log.</summary>
    public string Token = "";

    /// <summary>The push start has ended, well or not.</summary>
    public bool isInitFinished;

    /// <summary>The same object as <c>ServiceStartup.instance.pushMessages</c>, and never absent.</summary>
    public static PushMessageControl Current => App.Current.Get<PushMessageControl>();

    public void Initialize()
    {
        Outside.Push.MessageReceived += OnMessageReceived;
        Outside.Push.TokenReceived += OnTokenReceived;
        Outside.Push.RequestPermission(() => isInitFinished = true);
    }

    /// <summary>Registers the token for whoever is logged in now.</summary>
    public void RegisterPushToken()
    {
        if (Token == "")
        {
            isInitFinished = true;
            return;
        }

        try
        {
            Outside.Backend.RegisterPush(DeviceOs, Token, _ => isInitFinished = true);
        }
        catch (Exception error)
        {
            // The start must not wait on a registration that never went out.
            isInitFinished = true;
            Log.Info($"The push token could not be registered: {error.Message}");
        }
    }

    void OnTokenReceived(string token)
    {
        Token = token;
        RegisterPushToken();
    }

    static void OnMessageReceived(PushMessage message) =>
        Log.Info($"Push message from {message.From}: {message.Title} {message.Body} {message.Link} "
            + string.Join(" ", message.Data));
}
