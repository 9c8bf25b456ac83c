/*
 * Runs the guild search of the home page and keeps the filters that the player sets. OnEnable
 * resets the filters and starts a first search; PressSearch runs DelaySearch, which waits behind
 * the loading overlay, builds a query from the fields and sends it through the guild service. The
 * answer is read back from that service by CreateObjForAllMember, which makes the rows once, and
 * LoadAllPlayer, which fills them. A press on a row opens the guild in the information popup.
 */
using Durnax.Rules;

namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild home of a player without a guild: the guilds that a search finds (at first the recommendation of the
/// default filters), the filters, and the create tab. The query and its answer live in the guild service.
/// </summary>
public sealed partial class PopupGuildMain : View
{
    const int FewestMembers = 1;
    const int MostMembers = GuildRules.MostMembers;
    /// <summary>
    /// The steps start from here, so the values run 20, 220, 420 and so on up to 19,820; the next
    /// one, 20,020, would pass MostPoints and is refused.
    /// </summary>
    const int FirstPoints = 20;
    const int PointsStep = 200;
    const int MostPoints = 20_000;
    const float SearchDelaySeconds = 1;

    public bool canJoin { get; private set; } = true;
    public int minMember = FewestMembers;
    public int maxMember = MostMembers;
    public int minimumPoints = FirstPoints;
    public string guildLocation { get; private set; } = "";
    public string locationSearch { get; private set; } = "";
    public readonly List<GuildSearchItem> listObj = [];

    /// <summary>A search waits behind the overlay; closing the page stops it, and must take the overlay down too.</summary>
    bool isSearchPending;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>
    /// Puts fields and labels back together, because the labels do not follow the fields by
    /// themselves.
    /// </summary>
    public void Reset()
    {
        locationSearch = PlayerCountryName();
        maxMember = MostMembers;
        canJoin = true;
        minMember = FewestMembers;
        minimumPoints = FirstPoints;
        guildLocation = LocalizationText.GetText("anyLocation");
        txtLocation.Text = guildLocation;
        txtMinMember.Text = $"{minMember}";
        txtMaxMember.Text = $"{maxMember}";
        txtMinimumPoints.Text = $"{minimumPoints}";
        txtCanJoin.Key = canJoin ? "on" : "off";
        createTab.SetUp(User.Level);
    }

    /// <summary>
    /// Returns at once; the request goes out only after the delay.
    /// </summary>
    public void PressSearch() => Run(DelaySearch());

    /// <summary>The search's answer is in the guild service; the rows are made once.</summary>
    public void CreateObjForAllMember()
    {
        while (listObj.Count < GuildLook.ListedRows)
        {
            var row = content.Append(new GuildSearchItem());
            // The name uses the count before the row is added, so the first row is guildRow-0.
            row.Widget.Named($"guildRow-{listObj.Count}");
            listObj.Add(row);
        }
        LoadAllPlayer();
    }

    public void LoadAllPlayer()
    {
        // Without a service or an answer the list is empty, so the rows hide and the empty note
        // shows.
        var found = Guilds?.listGuildNormalSearch ?? [];
        recommendedObj.Active = found.Count > 0;

        // What the player typed finds guilds; only the search with nothing typed recommends them.
        recommendedObj.Tree().OfType<Label>().First().Key =
            string.IsNullOrEmpty(Guilds?.guildSearchNormal?.name) ? "guildRecommended" : "guildFound";
        emptyNote.Active = found.Count == 0;

        // The join filter is blamed only when it hid a guild that matched.
        emptyNote.Tree().OfType<Label>().Last().Key = Guilds?.searchLeftOut > 0 ? "guildNoneJoinable" : "guildNoneFound";
        // Goes over the rows and not the guilds, so rows left from a longer answer are hidden and
        // guilds beyond the last row are dropped.
        foreach (var (index, row) in listObj.Index())
        {
            var guild = found.ElementAtOrDefault(index);
            row.Active = guild != null;
            if (guild != null)
                Fill(row, guild);
        }
    }

    /// <summary>
    /// Changes only the filter; the list stays as it is until the next search.
    /// </summary>
    public void PressCanJoinGuild()
    {
        canJoin = !canJoin;
        txtCanJoin.Key = canJoin ? "on" : "off";
    }

    /// <summary>
    /// The lower bound must stay below the upper one: with 9 and 10, a step to 10 is refused.
    /// </summary>
    public void PressIncreaseMinMember() => Step(ref minMember, +1, minMember + 1 < maxMember, txtMinMember);

    public void PressDecreaseMinMember() => Step(ref minMember, -1, minMember - 1 >= FewestMembers, txtMinMember);

    public void PressIncreaseMaxMember() => Step(ref maxMember, +1, maxMember + 1 <= MostMembers, txtMaxMember);

    /// <summary>
    /// Mirrors the rule for the lower bound, so the two stay at least one apart whichever is
    /// stepped.
    /// </summary>
    public void PressDecreaseMaxMember() => Step(ref maxMember, -1, maxMember - 1 > minMember, txtMaxMember);

    public void IncreaseMinimumPoints() =>
        Step(ref minimumPoints, +PointsStep, minimumPoints + PointsStep <= MostPoints, txtMinimumPoints);

    /// <summary>
    /// From 20 a step down would give -180, so it is refused.
    /// </summary>
    public void DecreaseMinimumPoints() => Step(ref minimumPoints, -PointsStep, minimumPoints - PointsStep >= 0, txtMinimumPoints);

    /// <summary>The country picker, set up for the search, writes here.</summary>
    public void ChooseLocation(string countryName)
    {
        // The query gets the name as it came, while the label gets the form meant for display.
        locationSearch = countryName;
        txtLocation.Text = CountryList.Shown(countryName);
    }

    protected override void OnEnable()
    {
        txtIntro.Text = string.Join("\n", ((string[])["guildBenefitsQuest", "guildBenefitsRivalry", "guildBenefitsReward",
            "guildBenefitsChat"]).Select(key => $"• {LocalizationText.GetText(key)}"));
        txtLevelRequire.Text = $"{LocalizationText.GetText("level")} {GuildLook.FoundingLevel}";
        // Must come before PressSearch, since the query is built from the fields that this resets.
        Reset();
        advancedPanel.Active = false;
        listPanel.Active = true;
        PressSearch();
    }

    protected override void OnDisable()
    {
        // Takes the overlay down only while the delay runs; once the flag is cleared, the overlay
        // is no longer handled here.
        if (isSearchPending)
            LoadingPanel.Show(false);
        isSearchPending = false;
    }

    static string PlayerCountryName() => Guilds?.guildConfigData?.CountryNameOf(User.Country) ?? "";

    IEnumerator<Wait> DelaySearch()
    {
        // Sets the flag and shows the overlay in one step, so OnDisable can tell that the overlay
        // belongs to a waiting search.
        LoadingPanel.Show(isSearchPending = true);
        yield return Wait.Seconds(SearchDelaySeconds);
        isSearchPending = false;

        listPanel.Active = true;
        advancedPanel.Active = false;
        // Built after the wait, so it carries the filters as they stand when it is sent. The join
        // filter is inverted: 0 when canJoin is on, 1 when off.
        var query = new GuildSearchNormal
        {
            name = searchInput.Text.ToLowerInvariant(),
            canJoin = canJoin ? 0 : 1,
            location = locationSearch,
            minMember = minMember,
            maxMember = maxMember,
        };
        // With no service no answer will come, so the overlay has to be taken down here; after a
        // sent search it is left up.
        if (Guilds is not { } guilds)
        {
            LoadingPanel.Show(false);
            yield break;
        }

        guilds.SendGuildSearchNormal(query);
    }

    void Fill(GuildSearchItem row, GuildProfile guild)
    {
        row.imgIcon.Picture = GuildLook.Badge(guild.idAvatar);
        row.txtName.Text = guild.name;
        if (GuildLook.TypeKey(guild.type) is { } typeKey)
            row.txtType.Key = typeKey;
        row.txtMember.Text = $"{guild.totalMember}/{guild.maxMember}";
        row.txtAmountTrophy.Text = GuildLook.Grouped(guild.trophy);
        // Rows are reused, so the handler is bound again to the guild that the row now shows.
        row.btnItem.Clicked.Set(() => OpenGuild(guild));
    }

    static void OpenGuild(GuildProfile guild)
    {
        if (Guilds is not { } guilds)
            return;

        guilds.ViewGuild(guild);
        PopupController.instance?.guildInformation.SetupInformation(guild, isInvite: false, "Search menu");
    }

    /// <summary>
    /// The ref lets one method step each filter field. The caller works out isAllowed from the
    /// value before the step, and a refused step leaves field and label alone.
    /// </summary>
    static void Step(ref int value, int change, bool isAllowed, Label label)
    {
        if (!isAllowed)
            return;

        value += change;
        label.Text = GuildLook.Grouped(value);
    }
}
