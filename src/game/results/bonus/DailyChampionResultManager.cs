namespace Durnax.Game.Results;

/// <summary>The result of the daily championship, and where it has moved the player in the leagues.</summary>
public sealed class DailyChampionResultManager() : ChampionResult("dailyChampionResultTitle", "Share daily champion", "daily1")
{
    /// <summary>From the lowest: E5 to E1, D5 to D1, and so on.</summary>
    static readonly string[] Ranks =
        [.. from league in ChampionLeagues.Names from step in "54321" select league + step];

    readonly Label oldRank_txt = Label(size: 56).Outlined().Colored(Theme.Muted);
    readonly Label newRank_txt = Label(size: 72).Outlined();
    readonly LeaderboardProgress progress = new();

    public void SetReward(int position, string oldRank, string newRank, string reward)
    {
        progress.RunWhenDataLoaded();
        oldRank_txt.Text = oldRank;
        newRank_txt.Text = newRank;
        newRank_txt.Color = (Height(newRank) - Height(oldRank)) switch { > 0 => Theme.Green, 0 => Color.White, _ => Theme.Red };
        Queue(position, "dailyChampResIntro", PlaceOf(position), reward);
    }

    /// <summary>
    /// The place as the title writes it. English's "1ST " and "2ND " keep a space inside the colour; a bare number, as other
    /// languages write it, takes none, or the sentence would show two spaces after it.
    /// </summary>
    public static string PlaceOf(int position)
    {
        var place = Ordinals.Of(position).ToUpperInvariant();
        return position is 1 or 2 && Ordinals.Suffix(position).Length > 0 ? place + " " : place;
    }

    protected override void Claim(IDataInteractive data)
    {
        data.CheckAwardDaily();
        Prefs.SetString(PrefsKeys.oldRank, newRank_txt.Text);
    }

    protected override Widget Standing() =>
        Column(gap: 8,
            Row(gap: 24, Label("yourRank").Colored(Theme.Muted), oldRank_txt, Icon("arrow-right", 56), newRank_txt),
            progress)
            .Skinned(Skins.Well).Pad(24, 8);

    static int Height(string rank) => Array.IndexOf(Ranks, rank.ToUpperInvariant());
}
