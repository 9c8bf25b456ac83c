namespace Durnax.Engine.Text;

/// <summary>
/// Thai words that the text package's dictionary lacks, mostly loanwords, and the game's own compound terms ("silver
/// chest", "attack power") that it cuts in two, found where they stand in a text.
/// </summary>
static class ThaiWords
{
    static readonly string[] Words =
    [
        "กิลด์",
        "ของขวัญ",
        "ข่าว",
        "ครีเอเตอร์",
        "ควอด",
        "คัดลอก",
        "คิล",
        "คูลดาวน์",
        "ชั่วครู่",
        "ชั่วโมง",
        "ซอมเบรโร",
        "ซูเปอร์",
        "ดาเมจ",
        "ตำแหน่ง",
        "ติชม",
        "ทีละ",
        "นาที",
        "บอท",
        "ประกาศ",
        "พลังยิง",
        "พลังโจมตี",
        "ภายหลัง",
        "ภารกิจ",
        "มอนสเตอร์",
        "ลูกปราย",
        "วินาที",
        "สกิล",
        "สตรีมเมอร์",
        "สัปดาห์นี้",
        "สเปซบาร์",
        "หยาบคาย",
        "หีบทอง",
        "หีบเงิน",
        "หุ่นยนต์",
        "ห่ากระสุน",
        "อธิบาย",
        "อวาตาร์",
        "อัปเกรด",
        "อารีนา",
        "เกรงขาม",
        "เกียรติยศ",
        "เครือข่าย",
        "เฉพาะ",
        "เปลวไฟ",
        "เมกะ",
        "เมื่อวาน",
        "เหรียญ",
        "เอปิก",
        "แชท",
        "แปลงร่าง",
        "แมเจลแลน",
        "แอนดรอเมดา",
        "แอป",
        "โซเชียล",
        "ไอดี",
        "ไอเท็ม",
    ];

    // Longest first, so that a longer word wins over a shorter one that begins it.
    static readonly Dictionary<char, string[]> byFirstLetter = Words
        .GroupBy(word => word[0])
        .ToDictionary(group => group.Key, group => group.OrderByDescending(word => word.Length).ToArray());

    // The numbers from one to ten, written in words.
    static readonly string[] Numbers = ["หนึ่ง", "สอง", "สาม", "สี่", "ห้า", "หก", "เจ็ด", "แปด", "เก้า", "สิบ"];

    /// <summary>Whether the Thai text from a run's start up to an index ends with a number written in words.</summary>
    public static bool EndsWithNumber(string text, int runStart, int index) =>
        Numbers.Any(number => index - number.Length >= runStart && text.AsSpan(index - number.Length, number.Length).SequenceEqual(number));

    public static bool IsThai(char letter) => letter is >= '\u0E01' and <= '\u0E5B';

    /// <summary>Neither a mark or vowel of the syllable before it nor a sign that repeats or shortens the word before it.</summary>
    public static bool MayBeginLine(char letter) => !EndsSyllableBefore(letter) && letter is not ('\u0E2F' or '\u0E46');

    // The vowels written after or over a consonant, the tone marks and the signs that silence or shorten it.
    static bool EndsSyllableBefore(char letter) => letter is (>= '\u0E30' and <= '\u0E3A') or '\u0E45' or (>= '\u0E47' and <= '\u0E4E');

    /// <summary>The known words in a stretch of Thai letters, left to right, each as its start and end.</summary>
    public static List<(int Start, int End)> Find(string text, int start, int end)
    {
        var found = new List<(int, int)>();
        var index = start;
        while (index < end)
        {
            var word = WordAt(text, index, end);
            if (word is null)
            {
                index++;
                continue;
            }

            found.Add((index, index + word.Length));
            index += word.Length;
        }

        return found;
    }

    // A word begins no syllable that a leading vowel before it has opened, and ends where its last syllable does.
    static string? WordAt(string text, int index, int end)
    {
        if (!byFirstLetter.TryGetValue(text[index], out var candidates) || index > 0 && IsLeadingVowel(text[index - 1]))
            return null;

        foreach (var word in candidates)
        {
            var wordEnd = index + word.Length;
            if (wordEnd <= end && string.CompareOrdinal(text, index, word, 0, word.Length) == 0
                && (wordEnd == text.Length || !EndsSyllableBefore(text[wordEnd])))
                return word;
        }

        return null;
    }

    static bool IsLeadingVowel(char letter) => letter is >= '\u0E40' and <= '\u0E44';
}
