/*
 * Makes the tank that completes the hold into the super robot and can later be put back on the
 * map. HoldZone runs the timer, IsOpen holds back its end, and OnHeld notes the taker and has the
 * tank's own client announce the change. DestroyMe hides the object, and ReturnAt shows it again
 * and settles with the taker. Enabling and disabling keep the gifts list in step.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>Turns the tank that holds it into the super robot, from the late phase of a deathmatch on.</summary>
public sealed class PowerObject() : HoldZone(Radius, waitTime), IGift
{
    const float Radius = 0.7f;
    const float waitTime = 2;

    static readonly Template explosionFX = PooledFlash.Template("Power taken", PickupModels.PowerColor, scale: 2);

    TankBase? taker;

    /// <summary>
    /// The countdown runs even while this is false, so a tank that has waited its 2 seconds and
    /// stays gets the power on the first frame after it turns true.
    /// </summary>
    protected override bool IsOpen => Hub.haveStoneRobot;

    public int GetGiftType() => 0;

    public SceneObject GetTransform() => Object;

    public bool IsGalaxyStone() => true;

    public void DestroyMe()
    {
        PoolManager.Spawn(explosionFX, Position, Quaternion.Identity);
        Active = false;
    }

    /// <summary>The robot has fallen, and its level goes with it.</summary>
    public void ReturnAt(Vector3 place)
    {
        Position = place;
        Active = true;
        if (taker.IfExists() is Player { isMine: true } player)
            player.ChangeTankLV(0);
        taker = null;
    }

    protected override void Build()
    {
        base.Build();
        Object.With(new MapMarker { Icon = "stone" }).With(PickupModels.Jewel(PickupModels.PowerColor));
    }

    protected override void OnEnable() => GifManager.instant?.gifts.Add(this);

    protected override void OnDisable()
    {
        // The base clears the tanks inside and the holder, so a hold starts afresh when the object
        // reappears.
        base.OnDisable();
        GifManager.instant?.gifts.Remove(this);
    }

    protected override void OnHeld(TankBase tank)
    {
        taker = tank;
        if (tank.isMine)
            tank.replica.Call(tank.ChangeisSuperRobo);
    }
}
