/*
 * Shows one gain, an amount beside its icon, which drifts up from its start and removes itself
 * after a second; SetValue fills it before OnShowTextFly starts it.
 */
namespace Durnax.Game.Menu;

/// <summary>One gain with its icon, which rises and fades.</summary>
public sealed class TextFlyController : View
{
    const float Seconds = 1;
    const float Rise = 200;
    const float FadesFrom = 0.6f;

    /// <summary>In canvas units; without it the text starts in the middle.</summary>
    public Vector3? StartsAt { get; init; }

    readonly Label numTxt = Label(size: 64).Outlined().Colored(Theme.Gain);
    readonly Image icon = Icon(size: 80);

    public void SetValue(int value, string typeImgShow)
    {
        numTxt.Text = value.Grouped();
        icon.Picture = typeImgShow switch { "Gem" => "gem", "Coin" => "coin", "Exp" => "exp", _ => null };
        icon.Active = !icon.Picture.IsEmpty;
    }

    public void OnShowTextFly()
    {
        Active = true;
        if (StartsAt is { } place)
            Position = place;
        Object.Destroy(Seconds);
    }

    /// <summary>
    /// Age drives both effects. The text has climbed 160 units at 0.8 seconds and is at half
    /// opacity, because the fade runs from full at 0.6 to nothing at 1, when the object is
    /// destroyed.
    /// </summary>
    protected override Widget Layout() =>
        Row(gap: 8, icon, numTxt).At(Anchor.Center).PopIn()
            .Moving(age => new Pose(Opacity: Maths.InverseLerp(Seconds, FadesFrom, age), Offset: new Vector2(0, -Rise * age)));
}
