namespace Durnax.Game.Social;

// TODO(social): only what the session calls is declared.
/// <summary>The all-time leaderboard.</summary>
public sealed class TotalLeaderboardManager : Behaviour
{
    public int myRankID;

    public List<UserItem>? LeaderboardInfo { get; set; }
}
