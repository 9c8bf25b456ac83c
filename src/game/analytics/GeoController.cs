namespace Durnax.Game.Analytics;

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
