namespace Durnax.Game.Bots;

// TODO(brains): choose and attach the brain.
public sealed partial class SmartBot
{
    /// <summary>A human robot sets every brain hunting; a bot robot sets it back to its patrol.</summary>
    public void OnRobotAppeared(TankBase robot) { }

    /// <summary>On every copy, at the start. The brain stays switched off in the tutorial and until the match has begun.</summary>
    void AttachBrain() { }
}
