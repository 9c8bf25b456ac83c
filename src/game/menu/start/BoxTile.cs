namespace Durnax.Game.Menu;

/// <summary>A box of the start page, on a button that lights up when the box can be opened.</summary>
public abstract class BoxTile(string titleKey) : View
{
    static readonly Look Waiting = new(Color.Hex(0x31457F), Color.Hex(0x22315F));

    Widget rays = null!;

    public Button Button { get; private set; } = null!;

    protected Image Box { get; } = Icon(size: 156);

    protected CountBadge BoxesReady { get; } = Badge();

    protected bool IsReady
    {
        set
        {
            Button.Skin = value ? Look.Premium : Waiting;
            Button.Shines = rays.Active = value;
        }
    }

    protected abstract void OnClick();

    /// <summary>What stands under the title.</summary>
    protected abstract Widget Status();

    protected sealed override Widget Layout() =>
        Layers(
            Button = Widgets.Button(Waiting, OnClick,
                    Layers(rays = Rays(Color.White.WithAlpha(0.55f), 200).Hidden(), Box),
                    Column(gap: 8, Label(titleKey, 34).Outlined(), Status()).Grow())
                .Stretch().Height(176).Pad(12, 4, 28, 12).Named(titleKey),
            BoxesReady);
}
