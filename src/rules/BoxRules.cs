namespace Durnax.Rules;

/// <summary>What opening a box takes, and what the timers of the battle-box slots allow.</summary>
public static class BoxRules
{
    /// <summary>The slots in which won battle boxes wait; a box won while all are full is not kept.</summary>
    public const int BattleBoxSlots = 3;

    /// <summary>Every ten minutes started that a battle box has still to wait cost a gem.</summary>
    public const long MillisecondsPerGem = 10 * 60 * 1000;

    /// <summary>What one watched ad takes off a battle box's wait: the game asks for this, and the server allows no more.</summary>
    public const int SecondsCutByAd = 1800;

    /// <summary>
    /// The last seconds of a running wait are free, since the game's clock may be a little ahead of the server's, and
    /// the price on its button has to cover what the server takes.
    /// </summary>
    public const long FreeMillisecondsAtTheEnd = 5 * MillisecondsPerSecond;

    const long MillisecondsPerSecond = 1000;

    public static int GemsToOpen(long millisecondsLeft) =>
        millisecondsLeft <= 0 ? 0 : (int)(millisecondsLeft / MillisecondsPerGem + 1);

    /// <summary>
    /// What a battle box costs to open at once, which the game quotes and the server takes: the whole wait of a box whose
    /// timer has not started, and else what is left of it but for its last free seconds.
    /// </summary>
    /// <param name="opensAt">The end of the slot's timer, negative for a box not started.</param>
    /// <param name="waitMilliseconds">How long the box's timer runs, from the box table.</param>
    public static int GemsToSkip(long opensAt, long waitMilliseconds, long now) =>
        GemsToOpen(opensAt < 0 ? waitMilliseconds : opensAt - now - FreeMillisecondsAtTheEnd);

    /// <summary>The keys that open the key box of an id; the balance lists them by box id.</summary>
    public static int KeysToOpen(IReadOnlyList<int> keysByBox, int boxId) => keysByBox.ElementAtOrDefault(boxId);

    /// <summary>A box of the shop is sold at its own price, which the player has agreed to and holds.</summary>
    public static bool MayBuy(int gemPrice, int gemsOffered, int gemsHeld) =>
        gemPrice > 0 && gemPrice <= Math.Min(gemsOffered, gemsHeld);

    /// <summary>A box that waits for a time, such as the free box, opens once that time has come.</summary>
    public static bool IsReady(long readyAt, long now) => readyAt <= now;

    /// <summary>A slot's timer is running while its end lies ahead; a box not started waits with a negative end.</summary>
    public static bool IsUnlocking(long opensAt, long now) => opensAt > now;

    /// <summary>Only one battle box unlocks at a time, and a box's timer starts once.</summary>
    /// <param name="opensAt">The end of the slot's timer, negative for a box not started.</param>
    /// <param name="slotsOpenAt">The ends of every slot's timer, the slot's own among them.</param>
    public static bool MayStartTimer(long opensAt, IEnumerable<long> slotsOpenAt, long now) =>
        opensAt < 0 && !slotsOpenAt.Any(end => IsUnlocking(end, now));

    /// <summary>
    /// The new end of an unlocking box's wait once an ad has been watched for it, or none if the ad may not cut it: the
    /// box is not unlocking, or the last ad is too recent. An ad takes no more than <see cref="SecondsCutByAd"/>.
    /// </summary>
    /// <param name="nextAdAt">The time from which another ad may cut a wait.</param>
    public static long? CutByAd(long opensAt, int seconds, long now, long nextAdAt)
    {
        if (!IsUnlocking(opensAt, now) || now < nextAdAt)
            return null;

        return opensAt - Math.Clamp(seconds, 0, SecondsCutByAd) * MillisecondsPerSecond;
    }
}
