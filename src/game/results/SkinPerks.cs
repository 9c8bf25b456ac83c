using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>What the colour of the skin in use adds to a match's rewards.</summary>
public readonly record struct SkinPerks(
    int amountAddBox = 0, int amountAddChestKey = 0, float amountAddQuestSkin = 0, int amountGlorySkin = 0,
    bool paysCoins = false)
{
    /// <summary>A tank's first skin is plain; the others are won, and wear out.</summary>
    public static bool IsSpecial(MainTankType.ChildTankType.TankSkin skin) => skin.skinID is [_, _, > '0' and <= '9', ..];

    public static SkinPerks Of(MainTankType.ChildTankType.TankSkin skin) => !IsSpecial(skin) ? default : skin.skinName switch
    {
        "Red" => new(amountAddBox: 1),
        "Green" => new(amountAddChestKey: MatchRewards.SkinKeys),
        "Blue" => new(amountAddQuestSkin: 0.3f),
        "Purple" => new(amountGlorySkin: 1),
        "Yellow" or "Orange" => new(paysCoins: true),
        _ => default,
    };

    public int ExtraCoins(int originalGold) => paysCoins ? MatchRewards.SkinCoins(originalGold) : 0;
}
