/*
 * Moves the player into a match, back after a lost connection, and out again, with one progress
 * bar for loading and another for rejoining. LoadingPanel starts a frame-by-frame count, kept in a
 * field so that CompleteLoading and Quit can stop it before they set the bar themselves. A rejoin
 * ends in the room or, past its deadline, in the menu scene. Quit leaves the room first and
 * restarts the game only once the network reports that it is out.
 */
namespace Durnax.Game.Match.Hud;

// Ways into the match and out of it.
public sealed partial class UIGame
{
    const int HalfLoaded = 50;
    const int NearlyLoaded = 95;
    const int Loaded = 100;
    const float ReconnectSeconds = 10;
    const float ReconnectedSeconds = 0.5f;
    const float WatchdogSeconds = 20;

    Routine? counting;

    public void ShowLoading(int percent)
    {
        loading_panel_obj.Active = true;
        loadingScreen.ShowProgress(percent);
    }

    /// <summary>Counts on from where the menu's bar stopped, and stays short of the end.</summary>
    public void LoadingPanel() => counting = Run(Count(HalfLoaded, NearlyLoaded, ShowLoading));

    public void CompleteLoading()
    {
        // A count still running would pull the bar back to 95 or less on a later frame.
        counting?.Stop();
        ShowLoading(Loaded);
    }

    /// <summary>Covers the wait for a rejoin; if that fails, the player goes back to the menu.</summary>
    public void Loading() => Run(AwaitRejoin());

    public void Quit()
    {
        Hub.StopPlay();
        counting?.Stop();
        ShowLoading(0);
        // Outside a room this does nothing, and the wait below then has nothing to wait for.
        LeaveRoom();
        Run(ReturnOnceOutOfRoom());
    }

    /// <summary>Offers a retry if the player's tank never came.</summary>
    public IEnumerator<Wait> IEDisconnect()
    {
        yield return Wait.Seconds(WatchdogSeconds);
        if (BattleRoomLayer.Instance.isCreatedPlayer)
            yield break;

        SetLog(LocalizationText.GetText("lostConnection"));
        loading_panel_obj.Active = false;
        reconnect.Active = true;
    }

    public static IEnumerator<Wait> IELeaveRoom(float timer)
    {
        yield return Wait.Seconds(timer);
        PoolManager.DestroyAllInactive(limitToPreLoad: true);
        PoolManager.DestroyAllPools();
        Hub.ScoreMG.scoreIndex.Clear();
        Hub.usersInRoom.Clear();
        Hub.listBullet.Clear();
        Hub.listCadaver.Clear();
        Hub.listSmartBot.Clear();
        LeaveRoom();
    }

    static void LeaveRoom()
    {
        if (!Net.InRoom)
            return;

        RoomConnection.oldRoom = "";
        Net.LeaveRoom();
    }

    static IEnumerator<Wait> ReturnOnceOutOfRoom()
    {
        yield return Wait.Until(() => !Net.InRoom);
        Hub.RestartGame();
    }

    /// <summary>
    /// Shows both ends, one step a frame: 50 to 95 takes 46 steps, so the pace follows the frame
    /// rate, not real progress.
    /// </summary>
    static IEnumerator<Wait> Count(int from, int to, Action<int> show)
    {
        for (var percent = from; percent <= to; percent++)
        {
            show(percent);
            yield return Wait.Frame;
        }
    }

    void WalkOut()
    {
        // The report in SubScore depends on Mode, which reads the joined room, so it comes before
        // Quit leaves that room.
        ClosePause();
        AddDropItemCollected();
        SubScore();
        Quit();
    }

    void Retry()
    {
        Loading();
        BattleRoomLayer.Instance.PressRetry();
    }

    IEnumerator<Wait> AwaitRejoin()
    {
        // Set before the first count, so those 50 frames use up part of the ten seconds.
        var timeOutReconnect = Time.Now + ReconnectSeconds;
        BattleRoomLayer.Instance.CreateTankAtNextJoin();
        reconnectTrans.Active = true;
        yield return Wait.For(Count(1, HalfLoaded, ShowRejoin));
        yield return Wait.Until(() => Net.InRoom || Time.Now > timeOutReconnect);
        if (!Net.InRoom)
        {
            Net.LoadScene(SceneNames.Menu);
            yield break;
        }

        yield return Wait.For(Count(HalfLoaded, Loaded, ShowRejoin));
        yield return Wait.Seconds(ReconnectedSeconds);
        reconnectTrans.Active = false;
    }

    void ShowRejoin(int percent)
    {
        // The cast keeps the fraction: 50 gives 0.5, where integer division would give 0.
        reconnectBar.Value = (float)percent / Loaded;
        reconnectBar.Caption.Text = $"{LocalizationText.GetText("loading...")}{Measures.Percent(percent)}";
    }
}
