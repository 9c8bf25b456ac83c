namespace Durnax.Game.Match.Arena;

/// <summary>Keeps a brain's list of the enemies near its bot. Without teams, every other tank is one.</summary>
public sealed class SensorController : Behaviour
{
    CoreBrain? myCoreBrain;

    public void SetCoreBrain(CoreBrain brain) => myCoreBrain = brain;

    protected override void OnTriggerEnter(Collider other)
    {
        if (myCoreBrain is not { } brain || other.Find<TankBase>() is not { } tank)
            return;

        if (brain.IsEnemy(tank) && !brain.enemyLst.Contains(tank))
            brain.enemyLst.Add(tank);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Find<TankBase>() is { } tank)
            myCoreBrain?.enemyLst.Remove(tank);
    }
}
