using Durnax.Rules;

namespace Durnax.Game.PlayerData;

public sealed partial class AccountDataInteractive
{
    const float BoardSeconds = 25;
    const float WeeklyBoardSeconds = 20;
    const int WeeklyRows = 20;

    public void GetTotalLeaderboard(string type, int count, int skip) =>
        RequestAndEndWait(EventCodes.GetLeaderboard, new() { ["TYPE"] = type, ["COUNT"] = count, ["SKIP"] = 0 }, answer =>
        {
            if (Menu?.totalLeaderboardManager is not { } board)
                return;

            board.TakeMyRank(answer.GetInt("MyPos") ?? 0);
            board.LeaderboardInfo =
                Ranked(Leaders(answer).Select(PlayerRows.AllTimeLeader).Where(row => row.DisplayName != "noname"));
        }, BoardSeconds);

    public void GetLeaderboardToday() => RequestAndEndWait(EventCodes.GetLeaderboardToday, [], answer =>
    {
        if (answer.GetData("result") is not { } result)
            return;

        if (answer.ContainsKey("todayRank"))
        {
            ServerCopy.TakeTodayRank(answer.GetInt("todayRank"));
            Menu?.SetRankNotify(User.todayRank, session.oldApplicationUser.todayRank, isShow: true);
        }

        var rows = (result.GetDataList("players") ?? []).ConvertAll(PlayerRows.TodaysLeader);
        rows.Find(row => row.UID == User.userID)?.DisplayName = User.displayName;
        session.TakeTodayBoardEnd(result.GetLong("endTime") ?? 0);
        if (Menu?.leaderboardManager is not { } board)
            return;

        board.SetTodayTitle(LocalizationText.GetText("dailyChampions"));
        board.TakeTodayPrizes(Prizes(result));
        board.LeaderboardsToday = [.. rows.Where(IsNamed).OrderByDescending(row => row.Score)];
    }, BoardSeconds);

    public void GetLeaderboardWeekly() =>
        RequestAndEndWait(EventCodes.GetLeaderboardWeekly, new() { ["COUNT"] = WeeklyRows, ["SKIP"] = 0 }, answer =>
        {
            if (Menu?.leaderboardManager is not { } board)
                return;

            board.TakeWeekPrizes(Prizes(answer));
            board.TakeWeekPlace(answer.GetLong("Score") ?? 0, answer.GetInt("MyPos") ?? 0);
            board.LeaderboardsThisWeek = Ranked(Leaders(answer).Select(PlayerRows.WeeklyLeader).Where(IsNamed));
        }, WeeklyBoardSeconds);

    public void GetPlayerRank() => RequestOptional(EventCodes.GetPlayerRank, [], AnalyticsLog.Current.SetPlayerRank);

    static List<ScriptData> Leaders(ScriptData answer) => answer.GetDataList("LEADERBOARD") ?? [];

    static bool IsNamed(UserItem row) => !NameRules.IsUnnamed(row.DisplayName);

    static (string?, string?, string?) Prizes(ScriptData board) =>
        (board.GetString("rewardTop3"), board.GetString("rewardTop8"), board.GetString("rewardTop20"));

    static List<UserItem> Ranked(IEnumerable<UserItem> rows)
    {
        var ranked = rows.ToList();
        foreach (var (index, row) in ranked.Index())
            row.rankID = index + 1;
        return ranked;
    }
}
