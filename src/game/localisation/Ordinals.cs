namespace Durnax.Game.Localisation;

/// <summary>
/// Places in a ranking. Only English hangs letters on the number; other languages say it in the text around it.
/// </summary>
public static class Ordinals
{
    public static string Of(int place) => $"{place}{Suffix(place)}";

    public static string Suffix(int place) =>
        LocalizationText.Language != LocalizationText.English ? "" : place switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
}
