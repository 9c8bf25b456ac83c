namespace Durnax.Game.Guild.Screens;

/// <summary>
/// Picks a country from the packaged list: the filter of the guild search, or the location of a guild being made.
/// The player's own country is offered second, under the default.
/// </summary>
public sealed class PopupSearchLocation : View
{
    public static PopupSearchLocation? instance => Singles.Find<PopupSearchLocation>();

    const int OwnCountryPlace = 1;

    public bool isSearchPopup { get; private set; }
    public ChooseCountrySRIA m_listView { get; private set; } = null!;
    public List<ChooseCountrySRIA.Model> CountryData { get; private set; } = [];

    /// <summary>The location text of the create-guild form.</summary>
    public Label txtLocation { get; private set; } = null!;

    bool isBuilt;
    int kept;
    string orderedIn = "";

    /// <summary>What the guild search filters on, once a country has been chosen for it.</summary>
    public string? SearchLocation { get; private set; }

    /// <summary>The location of the guild being made, once a country has been chosen for it.</summary>
    public string? NewGuildLocation { get; private set; }

    public static string CutStringWithSpace(string name) => name.Length == 0 ? name : name[..^1];

    /// <summary>Says what a choice will change; the two buttons that open the chooser set it.</summary>
    public void SetupSelectPopup(bool isSearch) => isSearchPopup = isSearch;

    /// <summary>Opens the chooser for the guild search or for the create form.</summary>
    public void Open(bool isSearch)
    {
        SetupSelectPopup(isSearch);
        Active = true;
        txtLocation.Text = CountryList.Shown((isSearch ? SearchLocation : NewGuildLocation) ?? CountryList.Current.Sheet1.FirstOrDefault()?.name);
    }

    public void CreateLocationItem()
    {
        var rows = CountryList.Current.Sheet1;
        var own = rows.FindIndex(country => country.id == ApplicationUser.Current.Country);
        if (own >= 0 && rows.Count > OwnCountryPlace)
        {
            var country = rows[own];
            rows.RemoveAt(own);
            rows.Insert(OwnCountryPlace, country);
        }

        GuildService.instance?.guildConfigData?.countryList = [.. rows.Select(country => country.name)];
        CountryData = [.. rows.Select((country, index) => new ChooseCountrySRIA.Model(
            country.name, IsHighlighted: index == 0 || (index == OwnCountryPlace && own >= 0), country.id))];
        kept = own >= 0 ? OwnCountryPlace + 1 : OwnCountryPlace;
        PutInReadingOrder();
        m_listView.InitListView(CountryData.Count);
    }

    // Below the default and the player's own country the rows follow the alphabet of the names that the player reads,
    // not the order of the packaged list's English names.
    void PutInReadingOrder()
    {
        orderedIn = LocalizationText.Language;
        var alphabet = CountryNames.AlphabetOf(orderedIn);
        CountryData = [.. CountryData.Take(kept), .. CountryData.Skip(kept).OrderBy(model => CountryList.Shown(model.CountryName), alphabet)];
    }

    /// <summary>A guildless player chooses too: the search and the form do not need a guild of the player's.</summary>
    public void OnCountryClicked(string countryName)
    {
        if (isSearchPopup)
            SearchLocation = countryName;
        else
            NewGuildLocation = countryName;

        var guildScreens = PopupController.instance;
        if (isSearchPopup)
            guildScreens?.guildHome.ChooseLocation(countryName);
        else
            guildScreens?.guildCreate.ChooseLocation(countryName);
        ServerCopy.ShowLocation(countryName);
        txtLocation.Text = CountryList.Shown(countryName);
        Active = false;
    }

    protected override void OnEnable()
    {
        if (isBuilt)
        {
            // The language may have changed since the rows were built.
            if (orderedIn != LocalizationText.Language)
            {
                PutInReadingOrder();
                m_listView.InitListView(CountryData.Count);
            }

            return;
        }

        isBuilt = true;
        CreateLocationItem();
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Dialog(Label("chooseCountry"), width: 900,
                Column(gap: 16,
                    Row(gap: 16, Icon("flag", 56), txtLocation = Label().Plain().Left().Grow()),
                    Layers(m_listView = new ChooseCountrySRIA(this)).Skinned(Skins.Well).Pad(16).Height(640)),
                onClose: () => Active = false)
            .OnBackKey();
    }
}

/// <summary>The recycling list of the chooser's rows.</summary>
public sealed class ChooseCountrySRIA(PopupSearchLocation chooser) : View
{
    public sealed record Model(string CountryName, bool IsHighlighted, string Code = "");

    RecyclingList list = null!;

    public int ItemsCount => list.Count;

    public void InitListView(int itemsCount) => list.Count = itemsCount;

    public Model? GetDataAt(int i) => i >= 0 && i < chooser.CountryData.Count ? chooser.CountryData[i] : null;

    protected override Widget Layout() =>
        list = Recycler(() => new LocationItem(chooser), UpdateViewsHolder, gap: 8).Grow();

    void UpdateViewsHolder(LocationItem row, int index)
    {
        if (GetDataAt(index) is { } model)
            row.UpdateView(model);
    }
}

/// <summary>One country of the chooser.</summary>
public sealed class LocationItem(PopupSearchLocation chooser) : View
{
    Label txtLocation = null!;
    Button m_button = null!;
    Image flag = null!;

    public void UpdateView(ChooseCountrySRIA.Model model)
    {
        txtLocation.Text = CountryList.Shown(model.CountryName);

        flag.Picture = model.Code == CountryList.Everywhere ? "globe" : $"flags/{model.Code}";
        m_button.Skin = model.IsHighlighted ? Look.Secondary : Skins.Row;
        m_button.Clicked.Set(() => chooser.OnCountryClicked(model.CountryName));
        // Named by its code, so that a row is found in every language.
        m_button.Name = $"country-{model.Code}";
    }

    protected override Widget Layout() =>
        m_button = Clickable(Row(gap: 16, flag = Icon(size: 64), txtLocation = Label().Left().Grow()).MinHeight(88).Pad(24, 8))
            .Named("country");
}
