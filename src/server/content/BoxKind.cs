using Durnax.Services.Backend;

namespace Durnax.Server.Content;

/// <summary>The least and the most of something that a box gives.</summary>
public readonly record struct Amount(int Min, int Max)
{
    public int Draw(Random random) => random.Next(Min, Max + 1);

    public static Amount Of(BoxRange range) => new(range.Min, range.Max);
}

/// <summary>One row of the box table. The two lists hold the guaranteed cards of each rarity.</summary>
public sealed record BoxKind(
    int Id, string Name, Amount Coins, Amount Gems, Amount SkillCards, Amount TankCards, long TimeToOpen, int GemPrice,
    IReadOnlyList<int> SureSkillCards, IReadOnlyList<int> SureTankCards)
{
    /// <summary>The form in which the login answer lists it, which a guest's game makes of the same row.</summary>
    public BoxRow Listed { get; private init; } = null!;

    public static BoxKind From(BoxTableRow row) => new(
        row.Id, row.Name ?? "", Amount.Of(row.Coins), Amount.Of(row.Gems), Amount.Of(row.SkillCards), Amount.Of(row.TankCards),
        row.TimeToOpen, row.GemPrice, row.SureSkillCards, row.SureTankCards)
    {
        Listed = BoxRow.Of(row),
    };
}
