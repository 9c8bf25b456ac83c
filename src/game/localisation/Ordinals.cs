namespace Durnax.Game.Localisation;

/// <summary>
/// Places in a ranking. Only English hangs letters on the number; other languages say it in the text around it.
/// </summary>
public static class Ordinals
{
    public static string Of(int place) => $"{place}{Suffix(place)}";

    public static string Suffix(int place)
    {
        if (LocalizationText.Language != LocalizationText.English)
            return "";

        // The teens take "th" whatever their last digit: 11th, 12th, 13th, but 21st, 22nd, 23rd.
        if (place % 100 is >= 11 and <= 13)
            return "th";

        return (place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
    }
}
