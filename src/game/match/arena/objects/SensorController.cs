namespace Durnax.Game.Match.Arena;

/// <summary>Keeps a brain's list of the enemies near its bot. Without teams, every other tank is one.</summary>
public sealed class SensorController : Behaviour
{
    BotBrain? myBrain;

    public void SetBrain(BotBrain brain) => myBrain = brain;

    protected override void OnTriggerEnter(Collider other)
    {
        if (myBrain is not { } brain || other.Find<TankBase>() is not { } tank)
            return;

        if (brain.IsEnemy(tank) && !brain.enemyLst.Contains(tank))
            brain.enemyLst.Add(tank);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Find<TankBase>() is { } tank)
            myBrain?.enemyLst.Remove(tank);
    }
}
