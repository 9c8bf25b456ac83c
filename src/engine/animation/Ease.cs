namespace Durnax.Engine.Animation;

public enum Ease { Linear, In, Out, InOut, OutCubic, InBack, OutBack, OutElastic, OutBounce }

/// <summary>The curves behind <see cref="Ease"/>, and shapes for hand-made animations.</summary>
public static class Curves
{
    const float Overshoot = 1.70158f;

    /// <summary>Starts at 0 and ends at 1; some curves leave that range on the way.</summary>
    public static float At(this Ease ease, float progress) => (ease, Maths.Clamp01(progress)) switch
    {
        (_, 0) => 0,
        (_, 1) => 1,
        (Ease.In, var t) => t * t,
        (Ease.Out, var t) => t * (2 - t),
        (Ease.InOut, var t) => t * t * (3 - 2 * t),
        (Ease.OutCubic, var t) => 1 - MathF.Pow(1 - t, 3),
        (Ease.InBack, var t) => t * t * ((Overshoot + 1) * t - Overshoot),
        (Ease.OutBack, var t) => 1 - Ease.InBack.At(1 - t),
        (Ease.OutElastic, var t) => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * 10 * MathF.Tau / 3),
        (Ease.OutBounce, var t) => 1 - MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)) * (1 - t) * (1 - t),
        (_, var t) => t,
    };

    /// <summary>From 0 up to 1 and back to 0.</summary>
    public static float Arch(float progress) => MathF.Sin(Maths.Clamp01(progress) * MathF.PI);

    /// <summary>Swings about 0 and dies away.</summary>
    public static float Wobble(float progress, float swings = 3) => MathF.Sin(progress * swings * MathF.Tau) * (1 - progress);
}
