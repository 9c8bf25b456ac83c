namespace Durnax.Server.Backend;

/// <summary>Wrong guesses in a row, and until when the next guess must wait.</summary>
/// <remarks>Kept in player records as JSON: add members freely, but never rename one.</remarks>
public sealed class GuessCount
{
    /// <summary>Wrong guesses in a row that cost nothing, for a player who mistypes.</summary>
    public const int FreeWrongGuesses = 5;

    /// <summary>Each wrong guess beyond the free ones doubles the wait before the next, up to this.</summary>
    public const long LongestWait = Duration.Hour;

    public int Wrong { get; set; }
    public long WaitUntil { get; set; }

    /// <summary>When the last wrong guess came.</summary>
    public long LastWrongAt { get; set; }

    public bool MustWait(long now) => WaitUntil > now;

    /// <summary>A wrong guess lengthens the wait before the next: a second, and then twice as long each time.</summary>
    public void CountWrong(long now)
    {
        LastWrongAt = now;
        Wrong = Wrong.Plus(1);
        var beyond = Wrong - FreeWrongGuesses;
        if (beyond > 0)
            WaitUntil = now + Math.Min(LongestWait, Duration.Second << Math.Min(beyond - 1, 30));
    }

    public void End() => Wrong = 0;

    /// <summary>Ends a run that has guessed nothing wrong for the longest wait.</summary>
    public void EndIfQuiet(long now)
    {
        if (LastWrongAt + LongestWait <= now)
            End();
    }
}

/// <summary>
/// Runs of wrong guesses by network address. Accounts and connections cost a guesser nothing, so a run ends only once
/// its address has guessed nothing wrong for the longest wait. Kept in memory alone.
/// </summary>
public sealed class GuessesByAddress
{
    /// <summary>Addresses kept before those whose runs have ended are let go.</summary>
    const int MostAddresses = 10_000;

    readonly Dictionary<string, GuessCount> runs = [];

    /// <summary>The run of an address; null for a client in the server's own process, which has none.</summary>
    public GuessCount? Of(string? address, long now)
    {
        if (address is null)
            return null;
        if (runs.TryGetValue(address, out var run))
        {
            run.EndIfQuiet(now);
            return run;
        }

        // Addresses whose runs have ended go, so that a guesser with many addresses cannot fill the server's memory.
        if (runs.Count >= MostAddresses)
        {
            foreach (var (stale, _) in runs.Where(entry => entry.Value.LastWrongAt + GuessCount.LongestWait <= now).ToList())
                runs.Remove(stale);
        }

        return runs[address] = new GuessCount();
    }
}
