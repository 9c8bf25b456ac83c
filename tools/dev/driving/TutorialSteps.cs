using Durnax.Engine.Drawing;
using Durnax.Engine.Ui;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Tutorial;

namespace Durnax.Dev.Driving;

/// <summary>The tutorial as a new player gets through it, by keys and clicks alone.</summary>
public static class TutorialSteps
{
    const string UpgradeButton = "upgradeTank";
    const float SecondsPerTask = 30;

    /// <summary>A key is let go when the goal is no further off than this in its direction.</summary>
    const float Aligned = 0.15f;

    static TutorialGameController Script => TutorialGameController.Instance!;

    extension(Driver player)
    {
        public Driver UntilLesson(int step) =>
            player.Until(() => TutorialGameController.Instance?.step == step, $"the tutorial is at step {step}", SecondsPerTask);

        /// <summary>Plays the first battle up to its start signal, and pauses at each task so that it can be looked at.</summary>
        public Driver PassLessons(Action<string>? atTask = null)
        {
            foreach (var (circle, step) in new[] { 1, 3, 4 }.Index())
                Reach(step, $"circle-{circle + 1}").DriveTo(() => Script.selectTarget.Active
                    ? Script.selectTarget.Position : null);

            Reach(5, "shoot").ShootTargets();
            Reach(6, "grapeshot").AimAtTarget().Hold(Key.Digit1, 0.5f);
            Reach(8, "bomb").Press(Key.Digit2).Wait(2).ShootTargets();
            foreach (var (step, task) in new[] { (10, "ready"), (12, "enemies"), (13, "stone"), (14, "allies") })
                Reach(step, task).Click(player.Read(() => Device.ScreenSize / 2));

            return Reach(TutorialGameController.BattleStep, "battle");

            Driver Reach(int step, string task)
            {
                player.UntilLesson(step).Wait(0.2f);
                atTask?.Invoke(task);
                return player;
            }
        }

        /// <summary>The menu's coach has something for the player to do.</summary>
        public Driver UntilMenuTutorial() =>
            player.Until(() => MainMenu.instance?.tutorialMenuController.Active == true, "the menu's tutorial shows",
                SecondsPerTask);

        /// <summary>Starts the second menu tutorial, which no flow shows, as if the record stood at a step.</summary>
        public Driver ShowSecondTutorial(int step) => player.Do(() =>
        {
            BackendSession.Instance.applicationUser.tutorial = step;
            MainMenu.instance!.menuTutorialGuide.Active = true;
        });

        public Driver OpenGoldenChest() => player.UntilMenuTutorial().Click("goldenChest").ClaimBox();

        public Driver UpgradeFirstTank(Action<string>? atTask = null)
        {
            player.UntilMenuTutorial();
            foreach (var button in new[] { "pageTanks", "tank-0a", UpgradeButton })
            {
                player.Until(() => Inspector.Locate(button) is not null, $"'{button}' is pointed at");
                atTask?.Invoke(button);
                player.Click(button);
            }

            return player;
        }

        /// <summary>
        /// Clicks through the last three lines, gives a name, or none by a click or by the back key once the name field is
        /// left, and waits for the guest's menu.
        /// </summary>
        public Driver HearCoachOut(Action<string>? atLine = null, string? name = null, bool isBackKey = false)
        {
            player.UntilMenuTutorial();
            for (var line = 1; line <= 3; line++)
            {
                player.Until(() => Inspector.Shows(LocalizationText.GetText("clickToContinue")), "the coach waits");
                atLine?.Invoke($"farewell-{line}");
                player.Click(player.Read(() => Device.ScreenSize / 2));
            }

            player.Until(() => MainMenu.instance!.nameEntry.Active, "the name is asked for").Wait(0.5f);
            atLine?.Invoke("name");
            _ = isBackKey ? player.Click("avatar3").Press(Key.Escape)
                : name is null ? player.Click("noThanks") : player.Type(name).Click("avatar3").Click("ok");
            return player.Until(() => MainMenu.instance is { IsReady: true, tutorialMenuController.Active: false },
                "the menu is free");
        }

        /// <summary>Steers straight for a place until there is none.</summary>
        public Driver DriveTo(Func<Vector3?> goal, Func<Vector3>? tank = null)
        {
            tank ??= () => player.Tank.Position;
            player.Until(() =>
            {
                var way = goal() - tank();
                Set(Key.D, way?.X > Aligned);
                Set(Key.A, way?.X < -Aligned);
                Set(Key.W, way?.Z > Aligned);
                Set(Key.S, way?.Z < -Aligned);
                return way is null;
            }, "the tank has arrived", SecondsPerTask);
            return player;

            void Set(Key key, bool held)
            {
                if (held != Input.IsHeld(key))
                    _ = held ? player.Down(key) : player.Up(key);
            }
        }

        public Driver AimAt(Vector3 place) =>
            player.Point(player.Read(() => Camera.Main!.WorldToScreen(place + Vector3.Up * 0.45f)));

        Driver AimAtTarget() =>
            player.Read(() => Script.smartBotList.Find(bot => bot.IsAlive)) is { } target
                ? player.AimAt(target.Position) : player;

        Driver ShootTargets() => player.AimAtTarget().Down(Key.MouseLeft)
            .Until(() => player.AimAtTarget().Read(() => !Script.smartBotList.Exists(bot => bot.IsAlive)),
                "all are hit", SecondsPerTask)
            .Up(Key.MouseLeft);
    }
}
