/*
 * Takes the monkey's turns in a battle and in the tutorial's lessons, each chosen by chance. Fight
 * first sees to a match it has not met yet, then browses, flails at random or lets the autopilot
 * steer; Learn browses, flails or does what the lesson wants. Flailing, steering and following a
 * lesson end in LetGo, which releases the battle keys before the next turn.
 */
using Durnax.Dev.Driving;
using Durnax.Dev.Matches;
using Durnax.Game.Match.Arena;
using Durnax.Game.Rooms;
using Durnax.Game.Tutorial;

namespace Durnax.Dev.Monkeys;

public sealed partial class Monkey
{
    const int FramesPerBout = 90;
    const float LongestShortenedMatch = 45;

    static readonly IReadOnlyList<Key> BattleKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Space, Key.R, Key.Digit1, Key.Digit2, Key.Digit3, Key.MouseLeft, Key.MouseRight,
    ];

    readonly Autopilot autopilot = new(player);
    GameController? lastMatch;

    bool IsInLesson => player.Read(() => TutorialGameController.Instance is { step: < TutorialGameController.BattleStep });

    /// <summary>
    /// A missing BattleRoomLayer does not stand in the way; only one that is there with isStartGame
    /// false rules the battle out.
    /// </summary>
    bool IsInBattle => player.Read(() =>
        GameController.Instance is { IsGameOver: false, localPlayer: not null }
        && Singles.Find<BattleRoomLayer>() is not { isStartGame: false });

    void Fight(bool isHomesick)
    {
        if (player.Hub != lastMatch)
            BeginMatch();

        // The second draw comes only after the first fails, so flailing gets 5/6 of 1/3, about 28
        // turns in 100, and steering about 56.
        if (OneIn(6))
            Browse(isHomesick);
        else if (OneIn(3))
            Flail();
        else
            Steer();
    }

    // Most matches are cut short, or they would leave no time for the menus.
    void BeginMatch()
    {
        lastMatch = player.Hub;
        Note("match", player.Scene);
        if (player.Net.InRoom && player.Read(() => TutorialGameController.Instance) is null && !OneIn(6))
            player.LeaveSeconds(dice.Range(1, LongestShortenedMatch));
    }

    void Steer()
    {
        for (var frame = 0; frame < FramesPerBout && player.IsRunning; frame++)
        {
            autopilot.Steer();
            World.Step();
        }

        LetGo();
    }

    void Flail()
    {
        Note("flail");
        for (var moves = dice.Range(3, 12); moves > 0; moves--)
        {
            var key = dice.Pick(BattleKeys);
            // Picking a held key releases it, so W drawn twice is a press and then a release, and
            // other keys may go down in between.
            _ = player.App.Input.IsHeld(key) ? player.Up(key) : player.Point(AnyPixel).Down(key);
            World.Step(dice.Range(1, 15));
        }

        LetGo();
    }

    void LetGo()
    {
        foreach (var key in BattleKeys)
            player.Up(key);
        World.Step();
    }

    /// <summary>Chance alone would never pass the lessons, so in between it does as it is told.</summary>
    void Learn(bool isHomesick)
    {
        // A homesick monkey does not flail here, so the lesson gets 3 turns in 4 instead of 3 in
        // 8.
        if (OneIn(4))
        {
            Browse(isHomesick);
        }
        else if (!isHomesick && OneIn(2))
        {
            Flail();
        }
        else
        {
            Note("lesson", player.Read(() => TutorialGameController.Instance!.step));
            FollowLesson();
            LetGo();
        }
    }

    void FollowLesson()
    {
        var lesson = player.Read(() => TutorialGameController.Instance!);
        if (player.Read(() => GameController.Instance)?.localPlayer is not { } tank)
            return;

        if (lesson.selectTarget.Active)
        {
            // The goal turns null after one second: set at 12.0, it is gone from 13.0 on, even if
            // the target was not reached.
            var (goal, until) = (lesson.selectTarget.Position, Seconds + 1);
            player.DriveTo(() => Seconds < until ? goal : null, () => tank.Position);
        }
        else
        {
            if (lesson.smartBotList.Find(bot => bot.IsAlive) is { } target)
                player.AimAt(target.Position);
            player.Hold(dice.Pick([Key.MouseLeft, Key.Digit1, Key.Digit2]), 0.5f);
        }
    }
}
