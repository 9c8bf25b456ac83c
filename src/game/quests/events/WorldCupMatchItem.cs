namespace Durnax.Game.Quests.Events;

/// <summary>A match in the event's list: both flags and both names. Choosing it shows its two sides.</summary>
public sealed class WorldCupMatchItem(Action<WorldCupMatchItem> choose) : ListItemBase
{
    public Image flagHomeImg { get; private set; } = null!;
    public Image flagAwayImg { get; private set; } = null!;

    /// <summary>The text naming both teams, home first: the row's name, which its two labels show side by side.</summary>
    public string matchesName { get; private set; } = "";

    /// <summary>Shown whatever the match's state; nothing changes it.</summary>
    public Image statusIconImg { get; private set; } = null!;

    public Button myBtn { get; private set; } = null!;

    Label homeNameTxt = null!;
    Label awayNameTxt = null!;
    Widget namesObj = null!;
    Label pendingTxt = null!;

    WorldCupInfo.MatchesInfo? matchInfo;

    public WorldCupInfo.MatchesInfo? MatchInfo
    {
        get => matchInfo;
        set
        {
            matchInfo = value;
            if (value is not null)
                Initialization();
        }
    }

    static WorldCupInfo? Info => WorldCupController.instance?.worldCupInfo;

    public void Initialization()
    {
        var match = matchInfo!;
        flagHomeImg.Picture = match.HasTeams ? Info?.GetTeamFlag(match.home_team) ?? default : UnknownTeam;
        flagAwayImg.Picture = match.HasTeams ? Info?.GetTeamFlag(match.away_team) ?? default : UnknownTeam;
        matchesName = match.homeTeamName + " - " + match.awayTeamName;
        // The row is named by the feed's names, which every language shares; it shows the player's.
        (homeNameTxt.Text, awayNameTxt.Text) = (Info?.GetTeamInfo(match.home_team)?.ShownName ?? match.homeTeamName,
            Info?.GetTeamInfo(match.away_team)?.ShownName ?? match.awayTeamName);
        myBtn.Name = match.HasTeams ? matchesName : "match";

        // A match of a round still to come says so, where its row would read only " - ".
        namesObj.Active = match.HasTeams;
        pendingTxt.Active = !match.HasTeams;
        statusIconImg.Picture = match.HasTeams ? "ball" : "clock";
        myBtn.Clicked.Set(() => choose(this));
    }

    /// <summary>The side's goals, and its shoot-out in brackets: 1(4).</summary>
    public string GetMatchResult(bool isHomeTeam)
    {
        if (matchInfo is not { } match)
            return "";

        var (result, penalty) = isHomeTeam ? (match.home_result, match.home_penalty) : (match.away_result, match.away_penalty);
        return (result ?? "") + (string.IsNullOrEmpty(penalty) ? "" : $"({penalty})");
    }

    const string UnknownTeam = "help";

    // The home side stands where reading starts, as it does in the match's two sides.
    protected override Widget Layout() =>
        myBtn = Button(Look.Quiet, null,
                Row(gap: 12,
                    flagHomeImg = Icon(size: 56),
                    namesObj = Row(gap: 8,
                        homeNameTxt = Label(size: Theme.SmallSize),
                        Literal("-", Theme.SmallSize),
                        awayNameTxt = Label(size: Theme.SmallSize)).Grow(),
                    pendingTxt = Label("worldCupTeamsToCome", Theme.SmallSize).Colored(Theme.Muted).Wrapped().Grow().Hidden(),
                    flagAwayImg = Icon(size: 56),
                    statusIconImg = Icon("ball", 32)))
            .Stretch().Height(96).Named("match");
}
