namespace Durnax.Game.Bots.Brains;

// TODO(brains): only what the tanks call is declared.
/// <summary>Decides what a bot does.</summary>
public abstract class CoreBrain : Behaviour
{
    public readonly List<SceneObject> enemyLst = [];

    public static void SendAllFor(SceneObject stone) { }
}
