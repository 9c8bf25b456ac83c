using System.Globalization;

namespace Durnax.Game.Config;

/// <summary>General helpers over lists, chance, numbers, dates and the device.</summary>
public static partial class VarnTools
{
    const int Thousand = 1000;

    public static int ParseNumber(string? numStr, int num) =>
        int.TryParse(numStr, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : num;

    public static long ParseNumber(string? numStr, long num) =>
        long.TryParse(numStr, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : num;

    public static double ParseNumber(string? numStr, double num) =>
        double.TryParse(numStr, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : num;

    public static bool HasAllNumber(string str) => str.All(char.IsNumber);

    public static bool IsNumber(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    /// <summary>Whole thousands as "5k", anything else in full.</summary>
    public static string ConvertNumberToShort(int number) => number % Thousand == 0 ? $"{number / Thousand}k" : Measures.Grouped(number);

    /// <summary>
    /// Rounds to a multiple of the step, halves to even, unless the number is below the step or the flag is set.
    /// </summary>
    public static int RoundNumberToNearest(int number, double nearestNum, bool isRoundCondition = false)
    {
        if (nearestNum == 0 || isRoundCondition || number < nearestNum)
            return number;

        return (int)(Math.Round(number / nearestNum, MidpointRounding.ToEven) * nearestNum);
    }

    public static void ChangeImageOpacity(Widget image, float value) => image.Color = image.Color.WithAlpha(value);

    /// <summary>Milliseconds since 1970 of a date taken as written; 0 when the text is no date.</summary>
    public static long ConvertDateTimeToMillisecond(string? date) =>
        DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var parsed)
            ? ConvertDateTimeToMillisecond(parsed)
            : 0;

    public static long ConvertDateTimeToMillisecond(DateTime date) =>
        (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static string ConvertToDateStringFromMillisecond(long value) =>
        DateTime.UnixEpoch.AddMilliseconds(value).ToShortDateString();

    public static TimeSpan ConvertMillisecondToTimeSpan(long time) => TimeSpan.FromMilliseconds(time);

    public static DayOfWeek GetDayOfWeek(bool isUTC) => isUTC ? Time.UtcNow.DayOfWeek : Time.LocalNow.DayOfWeek;

    /// <summary>The games platform's client is built in, so its services are always there.</summary>
    public static bool IsPlayServicesAvailable() => true;

    public static string SupportAddress => Links.Current[Links.Site.SupportMail];

    public static void SendEMailToSingleRecipient(string subject, string userId) =>
        Device.OpenLink(
            $"mailto:{SupportAddress}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString("User Id: " + userId)}");

    /// <summary>A new object that has the source's values in the properties of the same name and type.</summary>
    public static T CreateCopy<T>(object source) where T : new()
    {
        object copy = new T();
        foreach (var to in typeof(T).GetProperties().Where(property => property.CanWrite))
        {
            if (source.GetType().GetProperty(to.Name) is { CanRead: true } from && from.PropertyType == to.PropertyType)
                to.SetValue(copy, from.GetValue(source));
        }

        return (T)copy;
    }
}
