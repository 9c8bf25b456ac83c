/*
 * Shows one line of the feed for four seconds, then fades it out while it slides away, and
 * destroys its object. OnStart runs CloseInTime, which does the waiting and ends in AutoHide, so
 * whoever appends a line need not remove it.
 */
namespace Durnax.Game.Match.Hud;

/// <summary>A line of the feed: two texts with a picture between them. It closes by itself.</summary>
public sealed class NotifyIngameItem(Color side, string text1, Picture icon, string text2) : View
{
    const float ShownSeconds = 4;
    const float CloseSeconds = 0.25f;
    const float SlideDistance = 96;

    public void AutoHide() => Object.Destroy();

    protected override Widget Layout() =>
        Row(gap: 12, Text(text1), Icon(icon, 40), Text(text2))
            .Skinned(HudSkins.Line(side)).Height(56).MaxWidth(560).Pad(20, 0).SlideIn(SlideDistance, 0);

    protected override void OnStart() => Run(CloseInTime());

    static Label Text(string text) => Literal(text, Theme.SmallSize).Outlined().Hidden(text.Length == 0);

    IEnumerator<Wait> CloseInTime()
    {
        yield return Wait.Seconds(ShownSeconds);
        Widget.Animate(CloseSeconds,
            progress => (Widget.Alpha, Widget.Offset) = (1 - progress, new(SlideDistance * progress, 0)));
        // Animate doesn't hold up this routine, so it waits just as long as the motion lasts;
        // otherwise the line would vanish before it had faded.
        yield return Wait.Seconds(CloseSeconds);
        AutoHide();
    }
}
