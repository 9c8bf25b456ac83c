/*
 * Takes the client back to the menu and watches two connections while a match runs. Both ways back
 * end in one loading routine, which is started once and kept in a field, so a repeated call does
 * not load the menu twice. CheckPing makes a single timed check of device and room server, while
 * CheckPingNew polls the backend until the game is over. Either watch reports a failure through
 * ServerConnection.Lose.
 */
namespace Durnax.Game.Match.Arena;

public sealed partial class GameController
{
    const int LoadingBarSteps = 50;
    const int DevicePings = 4;
    const float PingSeconds = 1;

    Routine? returnToMenu;
    Routine? backendWatch;
    bool isCheckPing;

    void ISessionMatch.Quit() => ui.Quit();

    void ISessionMatch.ReconnectRooms() => RoomConnection.Reconnect();

    /// <summary>Leaves the room for good, and goes back to the menu.</summary>
    public void RestartGame()
    {
        if (Net.InRoom)
        {
            RoomConnection.oldRoom = "";
            Net.LeaveRoom();
        }

        ui.reconnect.Active = false;
        RestartGame2();
    }

    /// <summary>Goes back to the menu without leaving the room.</summary>
    public void RestartGame2()
    {
        Log.Info(nameof(RestartGame));
        returnToMenu ??= Run(IELoadingMainMenu());
    }

    /// <summary>Disconnects the session if the room server cannot be reached for some seconds.</summary>
    public void CheckPing()
    {
        if (!isCheckPing)
            Run(WatchRoomServer());
    }

    /// <summary>Keeps asking the backend, and disconnects the session after too many failures in a row.</summary>
    public void CheckPingNew()
    {
        // Stopped first, so that two backend watches never run side by side; below
        // TutorialState.Steps none is started again.
        StopCheckPing();
        if (ApplicationUser.Current.tutorial >= TutorialState.Steps)
            backendWatch = Run(WatchBackend());
    }

    public void StopCheckPing() => backendWatch?.Stop();

    IEnumerator<Wait> IELoadingMainMenu()
    {
        for (var percent = 0; percent <= LoadingBarSteps; percent++)
        {
            ui.ShowLoading(percent);
            yield return Wait.Frame;
        }

        Net.LoadScene(SceneNames.Menu);
    }

    IEnumerator<Wait> WatchRoomServer()
    {
        isCheckPing = true;
        var deadline = Time.Now + DevicePings * PingSeconds;
        // Ends early on an answer: begun at 20 s, the deadline is 24 s, but an answer at 21.5 s
        // ends the wait there.
        yield return Wait.Until(() => Answers() || Time.Now >= deadline);
        if (Answers())
        {
            // Cleared only on success; after a loss the flag stays set, and CheckPing starts no
            // further watch.
            isCheckPing = false;
            yield break;
        }

        overlay.disConnectPopup.Active = true;
        ServerConnection.Lose();

        static bool Answers() => Device.IsReachable && Net.IsConnected;
    }

    IEnumerator<Wait> WatchBackend()
    {
        for (var failures = 0; !IsGameOver;)
        {
            LogEventResponse? response = null;
            Outside.Backend.Send(EventCodes.Ping, [], answer => response = answer, Config.timeOutCheckPing);
            yield return Wait.Until(() => response is not null);
            // Only failures in a row count: with a limit of 3, two failures and a success start
            // again from 0. A failure is retried without the pause that follows a success.
            if (!response!.HasErrors)
            {
                failures = 0;
                yield return Wait.Seconds(PingSeconds);
            }
            else if (++failures >= Config.countCheckPing)
            {
                ServerConnection.Lose();
                yield break;
            }
        }
    }
}
