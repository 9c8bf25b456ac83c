using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>Keeps the game connected to the rooms through every scene, and tells the backend where the player is.</summary>
public sealed partial class RoomConnection : RoomBehaviour
{
    /// <summary>The names begin room names, and are reported to the backend.</summary>
    public enum TypeOfRoom
    {
        HOST = 0,
        RANDOM = 1,
        TUTORIAL = 2,
    }

    public const string typedLobbyQemtz = "Qemtz";

    const string ChoseRegionKey = "chooseBestRegion";
    const float ReconnectSeconds = 10;
    const int ReconnectsPerBattle = 1;

    static readonly int[] TutorialSkills = [1, 2, 3];

    public TypeOfRoom typeOfRoom { get; private set; } = TypeOfRoom.HOST;

    /// <summary>The mode of the room last joined; it outlasts the room, so the result screen can still ask.</summary>
    public RoomMode roomMode { get; private set; } = RoomMode.TUTORIAL;

    int remainConnectionLost = ReconnectsPerBattle;
    Routine? watchdog;

    public static RoomConnection Instance => Singles.Get<RoomConnection>();

    /// <summary>The same, or null while there is none.</summary>
    public static RoomConnection? Found => Singles.Find<RoomConnection>();

    /// <summary>The kind of room that the player is joining or making now.</summary>
    public void HeadFor(TypeOfRoom kind) => typeOfRoom = kind;

    /// <summary>A host room's master has changed its mode.</summary>
    public void TakeRoomMode(RoomMode mode) => roomMode = mode;

    /// <summary>The room to go back to after a reconnect in battle; null or empty when none is wanted.</summary>
    public static string? oldRoom
    {
        get => App.Current.Get<Memory>().OldRoom;
        set => App.Current.Get<Memory>().OldRoom = value;
    }

    /// <param name="isConnectToNameserver">Starts from the top, with the region list, rather than at the chosen region.</param>
    public static void ConnectRooms(bool isConnectToNameserver)
    {
        Net.GameVersion = BackendSession.Instance.mainAppVersion;
        Net.StreamRate = Math.Min(ConfigGame.Current.sendRate, ConfigGame.Current.sendRateOnSerialize);
        Net.IsOffline = Reports is LocalDataInteractive;
        if (isConnectToNameserver)
            Reports?.ChangeState(PingManager.RegionText, "global", "all");

        ShowLoading(!Net.IsOffline && (!Net.IsConnected || LoadingPanel.IsShown));
        if (MenuRoomLayer.Found is { } menu && !Prefs.Has(ChoseRegionKey))
        {
            Prefs.SetInt(ChoseRegionKey, 1);
            menu.chooseServerController.SelectBestPing();
        }

        if (Net.IsConnected && !isConnectToNameserver)
            Net.Connect(PingManager.Found?.CurRegion?.Code ?? RegionCode.asia);
        else
            Net.Connect();
    }

    /// <summary>Publishes how the player looks, for the lists of a room.</summary>
    public void SetAllUserProperties(bool isTutorial)
    {
        int[] skills = isTutorial || MenuScene is not { } menu ? TutorialSkills : [.. menu.Skills];
        var looks = new PlayerLooks(
            Account.Avatar, Account.Level, SkinInUse.Current.skinID, [.. skills.Cast<int?>()], Account.frameActivated, Account.vip);
        Net.Me.Set(PrefsKeys.allUserProperties, looks.ToString());
    }

    public void SetScoreIndexUser() => Net.Me.Set(PrefsKeys.scorePlayer, MenuRoomLayer.GetMyScore());

    internal static void Reconnect()
    {
        ServerConnection.NamePlayerForRooms();
        ConnectRooms(false);
    }

    protected override void OnCreate()
    {
        if (Found is not null)
        {
            Active = false;
            Object.Destroy();
            return;
        }

        Singles.Set(this);
        Stage.Keep(Object);
    }

    protected override void OnEnable() => VarnObserver.RegisterListener(SessionEvent.offlineTutorialStarted, SetTutorialProperties);

    protected override void OnDisable() => VarnObserver.RemoveListener(SessionEvent.offlineTutorialStarted, SetTutorialProperties);

    void SetTutorialProperties(object? _) => SetAllUserProperties(isTutorial: true);

    protected override void OnMasterServerReached() => Net.JoinLobby(typedLobbyQemtz);

    protected override void OnLobbyJoined()
    {
        remainConnectionLost = ReconnectsPerBattle;
        ShowLoading(false);
        Reports?.ChangeState(PingManager.RegionText, "lobby", typedLobbyQemtz);
        Reports?.ChangeStateInLobby(HostScreen?.IsShowingList == true ? 1 : 0);
    }

    protected override void OnRoomListUpdated()
    {
        if (MenuScene is not null || IRoomsMatch.Found is not { IsGameOver: false } || string.IsNullOrEmpty(oldRoom))
            return;

        Net.JoinRoom(oldRoom);
        oldRoom = null;
    }

    protected override void OnRoomJoined()
    {
        if (BackendSession.Found is null || Net.Room is not { } room)
            return;

        roomMode = room.Mode;
        oldRoom = room.Name;
        SetScoreIndexUser();
        Reports?.ChangeState(PingManager.RegionText, "room", room.Name);
        RememberBots(room.Properties);
        CountSlots();
        if (!Net.IsMaster)
        {
            Reports?.JoinRoom();
            return;
        }

        Reports?.CreateRoom(roomMode, $"{typeOfRoom}");
        Assign(Net.Me);
    }

    protected override void OnRoomLeft() => ForgetRoom();

    protected override void OnConnectionLost()
    {
        if (MenuScene is not { } menu)
        {
            Log.Info("The connection to the rooms was lost.");
        }
        else if (BackendSession.Instance.isNeedCheckNetwork)
        {
            // The line went while the game was paused: start over from the login.
            ShowLoading(false);
            menu.PressRetryMainMenu();
        }
        else if (LoginState.IsSignedIn && !BrimvexIdManager.instance.IsForceDisconnect)
        {
            Reconnect();
        }
    }

    protected override void OnDisconnected()
    {
        ForgetRoom();

        // The account is in use elsewhere: a new attempt would be refused, and its loading panel would cover the notice.
        if (BrimvexIdManager.instance.IsForceDisconnect)
            return;

        if (MenuScene is not null)
        {
            Reconnect();
            if (watchdog is not { IsRunning: true })
                watchdog = Run(IEAutoDisconnect());
        }
        else if (IRoomsMatch.Found is not null)
        {
            if (remainConnectionLost-- > 0)
                Reconnect();
            else
                ServerConnection.Lose();
        }
    }

    protected override void OnConnectFailed() => Log.Info("The room server could not be reached.");

    protected override void OnLoginRefused(LoginRefusal reason)
    {
        Log.Info($"The room server refused the login: {reason}.");
        if (reason == LoginRefusal.BadTicket)
        {
            ServerConnection.NamePlayerForRooms();
            return;
        }

        ShowLoading(false);
        ShowError("error", "cannotConnectServerWarn");
    }

    IEnumerator<Wait> IEAutoDisconnect()
    {
        var deadline = Time.Now + ReconnectSeconds;
        yield return Wait.Until(() => Net.IsReady || Time.Now >= deadline);
        if (!Net.IsReady)
            ServerConnection.Lose();
    }

    sealed class Memory
    {
        public string? OldRoom;
    }
}
