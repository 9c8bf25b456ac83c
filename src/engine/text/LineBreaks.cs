using ICU4N.Globalization;
using ICU4N.Text;

namespace Durnax.Engine.Text;

/// <summary>
/// Where a line may begin. The Unicode line-breaking rules decide, with a dictionary for Thai words and the strict
/// Japanese rules for the marks and small kana that may not begin a line. Between two Chinese or Japanese characters a
/// line also keeps a dictionary word whole, so that a katakana word is not cut where a break between any two
/// characters would be allowed, and a Japanese line does not begin with the kana that end the word before it.
/// </summary>
public sealed class LineBreaks
{
    readonly BreakIterator lines = BreakIterator.GetLineInstance(new UCultureInfo("ja@lb=strict"));
    readonly BreakIterator words = BreakIterator.GetWordInstance(new UCultureInfo("ja"));

    public static bool IsSpace(char letter) => letter is ' ' or '\t' or '\r' or '\u200B' or '\u3000';

    public static bool IsIdeographic(char letter) => letter is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');

    /// <summary>For each index of the text, whether a line may begin there. The first index never is.</summary>
    public bool[] Of(string text)
    {
        var starts = new bool[text.Length];
        if (text.Length < 2)
            return starts;

        lines.SetText(text);
        for (var index = lines.Next(); index != BreakIterator.Done && index < text.Length; index = lines.Next())
            starts[index] = true;

        if (text.Any(IsWordDictionaryScript))
            KeepWordsWhole(text, starts);

        return starts;
    }

    void KeepWordsWhole(string text, bool[] starts)
    {
        var wordStarts = new bool[text.Length];
        words.SetText(text);
        for (var index = words.Next(); index != BreakIterator.Done && index < text.Length; index = words.Next())
            wordStarts[index] = true;

        for (var index = 1; index < text.Length; index++)
        {
            var (before, after) = (text[index - 1], text[index]);
            if (starts[index] && IsWordDictionaryScript(before) && IsWordDictionaryScript(after) && (!wordStarts[index] || IsHiragana(after)))
                starts[index] = false;
        }
    }

    // Kana endings and particles belong to the word before them: a Japanese line begins with a kanji or katakana word.
    static bool IsHiragana(char letter) => letter is >= '\u3040' and <= '\u309F';

    // Han, hiragana and katakana with its long-vowel mark: the scripts whose words the dictionary knows.
    static bool IsWordDictionaryScript(char letter) => letter is (>= '\u3040' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF');
}
