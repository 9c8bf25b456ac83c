/*
 * Shows a card count as a bar, with an icon at its left end that tells whether the step can be
 * taken. Show and ShowTopLevel set the bar, then leave colour, shine and icon to Mark.
 */
namespace Durnax.Game.Shop;

/// <summary>The cards held against those that the next step takes. It turns green once they suffice.</summary>
public sealed class CardProgress(Picture card, float height = 44) : View
{
    public readonly ProgressBar bar = Bar(Theme.Blue, height);

    Image cardIcon = null!;
    Image arrowUp = null!;

    /// <summary>
    /// Just enough is enough: 20 of 20 turns green, 19 of 20 stays blue.
    /// </summary>
    public void Show(int have, int need)
    {
        bar.Show(have, need);
        Mark(isReady: have >= need);
    }

    /// <summary>
    /// The bar is full, yet not marked ready, since there is no further step to take.
    /// </summary>
    public void ShowTopLevel()
    {
        bar.Value = 1;
        bar.Caption.Key = "maxLevel";
        Mark(isReady: false);
    }

    protected override Widget Layout() =>
        Layers(
            bar.Margin(left: height * 0.7f),
            cardIcon = Icon(card, height * 1.35f).At(Anchor.Left, -6, 0),
            arrowUp = Icon("upgrade", height * 1.35f).At(Anchor.Left, -6, 0).Bobbing(5, period: 0.8f).Hidden())
        .PassThrough();

    /// <summary>
    /// Both icons lie in the same spot, so one must hide when the other shows.
    /// </summary>
    void Mark(bool isReady)
    {
        bar.Color = isReady ? Theme.Green : Theme.Blue;
        bar.Shines = arrowUp.Active = isReady;
        cardIcon.Active = !isReady;
    }
}
