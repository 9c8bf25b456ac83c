/*
 * Gathers numeric limits as compile-time constants, so an assembly that uses one keeps the old
 * value until it is rebuilt.
 */
namespace Durnax.Game.Config;

/// <summary>Limits of the numeric types. The byte and floating-point ones keep a margin inside their type's range.</summary>
public static class TypeCPP
{
    public const sbyte sbyteMinVal = sbyte.MinValue;
    public const sbyte sbyteMaxVal = sbyte.MaxValue;
    public const short shortMinVal = short.MinValue;
    public const short shortMaxVal = short.MaxValue;
    public const ushort ushortMinVal = ushort.MinValue;
    public const ushort ushortMaxVal = ushort.MaxValue;
    public const char charMinVal = char.MinValue;
    public const char charMaxVal = char.MaxValue;
    public const int intMinVal = int.MinValue;
    public const int intMaxVal = int.MaxValue;
    public const uint uintMinVal = uint.MinValue;
    public const uint uintMaxVal = uint.MaxValue;
    public const byte byteMinVal = 0;
    /// <summary>
    /// Ends below byte.MaxValue, which is 255: the values 201 to 255 fit the type but exceed this
    /// limit.
    /// </summary>
    public const byte byteMaxVal = 200;
    /// <summary>
    /// Negated from the maximum, so the range stays symmetric about zero when that changes.
    /// </summary>
    public const float floatMinVal = -floatMaxVal;
    public const float floatMaxVal = 3.40282e38f;
    public const double doubleMinVal = -doubleMaxVal;
    /// <summary>
    /// Just under double.MaxValue, which is about 1.797693e308.
    /// </summary>
    public const double doubleMaxVal = 1.79769e308;
}
