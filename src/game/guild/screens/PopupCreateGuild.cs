/*
 * Holds the form for founding a guild, from its empty state to the request that GuildService
 * receives. Each opening runs Reset, and the steppers and pickers then change the fields together
 * with the labels that show them. PressCreateGuild checks the input first and the coins second,
 * and CreateGuild gathers the fields into a new GuildPush. The chosen country is the exception: it
 * waits in guildPush itself, while its label tells whether one was chosen.
 */
using Durnax.Rules;

namespace Durnax.Game.Guild.Screens;

/// <summary>The form in which a player without a guild founds one, for a price in coins.</summary>
public sealed class PopupCreateGuild : View
{
    const int LongestName = GuildRules.LongestName;
    const int LongestTag = GuildRules.LongestTag;
    const int LongestDescription = GuildRules.LongestDescription;

    public TYPEGUILD type { get; private set; }
    public int requiredTrophy { get; private set; }
    /// <summary>
    /// Before CreateGuild runs, only its location is filled in, by ChooseLocation.
    /// </summary>
    public GuildPush guildPush { get; private set; } = new();
    public Label txtLocation { get; private set; } = null!;

    Image imgAvatarGuild = null!;
    InputField nameInput = null!;
    InputField tagInput = null!;
    InputField descriptionInput = null!;
    Label txtType = null!;
    Label txtTrophy = null!;
    AmountLabel txtCost = null!;
    string idAvatar = "";

    /// <summary>
    /// Set the badge through this property: writing idAvatar directly would send one badge and show
    /// another.
    /// </summary>
    public string IDAvatar
    {
        get => idAvatar;
        set
        {
            idAvatar = value;
            imgAvatarGuild.Picture = GuildLook.Badge(value);
        }
    }

    static GuildService? Guilds => GuildService.instance;

    /// <summary>
    /// Falls to 0 while the guild configuration is missing.
    /// </summary>
    static int Price => Guilds?.guildConfigData?.coinCreateGuild ?? 0;

    /// <summary>
    /// Needs the widgets that Layout assigns. The required trophies are not reset: the value from
    /// the last opening stays and is shown again.
    /// </summary>
    public void Reset()
    {
        IDAvatar = Guilds?.guildConfigData?.listFreeBadge.FirstOrDefault() ?? "";
        nameInput.Text = tagInput.Text = descriptionInput.Text = "";
        // This text also marks that no country is chosen. MissingInput compares against it, so a
        // location left in guildPush from an earlier opening cannot be sent until the player picks
        // again.
        txtLocation.Text = LocalizationText.GetText("select");
        type = TYPEGUILD.OPEN;
        txtType.Key = GuildLook.TypeKey((int)type);
        txtTrophy.Text = GuildLook.Grouped(requiredTrophy);
        txtCost.Value = Price;
    }

    public void PressCreateGuild()
    {
        // Input comes before coins, so the player is not asked about missing coins for a form that
        // is still incomplete.
        if (MissingInput() is { } warning)
        {
            PopupController.instance?.messageBlack.Show(LocalizationText.GetText(warning));
            return;
        }

        // Having exactly the price is enough. Price is read again here, not taken from the label
        // that Reset filled.
        if (ApplicationUser.Current.coin >= Price)
        {
            CreateGuild();
            return;
        }

        // The guild is created only if that popup calls back, and the form closes with it; until
        // then it stays open with its input.
        PopupNewController.instance?.ShowNotEnoughCoinPopup(Price, () =>
        {
            CreateGuild();
            Active = false;
        }, null);
    }

    public void CreateGuild()
    {
        // The right side is built before the assignment, so guildPush.location below still reads
        // the old object and the chosen country carries over.
        guildPush = new GuildPush
        {
            idAvatar = idAvatar,
            name = nameInput.Text,
            description = descriptionInput.Text,
            tag = tagInput.Text,
            type = (int)type,
            // The label shows the country in the player's language; the guild keeps the name that the list keeps.
            location = guildPush.location,
            requiredTrophy = requiredTrophy,
        };
        Guilds?.CreateNewGuild(guildPush);
    }

    /// <summary>The country picker, set up for the form, writes here.</summary>
    public void ChooseLocation(string countryName)
    {
        txtLocation.Text = CountryList.Shown(countryName);
        guildPush.location = countryName;
    }

    /// <summary>
    /// SetTrophies checks no range, so step size and limits rest with StepTrophies.
    /// </summary>
    public void PressIncreaseTrophy() => SetTrophies(GuildLook.StepTrophies(requiredTrophy, up: true));

    public void PressDecreaseTrophy() => SetTrophies(GuildLook.StepTrophies(requiredTrophy, up: false));

    /// <summary>
    /// Stops at the ends instead of wrapping: left on OPEN stays OPEN, right on CLOSED stays
    /// CLOSED. This relies on OPEN being the lowest value of the enum and CLOSED the highest,
    /// without gaps between.
    /// </summary>
    public void PressLeftType() => SetType(type == TYPEGUILD.OPEN ? type : type - 1);

    public void PressRightType() => SetType(type == TYPEGUILD.CLOSED ? type : type + 1);

    protected override void OnEnable() => Reset();

    protected override Widget Layout() =>
        Dialog(Label("guildCreate"), width: 1400,
            Row(gap: 40,
                Column(gap: 16,
                    Button(Look.Quiet, OpenBadgePicker,
                        Layers(Glow(Theme.Blue.WithAlpha(0.3f), 280), imgAvatarGuild = Icon(size: 200)))
                        .Size(240).Named("guildBadge"),
                    Note("guildBadgeHint"))
                    .Width(280),
                Column(gap: 8,
                    Entry("guildName", nameInput = TextField("guildNameHint", LongestName).Width(560).Named("guildNameInput")),
                    Entry("guildTag", tagInput = TextField("guildTagHint", LongestTag).Width(560).Named("guildTagInput")),
                    Entry("guildDescription",
                        descriptionInput = TextField("guildDescriptionHint", LongestDescription).Width(560)
                            .Named("guildDescriptionInput")),
                    Entry("guildLocation",
                        Button(Look.Secondary, () => PopupSearchLocation.instance?.Open(isSearch: false),
                            Row(12, Icon("globe", 44), txtLocation = Label("select").Plain()))
                            .Width(560).Named("guildCreateLocation")),
                    GuildStepper.Field("guildType", Row(12,
                        IconButton("arrow-left", Look.Secondary, PressLeftType, size: 64).Named("guildTypeLeft"),
                        txtType = Label("guildTypeOpen").Width(304),
                        IconButton("arrow-right", Look.Secondary, PressRightType, size: 64).Named("guildTypeRight"))),
                    GuildStepper.Field("guildRequiredTrophies",
                        GuildStepper.Stepper("trophy", txtTrophy = Label(), PressDecreaseTrophy, PressIncreaseTrophy)),
                    Space(16),
                    Row(gap: 24,
                        Entry("guildCreateCost", txtCost = Amount("coin", size: Theme.HeadingSize)).Grow(),
                        Button("guild", "guildCreateNow", Look.Primary, PressCreateGuild).Named("guildCreateSubmit")))
                    .Grow()),
            onClose: () => Active = false)
        .OnBackKey();

    static void OpenBadgePicker() => PopupController.instance?.badgePicker.Active = true;

    /// <summary>
    /// Gives the text key of the first gap, or null when the form is complete. With both tag and
    /// description empty, only the tag's warning shows.
    /// </summary>
    string? MissingInput() =>
        nameInput.Text.Length == 0 ? "inputGuildNameWarn"
        : tagInput.Text.Length == 0 ? "inputGuildTagWarn"
        : descriptionInput.Text.Length == 0 ? "inputGuildDesWarn"
        : txtLocation.Text == LocalizationText.GetText("select") ? "inputGuildLocationWarn"
        : null;

    void SetTrophies(int value)
    {
        requiredTrophy = value;
        txtTrophy.Text = GuildLook.Grouped(value);
    }

    /// <summary>
    /// Keeps the value that is sent and the label in step; the label gets a key, not a finished
    /// text.
    /// </summary>
    void SetType(TYPEGUILD value)
    {
        type = value;
        txtType.Key = GuildLook.TypeKey((int)value);
    }
}
