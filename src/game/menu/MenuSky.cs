namespace Durnax.Game.Menu;

/// <summary>The stars with a ringed planet and its moon: the view from the menu.</summary>
public sealed class MenuSky : View
{
    protected override Widget Layout() =>
        Layers(
            Stars(),
            Icon("menu/horizon").Height(420).Fit(Engine.Painting.PictureFit.Stretch).At(Anchor.BottomEdge),
            Icon("menu/planet").Size(520, 340).At(Anchor.Top, x: 420, y: 96).Faded(0.8f).Bobbing(6, period: 9),
            Icon("menu/moon", 96).At(Anchor.Top, x: -270, y: 190).Faded(0.8f).Bobbing(5, period: 7))
        .Cover().Clipped();
}
