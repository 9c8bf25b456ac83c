/*
 * Layers light and looping sparks, working out each spark's column, picture and phase from its
 * index alone, so no spark needs stored state or a random number.
 */
namespace Durnax.Game.Garage;

/// <summary>Golden rays and rising sparks over the middle of its parent.</summary>
public sealed class UpgradeSparkle(float size) : View
{
    const int Sparks = 14;
    const float RiseSeconds = 1.6f;
    const float GoldenRatio = 0.618f;

    protected override Widget Layout() =>
        Layers(
            Rays(Theme.Gold.WithAlpha(0.45f), size * 1.3f).PopIn(),
            Glow(Theme.Gold.WithAlpha(0.6f), size).Pulsing(0.08f),
            Layers(Enumerable.Range(0, Sparks).Select(Spark)))
        .Cover().PassThrough().FadeIn();

    Widget Spark(int index)
    {
        // The fractional parts of index * 0.618 spread the sparks without visible order: index 1
        // lands at (0.618 - 0.5) * 0.8, about 0.094 of size right of the middle.
        var across = (index * GoldenRatio % 1 - 0.5f) * size * 0.8f;
        var picture = index % 3 == 0 ? Icon("upgrade", size / 14) : Icon("sparkle", size / 12).Colored(Theme.Gold);
        return picture.At(Anchor.Center).Moving(seconds =>
        {
            // The index shifts the phase, so spark 7 starts at 7 / 14 = 0.5 of its rise. Without
            // the cast, the integer division would give 0 for all of them.
            var risen = (seconds / RiseSeconds + (float)index / Sparks) % 1;
            return new Pose(Opacity: Curves.Arch(risen), Offset: new Vector2(across, (0.2f - 0.65f * risen) * size));
        });
    }
}
