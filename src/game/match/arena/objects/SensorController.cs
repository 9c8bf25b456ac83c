namespace Durnax.Game.Match.Arena;

/// <summary>Keeps a brain's list of the enemies near its bot.</summary>
public sealed class SensorController : Behaviour
{
    const float Radius = 3.5f;

    CoreBrain? myCoreBrain;

    /// <summary>Until a brain calls this, the sensor notices nothing.</summary>
    public void SetCoreBrain() => myCoreBrain = Object.FindAbove<CoreBrain>();

    protected override void OnCreate() => Get<CircleCollider>().Radius = Radius;

    protected override void OnTriggerEnter(Collider other)
    {
        if (myCoreBrain is not { } brain || other.Find<TankBase>() is not { } tank || brain.enemyLst.Contains(tank.Object))
            return;

        var own = brain.Get<TankBase>();
        var inTeams = Net.Room?.Mode.HasTwoSides ?? false;
        if (inTeams ? tank.teamId != own.teamId : tank != own)
            brain.enemyLst.Add(tank.Object);
    }

    protected override void OnTriggerExit(Collider other) => myCoreBrain?.enemyLst.Remove(other.Object);
}
