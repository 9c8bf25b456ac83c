namespace Durnax.Game.Social;

/// <summary>A prize: its picture over its amount. It hides when the amount is nothing.</summary>
public sealed class RewardTile(Picture picture, float size = 208, float delay = 0) : View
{
    readonly Label amountTxt = Label(size: Math.Max(Theme.SmallSize, size / 5)).Outlined();

    /// <summary>The tiles of a championship's prize, in the order of its text "coins|gems|experience".</summary>
    public static RewardTile[] ForPrize(float size) => [new("coins-2", size), new("gems-1", size), new("exp", size)];

    public static void ShowAll(IEnumerable<RewardTile> tiles, IEnumerable<string> amounts)
    {
        foreach (var (index, tile) in tiles.Index())
            tile.Show(amounts.ElementAtOrDefault(index) ?? "0");
    }

    public void Show(string amount)
    {
        Active = amount != "0";
        amountTxt.Text = amount;
    }

    protected override Widget Layout() =>
        Card(Look.Secondary.Bottom, Illustration(picture).Grow(), amountTxt).Size(size).Pad(size / 12).PopIn(delay);
}
