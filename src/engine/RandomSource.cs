namespace Durnax.Engine;

/// <summary>Seeded chance (SplitMix64), the same on every machine.</summary>
public sealed class RandomSource(int seed)
{
    ulong state = (ulong)seed * 0xD1342543DE82EF95;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value => (NextBits() >> 40) / (float)(1 << 24);

    public ulong NextBits()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }

    /// <summary>
    /// From <paramref name="from"/> towards <paramref name="until"/>, which is never drawn unless both are equal.
    /// </summary>
    public int Range(int from, int until)
    {
        var span = (long)until - from;
        return span == 0 ? from : (int)(from + Math.Sign(span) * (long)(NextBits() % (ulong)Math.Abs(span)));
    }

    public float Range(float from, float to) => from + (to - from) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    public Vector2 InsideCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public Vector3 OnSphere()
    {
        var height = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }

    public Vector3 InsideSphere() => OnSphere() * MathF.Cbrt(Value);

    /// <summary>A source of its own, for draws (such as sparks) that must not shift those of the game.</summary>
    public RandomSource Fork() => new((int)NextBits());
}
