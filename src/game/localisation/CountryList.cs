namespace Durnax.Game.Localisation;

/// <summary>The packaged list of countries in the order they are offered; the first is the default location.</summary>
public sealed class CountryList
{
    public const string Everywhere = "GLOBAL";
    const string EverywhereKey = "countryGLOBAL";

    /// <summary>One row: a code, and the name shown and kept as a guild's location.</summary>
    public sealed record Country(string id, string name);

    public List<Country> Sheet1 { get; init; } = [];

    /// <summary>
    /// A country kept by its English name, as a guild's location is, or by its code, in the player's language.
    /// Anything that is no country of the list is shown as it stands.
    /// </summary>
    public static string Shown(string? kept)
    {
        if (string.IsNullOrEmpty(kept))
            return "";

        var country = Current.Sheet1.Find(row => row.name == kept || row.id == kept);
        if (country is null)
            return kept;

        // "Global" is no country: it is our own text, translated in the tables.
        return country.id == Everywhere
            ? LocalizationText.GetText(EverywhereKey)
            : CountryNames.Of(LocalizationText.Language, country.id, country.name);
    }

    /// <summary>The app's copy, which the chooser may reorder for every later reader.</summary>
    public static CountryList Current => App.Current.Get<Holder>().List;

    sealed class Holder
    {
        public CountryList List { get; } = Assets.Json<CountryList>(CountryTable.TableFile);
    }
}
