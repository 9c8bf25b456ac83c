/*
 * Keeps two lists of box names that share one order, beside a panel reference and a gift text that
 * other code can set.
 */
namespace Durnax.Game.Results;

// TODO(results): only what the session calls is declared.
/// <summary>The screen on which a box opens.</summary>
public sealed class TreasureManager : Behaviour
{
    public static readonly IReadOnlyList<string> nameBoxArr =
    [
        "bronzeChest", "silverChest", "goldenChest", "platinumChest", "epicChest", "legendaryChest", "woodenChest",
        "specialChest", "bigSpecialChest", "superSpecialChest", "crystalChest", "superMagicChest", "adBox", "gloryBox",
    ];

    /// <summary>
    /// Runs parallel to nameBoxArr, fourteen entries each: index 7 is specialChest there and Super
    /// Gold box here. Insert or reorder in both lists together, or names stop matching.
    /// </summary>
    public static readonly IReadOnlyList<string> originNameBoxArr =
    [
        "Bronze box", "Silver box", "Golden box", "Platinum box", "Epic box", "Legendary box", "Wooden box",
        "Super Gold box", "Super Platinum box", "Super Rainbow box", "Magic box", "Super magic box", "Ad Box", "Glory box",
    ];

    /// <summary>The chest-key box panel.</summary>
    public View? boxController;

    public string ListGift { get; set; } = "";

    public void OpenBox(int boxId) { }
    public void Hide() { }

    public void OpenBoxFree() { }
}
