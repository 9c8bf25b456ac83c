/*
 * Keeps one bit per layer, so a set is built with ORs and tested with one AND.
 */
namespace Durnax.Engine.Physics;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask All = new(uint.MaxValue);
    public static readonly LayerMask None = new(0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        // Layers 0 and 3 give binary 1001, and a repeated layer changes nothing.
        foreach (var layer in layers)
            bits |= 1u << layer;

        return new LayerMask(bits);
    }

    public static LayerMask AllBut(params ReadOnlySpan<int> layers) => new(~Of(layers).Bits);

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;
}
