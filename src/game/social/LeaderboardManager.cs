namespace Durnax.Game.Social;

// TODO(social): only what the session calls is declared.
/// <summary>Today's and this week's leaderboards.</summary>
public sealed class LeaderboardManager : Behaviour
{
    public string? rewardToday3;
    public string? rewardToday8;
    public string? rewardToday20;
    public string? rewardWeek3;
    public string? rewardWeek8;
    public string? rewardWeek20;
    public int IDInRankWeek;
    public long ScoreWeek;

    // TODO(social): today's board fills it with the player's own row.
    public UserItem? myTodayItem { get; set; }

    public List<UserItem>? LeaderboardsToday { get; set; }
    public List<UserItem>? LeaderboardsThisWeek { get; set; }

    public void SetTodayTitle(string title) { }
}
