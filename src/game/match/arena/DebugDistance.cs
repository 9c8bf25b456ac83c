namespace Durnax.Game.Match.Arena;

/// <summary>For tuning ranges: put it on an object, and the log tells how far the player's tank is from it.</summary>
public sealed class DebugDistance : Behaviour
{
    protected override void OnFrame()
    {
        if (GameController.Instance?.localPlayer.IfExists() is { } tank)
            Log.Info($"{Vector3.Distance(Position, tank.Position)}");
    }
}
