using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Durnax.Engine.Text;
using SkiaSharp;

namespace Durnax.Desktop.Text;

/// <summary>The game's face and its fallbacks, taken from the fonts of this machine. Safe to share between threads.</summary>
public sealed class FontSet : ITextShaper
{
    const int GameWeight = 800;

    // The first that is installed is the game's face: ours, then the nearest on Linux, Windows and macOS.
    static readonly IReadOnlyList<string> GameFamilies =
        ["M PLUS 2", "M+ 2p", "Noto Sans", "Segoe UI", "Avenir Next", "Arial", "DejaVu Sans"];

    // Asked before the system is, whose own choice may be a serif or differ from letter to letter.
    static readonly IReadOnlyList<string> FallbackFamilies =
    [
        "Noto Sans", "Noto Sans Arabic UI", "Noto Sans Arabic", "Noto Sans Thai UI", "Noto Sans Thai", "Noto Sans CJK SC",
        "Segoe UI", "Leelawadee UI", "Microsoft YaHei UI", "Malgun Gothic",
        "Geeza Pro", "Thonburi", "PingFang SC", "Apple SD Gothic Neo", "DejaVu Sans",
    ];

    static readonly Lazy<FontSet> Instance = new(() => new FontSet());

    readonly Lock gate = new();
    readonly SKFontStyle style = new(GameWeight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    readonly Dictionary<string, Face?> families = [];
    readonly List<Face> faces = [];
    readonly ConcurrentDictionary<Rune, Face> faceOfLetter = new();
    readonly Face main;

    FontSet() => main = GameFamilies.Select(Installed).FirstOrDefault(face => face != null) ?? Add(SKTypeface.Default);

    /// <summary>Fonts are large and never change, so all the apps of a process use one set.</summary>
    public static FontSet Shared => Instance.Value;

    public IReadOnlyList<ShapedGlyph> Shape(string text, bool rightToLeft)
    {
        var runs = Runs(text);
        if (rightToLeft)
            runs.Reverse();

        var glyphs = new List<ShapedGlyph>(text.Length);
        foreach (var (face, start, end) in runs)
            face.Shape(text, start, end, rightToLeft, glyphs);
        return glyphs;
    }

    /// <summary>The shape of a glyph around its origin on the baseline; the caller disposes of it.</summary>
    public SKPath Outline(GlyphId glyph, float size)
    {
        lock (gate)
            return faces[glyph.Font].Outline(glyph.Index, size);
    }

    List<(Face Face, int Start, int End)> Runs(string text)
    {
        var runs = new List<(Face Face, int Start, int End)>();
        for (var start = 0; start < text.Length;)
        {
            var end = start + StringInfo.GetNextTextElementLength(text, start);
            var face = FaceOf(text.AsSpan(start..end));
            if (runs.Count > 0 && runs[^1].Face == face)
                runs[^1] = (face, runs[^1].Start, end);
            else
                runs.Add((face, start, end));
            start = end;
        }

        return runs;
    }

    // A letter and its accents must come from one font, so the rarest of them chooses.
    Face FaceOf(ReadOnlySpan<char> letter)
    {
        foreach (var rune in letter.EnumerateRunes())
        {
            var face = faceOfLetter.GetOrAdd(rune, static (rune, fonts) => fonts.Find(rune), this);
            if (face != main)
                return face;
        }

        return main;
    }

    Face Find(Rune letter)
    {
        if (Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format)
            return main;

        lock (gate)
        {
            // Our face has the Japanese ideographs only; Chinese set in it would change font at every other letter.
            var preferred = IsHan(letter) ? FallbackFamilies.Select(Installed) : FallbackFamilies.Select(Installed).Prepend(main);
            if (preferred.FirstOrDefault(face => face?.Has(letter) == true) is { } found)
                return found;

            var offered = SKFontManager.Default.MatchCharacter(null, style, null, letter.Value);
            if (offered == null)
                return main;

            return families[offered.FamilyName] = families.GetValueOrDefault(offered.FamilyName) ?? Add(offered);
        }
    }

    static bool IsHan(Rune letter) => letter.Value is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    Face? Installed(string family)
    {
        if (families.TryGetValue(family, out var face))
            return face;

        // Asked for a family that it lacks, the system offers another.
        var typeface = SKFontManager.Default.MatchFamily(family, style);
        var isGenuine = typeface?.FamilyName.StartsWith(family, StringComparison.OrdinalIgnoreCase) == true;
        return families[family] = isGenuine ? Add(typeface!) : null;
    }

    Face Add(SKTypeface typeface)
    {
        faces.Add(new Face((ushort)faces.Count, typeface));
        return faces[^1];
    }
}
