namespace Durnax.Game.Match.Tank;

/// <summary>Makes its trigger a zone in which neither the shield nor the mirror works.</summary>
public sealed class ShieldFreeZone : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => Lock(other, true);

    protected override void OnTriggerExit(Collider other) => Lock(other, false);

    static void Lock(Collider other, bool locked)
    {
        if (other.Find<TankBase>() is not { } tank)
            return;

        tank.SetShieldLock(locked);
        if (tank.IsLocalPlayer)
            GameController.Instance!.ShowShieldLock(locked);
    }
}
