namespace Durnax.Game.Results;

/// <summary>A place won in a championship, and the prize to claim for it.</summary>
/// <param name="tag">Its name and turn among the popups that greet the player.</param>
public abstract class ChampionResult(string titleKey, string shareEvent, string tag) : View
{
    readonly RewardTile[] giftTiles = RewardTile.ForPrize(size: 176);
    Label intro = null!;
    Image medal = null!;

    public void PressOK()
    {
        Active = false;
        LoadingPanel.Show(true);
        Claim(DataLayer.Current);
        IResultsMenu.Found?.ShowNextGreeting(tag);
    }

    protected abstract void Claim(IDataInteractive data);

    /// <summary>What stands under the sentence with the place.</summary>
    protected abstract Widget Standing();

    /// <summary>Fills the popup, which then waits its turn among those that greet the player.</summary>
    protected void Queue(int position, string introKey, string place, string reward)
    {
        medal.Picture = OverItem.MedalOf(position) ?? "trophy";
        // A place that carries its own space inside the colour takes the place of the sentence's space after it.
        var placeholder = place.EndsWith(' ') ? "#NUMBER " : "#NUMBER";
        intro.Text = LocalizationText.GetText(introKey).Replace(placeholder, $"<color=#FBBB0AFF>{place}</color>");
        RewardTile.ShowAll(giftTiles, reward.Split('|').Select(part => VarnTools.ParseNumber(part, 0).Grouped()));
        Object.Tag = tag;
        IResultsMenu.Found?.QueueGreeting(Widget);
    }

    protected sealed override Widget Layout() =>
        Dialog(Label(titleKey), width: 1120,
                Column(gap: 32,
                    Row(gap: 32,
                        Layers(Rays(Theme.Gold.WithAlpha(0.5f), 420), medal = Icon(size: 240).Bobbing()).Size(320, 272),
                        Column(gap: 24, intro = Paragraph().Font(Theme.HeadingSize), Standing()).Grow()),
                    Row(gap: 24, giftTiles.Select(tile => tile.Widget)),
                    Row(gap: 24, ShareButton.For(shareEvent, "sharePictureChampion"), Button("claim", Look.Primary, PressOK).Width(400)
                        .Named("claimPrize"))))
            .Holding(Celebration.Confetti()).OnBackKey(PressOK);

    protected override void OnEnable() => Sfx.Reward.Play();
}
