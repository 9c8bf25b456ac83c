namespace Durnax.Game.Social.Countries;

/// <summary>A country of the packaged list: its code, and the name that players see and guilds store.</summary>
public sealed class Country
{
    public string id = "";
    public string name = "";
}

// TODO(social): the country chooser lists these rows.
/// <summary>The packaged country list, in display order; the first row is the default location.</summary>
public sealed class CountryList
{
    public List<Country> Sheet1 = [];
}
