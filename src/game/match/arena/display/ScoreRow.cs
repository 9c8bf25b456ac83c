/*
 * Fills a scoreboard row from a ScoreItem, through SetItem for the ranking or SetItemTeam for a
 * team result. Both call the private Show for the shared labels and then choose their own
 * background. The record is kept in item, which IsOwn and SetColorWhenGameOver read later, until
 * SetNull clears it and hides the row.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>One row of a scoreboard.</summary>
public sealed class ScoreRow : View
{
    const float Radius = 12;

    // Over the arena a row is all but opaque, or the name tags of the tanks beneath would read through it.
    static readonly Color Plain = Theme.Navy.WithAlpha(0.94f);
    static readonly Color OwnRowInMatch = Color.Bytes(128, 223, 24).Darker(0.45f).WithAlpha(0.94f);
    static readonly Color OwnRow = Color.Bytes(128, 223, 24, 147);
    static readonly Color OtherResultRow = Color.Bytes(255, 255, 255, 41);

    Label name_txt = null!;
    Label rank_txt = null!;
    Label score_txt = null!;
    Widget iconBestPlayer = null!;

    public ScoreItem? item { get; private set; }

    /// <summary>What a team result row shows.</summary>
    public int myScore { get; private set; }

    bool IsOwn => item is { IsBot: false } && item.playerID == ApplicationUser.Current.userID;

    /// <summary>
    /// Gives 5 points while the player's IPlayer reports IsSuperRobo, and 0 otherwise, also when
    /// there is no player or no such component.
    /// </summary>
    public static int GetScoreFromGalaxyStone(SceneObject? player) =>
        player.IfExists()?.Find<IPlayer>()?.IsSuperRobo() ?? false ? TimeManager.PowerPoints : 0;

    /// <summary>The row shows the name as it came; the record is tidied for the refreshes after this one.</summary>
    public void SetItem(ScoreItem scoreItem, byte rankID)
    {
        // The crown needs a positive balance, so nobody wears it while the leader still has 0.
        Show(scoreItem, rankID, $"{scoreItem.Balance}", isBest: rankID == 1 && scoreItem.Balance > 0);
        if (scoreItem.Playername is [var first, .. var rest])
            scoreItem.Playername = char.ToUpperInvariant(first) + rest.ToLowerInvariant();

        // The palette has 8 colours and wraps round: IDUser 9 gets the colour at index 1.
        score_txt.Color = Team.Palette[scoreItem.IDUser % Team.Palette.Count].color;
        Widget.Background(IsOwn ? OwnRowInMatch : Plain, Radius);
    }

    public void SetItemTeam(ScoreItem item, int bestPlayerId, bool isTeammate, string playMode, int myRank)
    {
        // In a deathMatch, 3 destroyed tanks plus the held power object make 3 + 5 = 8. An unknown
        // playMode keeps the score from the call before.
        myScore = playMode switch
        {
            "deathMatch" => item.Destroyed + GetScoreFromGalaxyStone(item.owner),
            "galaxyCapture" => item.GalaxyStone,
            _ => myScore,
        };
        // myRank counts from 0, unlike the rankID of SetItem, which counts from 1.
        Show(item, myRank + 1, $"{LocalizationText.GetText("score")}: {myScore.Grouped()}", isBest: bestPlayerId == item.IDUser);
        Widget.Background((isTeammate ? Theme.Ally : Theme.Enemy).WithAlpha(0.5f), Radius);
    }

    public void SetNull()
    {
        item = null;
        Active = false;
    }

    public void SetColorWhenGameOver()
    {
        if (item is not null)
            Widget.Background(IsOwn ? OwnRow : OtherResultRow, Radius);
    }

    protected override Widget Layout() =>
        Row(gap: 8,
            rank_txt = Literal("", Theme.SmallSize).Outlined().Width(24),
            name_txt = Literal("", Theme.SmallSize).Plain().Outlined().Left().Grow(),
            iconBestPlayer = Icon("crown", 32),
            score_txt = Literal("", Theme.BodySize).Outlined().Right().MinWidth(40))
        .Pad(16, 0).Height(48).PassThrough();

    void Show(ScoreItem record, int rank, string score, bool isBest)
    {
        // Stored first, because the callers pick the background through IsOwn, which reads it.
        item = record;
        Widget.Active = true;
        Widget.Alpha = record.outRoom ? 0.5f : 1;
        name_txt.Text = record.Playername;
        rank_txt.Text = $"{rank}";
        score_txt.Text = score;
        iconBestPlayer.Active = isBest;
    }
}
