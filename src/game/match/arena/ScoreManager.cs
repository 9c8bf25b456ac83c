using System.Diagnostics.CodeAnalysis;

namespace Durnax.Game.Match.Arena;

/// <summary>Every record of the match, and the displays that show them: the solo ranking and the teams' scores.</summary>
public sealed class ScoreManager
{
    /// <summary>In the order in which the tanks came, which settles ties.</summary>
    public readonly List<ScoreItem> scoreIndex = [];

    public readonly IReadOnlyList<ScoreRow> scoreRows =
        [.. Enumerable.Range(0, RoomConnection.Slots).Select(_ => new ScoreRow())];
    public readonly Label scoreMyTeamText = Literal("0", 56).Outlined();
    public readonly Label scoreYourTeamText = Literal("0", 56).Outlined();
    public readonly Label timerCountDown = Literal("", Theme.HeadingSize).Outlined().Hidden();
    public readonly Widget SoloBoard;
    public readonly Widget TeamBoard;

    /// <summary>The room's time at which the running countdown ends the match; 0 while none runs.</summary>
    public double timerEndGame { get; private set; }

    public void StartEndCountdown(double seconds) => timerEndGame = Net.Time + seconds;

    public void CallOffEndCountdown() => timerEndGame = 0;

    public ScoreManager()
    {
        SoloBoard = Column(4, scoreRows.Select(row => row.Widget.Hidden())).Width(360).Hidden();
        TeamBoard = Row(gap: MatchOverlay.ClockWidth + 16, Plate(scoreMyTeamText, Theme.Ally),
            Plate(scoreYourTeamText, Theme.Enemy)).Hidden();
    }

    public event Action? OnChangeScoreAction;

    /// <summary>The best first.</summary>
    public IEnumerable<ScoreItem> Ranking => scoreIndex.OrderByDescending(record => record.Balance);

    public void SetUpFor(RoomMode mode)
    {
        TeamBoard.Active = mode.HasTwoSides;
        SoloBoard.Active = !mode.HasTwoSides;
        OnChangeScoreAction += mode.HasTwoSides ? ChangeScoreTeamDeathMatch : ChangeScoreSingleSolo;
    }

    public void OnChangeScoreItem() => OnChangeScoreAction?.Invoke();

    /// <summary>From 0 for the leader. A slot without a record is last.</summary>
    public byte GetRank(byte IDUser)
    {
        // A newcomer may have been given a leaver's slot.
        if (scoreIndex.Where(each => each.IDUser == IDUser).MinBy(each => each.outRoom) is not { } record)
            return (byte)(ConfigGame.Current.maxPlayerAndBot - 1);

        return (byte)Ranking.TakeWhile(other => other != record).Count();
    }

    public bool ContainsScore(string playerId, [NotNullWhen(true)] out ScoreItem? item) =>
        (item = scoreIndex.Find(record => record.playerID == playerId)) is not null;

    /// <summary>While the player waits to respawn, the ranking is worth a look.</summary>
    public void DrawAttention() => SoloBoard.Pulse(swell: 0.08f);

    static Widget Plate(Label score, Color side) => Layers(score).Skinned(Look.Of(side)).Pad(8, 0).Size(128, 88).PassThrough();

    static void Show(Label label, short score)
    {
        if (label.Text == $"{score}")
            return;

        label.Text = $"{score}";
        label.Pulse(swell: 0.6f);
    }

    void ChangeScoreSingleSolo()
    {
        var ranking = Ranking.ToList();
        foreach (var (rank, row) in scoreRows.Index())
        {
            if (rank < ranking.Count)
                row.SetItem(ranking[rank], (byte)(rank + 1));
            else
                row.SetNull();
        }
    }

    void ChangeScoreTeamDeathMatch()
    {
        if (GameController.Instance?.localPlayer is not { teamId: 0 or 1 } tank || Net.Room is not { } room)
            return;

        if (!room.Properties.TryGet(RoomKeys.TeamScore + tank.teamId, out short ours)
            || !room.Properties.TryGet(RoomKeys.TeamScore + (1 - tank.teamId), out short theirs))
        {
            BugTracking.SendBug("#1568", "The room has no team scores at function ChangeScoreTeamDeathMatch at location b");
            return;
        }

        Show(scoreMyTeamText, ours);
        Show(scoreYourTeamText, theirs);
        GameController.Instance.FollowStandings();
    }
}
