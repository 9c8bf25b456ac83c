using System.Globalization;

namespace Durnax.Rules;

/// <summary>Cards of one item in a box: a tank by its id, a skill as "Skill" and its id.</summary>
public readonly record struct CardStack(string Item, int Count);

/// <summary>What a part of a box result gives, by the number that names it in the text.</summary>
public enum BoxRewardKind
{
    Coins = 0,
    Gems = 1,
    Experience = 2,
    SkillCards = 3,
    TankCards = 4,
    Keys = 5,

    /// <summary>Only a guild's glory box holds them; the skin is told by the card's place in the list.</summary>
    SkinCards = 6,
}

/// <summary>
/// One reward of a box, in the order of its text. For cards, <paramref name="Item"/> names what they are of: a tank by
/// its id, a skill as "Skill" and its id.
/// </summary>
public readonly record struct BoxReward(BoxRewardKind Kind, int Amount, string Item = "");

/// <summary>
/// What one box held, in the result text that both hosts write and the game shows:
/// "0|254-1|5-3|Skill3%6+Skill7%4-4|1a%7&amp;1" is 254 coins, 5 gems, cards of two skills and cards of a tank.
/// </summary>
public sealed record BoxContents(
    int Coins, int Gems, int Experience, int Keys, IReadOnlyList<CardStack> SkillCards, IReadOnlyList<CardStack> TankCards)
{
    /// <summary>What follows the contents; the box screen reads it, the purse does not.</summary>
    const string Ending = "&1";

    public static readonly BoxContents Empty = new(0, 0, 0, 0, [], []);

    public IEnumerable<CardStack> Cards => SkillCards.Concat(TankCards);

    /// <summary>
    /// Reads a result text into its totals. A kind given twice counts twice; skin cards, which no purse holds, are left
    /// out, as is what <see cref="Rewards"/> cannot read.
    /// </summary>
    public static BoxContents Parse(string text)
    {
        var (coins, gems, experience, keys) = (0L, 0L, 0L, 0L);
        List<CardStack> skills = [];
        List<CardStack> tanks = [];
        foreach (var (kind, amount, item) in Rewards(text))
        {
            switch (kind)
            {
                case BoxRewardKind.Coins:
                    coins += amount;
                    break;
                case BoxRewardKind.Gems:
                    gems += amount;
                    break;
                case BoxRewardKind.Experience:
                    experience += amount;
                    break;
                case BoxRewardKind.Keys:
                    keys += amount;
                    break;
                case BoxRewardKind.SkillCards:
                    skills.Add(new(item, amount));
                    break;
                case BoxRewardKind.TankCards:
                    tanks.Add(new(item, amount));
                    break;
            }
        }

        return new(Clamp(coins), Clamp(gems), Clamp(experience), Clamp(keys), skills, tanks);
    }

    /// <summary>
    /// The rewards of a result text in their order, as the box screen shows them. Only what comes before the first
    /// "&amp;" counts. A part, a card entry or an amount that cannot be read is handed to <paramref name="unreadable"/> and
    /// left out, so that the rest still counts; a kind that no box gives is left out silently.
    /// </summary>
    public static List<BoxReward> Rewards(string text, Action<string>? unreadable = null)
    {
        List<BoxReward> rewards = [];
        foreach (var part in text.Split('&')[0].Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.Split('|') is not [var kindText, var value]
                || !int.TryParse(kindText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                unreadable?.Invoke(part);
                continue;
            }

            var kind = (BoxRewardKind)number;
            if (!Enum.IsDefined(kind))
                continue;

            if (kind is BoxRewardKind.SkillCards or BoxRewardKind.TankCards or BoxRewardKind.SkinCards)
                rewards.AddRange(Stacks(kind, value, unreadable));
            else if (Amount(value) is { } amount)
                rewards.Add(new(kind, amount));
            else
                unreadable?.Invoke(part);
        }

        return rewards;
    }

    /// <summary>The result text. Amounts of nothing are left out but the coins, which the box screen always shows.</summary>
    public override string ToString()
    {
        string?[] parts =
        [
            $"{Number(BoxRewardKind.Coins)}|{Coins}",
            Gems != 0 ? $"{Number(BoxRewardKind.Gems)}|{Gems}" : null,
            Experience != 0 ? $"{Number(BoxRewardKind.Experience)}|{Experience}" : null,
            CardPart(BoxRewardKind.SkillCards, SkillCards),
            CardPart(BoxRewardKind.TankCards, TankCards),
            Keys != 0 ? $"{Number(BoxRewardKind.Keys)}|{Keys}" : null,
        ];
        return string.Join('-', parts.OfType<string>()) + Ending;

        static string? CardPart(BoxRewardKind kind, IReadOnlyList<CardStack> stacks) => stacks.Count == 0
            ? null
            : $"{Number(kind)}|{string.Join('+', stacks.Select(stack => $"{stack.Item}%{stack.Count}"))}";
    }

    /// <summary>The number by which a result text names a kind.</summary>
    public static int Number(BoxRewardKind kind) => (int)kind;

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

    /// <summary>An amount past the largest number that a count holds stops there.</summary>
    static int? Amount(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? Clamp(amount) : null;

    static int Clamp(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    static IEnumerable<BoxReward> Stacks(BoxRewardKind kind, string list, Action<string>? unreadable)
    {
        foreach (var entry in list.Split('+', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split('%') is [var item, var count] && item.Length > 0
                && int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                yield return new(kind, number, item);
            else
                unreadable?.Invoke(entry);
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
