namespace Durnax.Game.Match.Tank;

/// <summary>What a human tank and a bot tank have in common. Every client of the room holds a copy of each tank.</summary>
public abstract partial class TankBase(string tankId) : Behaviour, IPlayer, IStreamed
{
    public const byte NoTeam = 10;
    public const float BoostedSpeed = 1.75f;

    /// <summary>The size of every table that is indexed by <see cref="playerId"/>.</summary>
    public const int Slots = 8;

    const int IdsPerTank = 1000;
    const int HealthPerLevelBonus = 10;

    public readonly MainTankType.ChildTankType childTankTypeForThisPlayer = MainTankType.ChildTankType.GetChildTankType(tankId);
    public MainTankType.ChildTankType.TankSkin tankSkinForThisPlayer { get; private set; } = null!;
    public ScoreItem scoreItem { get; protected set; } = new();
    public string myName { get; protected set; } = "";
    public Picture avatarSprite { get; private set; }
    public byte teamId { get; protected set; } = NoTeam;

    /// <summary>The spawn point that the tank comes back to.</summary>
    public byte posRespawnId { get; protected set; }

    /// <summary>The level of the driver's account.</summary>
    public int myLV { get; protected set; }

    public int startHp { get; protected set; }
    public int startBulletdamage { get; protected set; }
    public short bulletDamage
    {
        get;
        protected set
        {
            field = value;
            Witness.SawDamage(value);
        }
    }

    public float bulletSpeed { get; protected set; }
    public float bulletInterval { get; protected set; }
    public byte countOfTurret { get; private set; }

    /// <summary>The rounds left in the magazine.</summary>
    public int bulletNum { get; protected set; }

    /// <summary>The id of the latest shot; the next one that this client sends takes the one after.</summary>
    public int idBullet { get; private set; }

    /// <summary>A burst or a volley is on its way out.</summary>
    public bool isShooting { get; private set; }

    /// <summary>The point on the ground that a throw is aimed at.</summary>
    public Vector3 throwPosion { get; private set; }

    public float currentMoveSpeed { get; protected set; }
    public float speedGift { get; private set; } = 1;

    /// <summary>1 as a rule, less in saliva, and 0 in ice or before the match begins.</summary>
    public float slowSpeed { get; private set; } = 1;

    public string TankId => tankId;

    /// <summary>What this copy has seen of the tank, by which it judges what the tank's client says of it.</summary>
    public Witness Witness => field ??= new(new Healing(refillDelayTime, refillSecond, refillRate), () => HitFigures.Of(this));

    /// <summary>The tank's slot in the room.</summary>
    public byte playerId { get; set => field = value < Slots ? value : field; }

    /// <summary>This client controls the tank: it is the player's own, or a bot on the master.</summary>
    public bool isMine => replica.IsMine;

    public bool IsLocalPlayer => this is Player && isMine;

    public bool IsAlive => Active && !IsDestroyed;

    public bool isStarted { get; private set; }

    /// <summary>Units a second, with every boost and hindrance.</summary>
    public float Speed => currentMoveSpeed * speedGift * slowSpeed;

    protected static GameController Hub => GameController.Instance!;

    protected static ConfigGame Config => ConfigGame.Current;

    /// <summary>The health that the driver's account level adds.</summary>
    protected int LevelBonusHealth => AtLevel(Config.BonusHPForOneLevel, myLV) * HealthPerLevelBonus;

    /// <summary>The tank in that slot, if there is one.</summary>
    public static TankBase? InSlot(int playerId)
    {
        foreach (var tank in Hub.allPlayers)
        {
            if (tank.GetPlayerId() == playerId)
                return (TankBase)tank;
        }

        return null;
    }

    public void SetAvatar(Picture sprite) => scoreItem.AvatarSprite = avatarSprite = sprite;

    public void SetSpeed() => speedGift = BoostedSpeed;

    /// <summary>The speed power-up has run out.</summary>
    public void EndSpeedBoost() => speedGift = 1;

    /// <summary>Keeps the tank in place, as before the match begins, or lets it creep at a share of its speed.</summary>
    public void Hold(float speedShare = 0) => slowSpeed = speedShare;

    /// <summary>Lets a held tank drive at its full speed again.</summary>
    public void Release() => slowSpeed = 1;

    /// <summary>Puts the tank on a team, on the scoreboard too.</summary>
    public void JoinTeam(byte team) => scoreItem.IDTeam = teamId = team;

    public void RespawnAt(byte spawnPoint) => posRespawnId = spawnPoint;

    /// <summary>Shows the driver under a new name, over the tank and on the scoreboard.</summary>
    public void Rename(string name) => myHud_cs.label.Text = myName = scoreItem.Playername = name;

    /// <summary>Levels come from peers, so none is trusted to fit its table.</summary>
    protected static T AtLevel<T>(IReadOnlyList<T> table, int level) => table[Math.Clamp(level, 0, table.Count - 1)];

    protected sealed override void OnStart() => EnsureStarted();

    protected sealed override void OnFrame()
    {
        // A copy goes where it is told; only its controller's physics may push it about.
        rb.IsKinematic = !isMine;
        StepStatuses();
        if (!isMine)
        {
            HoldDeadIfDue();
            FollowController();
            return;
        }

        TellFiguresIfChanged();
        Regenerate();
        Drive();
    }

    protected override void OnDestroy() => GameController.Instance?.allPlayers.Remove(this);

    /// <summary>A call that hides the tank can arrive before its first frame, which would then never come.</summary>
    protected void EnsureStarted()
    {
        if (isStarted)
            return;

        Hub.allPlayers.Add(this);
        Hub.CreatePoolObj(tankId);
        countOfTurret = (byte)childTankTypeForThisPlayer.turretCount;
        bulletNum = childTankTypeForThisPlayer.maxBulletNum;
        bulletInterval = childTankTypeForThisPlayer.bulletInterval;
        StartUp();
        AskFigures();

        idBullet = IDCadaver = playerId * IdsPerTank;
        myHud_cs.label.Text = myName;
        ShowLevel();
        OnHealthChange(maxHealth, createHealEffect: false);
        Witness.Renewed(Time.Now);
        SetColorName();
        isStarted = true;
    }

    /// <summary>Reads who the tank is, and works out its figures.</summary>
    protected abstract void StartUp();

    /// <summary>The frame step of the controlling client.</summary>
    protected abstract void Drive();

    /// <summary>
    /// Whether the running remote call comes from the client that controls this tank, and this copy takes its word: not
    /// while it holds the tank dead for a death that the client never booked.
    /// </summary>
    protected bool CalledByController() => replica.Caller is null || (FromController() && !Witness.HeldDead);

    bool FromController() => replica.Caller is not { } caller || (replica.Owner ?? Net.Room?.Master) == caller;
}
