/*
 * Rolls what a box holds and pays it out. Draw only rolls, from the box's ranges and the balance's
 * item lists; GiveTo then writes the contents into the player's record and returns the changed
 * totals. Nothing marks a loot as given, so a second GiveTo would pay it again.
 */
using Durnax.Rules;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Boxes;

/// <summary>What one box held.</summary>
public sealed record Loot(BoxContents Contents)
{
    const int StacksPerKind = 2;

    /// <summary>
    /// The index is the rarity, and the weights add up to 100, so rarity 0 has 74 chances in 100.
    /// </summary>
    static readonly IReadOnlyList<int> RarityWeights = [74, 20, 5, 1];

    public static Loot Draw(BoxKind box, Balance balance, Random random) => new(new BoxContents(
        box.Coins.Draw(random),
        box.Gems.Draw(random),
        Experience: 0,
        Keys: 0,
        DrawCards(balance.Skills, box.SkillCards.Draw(random), box.SureSkillCards, random),
        DrawCards(balance.Tanks, box.TankCards.Draw(random), box.SureTankCards, random)));

    /// <summary>Gives the contents by the rule that the guest's record follows too, and answers the totals they changed.</summary>
    public ChangedTotals GiveTo(PlayerRecord player)
    {
        var before = new Purse(player.Coins, player.Gems, player.Exp, player.Keys);
        var (after, cards) = Contents.AddTo(before, item => player.Cards.GetValueOrDefault(item));
        (player.Coins, player.Gems, player.Exp, player.Keys) = (after.Coins, after.Gems, after.Experience, after.Keys);
        // AddTo is handed the counts held before, so its counts replace the entries here; adding
        // them would count old cards twice.
        foreach (var (item, held) in cards)
            player.Cards[item] = held;
        return player.BoxTotals(cards.Keys);
    }

    /// <summary>The result text, such as "0|254-3|Skill3%6+Skill7%4-4|1a%7+0a%4&amp;1".</summary>
    public override string ToString() => Contents.ToString();

    /// <summary>The guaranteed cards come first; the rest fall into stacks, each of one item of a drawn rarity.</summary>
    static List<CardStack> DrawCards(IReadOnlyList<Collectible> items, int total, IReadOnlyList<int> sure, Random random)
    {
        OrderedDictionary<Collectible, int> cards = [];
        // AddStack lowers total, so guaranteed cards are part of the drawn total, not extra.
        for (var rarity = 0; rarity < sure.Count; rarity++)
            AddStack(rarity, sure[rarity]);

        // Without guaranteed cards there are two stacks: of 10 cards the first takes 3 to 6 and
        // the last takes the rest. Any guaranteed kind leaves just one stack.
        for (var stacks = Math.Max(1, StacksPerKind - cards.Count); stacks > 0 && total > 0; stacks--)
            AddStack(random.PickWeighted(RarityWeights), stacks == 1 ? total : random.Next(total / 3, total * 2 / 3 + 1));
        return [.. cards.Select(stack => new CardStack(stack.Key.Key, stack.Value))];

        void AddStack(int rarity, int count)
        {
            if (count <= 0)
                return;

            var candidates = items.Where(item => item.Rarity == rarity).ToList();
            // A rarity without items falls back to the whole list, so its cards are not lost.
            var item = random.Pick(candidates.Count > 0 ? candidates : items);
            cards[item] = cards.GetValueOrDefault(item) + count;
            total -= count;
        }
    }
}
