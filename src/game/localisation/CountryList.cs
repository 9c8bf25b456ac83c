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

/// <summary>The look-up's answer; other keys are ignored.</summary>
public sealed record GeoData(string country)
{
    public static GeoData? GetJsonData(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        if (!ScriptData.TryParse(text, out var data))
        {
            Log.Error($"The country look-up's answer could not be read: {text[..Math.Min(text.Length, 80)]}");
            return null;
        }

        return new(data.Read<CountryLookUp>().Country ?? "");
    }
}

/// <summary>Reports a new player's country once: the first look-up that is answered sets the preference for good.</summary>
public sealed class GeoController : Behaviour
{
    public const string TrackCountryKey = "trackCountry";

    protected override void OnStart()
    {
        if (Prefs.Has(TrackCountryKey))
            return;

        Outside.Web.Post(WebPaths.Geo, "{}", answer =>
        {
            if (GeoData.GetJsonData(answer) is not { } geo)
                return;

            TrackNewEvent.TrackEventCountryNewPlay(geo.country);
            Prefs.SetInt(TrackCountryKey, 1);
        });
    }
}
