/*
 * Builds the guild home as two tabs, one to search for guilds and one to create a guild. The
 * search tab has a bar on top and, below it, the result list and the filter panel stacked in the
 * same place. Layout stores the labels and panels in fields, which the search and filter methods
 * then write to, so it must have run before the page is enabled. The buttons lead straight to
 * those methods, and ToggleFilters swaps the two stacked panels.
 */
namespace Durnax.Game.Guild.Screens;

public sealed partial class PopupGuildMain
{
    const int LongestSearch = 24;

    public Label txtLocation { get; private set; } = null!;

    /// <summary>
    /// This label and the next are shown inside the create tab, but the page keeps them because its
    /// OnEnable writes their texts.
    /// </summary>
    Label txtIntro = null!;
    Label txtLevelRequire = null!;
    Label txtMinMember = null!;
    Label txtMaxMember = null!;
    Label txtMinimumPoints = null!;
    Label txtCanJoin = null!;
    InputField searchInput = null!;
    /// <summary>
    /// Shares its place with listPanel, so whoever switches one on must switch the other off, or
    /// they would overlap.
    /// </summary>
    Widget advancedPanel = null!;
    Widget listPanel = null!;
    /// <summary>
    /// LoadAllPlayer rewrites the first label found inside this heading and the last one inside
    /// emptyNote, so a label added before or after those would take the text instead.
    /// </summary>
    Widget recommendedObj = null!;
    Widget emptyNote = null!;
    Line content = null!;
    PopupGuildTapCreate createTab = null!;

    protected override Widget Layout()
    {
        // The arguments create the labels and store them in the fields at the same time, so the
        // tab and the page hold the same objects.
        createTab = new PopupGuildTapCreate(
            txtIntro = Paragraph().Left(),
            txtLevelRequire = Label().Colored(Theme.Red));
        var searchTab = new GuildTabPanel(SearchPanel());
        var tabs = new TabButtonController(
            (new TabItem("guildFind", "search"), searchTab),
            (new TabItem("guildCreate", "plus"), createTab));
        return tabs.OverPanels().Named("guildMain");
    }

    Widget SearchPanel() =>
        Column(gap: 16,
            Row(gap: 16,
                searchInput = TextField("guildSearchHint", LongestSearch).Grow().Named("guildSearchName"),
                Button(Look.Secondary, () => PopupSearchLocation.instance?.Open(isSearch: true),
                    Row(12, Icon("globe", 48), txtLocation = Label().Plain()))
                    .Width(360).Named("guildLocation"),
                IconButton("gear", Look.Secondary, ToggleFilters).Named("guildFilters"),
                Button("search", "search", Look.Primary, PressSearch).Named("guildSearch")),
            Layers(
                listPanel = Column(gap: 8,
                    recommendedObj = Section("guildRecommended"),
                    Layers(
                        Scroll(content = Column(gap: 12).Pack(Align.Start)),
                        emptyNote = EmptyNote("guildNoneFound", "guild").Hidden())
                        .Grow())
                    .Skinned(Skins.Well).Pad(16),
                advancedPanel = Panel(
                    Heading("guildFilters"),
                    GuildStepper.Field("guildMinMembers", GuildStepper.Stepper("minMember",
                        txtMinMember = Heading(), PressDecreaseMinMember, PressIncreaseMinMember)),
                    GuildStepper.Field("guildMaxMembers", GuildStepper.Stepper("maxMember",
                        txtMaxMember = Heading(), PressDecreaseMaxMember, PressIncreaseMaxMember)),
                    GuildStepper.Field("guildMinPoints", GuildStepper.Stepper("minPoints",
                        txtMinimumPoints = Heading(), DecreaseMinimumPoints, IncreaseMinimumPoints)),
                    GuildStepper.Field("guildCanJoin",
                        Button("on", Look.Secondary, PressCanJoinGuild).Do(button => txtCanJoin = button.Caption).Width(180)
                            .Named("guildCanJoinToggle")),
                    Spacer(),
                    Button("search", "search", Look.Primary, PressSearch))
                    .Hidden())
                .Grow());

    void ToggleFilters()
    {
        advancedPanel.Active = !advancedPanel.Active;
        // Reads the value just flipped, so the list is shown exactly when the filters are not.
        listPanel.Active = !advancedPanel.Active;
    }
}

/// <summary>A tab whose content only shows and hides.</summary>
public sealed class GuildTabPanel(Widget content) : TabPanelBase
{
    /// <summary>
    /// Starts no search: that is done by the page when it is enabled and by the search buttons.
    /// </summary>
    public override void OpenPanel(bool isOpen) => Active = isOpen;

    /// <summary>
    /// The content is built by the caller beforehand, so its widgets can already be held in the
    /// page's fields.
    /// </summary>
    protected override Widget Layout() => content;
}
