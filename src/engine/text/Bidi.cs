using System.Globalization;

namespace Durnax.Engine.Text;

/// <summary>The implicit rules of the Unicode bidirectional algorithm. Odd levels read from right to left.</summary>
/// <remarks>Explicit embeddings and overrides are ignored, so a player's name cannot turn the text after it around.</remarks>
static class Bidi
{
    enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
        Separator,
        Unit,
        Mark,
    }

    /// <summary>Gives each character of a paragraph its level, and returns the level of the paragraph.</summary>
    /// <param name="readsRightToLeft">
    /// The interface reads right to left: a paragraph with any right-to-left letter is then a sentence of its language,
    /// though it begin with a Latin name, and reads right to left. Otherwise its first strong letter decides.
    /// </param>
    public static byte Resolve(ReadOnlySpan<char> paragraph, Span<byte> levels, bool readsRightToLeft = false)
    {
        var kinds = new Kind[paragraph.Length];
        for (var index = 0; index < kinds.Length; index++)
        {
            var kind = Classify(paragraph[index]);
            kinds[index] = kind == Kind.Mark ? kinds[Math.Max(0, index - 1)] : kind;
        }

        levels.Clear();
        if (!kinds.Contains(Kind.Right))
            return 0;

        var direction = readsRightToLeft ? Kind.Right : kinds.First(kind => kind is Kind.Left or Kind.Right);
        ResolveNumbers(kinds, direction);
        ResolveBrackets(paragraph, kinds, direction);
        ResolveNeutrals(kinds, direction);

        for (var index = 0; index < kinds.Length; index++)
        {
            levels[index] = kinds[index] switch
            {
                Kind.Right => 1,
                Kind.Left when direction == Kind.Left => 0,
                _ => 2,
            };
        }

        return direction == Kind.Right ? (byte)1 : (byte)0;
    }

    /// <summary>Sorts the indices of a line's characters from reading order into left-to-right order.</summary>
    public static void Reorder(Span<int> indices, ReadOnlySpan<byte> levels)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < indices.Length; start++)
            {
                var end = start;
                while (end < indices.Length && levels[indices[end]] >= level)
                    end++;
                indices[start..end].Reverse();
                start = end;
            }
        }
    }

    static Kind Classify(char letter) => letter switch
    {
        '\u200E' => Kind.Left,
        '\u200F' => Kind.Right,
        '+' or '-' or ',' or '.' or ':' or '/' or '\u066B' or '\u066C' => Kind.Separator,
        '%' or '#' or '$' or '\u066A' => Kind.Unit,
        _ when char.IsDigit(letter) => Kind.Number,
        _ when char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format => Kind.Mark,
        (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') => Kind.Right,
        _ => char.IsLetter(letter) ? Kind.Left : Kind.Neutral,
    };

    /// <summary>Keeps "1,200", "3/10" and "50%" in one piece, and lets digits after a Latin word belong to it.</summary>
    static void ResolveNumbers(Kind[] kinds, Kind direction)
    {
        for (var index = 0; index < kinds.Length; index++)
        {
            var afterNumber = index > 0 && kinds[index - 1] == Kind.Number;
            var beforeNumber = index + 1 < kinds.Length && kinds[index + 1] == Kind.Number;
            if (kinds[index] == Kind.Separator)
                kinds[index] = afterNumber && beforeNumber ? Kind.Number : Kind.Neutral;
            else if (kinds[index] == Kind.Unit)
                kinds[index] = afterNumber || beforeNumber ? Kind.Number : Kind.Neutral;
        }

        var strong = direction;
        for (var index = 0; index < kinds.Length; index++)
        {
            if (kinds[index] is Kind.Left or Kind.Right)
                strong = kinds[index];
            else if (kinds[index] == Kind.Number && strong == Kind.Left)
                kinds[index] = Kind.Left;
        }
    }

    /// <summary>Turns both brackets of a pair the same way.</summary>
    static void ResolveBrackets(ReadOnlySpan<char> paragraph, Kind[] kinds, Kind direction)
    {
        var opened = new Stack<int>();
        for (var index = 0; index < kinds.Length; index++)
        {
            if (paragraph[index] is '(' or '[')
                opened.Push(index);
            if (paragraph[index] is not (')' or ']') || !opened.TryPop(out var open))
                continue;

            var inside = kinds[open..index].Select(Pull).Where(kind => kind != Kind.Neutral).ToList();
            if (inside.Count == 0)
                continue;

            var before = kinds[..open].Select(Pull).LastOrDefault(kind => kind != Kind.Neutral, direction);
            kinds[open] = kinds[index] = inside.Contains(direction) ? direction : before;
        }
    }

    static void ResolveNeutrals(Kind[] kinds, Kind direction)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;

            var before = start > 0 ? Pull(kinds[start - 1]) : direction;
            var after = end < kinds.Length ? Pull(kinds[end]) : direction;
            kinds.AsSpan(start..end).Fill(before == after ? before : direction);
            start = end;
        }
    }

    /// <summary>The way that a character draws its neutral neighbours.</summary>
    static Kind Pull(Kind kind) => kind == Kind.Number ? Kind.Right : kind;
}
