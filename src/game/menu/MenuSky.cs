using Durnax.Engine.Painting;

namespace Durnax.Game.Menu;

/// <summary>The view from the menu: stars, the rim of a world below, a ringed planet and a moon.</summary>
/// <param name="spread">How far from the middle the planet and the moon keep, to frame what stands there.</param>
public sealed class MenuSky(float spread) : View
{
    Widget bodies = null!;

    /// <summary>The planet and the moon. Behind a page of cards they would only peep through the gaps.</summary>
    public bool ShowsBodies { set => bodies.Active = value; }

    protected override Widget Layout() =>
        Layers(
            Stars(),
            Illustration("menu/horizon").Height(440).Fit(PictureFit.Stretch).At(Anchor.BottomEdge),
            bodies = Layers(
                Icon("menu/planet").Size(364, 238).At(Anchor.Top, x: spread, y: 128).Faded(0.85f).Bobbing(6, period: 9),
                Icon("menu/moon", 72).At(Anchor.Top, x: -spread, y: 200).Faded(0.85f).Bobbing(5, period: 7)).FadeIn())
        .Cover();
}
