/*
 * Plays three tutorials in turn: the key box guide, the standalone training and the second menu
 * tutorial. The first two share a player, who quits before another is launched. The training moves
 * on by waiting for its STEP values, so the actions must follow that order.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.Tutorial;
using STEP = Durnax.Game.Tutorial.TutorialGameManager.STEP;

namespace Durnax.Dev.Tours;

/// <summary>The tutorials that not every player meets: the guides, the standalone training and the second menu one.</summary>
public sealed class GuidesTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Launch(Account.InBoxSystemGroup(keys: 10));
        Shot(player, "keys").Click("keyBox");
        Shot(player, "key-chest").Click("openKeyBox").ClaimBox()
            .Until(() => MainMenu.instance!.tutorialMenuController.openFirstTankTutorial.Active).Click("pageTanks");
        Shot(player, "second-tank");

        Shot(player.StartTraining(stage: 0), "boss", after: 1.5f).ListenUntil(STEP.Drive);
        // Driving stops once the step has passed Drive, not on an exact value.
        Shot(player, "drive").DriveUntil(TutorialGameManager.MoveTarget, () => player.Training.step > STEP.Drive);
        Shot(player.ListenUntil(STEP.Shoot), "shoot", after: 3).ShootTarget().ListenUntil(STEP.ArmSkill);
        Shot(player, "skill", after: 3).Press(Key.Digit3).ShootTarget().ListenUntil(STEP.Hunt);
        Shot(player, "hunt", after: 3).Press(Key.Digit1).Press(Key.Digit2).Press(Key.MouseLeft);
        // Setting the timer to zero ends the hunt without waiting it out; the next line waits for
        // the step that follows.
        Shot(player, "shield-and-spread", after: 0.45f).Do(() => Arrange.Set(player.Training, nameof(player.Training.timer), 0f));
        player.Until(() => player.Training.step == STEP.StoneNews);
        Shot(player, "result").Quit();

        player = world.Launch(Account.Regular).ShowSecondTutorial(step: 1).Click("pageTanks");
        Shot(player, "borrowed-tank");
    }
}
