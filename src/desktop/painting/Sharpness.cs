namespace Durnax.Desktop.Painting;

/// <summary>Chooses the scale to rasterise at: exact for what stands still, one of a few for what grows or shrinks.</summary>
/// <remarks>Otherwise a popup that eases in would be rasterised anew on every frame.</remarks>
sealed class Sharpness
{
    const float StepsPerDoubling = 2;
    const float LeastScale = 0.25f;

    HashSet<(int Thing, float Scale)> seen = [];
    HashSet<(int Thing, float Scale)> seenBefore = [];

    public void BeginFrame()
    {
        (seen, seenBefore) = (seenBefore, seen);
        seen.Clear();
    }

    /// <param name="thing">A hash of what is painted; a collision costs only a little sharpness or time.</param>
    /// <param name="scale">Any measure of its size in pixels.</param>
    public float Choose(int thing, float scale)
    {
        const float AnyScale = -1;

        seen.Add((thing, AnyScale));
        seen.Add((thing, scale));
        if (seenBefore.Contains((thing, scale)) || !seenBefore.Contains((thing, AnyScale)))
            return scale;

        return MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(scale, LeastScale)) * StepsPerDoubling) / StepsPerDoubling);
    }
}
