/*
 * Finds the boss's words for the training script by looking up text keys on each call. Entering a
 * step asks At for its line, and null means the boss stays silent; the three properties hold words
 * that At does not give for any step.
 */
using STEP = Durnax.Game.Tutorial.TutorialGameManager.STEP;

namespace Durnax.Game.Tutorial;

/// <summary>What the boss says in the standalone training, in the player's language.</summary>
static class BossLines
{
    /// <summary>
    /// Resume says this in place of the StoneNews line, because it sets that step directly without
    /// going through Enter.
    /// </summary>
    public static string StoneOnReturn => LocalizationText.GetText("bossStoneOnReturn");

    public static string RobotOver => LocalizationText.GetText("bossRobotOver");

    public static string Farewell => LocalizationText.GetText("bossFarewell");

    /// <param name="isKnown">The player has a record.</param>
    public static string? At(STEP step, bool isKnown) => step switch
    {
        STEP.Greeting => isKnown ? $"{Line("bossGreeting")}\n{Line("bossGreetingReturning")}" : Line("bossGreeting"),
        STEP.Offer => Line("bossOffer"),
        STEP.Basics => Line("bossBasics"),
        STEP.ShootNews => Line("bossShootNews"),
        STEP.Praise => Line("bossPraise"),
        STEP.SkillNews => Line("bossSkillNews"),
        STEP.LevelNews => Line("bossLevelNews"),
        STEP.HuntNews => Line("bossHuntNews"),
        STEP.StoneNews => Line("bossStoneNews"),
        STEP.RobotNews => Line("bossRobotNews"),
        _ => null,
    };

    static string Line(string key) => LocalizationText.GetText(key);
}
