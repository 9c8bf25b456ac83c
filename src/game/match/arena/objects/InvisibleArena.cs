namespace Durnax.Game.Match.Arena;

/// <summary>A bush. It keeps who is in it; each tank works out from that whether the viewer sees it.</summary>
public sealed class InvisibleArena : Behaviour
{
    const float minimumTimeToShowSpout = 0.1f;

    public readonly List<TankBase> playerInside = [];

    /// <summary>The tanks of the viewer's side that are in the bush, or near enough to see into it.</summary>
    public readonly List<TankBase> playerOutside = [];

    public NewEffectType spoutFx { get; init; } = NewEffectType.BUSH_SPOUT;

    float nextTimeShowSpout;

    public bool ContainsMyTeam() => playerOutside.Count > 0;

    /// <summary>A tank that dies or leaves the room gives no exit.</summary>
    public void Forget(TankBase tank)
    {
        playerInside.Remove(tank);
        playerOutside.Remove(tank);
    }

    public void SpoutBush(Vector3 place)
    {
        nextTimeShowSpout = Time.Now + minimumTimeToShowSpout;
        if (spoutFx != NewEffectType.NONE)
            NewEffectController.Instance.ActiveEffectInGame(spoutFx, place);
    }

    protected override void OnCreate() => GameController.Instance?.invisibleLst.Add(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.HasTag(TagLayerManager.BulletTag) && Time.Now > nextTimeShowSpout)
            SpoutBush(other.Position);
        if (other.Find<TankBase>() is not { IsAlive: true } tank || playerInside.Contains(tank))
            return;

        playerInside.RemoveAll(static gone => gone.IsDestroyed);
        playerInside.Add(tank);
        tank.EnterTussock(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Find<TankBase>() is not { } tank)
            return;

        playerInside.Remove(tank);
        tank.LeaveTussock(this);
    }
}
