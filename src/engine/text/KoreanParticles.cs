namespace Durnax.Engine.Text;

/// <summary>
/// Korean particles that a text writes in both forms, as "을(를)", because the word before them is filled in later: a name,
/// a figure, an item. Where the sound that ends that word is known, the particle takes the one form that fits it:
/// "열쇠가", "TITAN을", "레벨 2로". Where it is not, after a mark or a space, both forms stay.
/// </summary>
static class KoreanParticles
{
    // Each particle as the tables write it, then its form after a final consonant and after a vowel. "(으)로" is also
    // "로" after a final ㄹ.
    static readonly (string Written, string AfterConsonant, string AfterVowel)[] Particles =
    [
        ("이(가)", "이", "가"),
        ("을(를)", "을", "를"),
        ("은(는)", "은", "는"),
        ("과(와)", "과", "와"),
        ("(이)라는", "이라는", "라는"),
        ("(으)로", "으로", "로"),
    ];

    const int FinalRieul = 8;

    public static bool HasAny(string text) => text.Contains('(') && Particles.Any(particle => text.Contains(particle.Written, StringComparison.Ordinal));

    public static string Resolve(string text)
    {
        if (!HasAny(text))
            return text;

        foreach (var (written, afterConsonant, afterVowel) in Particles)
        {
            for (var at = text.IndexOf(written, StringComparison.Ordinal); at >= 0; at = text.IndexOf(written, at + 1, StringComparison.Ordinal))
            {
                if (FinalOf(text, at) is not { } final)
                    continue;

                var form = final < 0 || (written == "(으)로" && final == FinalRieul) ? afterVowel : afterConsonant;
                text = string.Concat(text.AsSpan(0, at), form, text.AsSpan(at + written.Length));
            }
        }

        return text;
    }

    /// <summary>
    /// The final consonant of the word that ends before an index, by the number of the Hangul table (ㄹ is 8), -1 for a
    /// vowel, or none where the word's sound is not known.
    /// </summary>
    static int? FinalOf(string text, int end)
    {
        // A coloured or sized word ends before its closing tag.
        while (end > 0 && text[end - 1] == '>' && text.LastIndexOf('<', end - 1) is var open and >= 0)
            end = open;
        if (end == 0)
            return null;

        var last = text[end - 1];
        if (last is >= '\uAC00' and <= '\uD7A3')
            return (last - '\uAC00') % 28 is var final and > 0 ? final : -1;
        if (char.IsAsciiDigit(last))
            return FinalOfNumber(text, end);
        return char.IsAsciiLetter(last) ? FinalOfLatin(text, end) : null;
    }

    // A number as Korean reads it aloud: its last digit that is not zero, or the word for its tens, hundreds, thousands.
    static int FinalOfNumber(string text, int end)
    {
        var start = end;
        while (start > 0 && char.IsAsciiDigit(text[start - 1]))
            start--;

        var digits = text[start..end].TrimStart('0');
        var zeros = digits.Length - digits.TrimEnd('0').Length;
        return (digits.Length, zeros) switch
        {
            (0, _) => 21, // 영
            (_, 0) => digits[^1] switch
            {
                '1' or '7' or '8' => FinalRieul, // 일, 칠, 팔
                '3' => 16, // 삼
                '6' => 1, // 육
                _ => -1, // 이, 사, 오, 구
            },
            (_, 1) => 17, // 십
            (_, 2) => 1, // 백
            _ => 4, // 천, 만
        };
    }

    // A name in Latin letters as Korean writes it: "l" ends in ㄹ, "m", "n" and "ng" in a consonant of their own, and the
    // other endings in a vowel, as "PHOENIX" is "피닉스". A silent "e" gives the sound to the letter before it.
    static int FinalOfLatin(string text, int end)
    {
        var last = char.ToLowerInvariant(text[end - 1]);
        if (last == 'e' && end >= 2 && char.IsAsciiLetter(text[end - 2]) && !IsVowel(char.ToLowerInvariant(text[end - 2])))
            last = char.ToLowerInvariant(text[end - 2]);

        return last switch
        {
            'l' => FinalRieul,
            'm' => 16,
            'n' => 4,
            'g' when end >= 2 && char.ToLowerInvariant(text[end - 2]) == 'n' => 21,
            _ => -1,
        };
    }

    static bool IsVowel(char letter) => letter is 'a' or 'e' or 'i' or 'o' or 'u' or 'y';
}
