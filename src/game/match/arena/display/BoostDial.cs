/*
 * Shows one boost as an emblem inside a ring: the dial starts hidden, and Show reveals it and
 * fills the ring, so hiding it again is up to the caller.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>How much is left of one of the player's boosts.</summary>
public sealed class BoostDial(int powerUp) : View
{
    Dial ring = null!;

    public void Show(float share)
    {
        Widget.Active = true;
        ring.Value = share;
    }

    protected override Widget Layout()
    {
        var (color, emblem) = PickupModels.Badges[powerUp];
        return Layers(ring = RingDial(color, 80, thickness: 8), Icon(emblem.Picture!, 48))
            .Background(Theme.Ink.WithAlpha(0.7f), 40).Size(80).PassThrough().PopIn().Hidden();
    }
}
