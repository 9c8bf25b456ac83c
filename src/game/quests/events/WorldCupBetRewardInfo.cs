namespace Durnax.Game.Quests.Events;

/// <summary>A prize broken into the stake and the gain, beside the button that asked.</summary>
public sealed class WorldCupBetRewardInfo : View
{
    const float Below = 72;

    public Widget infoPanel { get; private set; } = null!;
    public Label gemPrizeNumTxt { get; private set; } = null!;

    public void OnShowInfoPanel(Vector2 pos, int gemOrigin, int gemReward)
    {
        var gems = LocalizationText.GetText("gem");
        gemPrizeNumTxt.Text = $"{Measures.Grouped(gemOrigin)} + {Measures.Grouped(gemReward)} ({gems})";
        Active = true;

        // Placed once shown, when its size is known.
        infoPanel.Center = pos with { Y = pos.Y + Below };
    }

    protected override Widget Layout() =>
        Layers(
            Scrim(() => Active = false, darkness: 0),
            infoPanel = Bubble(Row(gap: 8, Icon("gem", 40), gemPrizeNumTxt = Label().Colored(Theme.Navy))))
        .OnBackKey(() => Active = false);
}
