/*
 * Builds confetti and spark bursts as stacks of small widgets, each moved by a function from
 * elapsed seconds to a Pose. Nothing is stored between frames: a piece's path follows from its
 * index alone, so every showing looks the same.
 */
namespace Durnax.Game.Art;

/// <summary>Ornaments for a moment of joy. They are only painted, and play again each time that they are shown.</summary>
public static class Celebration
{
    const int ConfettiPieces = 72;
    /// <summary>
    /// The distance at which a flake has faded out completely.
    /// </summary>
    const float ConfettiFall = 1700;
    const int BurstSparks = 18;
    const float BurstSeconds = 0.9f;

    static readonly Color[] ConfettiColors = [Theme.Gold, Theme.Blue, Theme.Green, Theme.Violet, Theme.Red, Color.White];

    /// <summary>One shower over the whole parent.</summary>
    public static Widget Confetti() => Layers(Enumerable.Range(0, ConfettiPieces).Select(Flake)).Cover().PassThrough();

    /// <summary>Sparks that fly from the middle of the parent.</summary>
    public static Widget Burst(Color color, float radius, float delay = 0) =>
        Layers(Enumerable.Range(0, BurstSparks).Select(index => Spark(index, color, radius, delay))).Cover().PassThrough();

    /// <summary>Evenly scattered numbers from 0 to 1, which leave the game's own chance alone.</summary>
    static float Scattered(int index, float stride) => index * stride % 1;

    static Widget Flake(int index)
    {
        // Spreads flakes from -1100 to 1100 about the middle; index 1 lands at about 260.
        // Different strides keep position, delay and speed from following one another.
        var across = (Scattered(index, 0.618034f) - 0.5f) * 2200;
        var delay = Scattered(index, 0.754878f) * 1.6f;
        var speed = float.Lerp(380, 640, Scattered(index, 0.569840f));
        return Layers().Background(ConfettiColors[index % ConfettiColors.Length], radius: 3).Size(14, 26).At(Anchor.Top, 0, -40)
            .Moving(seconds =>
            {
                // Held at zero until the delay is over, so a late flake does not start above its
                // place.
                var fallen = Math.Max(0, seconds - delay) * speed;
                var offset = new Vector2(across + 40 * MathF.Sin(seconds * 3 + index), fallen);
                // Full opacity lasts for two thirds of the fall, then fades. The spin factor runs
                // from -2.5 to 1.5 in whole steps and so is never zero: every flake turns.
                return new Pose(Opacity: Maths.Clamp01(3 * (1 - fallen / ConfettiFall)), Angle: fallen * (index % 5 - 2.5f) / 3,
                    Offset: offset);
            });
    }

    static Widget Spark(int index, Color color, float radius, float delay)
    {
        // Eighteen sparks stand 20 degrees apart.
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / BurstSparks);
        // Reach scales both distance and size, so the sparks that fly less far are also smaller.
        var reach = float.Lerp(0.55f, 1, Scattered(index, 0.618034f));
        return Icon("sparkle", radius * reach / 4).Colored(index % 3 == 0 ? Color.White : color).At(Anchor.Center)
            .Moving(seconds =>
        {
            var progress = Maths.Clamp01((seconds - delay) / BurstSeconds);
            var offset = new Vector2(cos, sin) * radius * reach * Ease.OutCubic.At(progress);
            // Fades in over the first tenth, holds until halfway, then fades out. Progress is 0
            // during the delay, which keeps the spark invisible until its start.
            return new Pose(
                Opacity: Maths.Clamp01(Math.Min(10 * progress, 2 * (1 - progress))), Angle: 120 * progress, Offset: offset);
        });
    }
}
