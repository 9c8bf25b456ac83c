namespace Durnax.Game.Shop;

/// <summary>The shape of everything on a shelf: the goods in a glow, their name, and the button with their price.</summary>
static class ShelfTile
{
    const float Height = 336;

    /// <summary>Gold would be lost on gold.</summary>
    public static readonly Color BehindCoins = Color.Hex(0x1FC2A8);

    public static Line Of(Color color, Widget goods, Widget title, Button buy) =>
        Card(color, Layers(Glow(Color.White.WithAlpha(0.4f), 280), goods).Grow(), title, buy.Small().Stretch()).MinHeight(Height);
}
