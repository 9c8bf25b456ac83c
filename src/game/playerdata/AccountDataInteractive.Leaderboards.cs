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
            if (Menu?.totalLeaderboardManager is not { } board)
                return;

            var answer = data.Read<BoardStanding>();
            board.TakeMyRank(answer.OwnPlace ?? 0);
            board.LeaderboardInfo = Ranked(answer.Rows.Select(PlayerRows.AllTimeLeader).Where(row => row.DisplayName != "noname"));
        }, BoardSeconds);

    public void GetLeaderboardToday() => RequestAndEndWait(EventCodes.GetLeaderboardToday, [], data =>
    {
        var answer = data.Read<TodayBoardAnswer>();
        if (answer.Board is not { } result)
            return;

        if (answer.Standing.TodayPlace is { } place)
        {
            ServerCopy.TakeTodayRank(place);
            Menu?.SetRankNotify(User.todayRank, session.oldApplicationUser.todayRank, isShow: true);
        }

        var rows = result.Rows.Select(PlayerRows.TodaysLeader).ToList();
        rows.Find(row => row.UID == User.userID)?.DisplayName = User.displayName;
        session.TakeTodayBoardEnd(result.EndsAt ?? 0);
        if (Menu?.leaderboardManager is not { } board)
            return;

        board.SetTodayTitle(LocalizationText.GetText("dailyChampions"));
        board.TakeTodayPrizes(Prizes(result.Prizes));
        board.LeaderboardsToday = [.. rows.Where(IsNamed).OrderByDescending(row => row.Score)];
    }, BoardSeconds);

    public void GetLeaderboardWeekly() =>
        RequestAndEndWait(EventCodes.GetLeaderboardWeekly, new BoardPage(Kind: null, WeeklyRows, Skip: 0).ToScriptData(), data =>
        {
            if (Menu?.leaderboardManager is not { } board)
                return;

            var answer = data.Read<WeeklyBoardAnswer>();
            board.TakeWeekPrizes(Prizes(answer.Prizes));
            board.TakeWeekPlace(answer.OwnTrophies ?? 0, answer.Standing.OwnPlace ?? 0);
            board.LeaderboardsThisWeek = Ranked(answer.Standing.Rows.Select(PlayerRows.WeeklyLeader).Where(IsNamed));
        }, WeeklyBoardSeconds);

    public void GetPlayerRank() =>
        RequestOptional(EventCodes.GetPlayerRank, [], answer => AnalyticsLog.Current.SetPlayerRank(answer.Read<OwnPlaces>()));

    static bool IsNamed(UserItem row) => !NameRules.IsUnnamed(row.DisplayName);

    // The boards' screens show the three bands that both boards pay.
    static (string?, string?, string?) Prizes(BoardPrizes prizes) => (prizes.For(3), prizes.For(8), prizes.For(20));

    static List<UserItem> Ranked(IEnumerable<UserItem> rows)
    {
        var ranked = rows.ToList();
        foreach (var (index, row) in ranked.Index())
            row.rankID = index + 1;
        return ranked;
    }
}
