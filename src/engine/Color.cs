/*
 * Holds a colour as four floats and converts it to and from hex text and bytes. Construction,
 * multiplication and WithAlpha clamp nothing, so a channel can leave 0 to 1; only the way out
 * through ToByte, which ToBytes and both hex forms share, brings it back. Blending goes through
 * Lerp, whose amount is clamped.
 */
using System.Globalization;

namespace Durnax.Engine;

/// <summary>An sRGB colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse still hands out white, so a caller that ignores the result gets a usable
        // colour.
        color = White;
        var digits = text.StartsWith('#') ? text[1..] : text;
        // The length check also keeps the number within 32 bits, and the hex style refuses signs
        // and spaces.
        if (digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        // Short forms give each channel one digit over 15: 8 becomes 8/15, the same as 88 becomes
        // as 136/255.
        var bits = digits.Length <= 4 ? 4 : 8;
        var max = (1u << bits) - 1;
        // Without alpha digits, a full alpha is appended, so Channel finds four channels: F80
        // becomes F80F.
        if (digits.Length is 3 or 6)
            value = (value << bits) | max;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int fromRight) => ((value >> (fromRight * bits)) & max) / (float)max;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is no colour.");

    public static Color Lerp(Color from, Color to, float amount) => new(
        Maths.Lerp(from.R, to.R, amount),
        Maths.Lerp(from.G, to.G, amount),
        Maths.Lerp(from.B, to.B, amount),
        Maths.Lerp(from.A, to.A, amount));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The target takes this colour's own alpha, so only the RGB channels move.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>#RRGGBBAA, as rich text takes it.</summary>
    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>RRGGBB, for a colour that is always opaque.</summary>
    public string ToRgbHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Adding a half makes the truncating cast round: 0.5 gives 127.5, then 128. Clamping first
    /// keeps 1 at 255.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
