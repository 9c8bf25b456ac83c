using System.Globalization;
using System.Text;

namespace Durnax.Rules;

/// <summary>
/// What a player's name, a guild's name or a tag may be, so that one never passes for another: its Unicode
/// compatibility form (NFKC), one space for each run of white space, and no angle brackets, which labels read as
/// markup, nor characters that show nothing whatever their category (fillers, variation selectors). A name with a
/// control or format character (a zero-width space, a right-to-left override) is refused, and so is one without a
/// letter or digit to see.
/// </summary>
public static class NameRules
{
    /// <summary>The name of a player who has not chosen one. The period boards list no such player, nor count one in a place.</summary>
    public const string Unnamed = "NONAME";

    /// <summary>The most characters that a player's name keeps.</summary>
    public const int LongestPlayerName = 24;

    public static bool IsUnnamed(string name) => name.Equals(Unnamed, StringComparison.OrdinalIgnoreCase);

    /// <summary>The name as it is kept and shown, cut to <paramref name="longest"/> characters, or null when refused.</summary>
    public static string? Clean(string? name, int longest)
    {
        var text = (name ?? "").Normalize(NormalizationForm.FormKC);
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            // White space, a line break included, folds into one space before hidden characters are looked for.
            if (Rune.IsWhiteSpace(rune))
            {
                if (kept.Length > 0 && kept[^1] != ' ')
                    kept.Append(' ');
                continue;
            }
            if (IsHidden(Rune.GetUnicodeCategory(rune)))
                return null;

            // Those that only vanish go, like the brackets: the name left must still be free, and show something.
            if (rune.Value is '<' or '>' || LookAlikes.ShowsNothing(rune.Value))
                continue;

            kept.Append(rune.ToString());
        }

        // What is seen is what is left after the cut.
        var clean = Cut(kept.ToString(), longest).TrimEnd();
        return clean.EnumerateRunes().Any(Rune.IsLetterOrDigit) ? clean : null;
    }

    /// <summary>
    /// The form in which two names are the same: cleaned, and the same whatever their case. Names that only look the
    /// same meet in <see cref="LookAlikes.Skeleton"/>.
    /// </summary>
    public static string Key(string name) =>
        name.ToUpperInvariant().ToLowerInvariant().Normalize(NormalizationForm.FormKC);

    /// <summary>Characters that change how a text shows, or show nothing at all.</summary>
    static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    static string Cut(string text, int longest) =>
        text.Length <= longest ? text : text[..(char.IsHighSurrogate(text[longest - 1]) ? longest - 1 : longest)];
}
