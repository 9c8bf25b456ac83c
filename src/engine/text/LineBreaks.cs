using System.Collections.Frozen;
using System.Text.RegularExpressions;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Durnax.Engine.Text;

/// <summary>
/// Where a line may begin. The Unicode line-breaking rules decide, with a dictionary for Thai words, the strict Japanese
/// rules for the marks and small kana that may not begin a line, and Korean words kept whole between their spaces. Between two Chinese or Japanese characters a
/// line also keeps a dictionary word whole, so that a Japanese line does not begin with the kana that end the word before
/// it; a run of katakana is one word, since the dictionary cuts loanwords it does not know into pieces that mean nothing.
/// </summary>
public sealed partial class LineBreaks
{
    readonly BreakIterator lines = BreakIterator.GetLineInstance(new UCultureInfo("ja@lb=strict"));
    readonly BreakIterator words = BreakIterator.GetWordInstance(new UCultureInfo("ja"));

    public static bool IsSpace(char letter) => letter is ' ' or '\t' or '\r' or '\u200B' or '\u3000';

    /// <summary>A Han character: a word of Chinese or a kanji, which a figure after it may belong to.</summary>
    public static bool IsHan(char letter) => letter is >= '\u4E00' and <= '\u9FFF';

    public static bool IsIdeographic(char letter) => letter is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');

    /// <summary>For each index of the text, whether a line may begin there. The first index never is.</summary>
    public bool[] Of(string text)
    {
        var starts = new bool[text.Length];
        if (text.Length < 2)
            return starts;

        MarkLineStarts(text, 0, text.Length, starts);

        if (text.Any(IsWordDictionaryScript))
            KeepWordsWhole(text, starts);

        if (text.Any(ThaiWords.IsThai))
            KeepThaiWordsWhole(text, starts);

        if (text.Any(IsHangul))
            KeepKoreanWordsWhole(text, starts);

        if (text.Any(IsVietnameseLetter))
            KeepVietnameseWordsWhole(text, starts);

        return starts;
    }

    /// <summary>
    /// Vietnamese writes a word of two syllables as two, parted by a space, and its readers read a line that ends between
    /// them, as "Đội / trưởng", as a word cut in two: a line begins inside one of the words below only where nothing else fits.
    /// </summary>
    static void KeepVietnameseWordsWhole(string text, bool[] starts)
    {
        var syllables = VietnameseSyllable().Matches(text);
        for (var index = 1; index < syllables.Count; index++)
        {
            var (before, after) = (syllables[index - 1], syllables[index]);
            var gap = text.AsSpan(before.Index + before.Length, after.Index - before.Index - before.Length);
            if (gap.Length == 1 && gap[0] == ' ' && IsVietnameseWord(before.Value, after.Value))
                starts[after.Index] = false;
        }
    }

    /// <summary>Whether two syllables, one after the other, are one word of Vietnamese.</summary>
    public static bool IsVietnameseWord(string first, string second) =>
        VietnameseWords.Contains($"{first.ToLowerInvariant()} {second.ToLowerInvariant()}");

    // The letters that only Vietnamese writes among the game's languages: the breve, the horn, the crossed d and the
    // tone marks of its own block.
    static bool IsVietnameseLetter(char letter) =>
        letter is 'ă' or 'Ă' or 'đ' or 'Đ' or 'ơ' or 'Ơ' or 'ư' or 'Ư' or (>= '\u1EA0' and <= '\u1EF9');

    [GeneratedRegex(@"[\p{L}\p{M}]+")]
    private static partial Regex VietnameseSyllable();

    // The game's words of two syllables: its terms ("glory", "damage", "captain") and the everyday words of its texts.
    static readonly FrozenSet<string> VietnameseWords = new[]
    {
        "bang hội", "bạn bè", "bảo trì", "bắt đầu", "bộ nhớ", "cài đặt", "cảm ơn", "cao nhất", "chế độ", "chia sẻ",
        "chiến đấu", "chiến đội", "chiến trường", "chìa khóa", "chúng tôi", "có thể", "còn lại", "cửa hàng", "danh sách",
        "di chuyển", "đá quý", "đại diện", "đăng ký", "đăng nhập", "đặc biệt", "đặt cược", "đầu tiên", "đấu trường",
        "điều khiển", "đối kháng", "đội trưởng", "gia nhập", "góp ý", "hạ gục", "hẹn giờ", "hỏa lực", "hoàn thành",
        "hôm nay", "huy hiệu", "huyền thoại", "hướng dẫn", "ít nhất", "kẻ địch", "kết bạn", "kết nối", "kết quả",
        "kết thúc", "khiếu nại", "khu vực", "khung ảnh", "kiểm tra", "kinh nghiệm", "ký tự", "kỹ năng", "liên kết",
        "lời mời", "luyện tập", "mật khẩu", "máy chủ", "miễn phí", "mở khóa", "mọi người", "nâng cấp", "năng lượng",
        "ngoại hình", "ngôn ngữ", "người chơi", "người xem", "nhiệm vụ", "phần thưởng", "quảng cáo", "quay lại",
        "quốc gia", "sát thương", "sẵn sàng", "số lượng", "sống sót", "sử thi", "tài khoản", "tân binh", "tất cả",
        "tên lửa", "thành tích", "thành viên", "thế giới", "thiên hà", "thiết bị", "thời gian", "thông báo", "thu thập",
        "thủ lĩnh", "tiêu diệt", "tiêu đề", "tiến trình", "tiếp theo", "tiếp tục", "tìm thấy", "tin nhắn", "tính năng",
        "tối đa", "tốc độ", "tốt nhất", "trang bị", "trận đấu", "trò chơi", "trò chuyện", "trở lại", "trực tuyến",
        "từ chối", "tử chiến", "ứng dụng", "ưu đãi", "vinh quang", "vô địch", "vui lòng", "vũ khí", "xã hội", "xe tăng",
        "xếp hạng", "yêu cầu",
    }.ToFrozenSet();

    /// <summary>
    /// The rules let a Korean line begin at any syllable, but Korean parts its words with spaces, and its players read a
    /// word cut in two, as "습니 / 다", as a slip: a line begins inside a word of Hangul, or between a figure and the
    /// counter after it, only where nothing else fits.
    /// </summary>
    static void KeepKoreanWordsWhole(string text, bool[] starts)
    {
        for (var index = 1; index < text.Length; index++)
        {
            var (before, after) = (text[index - 1], text[index]);
            if ((IsHangul(before) || IsHangul(after)) && char.IsLetterOrDigit(before) && char.IsLetterOrDigit(after))
                starts[index] = false;
        }
    }

    static bool IsHangul(char letter) => letter is (>= '\uAC00' and <= '\uD7A3') or (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F');

    void MarkLineStarts(string text, int start, int end, bool[] starts)
    {
        lines.SetText(start == 0 && end == text.Length ? text : text[start..end]);
        for (var index = lines.Next(); index != BreakIterator.Done && start + index < end; index = lines.Next())
            starts[start + index] = true;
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
            var endsWordBefore = IsHiragana(after) && !IsHonorific(text, index);
            var insideWord = !wordStarts[index] || endsWordBefore || IsHonorific(text, index - 1) || (IsKatakana(before) && IsKatakana(after));
            if (starts[index] && IsWordDictionaryScript(before) && IsWordDictionaryScript(after) && insideWord)
                starts[index] = false;

            // A figure and the counter or noun after it are read as one: "1時間", "10戦", "1つ", "1ポイント"; and so is
            // the Han word that leads it, as in "約1時間" or "每5分钟".
            if ((IsFigure(before) && IsWordDictionaryScript(after)) || (IsHan(before) && IsFigure(after)))
                starts[index] = false;

            if (IsChineseCount(before, after))
                starts[index] = false;
        }

        foreach (var compound in Compounds)
        {
            for (var at = text.IndexOf(compound, StringComparison.Ordinal); at >= 0; at = text.IndexOf(compound, at + 1, StringComparison.Ordinal))
                Array.Clear(starts, at + 1, compound.Length - 1);
        }

        foreach (var suffix in CountrySuffixes)
        {
            for (var at = text.IndexOf(suffix, StringComparison.Ordinal); at > 0; at = text.IndexOf(suffix, at + 1, StringComparison.Ordinal))
            {
                if (IsKatakana(text[at - 1]))
                    Array.Clear(starts, at, suffix.Length);
            }
        }
    }

    /// <summary>
    /// A Chinese count word after the word that asks for it, as in "每个", "这位" or "两次": the dictionary parts them, and
    /// a line that begins with the count word reads as a slip.
    /// </summary>
    public static bool IsChineseCount(char before, char after) => ChineseCounted.Contains(before) && ChineseCounters.Contains(after);

    // "Each", "this", "that", "which", "how many", "one", "two" and "every one", then the count words themselves.
    const string ChineseCounted = "每这這那哪几幾一两兩各";
    const string ChineseCounters = "个個位次张張件条條份名场場局种種项項款组組";

    // Verbs made of two, with kana between their kanji, that the dictionary cuts in two: "受け|取れます"; the shop's
    // "most damage", a term that the dictionary parts between its kanji and its loanword; and Chinese "the next one", whose
    // "下" the dictionary gives to the word before it.
    static readonly string[] Compounds = ["受け取", "引き継", "読み込", "最大ダメージ", "下一个", "下一個", "下一场", "下一場", "下一次", "下一局"];

    // The kanji that end a country's name after its katakana, as in "アメリカ合衆国": the name is one word.
    static readonly string[] CountrySuffixes = ["合衆国", "共和国", "連合王国", "王国", "連邦", "諸島", "首長国"];

    static bool IsFigure(char letter) => letter is (>= '0' and <= '9') or (>= '\uFF10' and <= '\uFF19');

    /// <summary>
    /// The package's Thai dictionary lacks many loanwords and some common words, and cuts them into syllables that it
    /// then glues to their neighbours. Each word of our own list stays whole, and the stretches between them are
    /// broken again on their own, so that the words beside a known one come out whole too.
    /// </summary>
    void KeepThaiWordsWhole(string text, bool[] starts)
    {
        var runStart = 0;
        while (runStart < text.Length)
        {
            if (!ThaiWords.IsThai(text[runStart]))
            {
                runStart++;
                continue;
            }

            var runEnd = runStart;
            while (runEnd < text.Length && ThaiWords.IsThai(text[runEnd]))
                runEnd++;
            RebreakThaiRun(text, runStart, runEnd, starts);

            // After a space too: the sign that repeats a word must not begin a line on its own. A number written in
            // words keeps the word that it counts, as "ห้า" does "คะแนน" in "five points".
            for (var index = runStart; index < runEnd; index++)
                starts[index] &= ThaiWords.MayBeginLine(text[index]) && !ThaiWords.EndsWithNumber(text, runStart, index);
            runStart = runEnd;
        }
    }

    void RebreakThaiRun(string text, int start, int end, bool[] starts)
    {
        var known = ThaiWords.Find(text, start, end);
        if (known.Count == 0)
            return;

        var gapStart = start;
        foreach (var (wordStart, wordEnd) in known)
        {
            RebreakGap(text, gapStart, wordStart, starts);
            Array.Clear(starts, wordStart + 1, wordEnd - wordStart - 1);
            if (wordStart > start)
                starts[wordStart] = true;
            if (wordEnd < end)
                starts[wordEnd] = true;
            gapStart = wordEnd;
        }

        RebreakGap(text, gapStart, end, starts);
    }

    void RebreakGap(string text, int start, int end, bool[] starts)
    {
        if (end - start < 2)
            return;

        Array.Clear(starts, start + 1, end - start - 1);
        MarkLineStarts(text, start, end, starts);
    }

    // Kana endings and particles belong to the word before them: a Japanese line begins with a kanji or katakana word.
    static bool IsHiragana(char letter) => letter is >= '\u3040' and <= '\u309F';

    // The polite "o" or "go" before a kanji word belongs to that word, as in "お試し", though it is written in kana.
    static bool IsHonorific(string text, int index) =>
        text[index] is 'お' or 'ご' && index + 1 < text.Length && text[index + 1] is >= '\u4E00' and <= '\u9FFF';

    // Katakana with its long-vowel mark, but not the middle dot that parts the words of a foreign name.
    static bool IsKatakana(char letter) => letter is (>= '\u30A1' and <= '\u30FA') or (>= '\u30FC' and <= '\u30FF');

    // Han, hiragana and katakana with its long-vowel mark: the scripts whose words the dictionary knows.
    static bool IsWordDictionaryScript(char letter) => letter is (>= '\u3040' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF');
}
