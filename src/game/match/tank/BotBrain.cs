namespace Durnax.Game.Match.Tank;

/// <summary>
/// What the match knows of the brain that drives a bot, which the bots make: every copy of the bot has one, the master's
/// thinks, and the arena tells it what comes.
/// </summary>
public abstract class BotBrain : Behaviour
{
    /// <summary>The enemies close by, as the sensor or the brain itself finds them.</summary>
    public readonly List<TankBase> enemyLst = [];

    public abstract bool IsEnemy(TankBase tank);

    /// <summary>A robot has appeared: a human one sets the brain hunting, a bot one sends it back to its patrol.</summary>
    public abstract void OnRobotAppeared(bool isBot);

    /// <summary>The stone is there to be taken.</summary>
    public abstract void GoForStone(SceneObject stone);
}
