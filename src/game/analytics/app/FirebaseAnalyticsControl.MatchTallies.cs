namespace Durnax.Game.Analytics;

// What the match and the tutorial count as they are played.
public sealed partial class FirebaseAnalyticsControl
{
    // Cleared only once the end of a battle has reported them.
    public int countSkillUseInMatch;
    public int countStreak;

    // The way to each of the tutorial's three circles, and the wait before its battle.
    public float tutDistanceMove1;
    public float tutDistanceMove2;
    public float tutDistanceMove3;
    public float tutTimeMove1;
    public float tutTimeMove2;
    public float tutTimeMove3;
    public float tutCountClickStartBattle;

    // The tutorial's battle.
    public int tutCountUseFirstSkill;
    public int tutCountUseSecondSkill;
    public int tutCountUseThirdSkill;
    public int tutCountGetGalaxyStone;
    public int tutTotalKill;
    public float tutTotalDistanceMove;
    public bool isStartCountDmg;
    public int tutTotalDamage;

    /// <summary>What the clock read at the first kill; empty until then.</summary>
    public string tutTimeFirstKill = "";

    public void CountDamage(int damage)
    {
        if (isStartCountDmg)
            tutTotalDamage += damage;
    }

    public void CountDistanceMove(ref float counter, float amount) => counter += amount;

    public void CountTimeMove(ref float counter, float amount) => counter += amount;
}
