/*
 * Fetches the all-time, today's and weekly boards, turns the rows of each answer into screen rows
 * and posts them as a DataEvent. The three board requests go through RequestAndEndWait, which
 * hides the loading panel but does not show it, so that is left to the caller. A failed board
 * request ends the session, while a failed rank request is only logged.
 */
using Durnax.Rules;

namespace Durnax.Game.PlayerData;

public sealed partial class AccountDataInteractive
{
    const float BoardSeconds = 25;
    const float WeeklyBoardSeconds = 20;
    const int WeeklyRows = 20;

    public void GetTotalLeaderboard(string type, int count, int skip) =>
        RequestAndEndWait(EventCodes.GetLeaderboard, new BoardPage(type, count, Skip: 0).ToScriptData(), data =>
        {
            var answer = data.Read<BoardStanding>();
            var rows = Ranked(answer.Rows.Select(PlayerRows.AllTimeLeader).Where(row => row.DisplayName != "noname"));
            Tell(DataEvent.allTimeBoardLoaded, new AllTimeStanding(answer.OwnPlace ?? 0, rows));
        }, BoardSeconds);

    public void GetLeaderboardToday() => RequestAndEndWait(EventCodes.GetLeaderboardToday, [], data =>
    {
        var answer = data.Read<TodayBoardAnswer>();
        // An answer without a board stops here, so neither the place nor the rows are posted.
        if (answer.Board is not { } result)
            return;

        if (answer.Standing.TodayPlace is { } place)
        {
            ServerCopy.TakeTodayRank(place);
            Tell(DataEvent.todayPlaceChanged);
        }

        var rows = result.Rows.Select(PlayerRows.TodaysLeader).ToList();
        // The player's own row takes the local name before the filter below, so a row that came
        // unnamed can still be listed.
        rows.Find(row => row.UID == User.userID)?.DisplayName = User.displayName;
        session.TakeTodayBoardEnd(result.EndsAt ?? 0);
        // Equal scores keep the order in which the server sent them, because the sort is stable.
        var named = rows.Where(IsNamed).OrderByDescending(row => row.Score).ToList();
        Tell(DataEvent.todayBoardLoaded, new TodayStanding(Prizes(result.Prizes), named));
    }, BoardSeconds);

    public void GetLeaderboardWeekly() =>
        RequestAndEndWait(EventCodes.GetLeaderboardWeekly, new BoardPage(Kind: null, WeeklyRows, Skip: 0).ToScriptData(), data =>
        {
            var answer = data.Read<WeeklyBoardAnswer>();
            var rows = Ranked(answer.Standing.Rows.Select(PlayerRows.WeeklyLeader).Where(IsNamed));
            var standing = new WeekStanding(Prizes(answer.Prizes), answer.OwnTrophies ?? 0, answer.Standing.OwnPlace ?? 0, rows);
            Tell(DataEvent.weekBoardLoaded, standing);
        }, WeeklyBoardSeconds);

    public void GetPlayerRank() =>
        RequestOptional(EventCodes.GetPlayerRank, [], answer => AnalyticsLog.Current.SetPlayerRank(answer.Read<OwnPlaces>()));

    static bool IsNamed(UserItem row) => !NameRules.IsUnnamed(row.DisplayName);

    // The boards' screens show the three bands that both boards pay.
    static (string?, string?, string?) Prizes(BoardPrizes prizes) => (prizes.For(3), prizes.For(8), prizes.For(20));

    /// <summary>
    /// Numbers rows from 1 in the order given, so callers filter first: if the second of three rows
    /// is dropped, the third gets rank 2. The list is made before the loop because running a lazy
    /// query again would build new rows without ranks.
    /// </summary>
    static List<UserItem> Ranked(IEnumerable<UserItem> rows)
    {
        var ranked = rows.ToList();
        foreach (var (index, row) in ranked.Index())
            row.rankID = index + 1;
        return ranked;
    }
}
