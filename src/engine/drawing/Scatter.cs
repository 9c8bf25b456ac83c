namespace Durnax.Engine.Drawing;

/// <summary>Repeatable chance for looks alone. It leaves the app's random source alone, so drawing never changes play.</summary>
public struct Scatter(int seed)
{
    uint state = (uint)seed * 0x85EBCA6Bu;

    /// <summary>The next number from 0 up to 1.</summary>
    public float Next()
    {
        state += 0x9E3779B9u;
        var mixed = (state ^ state >> 16) * 0x21F0AAADu;
        mixed = (mixed ^ mixed >> 15) * 0x735A2D97u;
        return ((mixed ^ mixed >> 15) >> 8) / (float)(1 << 24);
    }

    public float Between(float low, float high) => low + (high - low) * Next();

    /// <summary>A direction at most so many degrees from +z; 180 is any direction.</summary>
    public Vector3 InCone(float degrees)
    {
        var z = Between(MathF.Cos(float.DegreesToRadians(degrees)), 1f);
        return new Vector3(Polygon.OnCircle(Next()) * MathF.Sqrt(MathF.Max(0f, 1f - z * z)), z);
    }
}
