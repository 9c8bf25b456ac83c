namespace Durnax.Game.Session;

/// <summary>The text keys of the boxes' names, by box id, which the screens show and the reports name.</summary>
public static class BoxNames
{
    public static readonly IReadOnlyList<string> Keys =
    [
        "bronzeChest", "silverChest", "goldenChest", "platinumChest", "epicChest", "legendaryChest", "woodenChest",
        "specialChest", "bigSpecialChest", "superSpecialChest", "crystalChest", "superMagicChest", "adBox", "gloryBox",
    ];
}
