using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Durnax.Rules;

/// <summary>
/// Texts compared by what they look like, so that a Cyrillic "а" passes for no Latin "a", fullwidth letters for no
/// plain ones, and a character that shows nothing hides no word. The letters that pass for others are the confusable
/// skeletons of Unicode's security data, which the system's ICU carries: the library that the runtime already reads
/// its cultures from.
/// </summary>
public static class LookAlikes
{
    /// <summary>
    /// Whether the confusables were found. Without ICU two texts still meet in their compatibility form, their case and
    /// without what shows nothing, but a letter of one script still passes for another's.
    /// </summary>
    public static bool KnowsConfusables => Icu.Checker != 0;

    /// <summary>The form in which two texts that look alike are equal, whatever their case; keeps their accents.</summary>
    public static string Skeleton(string text)
    {
        var plain = Visible(text.ToLowerInvariant().Normalize(NormalizationForm.FormKC));
        return (Icu.Skeleton(plain) ?? plain.Normalize(NormalizationForm.FormD)).ToLowerInvariant();
    }

    /// <summary>
    /// The skeleton without the accents and other marks set on its letters: how a word is read at a glance, which a mark
    /// above or below (U+0331) does not change.
    /// </summary>
    public static string Bare(string text)
    {
        var skeleton = Skeleton(text);
        var kept = new StringBuilder(skeleton.Length);
        foreach (var rune in skeleton.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark))
                kept.Append(rune.ToString());
        }

        return kept.ToString();
    }

    /// <summary>
    /// Characters that a font draws as nothing whatever their category: the default-ignorable code points of Unicode
    /// (joiners, variation selectors, the Hangul and Khmer fillers, tags) and the blank braille cell.
    /// </summary>
    public static bool ShowsNothing(int value) => value is 0x00AD or 0x034F or 0x061C or 0x115F or 0x1160 or 0x17B4
        or 0x17B5 or (>= 0x180B and <= 0x180F) or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E)
        or (>= 0x2060 and <= 0x206F) or 0x2800 or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF or 0xFFA0
        or (>= 0xFFF0 and <= 0xFFF8) or (>= 0x1BCA0 and <= 0x1BCA3) or (>= 0x1D173 and <= 0x1D17A)
        or (>= 0xE0000 and <= 0xE0FFF);

    static string Visible(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!ShowsNothing(rune.Value) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format)
                kept.Append(rune.ToString());
        }

        return kept.ToString();
    }

    /// <summary>
    /// ICU's spoof checker, found as the runtime finds ICU: the newest versioned library on Linux, the system's own on
    /// Windows and macOS, whose functions carry no version. Its skeletons may be asked from several threads at once.
    /// </summary>
    static unsafe class Icu
    {
        const int UnicodeSuccessLimit = 0;
        const int BufferOverflow = 15;

        public static readonly nint Checker;
        static readonly delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int> getSkeleton;

        static Icu()
        {
            foreach (var (library, suffix) in Candidates())
            {
                if (!NativeLibrary.TryLoad(library, typeof(Icu).Assembly, null, out var handle))
                    continue;
                if (!NativeLibrary.TryGetExport(handle, "uspoof_open" + suffix, out var open)
                    || !NativeLibrary.TryGetExport(handle, "uspoof_getSkeleton" + suffix, out var skeleton))
                    continue;

                var status = 0;
                var checker = ((delegate* unmanaged<int*, nint>)open)(&status);
                if (status > UnicodeSuccessLimit || checker == 0)
                    continue;

                Checker = checker;
                getSkeleton = (delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int>)skeleton;
                return;
            }
        }

        /// <summary>The skeleton of the text, or null without ICU.</summary>
        public static string? Skeleton(string text)
        {
            if (Checker == 0)
                return null;
            if (text.Length == 0)
                return text;

            // A skeleton is rarely longer than its text; the first answer says how long it is when it is.
            var buffer = new char[text.Length * 2 + 8];
            while (true)
            {
                var status = 0;
                int length;
                fixed (char* source = text)
                fixed (char* target = buffer)
                    length = getSkeleton(Checker, 0, source, text.Length, target, buffer.Length, &status);

                if (status == BufferOverflow)
                {
                    buffer = new char[length];
                    continue;
                }
                return status > UnicodeSuccessLimit ? null : new string(buffer, 0, length);
            }
        }

        static IEnumerable<(string Library, string Suffix)> Candidates()
        {
            if (OperatingSystem.IsWindows())
            {
                yield return ("icu.dll", "");
                yield break;
            }
            if (OperatingSystem.IsMacOS())
            {
                yield return ("/usr/lib/libicucore.dylib", "");
                yield break;
            }
            for (var version = 99; version >= 50; version--)
                yield return ($"libicui18n.so.{version}", $"_{version}");
            yield return ("libicui18n.so", "");
        }
    }
}
