namespace Durnax.Game.Match.Arena;

/// <summary>The hub of a battle scene: it holds what the parts of a match share, and ends with the scene.</summary>
public sealed partial class GameController : Behaviour, ISessionMatch, IRoomsMatch
{
    const int ReplicaId = 1;
    const int TeamDeathmatchRespawnSeconds = 3;
    const float ReachabilityPeriod = 1;

    /// <summary>By team, or in a solo match by slot.</summary>
    public readonly IReadOnlyList<Team> teams = Team.Palette;

    public readonly List<IPlayer> allPlayers = [];
    public readonly Dictionary<RoomMember, Player> usersInRoom = [];
    public readonly List<SmartBot> listSmartBot = [];
    public readonly List<Bullet> listBullet = [];
    public readonly List<Cadaver> listCadaver = [];
    public readonly List<GoalController> listGoal = [];
    public readonly List<GoalArea> goalAreaLst = [];
    public readonly List<InvisibleArena> invisibleLst = [];
    public readonly List<IDangerArea> allDangerAreas = [];
    public readonly List<BrokenObject> listBrokenObj = [];

    /// <summary>By spawn slot.</summary>
    public readonly List<SceneObject> spawPos = [];

    /// <summary>By stone id.</summary>
    public readonly List<SceneObject> respawnGalaxyStoneCapture = [];

    public readonly Replica replica = Replica.Placed(ReplicaId);
    public readonly ScoreManager ScoreMG = new();
    public readonly TimeManager timeManager = new();

    /// <summary>The notice under the clock.</summary>
    public readonly NoticeLine galaxyNotifi_cs = new();

    /// <summary>The players' tanks stand under this.</summary>
    public readonly SceneObject playerManager = new("players");

    public UIGame ui { get; init; } = null!;
    public ArenaField arena { get; init; } = null!;

    /// <summary>The scene's bots, which fill the room and give each bot its brain; none in a scene without them.</summary>
    public IBots? bots { get; init; }
    public MatchOverlay overlay { get; private set; } = null!;
    /// <summary>This client's own tank, while it has one.</summary>
    public Player? localPlayer { get; private set; }

    /// <summary>The script of the tutorial battle, which the hub wakes once it knows the room.</summary>
    public Behaviour? tutorialGameController { get; private set; }

    public GiftInSceneController? giftInSceneController { get; private set; }

    public bool IsGameOver { get; private set; }
    public bool isHostRoom { get; private set; }
    public int totalGemObtained { get; private set; }

    public int totalCoinObtained { get; private set; }

    /// <summary>1, or -1 for the team that sees the arena mirrored.</summary>
    public short reverseCamera { get; private set; } = 1;

    float timerCheck;

    /// <summary>1 when the player's tank has come through the match without being destroyed, which Survivor counts.</summary>
    public static int aliveMin => Instance?.localPlayer?.scoreItem is { Bedestroyed: 0 } ? 1 : 0;

    public SceneObject mid_obj => arena.Centre;

    /// <summary>Null where the stone is played for.</summary>
    public SceneObject? Power_obj => arena.Power?.Object;

    static ConfigGame Config => ConfigGame.Current;

    /// <summary>The match of the current app; null outside one.</summary>
    public static GameController? Instance => Singles.Find<GameController>();

    public void OnChangeScore() => ScoreMG.OnChangeScoreItem();

    public void TakeOwnTank(Player? tank) => localPlayer = tank;

    public void AttachScript(Behaviour script) => tutorialGameController = script;

    /// <summary>The arena's present has come into the scene.</summary>
    public void PlaceGift(GiftInSceneController gift) => giftInSceneController = gift;

    /// <summary>The second team sees the arena mirrored, so that both see themselves on the left.</summary>
    public void FaceSide(bool isMirrored) => reverseCamera = (short)(isMirrored ? -1 : 1);

    /// <summary>Nothing moves or counts from now on: the match is decided, or the player has left it.</summary>
    public void StopPlay() => IsGameOver = true;

    /// <summary>Pickups that the local player has collected in this match, paid out at its end.</summary>
    public void CollectGems(int gems) => totalGemObtained += gems;

    public void CollectCoins(int coins) => totalCoinObtained += coins;

    public void GameOver() => overlay.Active = false;

    /// <summary>Shows a player's quick message on the alert line.</summary>
    public void ChatIcon(byte pid, byte msgid)
    {
        foreach (var member in Net.Members.Where(member => member.IsAssigned && member.IDUser == pid))
            ui.SetMsgTxt($"{Engine.Text.RichText.Escape(member.Nickname)}:{msgid}");
    }

    /// <summary>Shows the players' tanks that are hidden although alive.</summary>
    public void CheckPlayerOnStart()
    {
        foreach (var tank in playerManager.FindAllBelow<Player>().Where(tank => tank.currentHealth > 0))
            tank.Active = true;
    }

    [Remote]
    public void SetObjHeath(byte index, short health) =>
        listBrokenObj.ElementAtOrDefault(index).IfExists()?.SyncHealth(index, health);

    /// <summary>Tells a newcomer of the props that are damaged or gone.</summary>
    public void SyncMapHealth(RoomMember target)
    {
        foreach (var prop in listBrokenObj.Where(prop => prop.Health != BrokenObject.FullHealth))
            replica.CallOn(target, SetObjHeath, prop.index, prop.Exists() ? prop.Health : BrokenObject.Destroyed);
    }

    protected override void Build()
    {
        Singles.Set(this);
        Singles.Set<ISessionMatch>(this);
        Singles.Set<IRoomsMatch>(this);
        spawPos.AddRange(arena.SpawnPoints);
        respawnGalaxyStoneCapture.Add(arena.StoneSpawn);
        listBrokenObj.AddRange(arena.Props);
        overlay = new MatchOverlay(this);
        Object.With(replica)
            .With(playerManager, new SceneObject("clock").With(timeManager), Canvas(MatchOverlay.CanvasOrder, overlay));
    }

    protected override void OnCreate() => SetUpSkillSlots();

    protected override void OnStart()
    {
        if (Net.Room is not { } room)
            return;

        isHostRoom = RoomNames.KindOf(room.Name) == nameof(RoomConnection.TypeOfRoom.HOST);
        ServerCopy.ShowTodayRank(ApplicationUser.Shown);
        SetUpFor(room.Mode);
        TrackChooseModeEvent(room.Mode);
        TrackNewPlayer();
        InitQuestTracking();
    }

    protected override void OnFrame()
    {
        if (IsGameOver)
        {
            GameOver();
            return;
        }

        CheckReachability();
        MoveAutoTargetSign();
    }

    void SetUpFor(RoomMode mode)
    {
        if (mode is { HasTwoSides: true, IsStoneCapture: false })
            respawnTime = TeamDeathmatchRespawnSeconds;

        ui.SetUpFor(mode);
        ScoreMG.SetUpFor(mode);
        if (mode.IsTeam)
            Announce(mode.IsStoneCapture ? "putStoneToEnemyGoal" : "destroyEnemyForScore");
        if (mode == RoomMode.TUTORIAL)
            tutorialGameController?.Active = true;

        // The hint waits for the match screen to bring it out.
        galaxyNotifi_cs.Active = false;
    }

    void CheckReachability()
    {
        if (Time.Now <= timerCheck)
            return;

        timerCheck = Time.Now + ReachabilityPeriod;
        if (!Device.IsReachable)
            ServerConnection.Lose();
    }
}
