using Durnax.Rules;

namespace Durnax.Game.Session;

/// <summary>What a part of a box result gives.</summary>
public enum BoxRewardKind
{
    Coins = 0,
    Gems = 1,
    Experience = 2,
    SkillCards = 3,
    TankCards = 4,
    Keys = 5,
    SkinCards = 6,
}

/// <summary>One reward of a box. For cards, <paramref name="Item"/> is the tank id or the skill id in digits.</summary>
public readonly record struct BoxReward(BoxRewardKind Kind, int Amount, string Item = "");

/// <summary>Reads the text that every box opening reports, such as "0|254-3|Skill3%6+Skill7%4-4|1a%7&amp;1".</summary>
public static class BoxResult
{
    /// <summary>The rewards in their order. A malformed one is logged and left out, so that the rest still counts.</summary>
    public static List<BoxReward> Parse(string text)
    {
        List<BoxReward> rewards = [];
        foreach (var part in text.Split('&')[0].Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.Split('|') is not [var digit, var value] || !int.TryParse(digit, out var number))
            {
                Log.Error($"Malformed part of a box result: {part}");
                continue;
            }

            var kind = (BoxRewardKind)number;
            if (kind is BoxRewardKind.SkillCards or BoxRewardKind.TankCards or BoxRewardKind.SkinCards)
                AddCards(rewards, kind, value);
            else if (Enum.IsDefined(kind))
                Add(rewards, kind, value, "");
        }

        return rewards;
    }

    static void AddCards(List<BoxReward> rewards, BoxRewardKind kind, string list)
    {
        foreach (var entry in list.Split('+', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split('%') is not [var name, var count])
                Log.Error($"Malformed cards in a box result: {entry}");
            else if (kind != BoxRewardKind.SkillCards)
                Add(rewards, kind, count, name);
            else if (CardItems.SkillId(name) is { } skill)
                Add(rewards, kind, count, $"{skill}");
        }
    }

    static void Add(List<BoxReward> rewards, BoxRewardKind kind, string amount, string item)
    {
        if (int.TryParse(amount, out var number))
            rewards.Add(new(kind, number, item));
        else
            Log.Error($"Malformed amount in a box result: {amount}");
    }
}
