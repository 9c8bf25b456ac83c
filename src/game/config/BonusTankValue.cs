using Durnax.Rules;

namespace Durnax.Game.Config;

/// <summary>What a tank's battle bonus pays.</summary>
public enum BonusType
{
    XP,
    TROPHY,
    CHEST_KEY,
}

/// <summary>The battle bonus that waits on one tank.</summary>
public sealed class BonusItem
{
    public string tankId = "";

    /// <summary>A <see cref="BonusType"/>.</summary>
    public int bonusType;
    public int bonusProgressValue;
    public int bonusMaxValue;

    /// <summary>What each of its five battles pays.</summary>
    internal int PerBattle => MatchRewards.TankBonusPerBattle(bonusMaxValue);
}

/// <summary>The stored form of all tanks' battle bonuses.</summary>
public sealed class BonusTankValue
{
    public const string PrefsKey = "tankBonusData";

    public List<BonusItem> bonusItem = [];

    public static BonusTankValue CreateFromJsonData(string json) => JsonText.Read<BonusTankValue>(json);
}
