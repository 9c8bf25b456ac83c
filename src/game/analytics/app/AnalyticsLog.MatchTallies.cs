namespace Durnax.Game.Analytics;

// What the match and the tutorial count as they are played, as the match tells it.
public sealed partial class AnalyticsLog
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

    /// <summary>What the clock read at the tutorial's first kill; empty until then.</summary>
    public string tutTimeFirstKill { get; private set; } = "";

    /// <summary>The first kill in the tutorial's battle, at the time on the match's clock.</summary>
    public void NoteFirstKill(string? clock)
    {
        if (tutTimeFirstKill == "" && clock is not null)
            tutTimeFirstKill = clock;
    }

    public void CountStreak() => countStreak++;

    /// <summary>Once the end of a battle has reported them.</summary>
    public void ClearMatchCounts() => (countSkillUseInMatch, countStreak) = (0, 0);

    public void CountDamage(int damage)
    {
        if (isStartCountDmg)
            tutTotalDamage += damage;
    }

    public void CountDistanceMove(ref float counter, float amount) => counter += amount;

    public void CountTimeMove(ref float counter, float amount) => counter += amount;

    /// <summary>The shield has no slot, and the tutorial counts only the slots.</summary>
    public void CountSkillUse(int? slot)
    {
        countSkillUseInMatch++;
        if (slot == 0)
            tutCountUseFirstSkill++;
        else if (slot == 1)
            tutCountUseSecondSkill++;
        else if (slot == 2)
            tutCountUseThirdSkill++;
    }
}
