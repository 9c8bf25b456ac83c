using Durnax.Server.Backend;

namespace Durnax.Server.Accounts;

/// <summary>
/// How soon each network address may have its next account made: the first few at once, and then each waits twice as
/// long as the one before, from a second up to ten minutes, so that nobody fills the disk with accounts. An address
/// that has made none for an hour starts again. Kept in memory alone, as the runs of wrong guesses are.
/// </summary>
public sealed class NewAccountPace(int free)
{
    const long LongestWait = 10 * Duration.Minute;
    const long RunEndsAfter = Duration.Hour;

    /// <summary>Addresses kept before those whose runs have ended are let go.</summary>
    const int MostAddresses = 10_000;

    readonly Dictionary<string, Run> runs = [];

    /// <summary>Whether an account may be made now for a client from the address; always for one in the process.</summary>
    public bool Allows(string? address, long now) =>
        address is null || !runs.TryGetValue(address, out var run) || run.IsOver(now) || run.NextAt <= now;

    /// <summary>An account has been made for a client from the address.</summary>
    public void Count(string? address, long now)
    {
        if (address is null)
            return;
        if (!runs.TryGetValue(address, out var run) || run.IsOver(now))
        {
            if (runs.Count >= MostAddresses)
            {
                foreach (var (over, _) in runs.Where(entry => entry.Value.IsOver(now)).ToList())
                    runs.Remove(over);
            }

            runs[address] = run = new Run();
        }

        run.Made++;
        run.LastAt = now;
        var beyond = run.Made - free + 1;
        run.NextAt = beyond <= 0 ? now : now + Math.Min(LongestWait, Duration.Second << Math.Min(beyond - 1, 30));
    }

    sealed class Run
    {
        public int Made { get; set; }
        public long LastAt { get; set; }
        public long NextAt { get; set; }

        public bool IsOver(long now) => LastAt + RunEndsAfter <= now;
    }
}
