namespace Durnax.Game.Social;

// TODO(social): only what the guild's screens read is declared.
/// <summary>The packaged list of countries.</summary>
public sealed class CountryList
{
    public List<Country> Sheet1 = [];

    public static CountryList Read() => new() { Sheet1 = JsonText.Read<List<Country>>(Assets.Text("config/countries.json")) };

    /// <summary>A country: its two-letter code and its name.</summary>
    public sealed class Country
    {
        public string id = "";
        public string name = "";
    }
}
