namespace Durnax.Game.Guild;

// Every guild request is one log event. Errors either end the session, or are only written down.
public sealed partial class GuildService
{
    /// <summary>What an error answer does.</summary>
    enum OnError
    {
        /// <summary>Marks the session disconnected, which offers the player a retry.</summary>
        Disconnect,
        Log,

        /// <summary>Writes only that something failed.</summary>
        LogBriefly,
    }

    /// <summary>Set-ups and guild information asked for since the player's guild last changed; older answers are late.</summary>
    int guildGeneration;

    static BackendClient Backend => Outside.Backend;

    /// <summary>The player's guild has changed; answers that were on their way for the old one are dropped.</summary>
    void OnGuildChanged() => guildGeneration++;

    /// <summary>Sends without the loading overlay.</summary>
    static void Send(string code, ScriptData attributes, OnError onError, Action<ScriptData>? onAnswer = null) =>
        Backend.Send(code, attributes, response =>
        {
            if (!Failed(code, response, onError))
                onAnswer?.Invoke(response.ScriptData);
        });

    /// <summary>Sends behind the loading overlay, which every answer takes down, a refusal or an error too.</summary>
    static void SendAndWait(string code, ScriptData attributes, OnError onError, Action<ScriptData> onAnswer)
    {
        ShowLoading(true);
        Backend.Send(code, attributes, response =>
        {
            ShowLoading(false);
            if (!Failed(code, response, onError))
                onAnswer(response.ScriptData);
        });
    }

    static bool Failed(string code, LogEventResponse response, OnError onError)
    {
        if (!response.HasErrors)
            return false;

        switch (onError)
        {
            case OnError.Disconnect:
                ServerConnection.Fail(response);
                break;
            case OnError.Log:
                Log.Info($"{code} failed: {response.Errors.Json}");
                break;
            default:
                Log.Info($"{code} failed");
                break;
        }

        return true;
    }

    static void ShowLoading(bool isShown) => LoadingPanel.Show(isShown);
}
