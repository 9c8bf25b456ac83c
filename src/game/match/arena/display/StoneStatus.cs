/*
 * Shows one caption and one ring in two stages: ShowComing fills the ring from 0 to 1 over the
 * given seconds, and ShowReady sets it full at once. IsReady only reads the ring, so it can turn
 * true when the fill ends, before ShowReady is called.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>Says that the stone is coming, and then that it lies there to be taken.</summary>
public sealed class StoneStatus : View
{
    Label caption = null!;
    Dial countdown = null!;

    public bool IsReady => countdown.Value >= 1;

    public void ShowComing(float seconds)
    {
        Show("stoneIsComing");
        Widget.Animate(0, 1, seconds, share => countdown.Value = share);
    }

    public void ShowReady()
    {
        Show("stoneIsReady");
        countdown.Value = 1;
    }

    protected override Widget Layout() =>
        Row(gap: 8,
            Layers(countdown = RingDial(Theme.Gold, 48, thickness: 4), Icon("stone", 32)),
            caption = Literal("", Theme.SmallSize))
        .Pad(16, 4).Background(Theme.Ink.WithAlpha(0.6f), 28).Hug().PassThrough().PopIn().Hidden();

    void Show(string key)
    {
        Widget.Active = true;
        caption.Key = key;
    }
}
