/*
 * Shows the player's mailbox and carries out what the chosen mail leads to. Opening clears the
 * selection and fills the list from the user's record; choosing a row fills the board from static
 * helpers that turn a mail into title, text and button caption. A mail is judged by two things,
 * its title and its item's type, and several helpers let the item type win. Choosing a mail with
 * nothing to claim already reports it to the guild service, while a claimable one waits for the
 * button.
 */
namespace Durnax.Game.Guild;

/// <summary>The player's mails: a list on the left, the chosen one on the right with what it lets the player do.</summary>
public sealed partial class MailBoxPopup : View, IBack
{
    /// <summary>
    /// Below every valid index, so no row is drawn as chosen.
    /// </summary>
    public const int NoneSelected = -1;
    static string GloryBoxText => LocalizationText.GetText("mailGloryBoxReceived");
    const string InviteSource = "Invite";
    const string RecommendationSource = "System mail";

    /// <summary>The titles of the mails about the guild, with their row title, detail title and picture.</summary>
    static readonly IReadOnlyDictionary<string, (string Row, string Detail, string Icon)> Kinds =
        new Dictionary<string, (string, string, string)>
        {
            // Row and Detail are text keys, not finished text, and differ only for an invitation.
            // A title missing here is named by the guild service's item keys and pictured as a
            // gift.
            [MailBoxClient.PromoteLeader] = ("promoteToLeader", "promoteToLeader", "crown"),
            [MailBoxClient.PromoteCoLeader] = ("promoteToCo-Leader", "promoteToCo-Leader", "crown"),
            [MailBoxClient.DemoteMember] = ("demoteToMember", "demoteToMember", "arrow-down"),
            [MailBoxClient.Kick] = ("kickOutOfGuild", "kickOutOfGuild", "exit"),
            [MailBoxClient.Invite] = ("inviteToGuild", "guildInvitation", "mail"),
            [MailBoxClient.Announcement] = ("guildAnnouncement", "guildAnnouncement", "bell"),
            [MailBoxClient.GloryBox] = ("gloryBox", "gloryBox", "chest"),
            [MailBoxClient.Recommendation] = ("guild", "guild", "guild"),
        };

    /// <summary>The index of the chosen mail.</summary>
    public int posBtnSelected { get; private set; } = NoneSelected;

    RecyclingList content = null!;
    Widget boardR = null!;
    Widget emptyBoard = null!;
    Widget chooseNote = null!;
    Label txtTitle = null!;
    Label txtInfo = null!;
    Button btnView = null!;

    static ApplicationUser User => ApplicationUser.Current;

    static GuildService? Guilds => GuildService.instance;

    static List<MailBoxClient> Mails => User.listMailBox;

    /// <summary>The text key of a mail's title in its row.</summary>
    public static string RowTitle(MailBoxClient mail) =>
        mail.title is { } title && Kinds.TryGetValue(title, out var kind) ? kind.Row : ItemName(mail);

    /// <summary>
    /// A Boost or Frame item overrides the title's own entry, so the heading names the item, in
    /// step with the text that DetailText gives.
    /// </summary>
    public static string DetailTitle(MailBoxClient mail) =>
        mail.title is { } title && Kinds.TryGetValue(title, out var kind) && !IsSentItem(mail) ? kind.Detail : ItemName(mail);

    public static string Picture(MailBoxClient mail) =>
        mail.title is { } title && Kinds.TryGetValue(title, out var kind) && !IsSentItem(mail) ? kind.Icon : "gift";

    /// <summary>The detail's text, in which whatever players wrote is escaped.</summary>
    public static string DetailText(MailBoxClient mail)
    {
        // Looked up among the loaded guild members, so it is empty for a giver who is not one of
        // them; invitations therefore take the name that the mail itself carries.
        var giver = Guilds?.GetNamePlayerInGuild(mail.giver) ?? "";
        if (IsSentItem(mail))
        {
            return Text("mailItemReceived")
                .Replace(TextMarkers.Name, GuildTexts.Named(giver, GuildTexts.Red))
                .Replace(GuildTexts.ItemName, GuildTexts.Colored(Text(ItemName(mail)), GuildTexts.Red));
        }

        // Reached only when the item is neither a Boost nor a Frame. The last arm takes null and
        // unknown titles, and joins the giver, the mail's info and the item's name.
        return mail.title switch
        {
            MailBoxClient.PromoteLeader => Promotion(giver, "guildRoleLeader"),
            MailBoxClient.PromoteCoLeader => Promotion(giver, "guildRoleCoLeader"),
            MailBoxClient.DemoteMember => Text("demoteToMember"),
            MailBoxClient.Kick => Text("mailKickOutOfGuild"),
            MailBoxClient.Invite => Text("mailGuildInvite")
                .Replace(TextMarkers.Name, GuildTexts.Named(mail.name, GuildTexts.Blue))
                .Replace(GuildTexts.GuildName, GuildTexts.Named(mail.item.name, GuildTexts.Red)),
            MailBoxClient.Announcement => Text("mailAnnouncement").Replace(TextMarkers.Name, GuildTexts.Escaped(mail.name)),
            MailBoxClient.GloryBox => GloryBoxText,
            MailBoxClient.Recommendation => $"{Text("guildRecommendations")} {GuildTexts.Named(mail.item.name, GuildTexts.Red)}",
            _ => $"{GuildTexts.Named(giver, GuildTexts.Blue)} {GuildTexts.Escaped(mail.info)}"
                + $"{GuildTexts.Colored(Guilds?.GetNameItem(mail) ?? "", GuildTexts.Red, blankBefore: true)}"
                + $" from {GuildTexts.Named(giver, GuildTexts.Red)}",
        };
    }

    /// <summary>What the chosen mail's button says.</summary>
    public static string Caption(MailBoxClient mail) =>
        IsSentItem(mail) || mail.title == MailBoxClient.GloryBox ? "claim" : "view";

    public void OnBack() => Active = false;

    public void OnPressBack() => VarnObserver.PostEvent(BackSystemControl.BackEventId.OnBack);

    protected override void OnEnable()
    {
        // Reset before the refresh, since each row compares its index with this value as it is
        // drawn.
        posBtnSelected = NoneSelected;
        GuildScreens.HideMailBadge();
        content.Count = Mails.Count;
        content.Refresh();
        emptyBoard.Active = Mails.Count == 0;
        chooseNote.Active = Mails.Count > 0;
        BackSystemControl.instance?.RegisterBackSystem(this);
    }

    protected override void OnDisable()
    {
        // Hidden on closing, so the next opening does not start with the previous mail's details.
        boardR.Active = false;
        BackSystemControl.instance?.CheckRemoveFromBackSystem(this);
    }

    /// <summary>Shows mail <paramref name="index"/> on the board.</summary>
    void Select(int index)
    {
        // The list belongs to the user's record and is read anew each time, so an index that no
        // longer fits is ignored.
        if (Mails.ElementAtOrDefault(index) is not { } mail)
            return;

        boardR.Active = true;
        txtTitle.Text = Text(DetailTitle(mail));
        txtInfo.Text = DetailText(mail);
        posBtnSelected = index;
        // Redraws the rows after the index is stored, which moves the highlight from the old row
        // to the new one.
        content.Refresh();
        btnView.Caption.Key = Caption(mail);
        btnView.Clicked.Set(() => Act(mail));

        // A mail that holds nothing to claim has been read once it is chosen, as the box says; it still leads where it
        // is about. One that holds something stays unread until that is claimed.
        var holdsNothing = HoldsNothingToClaim(mail);
        // An unread boost shows the button and a read one hides it, so it is not offered for
        // claiming again; an invitation keeps its button either way.
        btnView.Active = !mail.isRead || holdsNothing;
        // The list's refresh is passed along as a callback, so that the row can be redrawn with
        // its new read state.
        if (!mail.isRead && holdsNothing && Guilds is { } guilds)
            guilds.AddItemToServer(mail, GuildService.NothingToClaim, GuildService.NothingToClaim, 1, content.Refresh);
    }

    /// <summary>
    /// A glory box is recognised by its title, the other claimable mails by their item type.
    /// </summary>
    static bool HoldsNothingToClaim(MailBoxClient mail) =>
        mail.item.type is not (GuildItemKinds.Boost or GuildItemKinds.Badge or GuildItemKinds.Frame) && mail.title != MailBoxClient.GloryBox;

    void Act(MailBoxClient mail)
    {
        if (Guilds is not { } guilds)
            return;

        // Both switches run for one mail: this one follows the title, the next the item type. A
        // coin boost mail matches nothing here and is claimed below, while a promotion is handled
        // here.
        switch (mail.title)
        {
            case MailBoxClient.PromoteLeader or MailBoxClient.PromoteCoLeader or MailBoxClient.DemoteMember or MailBoxClient.Kick:
                Mark(guilds, mail);
                MenuPages.Open(MenuPage.Guild);
                Active = false;
                break;
            case MailBoxClient.Announcement:
                Mark(guilds, mail);
                IGuildChat.Found?.OpenGuildTab();
                Active = false;
                break;
            case MailBoxClient.GloryBox:
                guilds.ClaimGloryBox(true);
                Active = false;
                // Choosing a glory box does not report it as read, because it counts as claimable;
                // that happens here, after the claim is requested.
                Mark(guilds, mail);
                break;
        }

        switch (mail.item.type)
        {
            case GuildItemKinds.Boost or GuildItemKinds.Badge or GuildItemKinds.Frame:
                // Passes the item's real id and pack, where a mere read mark passes NothingToClaim
                // for both. The popup stays open after this claim.
                guilds.AddItemToServer(mail, mail.item.id, mail.item.idPack, 1);
                break;
            case GuildItemKinds.Invite:
                OpenGuild(guilds, mail, InviteSource);
                break;
            case GuildItemKinds.Recommendation:
                OpenGuild(guilds, mail, RecommendationSource);
                break;
        }

        // Stops a second press on the same mail; the next selection decides anew whether the
        // button shows.
        btnView.Active = false;
    }

    void OpenGuild(GuildService guilds, MailBoxClient mail, string source)
    {
        MenuPages.Open(MenuPage.Guild);
        guilds.GetAnotherGuildInfo(mail.item.idGuild ?? "", true, source);
        Mark(guilds, mail);
        Active = false;
    }

    /// <summary>
    /// Reports the mail as read through the same call that claims items, with NothingToClaim in
    /// place of id and pack. A mail already flagged read is skipped, so no needless request goes
    /// out.
    /// </summary>
    static void Mark(GuildService guilds, MailBoxClient mail)
    {
        if (!mail.isRead)
            guilds.AddItemToServer(mail, GuildService.NothingToClaim, GuildService.NothingToClaim, 1);
    }

    /// <summary>
    /// Narrower than the claim test, which also counts a Badge; a Badge mail is therefore titled
    /// and described by its title.
    /// </summary>
    static bool IsSentItem(MailBoxClient mail) => mail.item.type is GuildItemKinds.Boost or GuildItemKinds.Frame;

    /// <summary>
    /// Gives a text key that still has to be translated. A null or unrecognised title falls back to
    /// "avatarFrames".
    /// </summary>
    static string ItemName(MailBoxClient mail) => GuildService.ItemKeyOf(mail.title);

    /// <summary>
    /// The giver's name is player text and is escaped; the position comes from the game's own texts
    /// and is only coloured.
    /// </summary>
    static string Promotion(string giver, string positionKey) => Text("mailPromote")
        .Replace(TextMarkers.Name, GuildTexts.Named(giver, GuildTexts.Red))
        .Replace(GuildTexts.Position, GuildTexts.Colored(Text(positionKey), GuildTexts.Red));

    static string Text(string? key) => LocalizationText.GetText(key);
}
