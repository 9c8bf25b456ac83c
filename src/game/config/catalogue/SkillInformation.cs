namespace Durnax.Game.Config;

/// <summary>A skill of the catalogue. Its tables are indexed by level; -1 marks a figure that it does not use.</summary>
public sealed class SkillInformation
{
    public const int TopLevel = 10;

    public int skillID;

    /// <summary>The name in the current language.</summary>
    public string skillName = "";

    /// <summary>The name that reports and reward records use, whatever the language.</summary>
    public string originalName = "";
    public string skillDescribe = "";

    // What the upgrade to each level costs.
    public readonly int[] skillCoin = new int[TopLevel + 1];
    public readonly int[] skillCard = new int[TopLevel + 1];

    public readonly float[] skillReloadtime = new float[TopLevel + 1];
    public readonly float[] skillActivationtime = new float[TopLevel + 1];
    public readonly int[] skillDamage = new int[TopLevel + 1];
    public readonly float[] skillSpeed = new float[TopLevel + 1];
    public readonly float[] skillRadius = new float[TopLevel + 1];

    /// <summary>The cards that unlock the skill.</summary>
    public int skillCardCount;
    public int earlyUnlockGemPrice;
    public TypeTankAndSkill typeSkill;
    public List<int> gemPrice = [];

    public Picture skillImageActive => $"skills/{skillID}";

    public Picture skillImageCircleActive => skillImageActive;
}
