using System.Globalization;

namespace Durnax.Rules;

/// <summary>How a box's result and an answer's totals name the item that cards are of.</summary>
public static class CardItems
{
    const string SkillPrefix = "Skill";

    /// <summary>A skill's cards are named "Skill" and its id, as "Skill3"; a tank's by the tank's id.</summary>
    public static string Skill(int skillId) => $"{SkillPrefix}{skillId.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The skill that an item names, or none for a tank.</summary>
    public static int? SkillId(string item) =>
        item.StartsWith(SkillPrefix, StringComparison.Ordinal)
        && int.TryParse(item.AsSpan(SkillPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;
}
