namespace Durnax.Game.Match.Balance;

/// <summary>The remote settings of the bots.</summary>
public sealed class BotConfig
{
    /// <summary>The cap on the player's battle count where it decides from how many skills a bot draws.</summary>
    public int maxSkillWithBattleCount;
    public PlayerPercentControl enemyStatScale = new();
    public PlayerPercentControl allyStatScale = new();

    /// <summary>The length in battles of the balancing's early phase.</summary>
    public int firstBattleToScaleStat;

    /// <summary>The tanks that generated bots may drive; each so many trophies open one more.</summary>
    public string[] tankShowArr = [];
    public int trophiesShowEachTank;
    public int bonusStatForPlayer;

    /// <summary>The scale of the boss brain's aiming error in the player's first battles.</summary>
    public int accuracyPercent;

    public static BotConfig CreateJson(string json) => JsonText.Read<BotConfig>(json);

    /// <summary>By how many percent one side's bots are strengthened.</summary>
    public sealed class PlayerPercentControl
    {
        public int hpPercentIncrease;
        public int damagePercentIncrease;
        public int hpPercentFirstBattleIncrease;
        public int damagePercentFirstBattleIncrease;
    }
}
