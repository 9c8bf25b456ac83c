using System.Globalization;
using System.Text.RegularExpressions;
using Durnax.Engine.Text;
using Durnax.Game.Localisation;

namespace Durnax.Dev.Driving;

/// <summary>
/// What a reader of the player's language would stumble on in a figure: one written by hand, outside the forms that the
/// language gives its decimals, percents, units and places, and one that a line break cuts in two.
/// </summary>
public sealed partial class Driver
{
    // The texts of the tables whose patterns put units around a number: the times left, the seconds and the pings.
    static readonly string[] unitPatterns =
    [
        "timeDaysHours", "timeHoursMinutes", "timeMinutesSeconds", "timeHoursMinutesPadded", "timeHoursMinutesSpaced",
        "timeDaysHoursMinutes", "timeDaysClock", "secondsValue", "millisecondsValue",
    ];

    (string Language, FigureForms Forms)? figureForms;

    FigureForms FormsOf(string language)
    {
        if (figureForms is { } known && known.Language == language)
            return known.Forms;

        var forms = FigureForms.Of(language);
        figureForms = (language, forms);
        return forms;
    }

    /// <summary>Figures in sight that are not written as the shown language writes them.</summary>
    IEnumerable<string> FiguresOutOfForm()
    {
        var forms = FormsOf(LocalizationText.Language);
        var typed = World.Typed;
        return ReadTexts()
            .Where(label => !label.Style.Plain && !typed.Contains(label.Layout.Text))
            .SelectMany(label => forms.SlipsIn(label.Layout.Text).Select(slip => $"{slip} in \"{label.Layout.Text}\" in {label.Path}"));
    }

    /// <summary>
    /// A line break inside a figure: between a number and its unit or its sign, between the parts of a time, or, where
    /// words stand without spaces, between a number and the word that leads it, as in "約 / 1時間".
    /// </summary>
    IEnumerable<string> SplitFigures()
    {
        var forms = FormsOf(LocalizationText.Language);
        return ReadTexts()
            .Select(label => (label, Cut: Wraps(label.Layout).Select(line => forms.FigureCutAt(label.Layout.Text, line.Start)).FirstOrDefault(cut => cut != null)))
            .Where(seen => seen.Cut != null)
            .Select(seen => $"The figure \"{seen.Cut}\" split across lines in \"{seen.label.Layout.Text}\" in {seen.label.Path}");
    }

    /// <summary>
    /// Words that belong together cut by a line: the two words of a name before its colon, as in "Max | damage: 684",
    /// a Chinese count word parted from the word that it counts for, as in "每 | 个", and in Vietnamese, whose words are
    /// syllables parted by spaces, a label of two syllables set on two lines.
    /// </summary>
    IEnumerable<string> SplitTerms()
    {
        var vietnamese = LocalizationText.Language == "VN";
        return ReadTexts()
            .Select(label => (label, Cut: Wraps(label.Layout).Select(line => TermCutAt(label.Layout.Text, line.Start, vietnamese)).FirstOrDefault(cut => cut != null)))
            .Where(seen => seen.Cut != null)
            .Select(seen => $"The words \"{seen.Cut}\" split across lines in \"{seen.label.Layout.Text}\" in {seen.label.Path}");
    }

    static string? TermCutAt(string text, int start, bool vietnamese)
    {
        if (start < 1 || start >= text.Length)
            return null;

        var before = text[..start].TrimEnd();
        var after = text[start..];
        if (before.Length == 0)
            return null;

        var lineStart = before.LastIndexOf('\n') + 1;
        var name = before[lineStart..];
        var colon = after.IndexOfAny([':', '：']);
        var nameEnd = colon < 0 ? "" : after[..colon];
        if (colon > 0 && !nameEnd.Any(char.IsWhiteSpace) && name.IndexOfAny([':', '：']) < 0 && name.Split(' ').Length == 1
            && colon + 1 < after.Length && after[(colon + 1)..].TrimStart() is { Length: > 0 } value && char.IsDigit(value[0]))
            return $"{name}|{nameEnd}";

        if (LineBreaks.IsChineseCount(before[^1], after[0]) && start == before.Length)
            return $"{before[^1]}|{after[0]}";

        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (vietnamese && words.Length == 2 && !text.Any(char.IsDigit))
            return $"{words[0]}|{words[1]}";

        // A word of two syllables, as "Đội | trưởng" or "sát | thương", which Vietnamese reads as one.
        var last = Syllable().Match(before.Length > 0 ? before : "", Math.Max(0, before.LastIndexOf(' ') + 1));
        var next = Syllable().Match(after);
        return vietnamese && start == before.Length + 1 && text[before.Length] == ' ' && last.Success && next is { Success: true, Index: 0 }
            && last.Index + last.Length == before.Length && LineBreaks.IsVietnameseWord(last.Value, next.Value)
            ? $"{last.Value}|{next.Value}"
            : null;
    }

    [GeneratedRegex(@"[\p{L}\p{M}]+")]
    private static partial Regex Syllable();

    /// <summary>The signs and units of one language, read from its tables and its number format.</summary>
    sealed partial class FigureForms
    {
        const string Number = "{0}";

        readonly string language;
        readonly NumberFormatInfo numbers;
        readonly string percentBefore;
        readonly string percentAfter;
        readonly HashSet<string> units;
        readonly (string Unit, string Gap)[] latinUnits;
        readonly Regex[] timeForms;
        readonly Regex timeShape;
        readonly bool dropsZeroUnits;

        FigureForms(string language)
        {
            this.language = language;
            numbers = Languages.NumberFormatOf(language);
            var percent = Measures.PercentPatternOf(language);
            var at = percent.IndexOf(Number, StringComparison.Ordinal);
            (percentBefore, percentAfter) = (percent[..at], percent[(at + Number.Length)..]);

            var table = TextTable.Read(language);
            units = unitPatterns.Select(key => table.GetValueOrDefault(key) ?? "")
                .SelectMany(pattern => NotUnit().Split(pattern))
                .Where(unit => unit.Length > 0)
                .Append("%")
                .ToHashSet();

            // The forms of every language's pings and seconds: the same unit written another way is a slip.
            var own = new[] { "secondsValue", "millisecondsValue" }.Select(key => table.GetValueOrDefault(key) ?? "").ToArray();
            latinUnits = own.Select(pattern => UnitOf(pattern)).Where(unit => unit.Unit.Length > 0 && unit.Unit.All(char.IsAsciiLetter)).ToArray();

            // A time in this language's units, or in English's, which is the slip that a table left behind makes.
            var times = timePatterns.Select(key => table.GetValueOrDefault(key) ?? "").Where(pattern => pattern.Length > 0).ToArray();
            timeForms = [.. times.Select(FormOf)];
            var english = timePatterns.Select(key => TextTable.Read(LocalizationText.English).GetValueOrDefault(key) ?? "");
            timeShape = ShapeOf(times.Concat(english).SelectMany(pattern => NotTimeUnit().Split(pattern)).Where(unit => unit.Length > 0));
            dropsZeroUnits = language != LocalizationText.English;
        }

        public static FigureForms Of(string language) => new(language);

        /// <summary>
        /// Times left that are not in the language's forms: with the units of another language, as "4h 0m" in Russian, or
        /// spaced otherwise than its tables space them; and, where the language leaves a unit out when it is zero, one
        /// that shows it, as "2 ч 0 мин". English keeps the forms that its screens have always shown, "4h 0m" among them.
        /// </summary>
        IEnumerable<string> TimeSlipsIn(string text)
        {
            foreach (Match time in timeShape.Matches(text))
            {
                // A unit in letters of a spaced script is a word of its own, as no part of "b7ce 1249 d13d" is.
                if (time.Groups["unit"].Captures.Any(unit => IsLetterOfSpacedScript(unit.Value[^1])
                    && unit.Index + unit.Length < text.Length && char.IsLetterOrDigit(text[unit.Index + unit.Length])))
                    continue;

                var own = timeForms.Select(form => form.Match(time.Value)).FirstOrDefault(match => match.Success && match.Length == time.Length);
                if (own is null)
                {
                    yield return $"The time \"{time.Value}\" is not written as {language} writes a time";
                    continue;
                }

                if (dropsZeroUnits && own.Groups.Cast<Group>().Skip(1).Any(part => part.Success && part.Value.All(digit => digit == '0')))
                    yield return $"The time \"{time.Value}\" shows a unit of zero, which {language} leaves out";
            }
        }

        // A letter of a script that parts its words with spaces, after which a unit such as "m" would be a word's start.
        static bool IsLetterOfSpacedScript(char letter) => char.IsLetter(letter) && letter < '\u0E00';

        // The patterns of the times left, from the largest units to the smallest.
        static readonly string[] timePatterns =
        [
            "timeDaysHoursMinutes", "timeDaysHours", "timeHoursMinutes", "timeHoursMinutesPadded", "timeHoursMinutesSpaced",
            "timeMinutesSeconds",
        ];

        // A pattern such as "{0}&#160;ч&#160;{1}&#160;мин" as a regular expression that matches the text it makes.
        static Regex FormOf(string pattern) =>
            new("^" + PlaceOfNumber().Replace(Regex.Escape(pattern).Replace("\\{", "{"), "(\\d+)") + "$");

        static Regex ShapeOf(IEnumerable<string> units)
        {
            var unit = string.Join('|', units.Distinct().OrderByDescending(each => each.Length).Select(Regex.Escape));
            return new($@"(?<![\p{{L}}\d.,:])\d+(?:[ \u00A0]?(?<unit>{unit})[ \u00A0:]?\d+){{1,2}}[ \u00A0]?(?<unit>{unit})");
        }

        // The unit of a pattern such as "#NUMBER ms" and the space between it and the number.
        static (string Unit, string Gap) UnitOf(string pattern)
        {
            var at = pattern.IndexOf(TextMarkers.Number, StringComparison.Ordinal);
            if (at < 0)
                return ("", "");

            var after = pattern[(at + TextMarkers.Number.Length)..];
            var unit = after.TrimStart(' ', '\u00A0', '\u202F');
            return (unit, after[..(after.Length - unit.Length)]);
        }

        public IEnumerable<string> SlipsIn(string text)
        {
            text = Markup().Replace(text, "");
            foreach (Match percent in PercentAfter().Matches(text))
            {
                var gap = percent.Groups["gap"].Value;
                if (percentBefore.Length > 0 || gap + "%" != percentAfter)
                    yield return $"The percent \"{percent.Value.Trim()}\" is not written {Shown(percentBefore + "7" + percentAfter)}";
            }

            if (percentBefore.Length == 0)
            {
                foreach (Match percent in PercentBefore().Matches(text))
                    yield return $"The percent \"{percent.Value.Trim()}\" is not written {Shown("7" + percentAfter)}";
            }

            foreach (Match figure in Decimal().Matches(text))
            {
                var sign = figure.Groups["sign"].Value;
                var grouping = figure.Groups["part"].Length == 3 && sign == numbers.NumberGroupSeparator;
                if (!grouping && sign != numbers.NumberDecimalSeparator)
                    yield return $"The decimal \"{figure.Value}\" has the sign '{sign}', where {language} writes '{numbers.NumberDecimalSeparator}'";
            }

            foreach (Match unit in LatinUnit().Matches(text))
            {
                var (name, gap) = (unit.Groups["unit"].Value, unit.Groups["gap"].Value);
                var own = latinUnits.FirstOrDefault(each => each.Unit == name);
                if (IsUnitOfAnyLanguage(name) && (own.Unit is null || own.Gap != gap))
                    yield return $"The unit in \"{unit.Value}\" is not one that {language} writes after a number";
            }

            foreach (Match slash in Slash().Matches(text))
            {
                if (slash.Groups["before"].Length != slash.Groups["after"].Length)
                    yield return $"The figure \"{slash.Value}\" has a space on one side of its slash only";
            }

            foreach (var slip in TimeSlipsIn(text))
                yield return slip;

            if (SignedZero().Match(text) is { Success: true } zero)
                yield return $"The zero \"{zero.Value}\" carries a sign, as no gain or loss does";

            if (DoubleSpace().Match(text) is { Success: true } gapped)
                yield return $"Two spaces beside a figure in \"{text[Math.Max(0, gapped.Index - 12)..Math.Min(text.Length, gapped.Index + gapped.Length + 12)]}\"";
        }

        // Units that some language's pings or seconds write in Latin letters, so that "0ms" in Russian is caught.
        static readonly HashSet<string> everyLatinUnit = Languages.All
            .SelectMany(entry => new[] { "secondsValue", "millisecondsValue" }.Select(key => TextTable.Read(entry.langCode).GetValueOrDefault(key) ?? ""))
            .Select(pattern => UnitOf(pattern).Unit)
            .Where(unit => unit.Length > 0 && unit.All(char.IsAsciiLetter))
            .ToHashSet();

        static bool IsUnitOfAnyLanguage(string unit) => everyLatinUnit.Contains(unit);

        /// <summary>The two sides of a break that cuts a figure in two, or none.</summary>
        public string? FigureCutAt(string text, int start)
        {
            if (start < 1 || start >= text.Length)
                return null;

            var before = text[..start].TrimEnd(' ', '\u00A0');
            var after = text[start..].TrimStart(' ', '\u00A0');
            if (before.Length == 0 || after.Length == 0)
                return null;

            var cut = $"{Tail(before)}|{Head(after)}";
            var (last, first) = (before[^1], after[0]);

            // A figure and the counter after it, as in "1|時間", is a word cut, which the check of words reports.
            if (char.IsDigit(last) && LineBreaks.IsIdeographic(first) && start == before.Length)
                return null;
            if (char.IsDigit(last) && (IsGroupedAcross(before, after) || StartsWithUnit(after)))
                return cut;

            // "1 ч | 59 мин": a unit of a time and the next number of that time.
            if (char.IsDigit(first) && EndsWithUnitOfNumber(before))
                return cut;

            // Where words stand without spaces, the Han word that leads a number belongs to it: "約1時間", "每5分钟".
            return LineBreaks.IsHan(last) && char.IsDigit(first) && start == before.Length ? cut : null;
        }

        // "1 | 000": a number grouped with spaces, cut at one of them.
        static bool IsGroupedAcross(string before, string after)
        {
            var digits = after.TakeWhile(char.IsDigit).Count();
            return digits == 3 && (after.Length == 3 || !char.IsDigit(after[3]))
                && before.Reverse().TakeWhile(char.IsDigit).Count() <= 3 && before.Length > 0 && char.IsDigit(before[^1]);
        }

        bool StartsWithUnit(string after) =>
            units.Any(unit => after.StartsWith(unit, StringComparison.Ordinal)
                && (after.Length == unit.Length || !char.IsLetter(after[unit.Length]) || !char.IsLetter(unit[^1])));

        bool EndsWithUnitOfNumber(string before) =>
            units.Any(unit => before.EndsWith(unit, StringComparison.Ordinal)
                && before[..^unit.Length].TrimEnd(' ', '\u00A0') is { Length: > 0 } number && char.IsDigit(number[^1])
                && (before.Length == unit.Length || !char.IsLetter(unit[0]) || !char.IsLetter(before[^(unit.Length + 1)])));

        static string Tail(string text) => text[Math.Max(0, text.Length - 8)..];

        static string Head(string text) => text[..Math.Min(text.Length, 8)];

        static string Shown(string sample) => $"\"{sample.Replace('\u00A0', ' ')}\"";

        // What parts the units in a pattern: its placeholders, digits, spaces and signs.
        [GeneratedRegex(@"\{[^}]*\}|#NUMBER|[\s\d:.,()\[\]]+")]
        private static partial Regex NotUnit();

        [GeneratedRegex(@"<[^>]+>")]
        private static partial Regex Markup();

        // What parts the units of a time's pattern: its placeholders, spaces and colons; a unit keeps its dot, as "Std." does.
        [GeneratedRegex(@"\{[^}]*\}|[\s\u00A0:]+")]
        private static partial Regex NotTimeUnit();

        // A number's place in a pattern once escaped: "{0}" or "{1:00}".
        [GeneratedRegex(@"\{\d(?::0+)?\}")]
        private static partial Regex PlaceOfNumber();

        [GeneratedRegex(@"(?<![\d.,])\d(?:[\d.,]*\d)?(?<gap>[ \u00A0\u202F]*)%")]
        private static partial Regex PercentAfter();

        [GeneratedRegex(@"%[ \u00A0\u202F]*\d")]
        private static partial Regex PercentBefore();

        // One sign between digits, with no other sign or letter beside the figure: "56.00", "1,5", "1.000".
        [GeneratedRegex(@"(?<![\p{L}\d.,])\d+(?<sign>[.,])(?<part>\d+)(?!\d|[.,]\d)")]
        private static partial Regex Decimal();

        [GeneratedRegex(@"\d(?<gap>[ \u00A0\u202F]?)(?<unit>[A-Za-z]{1,3})(?![\p{L}\d])")]
        private static partial Regex LatinUnit();

        [GeneratedRegex(@"\d+(?<before> *)/(?<after> *)\d+")]
        private static partial Regex Slash();

        [GeneratedRegex(@"(?<![\p{L}\d.,+\-])[+\-]0(?![\d.,])")]
        private static partial Regex SignedZero();

        // Two spaces or more beside a figure, where a part of it was left out: "2ND  among", "4/3/2026   bought".
        [GeneratedRegex(@"(?<=\d\p{L}{0,3}) {2,}(?=\S)|(?<=\S) {2,}(?=\d)")]
        private static partial Regex DoubleSpace();
    }
}
