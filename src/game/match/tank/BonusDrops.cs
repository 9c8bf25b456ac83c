namespace Durnax.Game.Match.Tank;

/// <summary>The coins, gems and keys that a destroyed tank may leave.</summary>
public static class BonusDrops
{
    public static readonly IReadOnlyList<Template> All =
    [
        Drop("COIN", "coins-1", BonusPickup.ManyCoins),
        Drop("COIN2", "coin", BonusPickup.FewCoins),
        Drop("GEM", "gem", BonusPickup.Gem),
        Drop("TreasureKey", "key", BonusPickup.Gift),
        Drop("Energy", "bolt", BonusPickup.Gift),
    ];

    /// <summary>Which of the rates, laid end to end, a roll of 1 to 100 falls into; null beyond the last.</summary>
    public static byte? Outcome(int roll, IReadOnlyList<int> rates)
    {
        for (byte outcome = 0; outcome < rates.Count; outcome++)
        {
            roll -= rates[outcome];
            if (roll <= 0)
                return outcome;
        }

        return null;
    }

    static Template Drop(string name, string picture, int type)
    {
        var texture = Texture.FromPicture(picture, size: 128);
        return new Template(name, () => new SceneObject().With(new BonusPickup(type, texture)));
    }
}
