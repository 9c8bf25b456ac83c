namespace Durnax.Game.Session;

/// <summary>The boxes' names by box id: the text keys that the screens show, and the names that the reports carry.</summary>
public static class BoxNames
{
    public static readonly IReadOnlyList<string> Keys =
    [
        "bronzeChest", "silverChest", "goldenChest", "platinumChest", "epicChest", "legendaryChest", "woodenChest",
        "specialChest", "bigSpecialChest", "superSpecialChest", "crystalChest", "superMagicChest", "adBox", "gloryBox",
    ];

    /// <summary>As the reports have always named the boxes.</summary>
    public static readonly IReadOnlyList<string> Reported =
    [
        "Bronze box", "Silver box", "Golden box", "Platinum box", "Epic box", "Legendary box", "Wooden box",
        "Super Gold box", "Super Platinum box", "Super Rainbow box", "Magic box", "Super magic box", "Ad Box", "Glory box",
    ];
}
