/*
 * Gathers debugging actions for the boxes, sales, saves and connection. OnFrame runs some of them
 * from key presses; the public methods are there to be called from elsewhere, such as a button.
 * They work on the live data layer, preferences and save files, so their effects outlast the
 * press.
 */
namespace Durnax.Game.Results;

/// <summary>
/// A developer's shortcuts and buttons. No scene of the game has one: add it to the scene that you are working on.
/// </summary>
public sealed class Test : Behaviour
{
    const int SecondsSkipped = 1800;
    const float PingPollSeconds = 0.2f;

    static readonly string[] SaleTriggerKeys = ["oldSalesTravellingPack", "lastTimeShowST"];
    static readonly string[] TravellingShopKeys = ["refreshTravellingShop", "playerUseTravellingShop", "newPlayerSaleTrigger"];

    /// <summary>The skill number that <see cref="ControlBotMatchingLocalData"/> makes the bots believe in.</summary>
    public int playerSkillNum { get; }

    /// <summary>
    /// Reading this has a side effect: the getter logs the label's text, or an empty line when
    /// there is no label, before returning it.
    /// </summary>
    public Label? testTxt
    {
        get
        {
            Log.Info(field?.Text ?? "");
            return field;
        }
        private set;
    }

    static BackendSession Session => BackendSession.Instance;

    /// <summary>Makes the travelling sale forget this player.</summary>
    public static void OnTestButtonClick()
    {
        DeleteSaleTriggerPack();
        Array.ForEach(TravellingShopKeys, Prefs.Delete);
    }

    public static void DeleteSaleTriggerPack() => Array.ForEach(SaleTriggerKeys, Prefs.Delete);

    public static void MethodA() => Log.Info("A");

    public static void MethodB() => Log.Info("B");

    public static void DeleteSave() => SaveFiles.DeleteAll();

    public static void OnClickAddBattleBox()
    {
        // The arms are tried from the top, so each limit covers only what the ones above left
        // over: a draw of 60 fails the first two and gives box 1, and draws above 95 give box 3.
        var boxId = Rng.Range(0, 101) switch
        {
            <= 25 => 6,
            <= 50 => 0,
            <= 75 => 1,
            <= 95 => 2,
            _ => 3,
        };
        // The slots are redrawn from the callback, once the box has been added, and not right
        // after the request.
        DataLayer.Current.AddBoxBattle(boxId, () => TreasureBoxBattleController.instance?.CreateBoxBattleInfo());
    }

    /// <summary>Connecting is also what fetches the list of regions.</summary>
    public static void OnConnectToRoomServer()
    {
        Net.IsOffline = false;
        Net.Connect();
    }

    /// <summary>Logs the ping of every region, and disconnects.</summary>
    public static IEnumerator<Wait> TestPing()
    {
        // An iterator: nothing here runs until the result is stepped through as a routine. With no
        // list of regions yet the loops are empty and only the disconnect remains, so call
        // OnConnectToRoomServer beforehand.
        var regions = Net.Regions ?? [];
        foreach (var region in regions)
            Net.PingRegion(region);

        // All pings were started above and run side by side, so the wait lasts as long as the
        // slowest region and not the sum of them.
        while (regions.Any(region => region.IsPinging))
            yield return Wait.Seconds(PingPollSeconds);

        foreach (var region in regions)
            Log.Info($"{region.Code} --- {region.Ping} --- {region.HostAndPort} ---- {region.Cluster}");

        Net.Disconnect();
    }

    public void ControlBotMatchingLocalData() => IntArrayPrefs.Set("averagePlayerSkillNumArr", [playerSkillNum]);

    protected override void OnFrame()
    {
        // The checks are independent, so several keys pressed in one frame all take effect.
        if (Input.WasPressed(Key.Y))
            LogSession();
        if (Input.WasPressed(Key.C))
            DataLayer.Current.ChangeCoin(1, "test");
        if (Input.WasPressed(Key.T))
            OnClickAddBattleBox();
        if (Input.WasPressed(Key.L))
            HurryFirstBox();
        if (Input.WasPressed(Key.V))
            Outside.Backend.Disconnect();
    }

    static void LogSession() => Log.Info(
        $"{DataLayer.Current.GetType().Name}, {Session.LoginType}, "
        + $"available: {Outside.Backend.IsAvailable}, authenticated: {Outside.Backend.IsAuthenticated}");

    static void HurryFirstBox()
    {
        Log.Info($"The ads box delay is {Session.totalTimeDelayAdsBattleBox}");
        // Slot 0 is the first one; 1800 seconds take half an hour off its wait.
        DataLayer.Current.ReduceTimeOpenBoxBattle(0, SecondsSkipped);
    }
}
