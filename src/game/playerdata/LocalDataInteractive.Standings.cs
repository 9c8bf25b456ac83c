namespace Durnax.Game.PlayerData;

// What the account that a guest becomes goes on with: when each trophy was won, for the day's and the week's boards,
// and the tickets as they are.
public sealed partial class LocalDataInteractive
{
    const string TrophyChangesKey = "localTrophyChanges";

    /// <summary>No board looks further back than its week.</summary>
    const long TrophyChangesKept = 8 * TimeSpan.MillisecondsPerDay;

    public void ChangeScore(int count)
    {
        var before = User.Score;
        ServerCopy.TakeStanding(new TrophyChangeAnswer(new(Math.Max(0, User.Score + count))));
        KeepTrophyChange((int)(User.Score - before));
    }

    /// <summary>A change of trophies, at a time on the device's clock.</summary>
    public sealed record TrophyChange(long time, int change);

    sealed record TrophyLog(List<TrophyChange> changes);

    /// <summary>What the device has kept, oldest first.</summary>
    public static List<TrophyChange> TrophyChanges() =>
        ScriptData.TryParse(Prefs.GetString(TrophyChangesKey), out var stored) ? stored.To<TrophyLog>().changes ?? [] : [];

    /// <summary>The boards have them now.</summary>
    static void ForgetTrophyChanges() => Prefs.Delete(TrophyChangesKey);

    void KeepTrophyChange(int change)
    {
        if (change == 0)
            return;

        var now = ServerClock.Now;
        var kept = TrophyChanges().Where(entry => entry.time > now - TrophyChangesKept).Append(new(now, change));
        Prefs.SetString(TrophyChangesKey, ScriptData.From(new TrophyLog([.. kept])).Json);
    }

    /// <summary>Each play mode's tickets left and when they refill, as the upload carries them.</summary>
    static List<GuestTicketStock> TicketStocks(ApplicationUser user, long clockShift)
    {
        if (user.allTicketMode is not { } stocks)
            return [];

        return
        [
            Stock(PlayModes.SoloDeathMatch, stocks.sDeathMatch),
            Stock(PlayModes.SoloSurvival, stocks.sSurvival),
            Stock(PlayModes.TeamDeathMatch, stocks.tDeathMatch),
            Stock(PlayModes.TeamStoneCapture, stocks.tStoneCapture),
        ];

        GuestTicketStock Stock(string mode, TicketPlayMode stock) => new(
            mode, stock.refreshTime - clockShift, [.. stock.solo.Concat(stock.team).Select(ticket => new TicketLeft(ticket.id, ticket.numTicket))]);
    }
}
