using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Leaderboards;

/// <summary>The prize for every place down to <paramref name="LastPlace"/> that no better band covers.</summary>
public sealed record PrizeBand(int LastPlace, int Coins, int Gems, int Exp, int Promotion = 0);

/// <summary>A leaderboard that starts afresh every period and pays its best places.</summary>
public sealed record Board(string Name, int Days, Func<PlayerRecord, Standing> StandingOf, IReadOnlyList<PrizeBand> Bands)
{
    public const int PaidPlaces = 20;

    /// <summary>The epoch was a Thursday, and weeks begin on Monday.</summary>
    const int DaysFromMondayToEpoch = 3;

    public static readonly Board Daily = new("daily", 1, player => player.Daily,
        [new(3, 1500, 0, 60, Promotion: 2), new(8, 800, 0, 30, Promotion: 1), new(PaidPlaces, 300, 0, 10)]);

    public static readonly Board Weekly = new("weekly", 7, player => player.Weekly,
        [new(3, 6000, 100, 200), new(8, 3000, 50, 100), new(PaidPlaces, 1200, 20, 40)]);

    public long PeriodAt(long time) => (time / Duration.Day + DaysFromMondayToEpoch) / Days;

    public long EndOfPeriodAt(long time) => ((PeriodAt(time) + 1) * Days - DaysFromMondayToEpoch) * Duration.Day;

    public BoardPrizes Prizes() => new(new SortedDictionary<int, string>(Bands.ToDictionary(band => band.LastPlace, band => AmountList(band.Coins, band.Gems, band.Exp))));

    public static string AmountList(int coins, int gems, int exp) => $"{coins}|{gems}|{exp}";
}
