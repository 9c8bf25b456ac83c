using Durnax.Game.Social.Countries;

namespace Durnax.Game.Social;

// TODO(social): only the guild's use of the country chooser is declared.
/// <summary>The list of countries with their flags, from which the guild search and the create form take a location.</summary>
public sealed class PopupSearchLocation : View
{
    bool isForSearch;
    Grid content = null!;

    public static PopupSearchLocation? instance => Singles.Find<PopupSearchLocation>();

    /// <summary>For the guild search, or else for the create form.</summary>
    public static void Open(bool forSearch)
    {
        if (instance is not { } picker)
            return;

        picker.SetupSelectPopup(forSearch);
        picker.Active = true;
    }

    public void SetupSelectPopup(bool forSearch) => isForSearch = forSearch;

    /// <summary>The choice applies whether or not a guild is current: a player who has none is founding the first.</summary>
    public void OnCountryClicked(string countryName)
    {
        var popups = PopupController.instance;
        if (isForSearch)
            popups?.guildHome.ChooseLocation(countryName);
        else
            popups?.guildCreate.ChooseLocation(countryName);
        GuildGameSpark.instance?.guildSpark?.location = countryName;
        popups?.guildCreate.txtLocation.Text = countryName;
        Active = false;
    }

    protected override Widget Layout() =>
        Dialog(Label("guildLocation"), width: 1200,
            Scroll(content = Grid(3, 12)).MaxHeight(700),
            onClose: () => Active = false)
        .OnBackKey();

    protected override void OnCreate() => Singles.Claim(this);

    protected override void OnStart()
    {
        foreach (var country in GuildGameSpark.instance?.guildConfigData?.countryConfig.Sheet1 ?? [])
            content.Append(Button(Look.Quiet, () => OnCountryClicked(country.name),
                Row(16, Icon($"flags/{country.id}", 64), Label().Plain().Left().Grow().Do(label => label.Text = country.name)))
                .Stretch().Height(96).Named($"country-{country.id}"));
    }
}
