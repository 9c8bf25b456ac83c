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

    /// <summary>Words that only English writes: in the English table, but in none of the shown language's texts or names (tanks, skills, languages, the store).</summary>
    HashSet<string> EnglishOnlyWords(string language)
    {
        if (englishOnly is { } known && known.Language == language)
            return known.Words;

        var own = WordsOf(TextTable.Read(language).Values)
            .Concat(WordsOf(ConfigGame.Current.Tanks.Select(tank => tank.tankName)))
            .Concat(WordsOf(ConfigGame.Current.skillInfomations.Select(skill => skill.skillName)))
            .Concat(WordsOf(Languages.All.Select(entry => entry.langLocalName)))
            .Concat(WordsOf([RatingPrompt.StoreName]))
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

    /// <summary>A Japanese paragraph whose last line holds a single letter, such as "か？".</summary>
    IEnumerable<string> StrandedLastLines()
    {
        if (LocalizationText.Language != "JP")
            return [];

        return ReadTexts()
            .Where(label => label.Layout.Lines.Count > 1)
            .Where(label => label.Layout.Lines.Zip(label.Layout.Lines.Skip(1)).Any(pair => IsStranded(label.Layout, pair.First, pair.Second)))
            .Select(label => $"A last line of one letter in \"{label.Layout.Text}\" in {label.Path}");
    }

    // A line that ends its paragraph, wrapped from the line above, with one letter or digit on it.
    static bool IsStranded(TextLayout layout, TextLine above, TextLine line)
    {
        var text = layout.Text;
        var sameParagraph = above.End == line.Start;
        var endsParagraph = line.End >= text.Length || text[line.End] == '\n';
        var letters = text[line.Start..Math.Min(line.End, text.Length)].Count(char.IsLetterOrDigit);
        return sameParagraph && endsParagraph && letters == 1;
    }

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
}
