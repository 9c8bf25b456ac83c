namespace Durnax.Rules;

/// <summary>The gem prices of tanks and skills, listed by rarity.</summary>
public static class GemPrices
{
    /// <summary>What a rarity that the list leaves out costs.</summary>
    public const int Unlisted = 500;

    public static int Of(IEnumerable<(int Rarity, int? Price)> list, int rarity) =>
        list.FirstOrDefault(entry => entry.Rarity == rarity).Price ?? Unlisted;
}
