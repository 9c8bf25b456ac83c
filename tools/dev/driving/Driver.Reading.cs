using System.Globalization;
using System.Text.RegularExpressions;
using Durnax.Engine.Text;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;

namespace Durnax.Dev.Driving;

/// <summary>What a reader of the player's language would stumble on: English left in, a stray last letter, a text shrunk.</summary>
public sealed partial class Driver
{
    // look.md's smallest text that a player must read, in canvas units.
    const float SmallestReadable = 24;

    // Two-letter words are mostly signs and abbreviations that every table writes alike.
    const int ShortestWord = 3;

    // The game's name, and the room service's region codes, which the ping list shows as the service names them.
    static readonly string[] everywhere = ["kestrune", "asia", "eu", "us", "sa", "jp", "au", "cae", "kr", "rue", "in"];

    // A maker's line names a company.
    const string Copyright = "©";

    (string Language, HashSet<string> Words)? englishOnly;

    /// <summary>Words that only English writes: in the English table, but in none of the shown language's texts or names (tanks, skills, languages).</summary>
    HashSet<string> EnglishOnlyWords(string language)
    {
        if (englishOnly is { } known && known.Language == language)
            return known.Words;

        var own = WordsOf(TextTable.Read(language).Values)
            .Concat(WordsOf(ConfigGame.Current.Tanks.Select(tank => tank.tankName)))
            .Concat(WordsOf(ConfigGame.Current.skillInformations.Select(skill => skill.skillName)))
            .Concat(WordsOf(Languages.All.Select(entry => entry.langLocalName)))
            .Concat(everywhere)
            .ToHashSet();
        var words = WordsOf(TextTable.Read(LocalizationText.English).Values).Where(word => !own.Contains(word)).ToHashSet();
        englishOnly = (language, words);
        return words;
    }

    static IEnumerable<string> WordsOf(IEnumerable<string> texts) =>
        texts.SelectMany(text => LatinWord().Matches(Markup().Replace(text, " ")).Select(match => match.Value.ToLowerInvariant()))
            .Where(word => word.Length >= ShortestWord);

    /// <summary>English words in a picture of another language. What players wrote, names among it, is left alone.</summary>
    IEnumerable<string> EnglishLeftIn()
    {
        var language = LocalizationText.Language;
        if (language == LocalizationText.English)
            return [];

        var english = EnglishOnlyWords(language);
        var typed = WordsOf(World.Typed).ToHashSet();
        return ReadTexts()
            .Where(label => !label.Style.Plain && !label.Layout.Text.Contains(Copyright))
            .Select(label => (label, Words: WordsOf([label.Layout.Text]).Where(word => english.Contains(word) && !typed.Contains(word))
                .Distinct().ToArray()))
            .Where(seen => seen.Words.Length > 0)
            .Select(seen => $"English \"{string.Join(' ', seen.Words)}\" in \"{seen.label.Layout.Text}\" in {seen.label.Path}");
    }

    /// <summary>A paragraph whose last line holds one letter at most, such as the "か？" of a Japanese question or a bare figure.</summary>
    IEnumerable<string> StrandedLastLines() =>
        ReadTexts()
            .Where(label => Wraps(label.Layout).Any(line => IsStranded(label.Layout, line)))
            .Select(label => $"A last line of one letter or a bare figure in \"{label.Layout.Text}\" in {label.Path}");

    // A line that ends its paragraph, wrapped from the line above, with one letter at most on it.
    static bool IsStranded(TextLayout layout, TextLine line)
    {
        var text = layout.Text;
        var endsParagraph = line.End >= text.Length || text[line.End] == '\n';
        return endsParagraph && text[line.Start..Math.Min(line.End, text.Length)].Count(char.IsLetter) <= 1;
    }

    /// <summary>
    /// A word cut in two at the end of a line. Scripts that part their words with spaces, Korean among them, break only
    /// there; the texts of those that do not (Chinese, Japanese, Thai) are broken by dictionary and read by eye, all but a
    /// figure parted from the counter after it, as in "1 / 時間".
    /// </summary>
    IEnumerable<string> SplitWords() =>
        ReadTexts()
            .Select(label => (label, Cut: Wraps(label.Layout).Select(line => WordCutAt(label.Layout.Text, line.Start)).FirstOrDefault(cut => cut != null)))
            .Where(seen => seen.Cut != null)
            .Select(seen => $"The word \"{seen.Cut}\" split across lines in \"{seen.label.Layout.Text}\" in {seen.label.Path}");

    static string? WordCutAt(string text, int start)
    {
        if (start < 1 || start >= text.Length)
            return null;
        if (char.IsDigit(text[start - 1]) && LineBreaks.IsIdeographic(text[start]))
            return $"{text[start - 1]}|{text[start]}";
        if (!IsSpacedLetter(text[start - 1]) || !IsSpacedLetter(text[start]))
            return null;

        var (first, end) = (start - 1, start);
        while (first > 0 && IsSpacedLetter(text[first - 1]))
            first--;
        while (end < text.Length && IsSpacedLetter(text[end]))
            end++;
        return $"{text[first..start]}|{text[start..end]}";
    }

    // A letter or mark of a script whose words stand between spaces: Latin with Vietnamese, Greek, Cyrillic, Arabic, Hangul.
    static bool IsSpacedLetter(char letter) =>
        (char.IsLetterOrDigit(letter) || char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark)
        && letter is < '\u0E00' or (>= '\u1E00' and <= '\u1FFF') or (>= '\uAC00' and <= '\uD7A3');

    /// <summary>Markers of the tables or of the text's markup that reached the screen as they stand, such as "{0}" or "#COLO".</summary>
    IEnumerable<string> RawMarkers()
    {
        var typed = World.Typed;
        return ReadTexts()
            .Where(label => !label.Style.Plain && !typed.Contains(label.Layout.Text))
            .Select(label => (label, Marker: RawMarker().Match(label.Layout.Text)))
            .Where(seen => seen.Marker.Success)
            .Select(seen => $"Raw marker \"{seen.Marker.Value}\" in \"{seen.label.Layout.Text}\" in {seen.label.Path}");
    }

    /// <summary>Each text in sight that wraps, its lines parted by " | ", for a reader who checks where lines break.</summary>
    public IReadOnlyList<string> WrappedTexts() =>
        Read(() => ReadTexts()
            .Where(label => label.Layout.Lines.Count > 1)
            .Select(label => string.Join(" | ", label.Layout.Lines.Select(line => label.Layout.Text[line.Start..Math.Min(line.End, label.Layout.Text.Length)].Trim())))
            .ToArray());

    // Each line that its paragraph wrapped onto from the line above.
    static IEnumerable<TextLine> Wraps(TextLayout layout) =>
        layout.Lines.Zip(layout.Lines.Skip(1)).Where(pair => pair.First.End == pair.Second.Start).Select(pair => pair.Second);

    /// <summary>Texts that shrank below the smallest size a player can read, though they were meant larger.</summary>
    IEnumerable<string> ShrunkTexts() =>
        ReadTexts()
            .Where(label => label.Layout.FontSize < SmallestReadable && label.Layout.FontSize < label.Style.Size)
            .Select(label => $"Text \"{label.Layout.Text}\" shrunk to {label.Layout.FontSize:0.#} from {label.Style.Size:0.#} in {label.Path}");

    static IEnumerable<Label> ReadTexts() => Inspector.Texts().Select(seen => seen.Widget).OfType<Label>();

    [GeneratedRegex(@"(?<![\p{L}])[A-Za-z]+(?![\p{L}])")]
    private static partial Regex LatinWord();

    [GeneratedRegex(@"<[^>]+>|#[A-Z]+")]
    private static partial Regex Markup();

    // Placeholders of the tables, their colour and line marks, and the tags of rich text.
    [GeneratedRegex(@"\{[A-Za-z0-9_]*(:[^}]*)?\}|#E?COLO[A-Z]?|#BRL|#NUMBER|#[A-Z]{4,}|</?(color|b|i|size)\b[^>]*>|&(lt|gt|amp|quot);|\\n")]
    private static partial Regex RawMarker();
}
