namespace Durnax.Game.Match.Weapons;

/// <summary>What the weapons read out of a skill's record.</summary>
public static class SkillAreas
{
    /// <summary>An area grows with the ratio of its level's radius to that of level 1.</summary>
    public static Vector3 AreaScale(this SkillInformation skill, int level)
    {
        var ratio = skill.skillRadius[1] == 0 ? 1 : skill.skillRadius[Math.Max(1, level)] / skill.skillRadius[1];
        return new Vector3(ratio, 1, ratio);
    }
}
