namespace Durnax.Game.Localisation;

/// <summary>The forms that a noun takes after a whole number, by the common plural rules of each language.</summary>
public enum PluralForm
{
    Other,
    Zero,
    One,
    Two,
    Few,
    Many,
}

/// <summary>
/// Which form a count takes in each of our languages. A text with forms keeps its general one under its key and each
/// other form under the key followed by the form's name ("chatSecondsAgo", "chatSecondsAgoFew").
/// </summary>
public static class Plurals
{
    public static PluralForm Of(string language, long count)
    {
        var n = Math.Abs(count);
        var (lastDigit, lastTwo) = (n % 10, n % 100);
        return language switch
        {
            "EN" or "DE" or "NL" or "IT" or "ES" or "TR" => n == 1 ? PluralForm.One : PluralForm.Other,
            "FR" or "PT" => n is 0 or 1 ? PluralForm.One : PluralForm.Other,
            "RU" => lastDigit == 1 && lastTwo != 11 ? PluralForm.One
                : lastDigit is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? PluralForm.Few
                : PluralForm.Many,
            "PL" => n == 1 ? PluralForm.One
                : lastDigit is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? PluralForm.Few
                : PluralForm.Many,
            "SR" => lastDigit == 1 && lastTwo != 11 ? PluralForm.One
                : lastDigit is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? PluralForm.Few
                : PluralForm.Other,
            "AR" => n switch
            {
                0 => PluralForm.Zero,
                1 => PluralForm.One,
                2 => PluralForm.Two,
                _ when lastTwo is >= 3 and <= 10 => PluralForm.Few,
                _ when lastTwo is >= 11 and <= 99 => PluralForm.Many,
                _ => PluralForm.Other,
            },
            // Vietnamese, both Chinese, Korean, Japanese, Thai and Indonesian do not change a noun after a number.
            _ => PluralForm.Other,
        };
    }

    /// <summary>The key of a text's form; the general key where the form is the general one.</summary>
    public static string KeyOf(string key, PluralForm form) => form == PluralForm.Other ? key : key + form;
}
