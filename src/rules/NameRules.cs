using System.Globalization;
using System.Text;

namespace Durnax.Rules;

/// <summary>
/// What a player's name, a guild's name or a tag may be, so that one never passes for another: its Unicode
/// compatibility form (NFKC), one space for each run of white space, and no angle brackets, which labels read as
/// markup. A name with a control or format character (a zero-width space, a right-to-left override) is refused, and
/// so is one without a letter or digit to see.
/// </summary>
public static class NameRules
{
    /// <summary>The name as it is kept and shown, cut to <paramref name="longest"/> characters, or null when refused.</summary>
    public static string? Clean(string? name, int longest)
    {
        var text = (name ?? "").Normalize(NormalizationForm.FormKC);
        var kept = new StringBuilder(text.Length);
        var hasVisible = false;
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
            if (rune.Value is '<' or '>')
                continue;

            hasVisible |= Rune.IsLetterOrDigit(rune);
            kept.Append(rune.ToString());
        }

        var clean = Cut(kept.ToString(), longest).TrimEnd();
        return hasVisible && clean.Length > 0 ? clean : null;
    }

    /// <summary>The form in which two names are the same: cleaned, and the same whatever their case.</summary>
    public static string Key(string name) =>
        name.ToUpperInvariant().ToLowerInvariant().Normalize(NormalizationForm.FormKC);

    /// <summary>Characters that change how a text shows, or show nothing at all.</summary>
    static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    static string Cut(string text, int longest) =>
        text.Length <= longest ? text : text[..(char.IsHighSurrogate(text[longest - 1]) ? longest - 1 : longest)];
}
