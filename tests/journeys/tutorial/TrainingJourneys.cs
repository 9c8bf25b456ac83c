using Durnax.Dev.Driving;
using Durnax.Game.Tutorial;
using Durnax.Tests.Journeys.Menu;
using STEP = Durnax.Game.Tutorial.TutorialGameManager.STEP;

namespace Durnax.Tests.Journeys.Tutorial;

public sealed class TrainingJourneys : MenuJourney
{
    [Fact]
    public void The_basics_lead_to_the_hunt_and_each_stage_is_saved()
    {
        var player = world.Launch(Account.Regular).StartTraining(stage: 0);
        var training = player.Training;
        Assert.Equal(STEP.Greeting, player.Press(Key.MouseLeft).Training.step);

        player.ListenUntil(STEP.Drive).DriveUntil(TutorialGameManager.MoveTarget, () => training.step > STEP.Drive);
        player.ListenUntil(STEP.Shoot).Wait(3).ShootTarget();
        Assert.Equal((1, STEP.Praise, 100), (player.Read(() => User.tutorial), training.step, training.localPlayer.EXP));

        player.ListenUntil(STEP.ArmSkill).Wait(3).Click("skill3").AimAt(training.listBot[0].Position)
            .Press(Key.MouseLeft).Wait(1);
        Assert.Equal((STEP.LevelNews, 1, 80), (training.step, training.localPlayer.my_LV, training.localPlayer.EXP));

        player.ListenUntil(STEP.Hunt).Until(() => !training.localPlayer.Active, "the bots have won", seconds: 150).Wait(3.1f);
        Assert.Equal((true, 0, 3), (training.localPlayer.Active, training.localPlayer.my_LV, training.listBot.Count));

        player.Until(() => training.step == STEP.StoneNews, seconds: 180);
        Assert.Equal(2, player.Read(() => User.tutorial));
    }

    [Fact]
    public void Two_turns_as_the_robot_end_the_training_which_pays_once()
    {
        var player = world.Launch(Account.Regular).StartTraining(stage: 2).ListenUntil(STEP.FetchStone);
        var (training, tank) = (player.Training, player.Training.localPlayer);
        var (coins, gems) = player.Read(() => (User.coin, User.gem));
        player.Do(() => tank.health = tank.maxHealth = 5000).DriveUntil(Vector3.Zero, IsRobot).ListenUntil(STEP.Rampage);

        var health = tank.health;
        Assert.Equal(health, player.Wait(25).Read(() => tank.health));
        player.Until("Robot time OFF! Go to center and get back the galaxy stone!").ClickLineAway().Until(IsRobot);
        player.Until("ok", seconds: 36).Do(training.GameOver).Click("ok").Wait(3.1f).Press(Key.MouseLeft);
        player.Until(() => Game.Menu.MainMenu.instand is { IsReady: true }, "the menu is back");
        Assert.Equal((4, coins + 500, gems + 10), player.Read(() => (User.tutorial, User.coin, User.gem)));

        bool IsRobot() => tank.my_LV == TutorialPlayerController.RobotLevel;
    }
}
