using System.Globalization;

namespace Durnax.Game.Session;

/// <summary>Reads the backend's numbers, which are decimal text in some answers and plain numbers in others.</summary>
public static class ScriptNumbers
{
    public static int? Number(this ScriptData data, string key) => data.GetInt(key) ?? Parse<int>(data.GetString(key));

    public static long? LongNumber(this ScriptData data, string key) => data.GetLong(key) ?? Parse<long>(data.GetString(key));

    /// <summary>The outcome code that most answers carry; 1 is success.</summary>
    public static int Success(this ScriptData data) => AnswerOutcome.Of(data);

    /// <summary>One piece of a text of numbers joined by bars, such as the level or the expiry of "3|1500000000000".</summary>
    public static T? Piece<T>(string? text, int index) where T : struct, INumber<T> =>
        Parse<T>(text?.Split('|').ElementAtOrDefault(index));

    public static T? Parse<T>(string? text) where T : struct, INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>With thousands separators, as counters and reports show amounts.</summary>
    public static string Grouped(this int number) => Measures.Grouped(number);
}
