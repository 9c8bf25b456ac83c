namespace Durnax.Game.Match.Tank;

/// <summary>A human's tank. Its owner's client drives it from the controls; the other copies follow.</summary>
public sealed partial class Player(string tankId) : TankBase(tankId)
{
    // The places in the creation data.
    const int AccountLevelEntry = 0;
    const int SkinEntry = 2;
    const int ChatLinesEntry = 3;
    const int TankLevelEntry = 5;

    public readonly JoystickControl newJoystickControl = new();

    /// <summary>The driver's ready-made chat lines.</summary>
    public string[] promotionStringArr { get; private set; } = [];

    public float startMoveSpeed { get; private set; }
    public float startBulletSpeed { get; private set; }
    public int maxBulletNum { get; private set; }
    public float reloadBulletTime { get; private set; } = 1;

    /// <summary>The tank charges its shot while the control is held.</summary>
    public bool isHoldType { get; private set; }

    /// <summary>The fire-rate power-up is running.</summary>
    public bool isActiveSuperInterVal { get; private set; }

    /// <summary>The arrow on the ground that shows where the player's own tank aims; other copies have none.</summary>
    public ArrowTank? ArrowTank { get; private set; }

    /// <summary>The circle that shows how far the gun reaches.</summary>
    public SceneObject rangeObj { get; private set; } = null!;

    public override Vector3 GetVelocity() => rb.Velocity;

    public override int GetTankPlayerLevel() => childTankTypeForThisPlayer.Level;

    /// <summary>Tells a newcomer's copy how this tank is doing.</summary>
    [Remote]
    public void RpcOnPlayerConnect(byte tankLV, short health, bool active)
    {
        if (!CalledByController())
            return;

        EnsureStarted();

        // Becoming the robot has applied the level already. Otherwise the level grows the base figures, whose ceiling a
        // health report that came before this one may have raised.
        if (!isSuperRobo)
        {
            RestoreFigures();
            TankLV = tankLV;
        }

        CatchUp(health, active);
    }

    protected override void Build()
    {
        Object.Tag = TagLayerManager.PlayerTag;
        base.Build();
        rangeObj = tankObj.AddChild(TankArt.RangeCircle());
        Object.Add(newJoystickControl);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        replica.Owner?.Avatar = Object;
        WearSkin(replica.DataText(SkinEntry) is [_, _, .. var digits] && int.TryParse(digits, out var skin) ? skin : 0);
        if (isMine)
            ArrowTank = turret.AddChild("ArrowTank").Add<ArrowTank>();
        else
            myHud_cs.HideMagazine();
    }

    protected override void OnEnable()
    {
        RpcActiveShield(0);
        if (!isMine)
            return;

        GameController.isPressBtn = false;
        TakeControls();
        if (ApplicationUser.Current.battle < 1 && Net.Room?.Mode != RoomMode.TUTORIAL)
            Run(DelayCheckAddDamageRealtime());
    }

    protected override void OnDisable()
    {
        if (isMine && GameController.Instance is not null)
            OnDisableJoy();
    }

    protected override void StartUp()
    {
        var owner = replica.Owner!;
        Hub.usersInRoom.TryAdd(owner, this);
        Object.SetParent(Hub.playerManager);
        myName = owner.Nickname;
        myLV = replica.Data<byte>(AccountLevelEntry);
        promotionStringArr = replica.DataText(ChatLinesEntry).Split('|');
        if (owner.IsAssigned)
            TakeSeat(owner);

        JoinScoreboard(owner);
        WorkOutFigures(replica.Data<byte>(TankLevelEntry, fallback: 1));
        rangeObj.LocalScale = new Vector3(GetShootRange());
        ArmGun();
        if (isMine)
            StartAsLocal();
    }

    protected override void Drive()
    {
        StepStreak();
        ColorAimIndicator();
        newJoystickControl.ControlPlayer();
    }

    void TakeSeat(RoomMember owner)
    {
        playerId = owner.IDUser;
        teamId = owner.Team;
        posRespawnId = owner.SpawnSlot;
        tankLV = tempTankLV = owner.TankLevel;
        RoomConnection.Instance.MarkTaken(playerId, posRespawnId);
    }

    void WorkOutFigures(int level)
    {
        var type = childTankTypeForThisPlayer;
        cardLevel = level;
        startBulletdamage = MainTankType.ChildTankType.GetBulletDamage(type, level);
        if (isMine)
            startBulletdamage += (int)(LocalDamageBonus() * startBulletdamage / 100);

        startHp = MainTankType.ChildTankType.GetHP(type, level) + LevelBonusHealth;
        currentMoveSpeed = startMoveSpeed = MainTankType.ChildTankType.GetTankSpeed(type, level);
        startBulletSpeed = MainTankType.ChildTankType.GetBulletSpeed(type, level);
        maxBulletNum = type.maxBulletNum;
        reloadBulletTime = type.reloadBulletTime;
        isHoldType = ShotPattern.Of(TankId).WhileHeld;
        RestoreFigures();
    }

    protected override BotMatching.Limits BalancingLimits() => BotMatching.Limits.ForPlayer(childTankTypeForThisPlayer.typeTank);

    /// <summary>The percentage that the match's balancing adds to the player's damage.</summary>
    float LocalDamageBonus() => BotMatchingController.instance?.SeatLocalPlayer(playerId)?.dmgPercentAdd ?? 0;

    void StartAsLocal()
    {
        tankLV = tempTankLV = 0;
        camFollow = Camera.Main?.Find<FollowTarget>();
        camFollow?.SetCamBoundInfo();

        // The others have worked this out for themselves, but the owner's figure is the one that counts.
        SendHealth(maxHealth);
        HookMoveStick();
    }
}
