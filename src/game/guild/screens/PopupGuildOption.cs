/*
 * Edits a working copy of the guild's settings and sends it only on save. OnEnable calls LoadData,
 * which copies the guild's values into the fields and widgets; the arrows, steppers and badge then
 * change only that copy. PressSaveButton reads the description and trophies back from the widgets,
 * builds a GuildPush, sends it through the guild service and closes the popup. Closing by any
 * other way sends nothing.
 */
using Durnax.Rules;

namespace Durnax.Game.Guild.Screens;

/// <summary>The guild's settings, for its leader and co-leaders: badge, description, type and the trophies to join.</summary>
public sealed class PopupGuildOption : View
{
    const int LongestDescription = GuildRules.LongestDescription;

    /// <summary>
    /// A TYPEGUILD value kept as a number, as in the guild's record.
    /// </summary>
    public int type { get; private set; }
    public string description { get; private set; } = "";
    public int requiredTrophy { get; private set; }
    public GuildPush guildPush { get; private set; } = new();

    Image imgIcon = null!;
    InputField txtDescription = null!;
    Label txtType = null!;

    /// <summary>Plain digits: saving reads the number back from it.</summary>
    Label txtTrophy = null!;

    string idAvatar = "";

    /// <summary>
    /// Setting it changes the picture at once, so the layout must be built first; the guild itself
    /// changes only through a save.
    /// </summary>
    public string IDAvatar
    {
        get => idAvatar;
        set
        {
            idAvatar = value;
            imgIcon.Picture = GuildLook.Badge(value);
        }
    }

    static GuildService? Guilds => GuildService.instance;

    public void LoadData()
    {
        // Without a guild the fields and widgets keep what they held.
        if (Guilds?.playerGuild is not { } guild)
            return;

        type = guild.type;
        description = guild.description;
        IDAvatar = guild.idAvatar;
        requiredTrophy = guild.requireTrophy;
        txtDescription.Text = description;
        if (GuildLook.TypeKey(type) is { } key)
            txtType.Key = key;
        txtTrophy.Text = $"{requiredTrophy}";
    }

    public void PressSaveButton()
    {
        // Without a guild nothing is sent and the popup stays open.
        if (Guilds?.playerGuild is not { } guild)
            return;

        // Typing does not update the field, so the text is fetched here; until then description
        // holds the loaded value.
        description = txtDescription.Text;
        requiredTrophy = VarnTools.ParseNumber(txtTrophy.Text, 0);
        // Location, tag, name and badge cannot be edited here but are copied from the guild, so
        // that the message carries their current values and not blanks.
        guildPush = new GuildPush
        {
            idAvatar = idAvatar,
            description = description,
            type = type,
            requiredTrophy = requiredTrophy,
            location = guild.location,
            tag = guild.tag,
            name = guild.name,
            badge = guild.badge,
        };
        Guilds.SendGuildSetting(guildPush, ApplicationUser.Current.idGuild ?? "");
        // Closes without waiting for an answer to the request.
        Active = false;
    }

    /// <summary>
    /// The step starts from the field and not from the label, so the two must stay equal.
    /// </summary>
    public void PressIncreaseTrophy() => SetTrophies(GuildLook.StepTrophies(requiredTrophy, up: true));

    public void PressDecreaseTrophy() => SetTrophies(GuildLook.StepTrophies(requiredTrophy, up: false));

    /// <summary>
    /// The types lie in a row: open, invite only, closed. From closed this goes to invite only, and
    /// from either of the others to open, so it stops at the left end and does not wrap round.
    /// </summary>
    public void PressLeftType() => SetType(type == (int)TYPEGUILD.CLOSED ? (int)TYPEGUILD.INVITEONLY : (int)TYPEGUILD.OPEN);

    /// <summary>
    /// The same row the other way: open goes to invite only, and the other two to closed, where it
    /// stops.
    /// </summary>
    public void PressRightType() => SetType(type == (int)TYPEGUILD.OPEN ? (int)TYPEGUILD.INVITEONLY : (int)TYPEGUILD.CLOSED);

    /// <summary>
    /// Each opening loads the guild's values again, so edits that were not saved are dropped.
    /// </summary>
    protected override void OnEnable() => LoadData();

    protected override Widget Layout() =>
        Dialog(Label("guildSettings"), width: 1280,
            Row(gap: 40,
                Column(gap: 16,
                    Button(Look.Quiet, () => PopupController.instance?.badgePicker.Active = true,
                        Layers(Glow(Theme.Blue.WithAlpha(0.3f), 280), imgIcon = Icon(size: 200)))
                        .Size(240).Named("guildBadge"),
                    Note("guildBadgeHint"))
                    .Width(280),
                Column(gap: 8,
                    Entry("guildDescription",
                        txtDescription = TextField("guildDescriptionHint", LongestDescription).Width(560)
                            .Named("guildDescriptionInput")),
                    GuildStepper.Field("guildType", Row(12,
                        IconButton("arrow-left", Look.Secondary, PressLeftType, size: 64).Named("guildTypeLeft"),
                        txtType = Label("guildTypeOpen").Width(304),
                        IconButton("arrow-right", Look.Secondary, PressRightType, size: 64).Named("guildTypeRight"))),
                    GuildStepper.Field("guildRequiredTrophies",
                        GuildStepper.Stepper("trophy", txtTrophy = Label(), PressDecreaseTrophy, PressIncreaseTrophy)),
                    Space(16),
                    Button("tick", "save", Look.Primary, PressSaveButton).Named("guildSave"))
                    .Grow()),
            onClose: () => Active = false)
        .OnBackKey();

    /// <summary>
    /// Writes field and label together, because the steps count from the field while saving reads
    /// the label.
    /// </summary>
    void SetTrophies(int value)
    {
        requiredTrophy = value;
        txtTrophy.Text = $"{value}";
    }

    void SetType(int value)
    {
        type = value;
        txtType.Key = GuildLook.TypeKey(value);
    }
}
