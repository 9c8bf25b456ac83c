namespace Durnax.Game.Match.Arena;

/// <summary>The galaxy stone. It is hidden while a tank carries it, and after a goal until it returns.</summary>
public sealed class GoalController() : HoldZone(Radius, timeCanGetConst), IGift
{
    public static readonly Template Template = Template.Of<GoalController>("Goal Team");

    /// <summary>How near the stone a tank's middle comes when the two touch, less the tank's own size.</summary>
    public const float Radius = 0.6f;
    const float timeCanGetConst = 0.5f;

    /// <summary>Further than this from its spawn point, the stone was dropped.</summary>
    const float HomeReach = 1;

    static readonly Color CallToAction = Color.Hex(0xFF8A00);
    static readonly Template explosionFX = PooledFlash.Template("Stone taken", PickupModels.StoneColor, scale: 1.5f);

    readonly Replica replica = new();

    public byte ID { get; private set; }

    public Vector3 Home => Hub.respawnGalaxyStoneCapture[ID % Hub.respawnGalaxyStoneCapture.Count].Position;

    public int GetGiftType() => 0;

    public SceneObject GetTransform() => Object;

    public bool IsGalaxyStone() => true;

    /// <summary>Starts the wait after which the stone is back on its spawn point.</summary>
    public void Respawn() => replica.Call(nameof(RpcRespawn));

    public void Respawn(Vector3 position) => replica.Call(nameof(RpcRespawn), position);

    public void SetOwner(TankBase tank)
    {
        if (tank.isMine)
            replica.Call(RpcChangePlayerEat, tank.playerId);
    }

    /// <summary>A newcomer's copy starts on the spawn point, wherever the stone is by now.</summary>
    public void CatchUp(RoomMember newcomer, TankBase? carrier)
    {
        if (Active)
        {
            replica.CallOn(newcomer, nameof(RpcRespawn), Position);
            return;
        }

        replica.CallOn(newcomer, RpcChangePlayerEat, carrier?.playerId ?? 0);
        carrier?.replica.CallOn(newcomer, carrier.PickGoal, ID, false);
    }

    [Remote]
    public void RpcChangePlayerEat(byte playerId)
    {
        if (!IsMovedByRightful(taker: playerId))
            return;

        PoolManager.Spawn(explosionFX, Position, Quaternion.Identity);
        Sfx.StoneTaken.Play(Position);
        Active = false;
    }

    [Remote]
    public void RpcRespawn()
    {
        if (IsMovedByRightful())
            Hub.RespawnGoal(this);
    }

    [Remote]
    public void RpcRespawn(Vector3 position)
    {
        if (!IsMovedByRightful())
            return;

        Position = position.Flat;
        Active = true;
        if (Vector3.Distance(Position, Home) <= HomeReach)
            return;

        Hub.Announce("stoneFreedAgain", "goTakeIt");
        (Hub.galaxyNotifi_cs.text1.Color, Hub.galaxyNotifi_cs.text2.Color) = (Theme.Blue, CallToAction);
    }

    /// <summary>
    /// The client of the tank that takes the stone or holds it moves it, and the master, who also puts it back after a
    /// goal and tells newcomers where it is.
    /// </summary>
    bool IsMovedByRightful(byte? taker = null)
    {
        if (replica.Caller is not { } sender || sender.IsMaster)
            return true;

        foreach (var tank in Hub.allPlayers.OfType<TankBase>())
        {
            if (tank.IsDrivenBy(sender) && (taker is { } slot ? tank.playerId == slot : tank.goalController == this))
                return true;
        }

        replica.RefuseCall($"a move of stone {ID}");
        return false;
    }

    protected override void Build()
    {
        base.Build();
        Object.With(replica, new MapMarker { Icon = "stone" }).With(PickupModels.Jewel(PickupModels.StoneColor));
    }

    protected override void OnCreate()
    {
        ID = replica.Data<byte>(0);
        GameController.Instance?.listGoal.Add(this);
    }

    protected override void OnEnable()
    {
        GameController.Instance?.overlay.StoneProgress.ShowReady();

        // Each time it reappears, or the bots would ignore a stone that was dropped or scored.
        GifManager.instant?.gifts.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameController.Instance?.overlay.StoneProgress.Active = false;
        GifManager.instant?.gifts.Remove(this);
    }

    protected override void OnDestroy() => GameController.Instance?.listGoal.Remove(this);

    protected override bool Admits(TankBase tank) => tank.goalController is null;

    protected override void OnHeld(TankBase tank)
    {
        if (tank.isMine)
            tank.replica.Call(tank.PickGoal, ID, false);
    }
}
