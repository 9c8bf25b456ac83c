namespace Durnax.Game.Match.Tank;

public sealed partial class SmartBot
{
    /// <summary>A human robot sets every brain hunting; a bot robot sets it back to its patrol.</summary>
    public void OnRobotAppeared(TankBase robot) => Find<BotBrain>()?.OnRobotAppeared(robot is SmartBot);

    /// <summary>Every copy gets a brain from the scene's bots, so that the next master can take the bot over.</summary>
    void AttachBrain()
    {
        if (Hub.bots?.BrainFor(this) is not { } brain)
            return;

        brain.Enabled = Net.Room?.Mode != RoomMode.TUTORIAL && BattleRoomLayer.Found is { isStartGame: true };
        Object.Add(brain);
    }
}
