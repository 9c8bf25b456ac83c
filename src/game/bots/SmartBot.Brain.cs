using static Durnax.Game.Rooms.Surroundings;
using Brain = Durnax.Game.Bots.BotController.Brain;

namespace Durnax.Game.Bots;

public sealed partial class SmartBot
{
    /// <summary>A human robot sets every brain hunting; a bot robot sets it back to its patrol.</summary>
    public void OnRobotAppeared(TankBase robot) => Find<CoreBrain>()?.OnRobotAppeared(robot is SmartBot);

    /// <summary>Every copy gets a brain, so that the next master can take the bot over.</summary>
    void AttachBrain()
    {
        var isTutorial = Net.Room?.Mode == RoomMode.TUTORIAL;
        if (ChooseBrain(isTutorial) is not { } brain)
            return;

        brain.Enabled = !isTutorial && BattleRoomLayer.Found is { isStartGame: true };
        Object.Add(brain);
    }

    CoreBrain? ChooseBrain(bool isTutorial) => brainNumberObjs switch
    {
        Brain.None => null,
        _ when isTutorial => teamId == Net.Me.Team ? new WarriorBrain() : new TrainerBrain(),
        _ when Account.battle <= BotConfigController.Settings.firstBattleToScaleStat => new BossBrain(),
        Brain.Warrior => new WarriorBrain(),
        Brain.Noob => new NoobBrain(),
        Brain.Hero => new HeroBrain(),
        Brain.Terminator => new TerminatorBrain(),
        Brain.Boss => new BossBrain(),
        Brain.Trainer => new TrainerBrain(),
        _ => null,
    };
}
