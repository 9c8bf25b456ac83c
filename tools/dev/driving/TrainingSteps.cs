/*
 * Takes a player through the training scene. StartTraining loads it and waits until its
 * TutorialGameManager is registered; the other steps read that manager, so they come after it.
 */
using Durnax.Game.Session;
using Durnax.Game.Tutorial;
using STEP = Durnax.Game.Tutorial.TutorialGameManager.STEP;

namespace Durnax.Dev.Driving;

/// <summary>The standalone training, which no button leads to.</summary>
public static class TrainingSteps
{
    extension(Driver player)
    {
        public TutorialGameManager Training => player.Read(Singles.Get<TutorialGameManager>);

        public Driver StartTraining(int stage) => player
            .Do(() =>
            {
                // The stage goes into both the user record and the login data before the scene
                // loads.
                BackendSession.Instance.applicationUser.tutorial = stage;
                LoginStarter.Instance.PlayerData["tutorial"] = stage;
                Stage.Load(TutorialGameManager.SceneName);
            })
            .Until(Singles.Has<TutorialGameManager>).Wait(0.1f);

        /// <summary>Clicks the boss's lines away up to a step.</summary>
        public Driver ListenUntil(STEP step)
        {
            // Relies on the order of the STEP values; a step already reached or passed costs no
            // click.
            while (player.Training.step < step)
                player.ClickLineAway();

            return player;
        }

        public Driver ClickLineAway() =>
            player.Until(() => player.Training.isNeedPressToSkip, "the boss waits")
                .Click(player.Read(() => Device.ScreenSize / 2));

        // Once isDone holds, the goal turns null, which makes DriveTo release its keys and return.
        public Driver DriveUntil(Vector3 place, Func<bool> isDone) =>
            player.DriveTo(() => isDone() ? null : place, () => player.Training.localPlayer.Position);

        public Driver ShootTarget()
        {
            const int MostShots = 20;

            // Aims afresh at the first bot left before each shot, and gives up quietly after the
            // last one.
            for (var shot = 0; shot < MostShots && player.Training.listBot is [var target, ..]; shot++)
                player.AimAt(target.Position).Press(Key.MouseLeft).Wait(0.5f);

            return player;
        }
    }
}
