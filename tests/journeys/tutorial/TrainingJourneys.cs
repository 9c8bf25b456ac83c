/*
 * Plays the training match with a regular account, from its greeting to the reward at its end.
 * StartTraining enters at a given stage, ListenUntil passes the spoken lines up to a step, and the
 * tests then compare training.step and the tank's state. The tests of single controls begin with
 * StartAlone, which clears the field of enemies first.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Art.Effects;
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
        // A click during the greeting must not carry the training past it.
        Assert.Equal(STEP.Greeting, player.Press(Key.MouseLeft).Training.step);

        player.ListenUntil(STEP.Drive).DriveUntil(TutorialGameManager.MoveTarget, () => training.step > STEP.Drive);
        player.ListenUntil(STEP.Shoot).Wait(3).ShootTarget();
        Assert.Equal((1, STEP.Praise, 100), (player.Read(() => User.tutorial), training.step, training.localPlayer.EXP));

        player.ListenUntil(STEP.ArmSkill).Wait(3).Click("skill3").AimAt(training.listBot[0].Position)
            .Press(Key.MouseLeft).Wait(1);
        // EXP stood at 100 after the target and is 80 here at level 1, so it is not a running
        // total.
        Assert.Equal((STEP.LevelNews, 1, 80), (training.step, training.localPlayer.my_LV, training.localPlayer.EXP));

        // Nobody steers the tank, so the bots win. About three seconds later the hunt stands ready
        // again, with the tank active at level 0 and three bots.
        player.ListenUntil(STEP.Hunt).Until(() => !training.localPlayer.Active, "the bots have won", seconds: 150).Wait(3.1f);
        Assert.Equal((true, 0, 3), (training.localPlayer.Active, training.localPlayer.my_LV, training.listBot.Count));

        // No input is given from here on, and the training must still move on from the hunt by
        // itself.
        player.Until(() => training.step == STEP.StoneNews, seconds: 180);
        Assert.Equal(2, player.Read(() => User.tutorial));
    }

    [Fact]
    public void The_shield_holds_for_ten_seconds_and_then_rests_as_long()
    {
        var player = StartAlone();
        var tank = player.Training.localPlayer;
        // Nine seconds in, the shield takes the hit. At about 10.5 it has ended and the key does
        // nothing yet, so 20 health is lost. At about 20.5 the key raises it again and health
        // stays at 80.
        Assert.Equal(100, HealthAfterHit(player.Click("skill1").Wait(9)));
        Assert.Equal(80, HealthAfterHit(player.Wait(1.5f).Press(Key.Digit1)));
        Assert.Equal(80, HealthAfterHit(player.Wait(10).Press(Key.Digit1)));

        // The damage is dealt directly, so the result does not hang on a bullet's aim or flight.
        int HealthAfterHit(Driver driver) => driver
            .Do(() => tank.TakeDamage(new() { owner = tank.Object, look = BulletLooks.Needle, damage = 20 }))
            .Read(() => tank.health);
    }

    [Fact]
    public void The_spread_is_two_volleys_of_three_and_costs_no_round()
    {
        var player = StartAlone();
        var tank = player.Training.localPlayer;
        // Rounds are gathered in every frame, since one may be gone before the second is over. The
        // set counts a round once however many frames it is seen in.
        HashSet<TutorialBulletController> fired = [];
        player.Click("skill2").AimAt(tank.Position + Vector3.Right * 3).Press(Key.MouseLeft);
        for (var frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            player.Do(() => fired.UnionWith(Stage.FindAll<TutorialBulletController>()));
            world.Step();
        }

        var yaws = player.Read(() => fired.Select(round => round.Object.Yaw).ToArray());
        // Each yaw is measured from the middle round of its own volley, so the aim's direction
        // drops out. Six values also prove that there were exactly two volleys.
        Assert.Equal([8, 0, -8, 8, 0, -8],
            yaws.Chunk(3).SelectMany(volley => volley.Select(yaw => MathF.Round(yaw - volley[1]))));
        Assert.Equal(TutorialPlayerController.MostRounds, tank.currentBulletCount);
    }

    [Fact]
    public void The_stick_drives_and_letting_it_go_is_no_shot()
    {
        var player = StartAlone();
        var tank = player.Training.localPlayer;
        var (start, stick) = player.Read(() => (tank.Position, player.Training.screen.joysticks.ScreenRect));
        // The stick is held at its right edge for a quarter of a second and then released. The
        // real shot at the end, from 8 rounds to 7, shows that the counter would have noticed one.
        player.Point(stick.Center).Down(Key.MouseLeft).Wait(0.1f).Point(stick.Center + Vector2.UnitX * stick.Width / 2)
            .Wait(0.25f).Up(Key.MouseLeft).Wait(0.2f);
        Assert.InRange(tank.Position.X - start.X, 0.8f, 1.3f);
        Assert.Equal(8, tank.currentBulletCount);
        Assert.Equal(7, player.AimAt(Vector3.Zero).Press(Key.MouseLeft).Read(() => tank.currentBulletCount));
    }

    [Fact]
    public void A_line_can_be_timed_to_lead_on_or_to_go_away()
    {
        var player = world.Launch(Account.Regular).StartTraining(stage: 0);
        var training = player.Training;
        player.Do(() => training.Run(training.IETalkStep1B())).Do(() => training.Run(training.IENotifyLastMatch()));
        // At 3.1 seconds the first line has led on to the offer while the notice still shows. Two
        // seconds later the notice has gone by itself.
        Assert.Equal((STEP.Offer, true), player.Wait(3.1f).Read(() => (training.step, training.screen.bossNotify.Active)));
        Assert.False(player.Wait(2).Read(() => training.screen.bossNotify.Active));
    }

    [Fact]
    public void Two_turns_as_the_robot_end_the_training_which_pays_once()
    {
        var player = world.Launch(Account.Regular).StartTraining(stage: 2).ListenUntil(STEP.FetchStone);
        var (training, tank) = (player.Training, player.Training.localPlayer);
        var (coins, gems) = player.Read(() => (User.coin, User.gem));
        player.Do(() =>
        {
            // The raised health lets the tank outlive the drive to the stone under fire.
            Arrange.Set(tank, nameof(tank.maxHealth), 5000);
            tank.health = 5000;
        }).DriveUntil(Vector3.Zero, IsRobot).ListenUntil(STEP.Rampage);

        var health = tank.health;
        // As the robot, the tank must lose no health in 25 seconds.
        Assert.Equal(health, player.Wait(25).Read(() => tank.health));
        player.Until("Robot time OFF! Go to center and get back the galaxy stone!").ClickLineAway().Until(IsRobot);
        // GameOver is called once more after the result is up, so a reward paid twice would show
        // as more than 500 coins and 10 gems.
        player.Until("ok", seconds: 36).Do(training.GameOver).Click("ok").Wait(3.1f).Press(Key.MouseLeft);
        player.Until(() => Game.Menu.MainMenu.instance is { IsReady: true }, "the menu is back");
        Assert.Equal((4, coins + 500, gems + 10), player.Read(() => (User.tutorial, User.coin, User.gem)));

        bool IsRobot() => tank.my_LV == TutorialPlayerController.RobotLevel;
    }

    /// <summary>Every control is offered, and no enemy interferes.</summary>
    Driver StartAlone()
    {
        var player = world.Launch(Account.Regular).StartTraining(stage: 2);
        // The bots are switched off before the lines are heard, so that none can hit the tank
        // meanwhile.
        return player.Do(() => player.Training.listBot.ForEach(bot => bot.Active = false)).ListenUntil(STEP.FetchStone);
    }
}
