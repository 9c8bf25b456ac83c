using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Match.Arena;

/// <summary>The room's side of one battle scene: it brings the player's tank in, and keeps up with who comes and goes.</summary>
public sealed partial class BattleRoomLayer : RoomBehaviour
{
    const float LoadingSeconds = 2;
    const float LoadedSeconds = 1;
    const float BotDelaySeconds = 1;
    const float SecondsBeforeRejoining = 3;

    /// <summary>The making of the own tank has begun since the room was last joined.</summary>
    public bool isCreatedPlayer { get; private set; }

    /// <summary>The start countdown is over.</summary>
    public bool isStartGame { get; private set; }

    /// <summary>The loading screen has run its course; a rejoin before that must not begin the battle under it.</summary>
    bool isLoaded;

    Routine? rejoining;

    public static BattleRoomLayer Instance => Singles.Get<BattleRoomLayer>();

    /// <summary>The same, or null while there is none.</summary>
    public static BattleRoomLayer? Found => Singles.Find<BattleRoomLayer>();

    static GameController Hub => GameController.Instance!;

    static RoomMode Mode => Net.Room?.Mode ?? RoomConnection.Instance.roomMode;

    /// <summary>The highest user id that no tank but <paramref name="tank"/> holds, or -1.</summary>
    public static int FindUserIDNull(Player tank) => Enumerable.Range(0, RoomConnection.Slots).LastOrDefault(
        id => Hub.usersInRoom.Values.All(other => other == tank || other.playerId != id)
            && Hub.listSmartBot.All(bot => bot.playerId != id),
        -1);

    /// <summary>Whether bots play in teams here; host rooms have no bots.</summary>
    public bool IsTeamMode() => Mode.HasTwoSides && !Mode.IsHosted;

    /// <summary>The next join of the room makes the player's tank again, as after a lost connection.</summary>
    public void CreateTankAtNextJoin() => isCreatedPlayer = false;

    public void PressRetry()
    {
        rejoining?.Stop();
        CreateTankAtNextJoin();
        if (!Net.IsConnected)
            Net.ReconnectAndRejoin();
        else if (string.IsNullOrEmpty(RoomConnection.oldRoom))
            Hub.RestartGame();
        else
            Net.RejoinRoom(RoomConnection.oldRoom);
    }

    /// <summary>Fills a solo room with bots one by one.</summary>
    public IEnumerator<Wait> IECreateBot()
    {
        const float SecondsApart = 0.5f;
        var count = Mode switch
        {
            RoomMode.RANDOM_SOLO_1VSALL => ConfigGame.Current.smartBotCount,
            RoomMode.RANDOM_SOLO_1VSBOT => ConfigGame.Current.maxPlayerAndBot,
            _ => 0,
        };
        for (var i = 0; i < count; i++)
        {
            GameController.Instance?.bots?.CreateSmartBot(0);
            yield return Wait.Seconds(SecondsApart);
        }
    }

    protected override void OnCreate()
    {
        if (Found is null)
        {
            Singles.Set(this);
            return;
        }

        Active = false;
        Object.Destroy();
    }

    protected override void OnStart() => Run(EnterBattle());

    protected override void OnRoomJoined()
    {
        if (!isLoaded || Net.Room is not { } room || ApplicationUser.Found is null)
            return;

        Reports?.ChangeState(ReportedRegion.Text, "room", room.Name);
        if (GameController.Instance is not { } hub)
            return;

        hub.ui.reconnect.Active = false;
        hub.timeManager.roundTime_txt.Active = true;
        if (hub.localPlayer.Exists())
            return;

        if (isCreatedPlayer)
        {
            hub.ui.SetLog(LocalizationText.GetText("lostConnection"));
            return;
        }

        isCreatedPlayer = true;
        BotMatchingController.instance?.CalculatorNewMatching(room.MemberCount, IsTeamMode(), 0);
        if (Net.IsMaster)
            PopulateArena();
        CreateMyTank();
    }

    protected override void OnJoinFailed(RoomError error)
    {
        Log.Info($"The battle's room could not be joined again: {error}.");
        switch (error)
        {
            // Practice rooms are closed, and gone with their only player.
            case RoomError.Full or RoomError.NeverAMember or RoomError.NoSuchRoom or RoomError.SlotError or RoomError.Closed:
                Hub.RestartGame();
                break;
            case RoomError.Excluded when RoomConnection.oldRoom is { Length: > 0 } name:
                Net.JoinRoom(name);
                RoomConnection.oldRoom = null;
                break;
        }
    }

    protected override void OnConnectionLost()
    {
        if (GameController.Instance is not { IsGameOver: false } hub)
            return;

        // The next join builds all of this again from what the room has kept.
        StopOwnTankRoutines();
        isCreatedPlayer = false;
        hub.TakeOwnTank(null);
        hub.ui.loading_panel_obj.Active = false;
        hub.ui.reconnect.Active = true;
        hub.ScoreMG.scoreIndex.Clear();
        hub.usersInRoom.Clear();
        hub.listBullet.Clear();
        hub.listCadaver.Clear();
        hub.listSmartBot.Clear();
        hub.timeManager.roundTime_txt.Active = false;

        // The offer to get back in is taken by itself after a moment; a room that is gone sends the player to the
        // menu, which goes on trying.
        rejoining?.Stop();
        rejoining = Run(RejoinByItself(hub));
    }

    IEnumerator<Wait> RejoinByItself(GameController hub)
    {
        yield return Wait.Seconds(SecondsBeforeRejoining);
        if (!hub.ui.reconnect.Active || hub.IsGameOver)
            yield break;

        hub.ui.Loading();
        PressRetry();
    }

    static void PopulateArena()
    {
        // Each request makes a bot only while a place is free, so asking for a full room fills it exactly.
        var requests = Mode.IsRandom ? ConfigGame.Current.maxPlayerAndBot : 0;
        for (var i = 0; i < requests; i++)
            GameController.Instance?.bots?.CreateSmartBot(Mode.IsStoneCapture ? 0 : BotDelaySeconds);

        if (GifManager.instant is not { } pickups)
            return;

        for (var point = 0; point < pickups.spawnPos.Length; point++)
            pickups.CreateGif(point);
    }

    IEnumerator<Wait> EnterBattle()
    {
        yield return Wait.Until(() => GameController.Instance is not null);
        if (!Net.IsReady || !Net.InRoom)
        {
            Hub.ui.SetLog(LocalizationText.GetText("lostConnection"));
            ServerConnection.Lose();
            yield break;
        }

        Hub.ui.LoadingPanel();
        yield return Wait.Seconds(LoadingSeconds);
        Hub.ui.CompleteLoading();
        yield return Wait.Seconds(LoadedSeconds);
        if (!Net.InRoom)
        {
            // The line was lost meanwhile, and the offer to reconnect lies under the loading screen.
            Hub.ui.loading_panel_obj.Active = false;
            yield return Wait.Until(() => Net.InRoom);
        }

        isLoaded = true;
        Hub.timeManager.GetOrCreateTime();
        OnRoomJoined();
    }
}
