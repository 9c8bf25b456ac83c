namespace Durnax.Game.Match.Tank;

/// <summary>The body of a computer-driven tank. The master's copy is steered by its brain; the other copies follow.</summary>
public sealed partial class SmartBot(string tankId) : TankBase(tankId)
{
    public const int SkillSlots = 3;

    /// <summary>The kind of brain that drives a bot, which its creation data carries.</summary>
    public enum Brain : byte { Warrior = 0, Noob = 1, Hero = 2, Terminator = 3, Boss = 4, Trainer = 100, None = 200 }

    // The places in the creation data.
    const int SlotEntry = 0;
    const int NameEntry = 1;
    const int ProfileLevelEntry = 2;
    const int SkillsEntry = 4;
    const int AiEntry = 5;
    const int TankEntry = 6;
    const int TankLevelEntry = 7;
    const int TeamEntry = 8;
    const int BrainEntry = 9;
    const int UserEntry = 10;
    const int SpawnPointEntry = 11;
    const int SkinEntry = 12;

    const float SensorRadius = 3.5f;
    const int NamelessBots = 100;

    public readonly Navigator nav = new();

    /// <summary>The brain turns this to aim, and the turret follows it.</summary>
    public readonly SceneObject shootPosBody = new("shootPosBody") { LocalPosition = Vector3.Up * TankModel.MuzzleHeight };

    public Brain brainNumberObjs { get; private set; } = Brain.None;
    public short tankTrueLevel { get; private set; }
    public int AIIndex { get; private set; }

    /// <summary>The gun rests or reloads, so the brain need not try it.</summary>
    public bool isReloadingAmmo { get; private set; }

    /// <summary>The brains' clock of the fight, which a respawn sets back.</summary>
    public float timer { get; private set; }

    public short health => currentHealth;

    protected override float JumpDistance => 3.5f;

    protected override float TurretTurnRate => 10;

    protected override SceneObject Chassis => Object;

    public override Vector3 GetVelocity() => nav.Velocity;

    public override int GetTankPlayerLevel() => tankTrueLevel;

    /// <summary>The trigger tells the brain that the gun rests, and again once it is ready.</summary>
    public void RestGun(bool rests) => isReloadingAmmo = rests;

    /// <summary>The kind of brain decides the bot's name and whether it respawns.</summary>
    public void SwitchBrainKind(Brain kind) => brainNumberObjs = kind;

    public void OnTurretRotation(int value)
    {
        turretRotation = value;
        Turn(turret, value, TurretTurnRate);
    }

    [Remote]
    public void RpcOnInstantiateBot()
    {
        if (CalledByController())
            RpcActiveShield(0);
    }

    /// <summary>Tells a newcomer's copy how this bot is doing.</summary>
    [Remote]
    public void OnPlayerConnect(short health, byte level, bool alive)
    {
        if (!CalledByController())
            return;

        EnsureStarted();
        tankLV = level;
        ShowLevel();
        CatchUp(health, alive);
    }

    protected override void Build()
    {
        Object.Tag = TagLayerManager.AIPlayerTag;
        base.Build();
        Object.With(shootPosBody, Sensor("Sensor Gear", SensorRadius, TagLayerManager.PlayerLayer, new SensorController()));
        Object.Add(nav);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        myHud_cs.HideMagazine();
        playerId = replica.Data<byte>(SlotEntry);
        teamId = replica.Data<byte>(TeamEntry);
        posRespawnId = replica.Data<byte>(SpawnPointEntry);
        myLV = replica.Data<byte>(ProfileLevelEntry);
        AIIndex = replica.Data<short>(AiEntry);
        tankTrueLevel = replica.Data<byte>(TankLevelEntry);
        brainNumberObjs = (Brain)replica.Data(BrainEntry, (byte)Brain.None);
        myName = brainNumberObjs is Brain.Warrior or Brain.Trainer or Brain.None
            ? NumberedName()
            : replica.DataText(NameEntry);
        ReadSkills(replica.DataText(SkillsEntry));
        WearSkin(replica.Data<byte>(SkinEntry));
    }

    /// <summary>A drawn number that no other bot of the match shows, or the kill line could not tell the two apart.</summary>
    string NumberedName()
    {
        var name = "";
        for (var draw = 0; draw < NamelessBots && (draw == 0 || Hub.listSmartBot.Exists(bot => bot.myName == name)); draw++)
        {
            var number = Rng.Range(0, NamelessBots).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            name = LocalizationText.GetText("botNumbered").Replace(TextMarkers.Number, number);
        }

        return name;
    }

    protected override void StartUp()
    {
        Hub.listSmartBot.Add(this);
        RoomConnection.Instance.MarkTaken(playerId, posRespawnId);
        Object.SetParent(Hub.bots?.Object);

        var (userId, tank) = (replica.DataText(UserEntry), replica.DataText(TankEntry));
        scoreItem.SetScoreItem(userId, playerId, teamId, myName, (byte)myLV, tank, default, Object, isBot: true);
        Hub.ScoreMG.scoreIndex.Add(scoreItem);
        Hub.OnChangeScore();

        WorkOutFigures();
        ArmGun();
        AttachBrain();
    }

    protected override void Drive()
    {
        nav.Speed = Speed;
        realRotation = (short)Object.Yaw;
        OnTurretRotation((int)shootPosBody.Yaw);
    }
}
