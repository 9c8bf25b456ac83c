namespace Durnax.Game.Menu;

/// <summary>The tank in use, turning on a pad that floats in space. A click opens the loadout.</summary>
public sealed class TankShowcase : View
{
    readonly SetTankController tank = new();

    public Button Button { get; private set; } = null!;

    protected override Widget Layout() =>
        Layers(
            Rays(Theme.Blue.WithAlpha(0.16f), 1150),
            Glow(Theme.Blue.WithAlpha(0.5f), 950),
            Button = Clickable(tank)
                .OnClick(() => MainMenu.instance?.OpenLoadout()).Named("myTank").MaxHeight(680).PopIn());

    // Many screens change the skin in use, and none of them needs to know of this one.
    protected override void OnFrame()
    {
        if (SkinInUse.Current is var skin && skin != tank.Shown)
            tank.SetTank(skin);
    }
}
