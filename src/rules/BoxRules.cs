namespace Durnax.Rules;

/// <summary>What opening a box takes.</summary>
public static class BoxRules
{
    /// <summary>Every ten minutes started that a battle box has still to wait cost a gem.</summary>
    public const long MillisecondsPerGem = 10 * 60 * 1000;

    public static int GemsToOpen(long millisecondsLeft) =>
        millisecondsLeft <= 0 ? 0 : (int)(millisecondsLeft / MillisecondsPerGem + 1);

    /// <summary>The keys that open the key box of an id; the balance lists them by box id.</summary>
    public static int KeysToOpen(IReadOnlyList<int> keysByBox, int boxId) => keysByBox.ElementAtOrDefault(boxId);
}
