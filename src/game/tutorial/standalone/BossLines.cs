using STEP = Durnax.Game.Tutorial.TutorialGameManager.STEP;

namespace Durnax.Game.Tutorial;

/// <summary>What the boss says in the standalone training. He speaks English only.</summary>
static class BossLines
{
    public const string StoneOnReturn = "Galaxy Stone will transform your tank to ROBOT. Move to center and get it now";
    public const string RobotOver = "Robot time OFF! Go to center and get back the galaxy stone!";
    public const string Farewell = "Yasss! You go man!!\n"
        + "From now, you have to fight with real people in real battle. It's not easy anymore.\nI can't wait to see you rock!";

    const string Greeting = "Well well...Look who's  here?\nI heard you like to live dangerously…";

    /// <param name="isKnown">The player has a record.</param>
    public static string? At(STEP step, bool isKnown) => step switch
    {
        STEP.Greeting => isKnown ? $"{Greeting}\nWhat a good job hunter you are!" : Greeting,
        STEP.Offer => "Cause I'm recruiting successor.\nLet's see if you are tough enough to beat the seat of galaxy ruler.",
        STEP.Basics => "These are few basic things you need to survive your first battle.",
        STEP.ShootNews => "Great! Now it’s time to fire the enemies.",
        STEP.Praise => "Potential striker. I'm impressed…",
        STEP.SkillNews => "Here are some weapons which make the fight, try them on.",
        STEP.LevelNews => "SCORE!!… You're just UPGRADED to level 2 with more power.",
        STEP.HuntNews => "Now go and HUNT some more down.",
        STEP.StoneNews => $"{StoneOnReturn}.",
        STEP.RobotNews => "Haha, You are undestroyable now! Let's strike the battlefield!!",
        _ => null,
    };
}
