/*
 * Animates one icon in two legs: a leap to a random point near the start, then a flight to the
 * target, where Land triggers the landing effect and destroys the icon. CoinEffectManager waits
 * FlightSeconds, 1.2 seconds, before it counts, so the counter starts as the icons arrive.
 */
namespace Durnax.Game.Results;

/// <summary>A gained piece that leaps up, flies to its counter and is gone.</summary>
public sealed class IconPositionTo(CoinEffectManager.TypeOfCoin typeOfCoin) : View
{
    public const float FlightSeconds = LeapSeconds + HomingSeconds;

    const float LeapSeconds = 0.5f;
    const float HomingSeconds = 0.7f;

    /// <summary>
    /// Indexed by the numeric value of TypeOfCoin, so the order must follow that enum.
    /// </summary>
    static readonly Picture[] Pictures = ["coin", "gem", "exp", "key"];

    /// <param name="spread">How far it may leap to either side, and up.</param>
    public void PlayTween(Vector3 start, Vector2 spread, Widget target)
    {
        var lowFlyEndPos = start + new Vector3(Rng.Range(-spread.X, spread.X), -Rng.Range(0, spread.Y), 0);
        Position = start;
        // The second leg reads target.Position at every step, so the icon still meets a target
        // that moves meanwhile.
        Object.Animate(LeapSeconds, progress => Position = Vector3.Lerp(start, lowFlyEndPos, progress)).Eased(Ease.OutCubic)
            .Then(() =>
            Object.Animate(HomingSeconds, progress => Position = Vector3.Lerp(lowFlyEndPos, target.Position, progress))
                .Eased(Ease.InBack).Then(Land));
    }

    protected override Widget Layout() =>
        Icon(Pictures[(int)typeOfCoin], typeOfCoin == CoinEffectManager.TypeOfCoin.COIN ? 80 : 100)
            .At(Anchor.Center).PassThrough().PopIn().Wiggling(14, period: 0.6f);

    void Land()
    {
        CoinEffectManager.Instance?.PlaySound(typeOfCoin);
        Object.Destroy();
    }
}
