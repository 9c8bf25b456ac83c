namespace Durnax.Game.Art;

/// <summary>The rarity of a tank or a skill. Its name in lower case is the text key of its label.</summary>
public enum TypeTankAndSkill : byte
{
    NORMAL,
    RARE,
    EPIC,
    LEGENDARY,

    /// <summary>The number of rarities; where a rarity is asked for, it stands for all of them.</summary>
    count,
}
