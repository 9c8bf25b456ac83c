using Durnax.Server.Content;
using Durnax.Server.Players;

namespace Durnax.Server.Boxes;

/// <summary>What one box held.</summary>
public sealed record Loot(
    int Coins, int Gems, OrderedDictionary<Collectible, int> SkillCards, OrderedDictionary<Collectible, int> TankCards)
{
    const int StacksPerKind = 2;

    static readonly IReadOnlyList<int> RarityWeights = [74, 20, 5, 1];

    public static Loot Draw(BoxKind box, Balance balance, Random random) => new(
        box.Coins.Draw(random),
        box.Gems.Draw(random),
        DrawCards(balance.Skills, box.SkillCards.Draw(random), box.SureSkillCards, random),
        DrawCards(balance.Tanks, box.TankCards.Draw(random), box.SureTankCards, random));

    public void GiveTo(PlayerRecord player)
    {
        player.Give(Coins, Gems);
        foreach (var (item, count) in SkillCards.Concat(TankCards))
            player.GiveCards(item, count);
    }

    /// <summary>The result text, such as "0|254-3|Skill3%6+Skill7%4-4|1a%7+0a%4&amp;1".</summary>
    public override string ToString()
    {
        string?[] parts = [$"0|{Coins}", Gems > 0 ? $"1|{Gems}" : null, CardPart(3, SkillCards), CardPart(4, TankCards)];
        return string.Join('-', parts.OfType<string>()) + "&1";

        static string? CardPart(int kind, OrderedDictionary<Collectible, int> cards) =>
            cards.Count == 0 ? null : $"{kind}|{string.Join('+', cards.Select(stack => $"{stack.Key.Key}%{stack.Value}"))}";
    }

    /// <summary>The guaranteed cards come first; the rest fall into stacks, each of one item of a drawn rarity.</summary>
    static OrderedDictionary<Collectible, int> DrawCards(
        IReadOnlyList<Collectible> items, int total, IReadOnlyList<int> sure, Random random)
    {
        OrderedDictionary<Collectible, int> cards = [];
        for (var rarity = 0; rarity < sure.Count; rarity++)
            AddStack(rarity, sure[rarity]);

        for (var stacks = Math.Max(1, StacksPerKind - cards.Count); stacks > 0 && total > 0; stacks--)
            AddStack(random.PickWeighted(RarityWeights), stacks == 1 ? total : random.Next(total / 3, total * 2 / 3 + 1));
        return cards;

        void AddStack(int rarity, int count)
        {
            if (count <= 0)
                return;

            var candidates = items.Where(item => item.Rarity == rarity).ToList();
            var item = random.Pick(candidates.Count > 0 ? candidates : items);
            cards[item] = cards.GetValueOrDefault(item) + count;
            total -= count;
        }
    }
}
