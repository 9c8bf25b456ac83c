using Durnax.Services.Backend;

namespace Durnax.Server.Content;

/// <summary>The least and the most of something that a box gives.</summary>
public readonly record struct Amount(int Min, int Max)
{
    public int Draw(Random random) => random.Next(Min, Max + 1);

    public ScriptData ToData() => new() { ["min"] = Min, ["max"] = Max };
}

/// <summary>One row of the box table. The two lists hold the guaranteed cards of each rarity.</summary>
public sealed record BoxKind(
    int Id, string Name, Amount Coins, Amount Gems, Amount SkillCards, Amount TankCards, long TimeToOpen, int GemPrice,
    IReadOnlyList<int> SureSkillCards, IReadOnlyList<int> SureTankCards)
{
    static readonly IReadOnlyList<string> Rarities = ["common", "rare", "epic", "legendary"];

    public static BoxKind From(ScriptData row)
    {
        return new BoxKind(
            Number("IDBox"), row.GetString("name") ?? "", Range("Coin"), Range("Gem"), Range("Skill"), Range("Skin"),
            row.GetLong("timeOpen") ?? 0, Number("gemPrice"), Sure("Skill"), Sure("Tank"));

        int Number(string key) => row.GetInt(key) ?? 0;
        Amount Range(string what) => new(Number($"min{what}"), Number($"max{what}"));
        List<int> Sure(string what) => [.. Rarities.Select(rarity => Number($"{rarity}{what}Sure"))];
    }

    /// <summary>The form in which the login answer lists it.</summary>
    public ScriptData ToData() => new()
    {
        ["id"] = Id,
        ["name"] = Name,
        ["coin"] = Coins.ToData(),
        ["gem"] = Gems.ToData(),
        ["skillCard"] = SkillCards.ToData(),
        ["tankCard"] = TankCards.ToData(),
        ["timeOpen"] = TimeToOpen.AsText(),
        ["gemPrice"] = GemPrice,
        ["tankCardAtLeastArr"] = SureTankCards,
        ["skillCardAtLeastArr"] = SureSkillCards,
    };
}
