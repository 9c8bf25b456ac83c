namespace Durnax.Services.Rooms.Hub;

/// <summary>
/// Wrong room passwords in a row, by joiner and by network address: after a few, the next guess waits a second, and each
/// further wrong one doubles the wait up to an hour. A guess that comes too soon is refused unchecked. A right password
/// ends its joiner's run; an address's run ends only once it has guessed nothing wrong for the longest wait, since
/// accounts cost a guesser little. Kept in memory alone, under the hub's lock.
/// </summary>
sealed class PasswordGuesses
{
    /// <summary>Wrong passwords in a row that cost nothing, for a player who mistypes.</summary>
    public const int FreeWrongGuesses = 5;

    public const double LongestWaitSeconds = 3600;

    /// <summary>Runs kept before those that have ended are let go, so that many guessers cannot fill the memory.</summary>
    const int MostRuns = 10_000;

    readonly Dictionary<string, Run> byJoiner = [];
    readonly Dictionary<string, Run> byAddress = [];

    /// <summary>Whether the joiner, or its address, must wait before its next guess.</summary>
    public bool MustWait(string joiner, string? address, double now) =>
        RunOf(byJoiner, joiner, now)?.WaitUntil > now || (address is not null && RunOf(byAddress, address, now)?.WaitUntil > now);

    public void CountWrong(string joiner, string? address, double now)
    {
        Count(byJoiner, joiner, now);
        if (address is not null)
            Count(byAddress, address, now);
    }

    public void CountRight(string joiner) => byJoiner.Remove(joiner);

    static void Count(Dictionary<string, Run> runs, string key, double now)
    {
        if (RunOf(runs, key, now) is not { } run)
        {
            if (runs.Count >= MostRuns)
            {
                foreach (var (ended, _) in runs.Where(entry => entry.Value.HasEnded(now)).ToList())
                    runs.Remove(ended);
            }

            // Beyond that, every run is alive; a newcomer's first guesses are free anyway.
            if (runs.Count >= MostRuns)
                return;
            runs[key] = run = new Run();
        }

        run.CountWrong(now);
    }

    static Run? RunOf(Dictionary<string, Run> runs, string key, double now)
    {
        if (!runs.TryGetValue(key, out var run))
            return null;
        if (!run.HasEnded(now))
            return run;

        runs.Remove(key);
        return null;
    }

    sealed class Run
    {
        int wrong;
        double lastWrongAt;

        public double WaitUntil { get; private set; }

        public bool HasEnded(double now) => lastWrongAt + LongestWaitSeconds <= now;

        public void CountWrong(double now)
        {
            lastWrongAt = now;
            wrong++;
            var beyond = wrong - FreeWrongGuesses;
            if (beyond > 0)
                WaitUntil = now + Math.Min(LongestWaitSeconds, Math.Pow(2, Math.Min(beyond - 1, 30)));
        }
    }
}
