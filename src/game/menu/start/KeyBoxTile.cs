/*
 * Turns the user's keys and the cost of their box type into a bar, a count and a ready state at
 * each Show.
 */
namespace Durnax.Game.Menu;

/// <summary>The box that chest keys open, and how far the player's keys go.</summary>
public sealed class KeyBoxTile() : BoxTile("keyBox")
{
    readonly ProgressBar processInScene = Bar(Theme.Orange, height: 44);

    public void Show(ApplicationUser user)
    {
        var costs = ConfigGame.Current.intBoxCardToOpen;
        // A type outside the table falls back to 0, so the table needs at least one entry.
        var kind = user.typeBoxCard >= 0 && user.typeBoxCard < costs.Length ? user.typeBoxCard : 0;
        processInScene.Show(user.boxCard, costs[kind]);
        // Whole boxes only: at a cost of 10, 25 keys give 2, and 9 give 0, which leaves the tile
        // waiting. A cost of 0 would throw.
        BoxesReady.Count = user.boxCard / costs[kind];
        Box.Picture = ModelIcons.Box(kind);
        IsReady = BoxesReady.Count > 0;
    }

    protected override void OnClick() => MainMenu.instance?.PressOpenTreasureBox();

    protected override Widget Status() =>
        Layers(processInScene.Margin(left: 24), Icon("key", 60).At(Anchor.Left, -8)).Height(52);
}
