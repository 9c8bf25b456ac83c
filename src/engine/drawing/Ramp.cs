/*
 * Blends a colour from evenly spaced stops, which Of copies from a collection expression or a
 * single colour.
 */
using System.Runtime.CompilerServices;

namespace Durnax.Engine.Drawing;

/// <summary>Colours spread evenly from 0 to 1, written as <c>[yellow, red, clear]</c> or as one colour.</summary>
[CollectionBuilder(typeof(Ramp), nameof(Of))]
public sealed class Ramp
{
    public static readonly Ramp FadeOut = [Color.White, new Color(1f, 1f, 1f, 0f)];

    readonly Color[] stops;

    Ramp(Color[] stops) => this.stops = stops;

    public static implicit operator Ramp(Color color) => Of([color]);

    /// <summary>
    /// An empty list becomes white, so At can count on at least one stop.
    /// </summary>
    public static Ramp Of(ReadOnlySpan<Color> stops) => new(stops.IsEmpty ? [Color.White] : [.. stops]);

    public Color At(float share)
    {
        var along = Math.Clamp(share, 0f, 1f) * (stops.Length - 1);
        var before = (int)along;
        // With three stops, 0.75 gives 1.5: halfway from the second to the third. At 1 the next
        // index would overrun, hence the Min.
        return Color.Lerp(stops[before], stops[Math.Min(before + 1, stops.Length - 1)], along - before);
    }

    public ReadOnlySpan<Color>.Enumerator GetEnumerator() => new ReadOnlySpan<Color>(stops).GetEnumerator();
}
