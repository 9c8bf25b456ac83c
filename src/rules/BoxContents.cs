using System.Globalization;

namespace Durnax.Rules;

/// <summary>Cards of one item in a box: a tank by its id, a skill as "Skill" and its id.</summary>
public readonly record struct CardStack(string Item, int Count);

/// <summary>
/// What one box held, in the result text that both hosts write and the game shows:
/// "0|254-1|5-3|Skill3%6+Skill7%4-4|1a%7&amp;1" is 254 coins, 5 gems, cards of two skills and cards of a tank.
/// </summary>
public sealed record BoxContents(
    int Coins, int Gems, int Experience, int Keys, IReadOnlyList<CardStack> SkillCards, IReadOnlyList<CardStack> TankCards)
{
    const int CoinsKind = 0;
    const int GemsKind = 1;
    const int ExperienceKind = 2;
    const int SkillCardsKind = 3;
    const int TankCardsKind = 4;
    const int KeysKind = 5;

    /// <summary>What follows the contents; the box screen reads it, the purse does not.</summary>
    const string Ending = "&1";

    public static readonly BoxContents Empty = new(0, 0, 0, 0, [], []);

    public IEnumerable<CardStack> Cards => SkillCards.Concat(TankCards);

    /// <summary>
    /// Reads a result text. Only what comes before the first "&amp;" counts; a kind given twice counts twice, and a part or
    /// an entry that cannot be read is left out, as is a kind that no purse holds.
    /// </summary>
    public static BoxContents Parse(string text)
    {
        var (coins, gems, experience, keys) = (0L, 0L, 0L, 0L);
        List<CardStack> skills = [];
        List<CardStack> tanks = [];
        foreach (var part in text.Split('&')[0].Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.Split('|') is not [var kindText, var value] || !int.TryParse(kindText, CultureInfo.InvariantCulture, out var kind))
                continue;

            switch (kind)
            {
                case CoinsKind:
                    coins += Amount(value);
                    break;
                case GemsKind:
                    gems += Amount(value);
                    break;
                case ExperienceKind:
                    experience += Amount(value);
                    break;
                case KeysKind:
                    keys += Amount(value);
                    break;
                case SkillCardsKind:
                    skills.AddRange(Stacks(value));
                    break;
                case TankCardsKind:
                    tanks.AddRange(Stacks(value));
                    break;
            }
        }

        return new(Clamp(coins), Clamp(gems), Clamp(experience), Clamp(keys), skills, tanks);
    }

    /// <summary>The result text. Amounts of nothing are left out but the coins, which the box screen always shows.</summary>
    public override string ToString()
    {
        string?[] parts =
        [
            $"{CoinsKind}|{Coins}",
            Gems != 0 ? $"{GemsKind}|{Gems}" : null,
            Experience != 0 ? $"{ExperienceKind}|{Experience}" : null,
            CardPart(SkillCardsKind, SkillCards),
            CardPart(TankCardsKind, TankCards),
            Keys != 0 ? $"{KeysKind}|{Keys}" : null,
        ];
        return string.Join('-', parts.OfType<string>()) + Ending;

        static string? CardPart(int kind, IReadOnlyList<CardStack> stacks) =>
            stacks.Count == 0 ? null : $"{kind}|{string.Join('+', stacks.Select(stack => $"{stack.Item}%{stack.Count}"))}";
    }

    /// <summary>
    /// What each count of the purse or of cards holds once the box is opened, from what it held before. Every total
    /// stops at nothing and at the most that a count can hold.
    /// </summary>
    /// <param name="cardsHeld">The cards that the player holds of an item before the box.</param>
    public BoxTotals AddTo(Purse purse, Func<string, int> cardsHeld)
    {
        Dictionary<string, int> cards = [];
        foreach (var (item, count) in Cards)
            cards[item] = Sums.Add(cards.TryGetValue(item, out var held) ? held : cardsHeld(item), count);

        var after = new Purse(
            Sums.Add(purse.Coins, Coins), Sums.Add(purse.Gems, Gems), Sums.Add(purse.Experience, Experience),
            Sums.Add(purse.Keys, Keys));
        return new(after, cards);
    }

    static long Amount(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    static int Clamp(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    static IEnumerable<CardStack> Stacks(string list)
    {
        foreach (var entry in list.Split('+', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split('%') is [var item, var count] && item.Length > 0
                && int.TryParse(count, CultureInfo.InvariantCulture, out var number))
                yield return new(item, number);
        }
    }
}

/// <summary>The counts of a player's purse that a box may change.</summary>
public readonly record struct Purse(int Coins, int Gems, int Experience, int Keys);

/// <summary>The purse after a box, and the cards held of each item that the box gave.</summary>
public sealed record BoxTotals(Purse Purse, IReadOnlyDictionary<string, int> Cards);

/// <summary>How a count of the record changes on both hosts.</summary>
public static class Sums
{
    /// <summary>A sum that stops at nothing and at the largest number that a count holds.</summary>
    public static int Add(int total, long change) => (int)Math.Clamp(total + change, 0, int.MaxValue);
}
