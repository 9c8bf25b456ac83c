/*
 * Lists the user's mails and acts on the chosen one. OnEnable matches the rows to the mails by
 * index and binds each row's press to Select. Select has Describe compose the text, highlights the
 * row and binds the button to Act, which tells the server and opens the page the mail is about.
 * Rows, mails and posBtnSelected share one index, so a change to the order of one must be made in
 * the others.
 */
using Durnax.Engine.Text;

namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The player's mails, one row each in the order the server keeps them. A chosen mail shows its text, and its one
/// button marks it with the server and leads where it is about: the guild, its announcements, a box, an item or a guild.
/// </summary>
public sealed partial class MailBoxPopup : View, IBack
{
    const string ItemMarker = "#ITEMNAME";
    const string GuildMarker = "#GUILDNAME";
    const string PositionMarker = "#POSITION";

    public readonly List<MailBoxItem> mailBox = [];
    /// <summary>
    /// Index of the highlighted row in mailBox and of its mail in Mails; -1 while none is chosen,
    /// as after each OnEnable.
    /// </summary>
    public int posBtnSelected = -1;

    static GuildGameSpark? Guilds => GuildGameSpark.instance;

    static List<MailBoxClient> Mails => GameSparksManager.Instance.applicationUser.listMailBox;

    public void OnBack() => Active = false;

    public void OnPressBack() => VarnObserver.PostEvent(BackSystemControl.BackEventId.OnBack, null);

    /// <summary>Rich text for the detail board; names that players chose are shown as they are written.</summary>
    public static (string Title, string Text, string Caption) Describe(MailBoxClient mail)
    {
        // For an item mail the title is the key of its item's name. The name of avatar frames
        // stands in when the service is absent or returns null.
        var itemName = Text(Guilds?.GetNameItemLocalization(mail.title) ?? "avatarFrames");
        var received = Text("mailItemReceived");
        var giver = RichText.Escape(Guilds?.GetNamePlayerInGuild(mail.giver) ?? "");
        var caption = IsClaimable(mail) ? "claim" : "view";
        // The first arm tests the item's type and ignores the title, so it has to stay ahead of
        // the title arms: a boost or frame is described as an item whatever its title. Titles that
        // no arm knows fall to the last one, which also names the item.
        return mail.title switch
        {
            _ when mail.item.type is ItemGuildPush.Boost or ItemGuildPush.Frame =>
                (itemName, received.Replace(TextMarkers.Name, Red(giver)).Replace(ItemMarker, Red(itemName, true)), caption),
            MailBoxClient.PromoteLeader => Promotion("promoteToLeader", giver, "guildRoleLeader"),
            MailBoxClient.PromoteCoLeader => Promotion("promoteToCo-Leader", giver, "guildRoleCoLeader"),
            MailBoxClient.DemoteMember => (Text("demoteToMember"), Text("demoteToMember"), caption),
            MailBoxClient.Kick => (Text("kickOutOfGuild"), Text("mailKickOutOfGuild"), caption),
            MailBoxClient.Invite => (Text("guildInvitation"),
                Text("mailGuildInvite").Replace(TextMarkers.Name, Blue(RichText.Escape(mail.name)))
                    .Replace(GuildMarker, Red(RichText.Escape(mail.item.name))), caption),
            MailBoxClient.Announcement => (Text("guildAnnouncement"),
                Text("mailAnnouncement").Replace(TextMarkers.Name, RichText.Escape(mail.name)), caption),
            MailBoxClient.GloryBox => (Text("gloryBox"), Text("mailGloryBox"), caption),
            MailBoxClient.Recommendation => (Text("guild"),
                $"{Text("guildRecommendations")} {Red(RichText.Escape(mail.item.name))}", caption),
            _ => (itemName, $"{Blue(giver)} {RichText.Escape(mail.info)}{Red(itemName, true)} {Text("mailFrom")} {Red(giver)}",
                caption),
        };

        (string, string, string) Promotion(string key, string from, string roleKey) =>
            (Text(key), Text("mailPromote").Replace(TextMarkers.Name, Red(from)).Replace(PositionMarker, Red(Text(roleKey))),
                caption);
    }

    /// <summary>The row's title: an item mail keeps its item's name.</summary>
    public static string RowTitle(MailBoxClient mail) => mail.title switch
    {
        MailBoxClient.PromoteLeader => Text("promoteToLeader"),
        MailBoxClient.PromoteCoLeader => Text("promoteToCo-Leader"),
        MailBoxClient.DemoteMember => Text("demoteToMember"),
        MailBoxClient.Kick => Text("kickOutOfGuild"),
        MailBoxClient.Invite => Text("inviteToGuild"),
        MailBoxClient.Announcement => Text("guildAnnouncement"),
        MailBoxClient.GloryBox => Text("gloryBox"),
        MailBoxClient.Recommendation => Text("guild"),
        _ => Text(Guilds?.GetNameItemLocalization(mail.title) ?? "avatarFrames"),
    };

    /// <summary>
    /// Boosts and frames are known by their item's type, a glory box by its title.
    /// </summary>
    public static bool IsClaimable(MailBoxClient mail) =>
        mail.item.type is ItemGuildPush.Boost or ItemGuildPush.Frame || mail.title == MailBoxClient.GloryBox;

    /// <summary>
    /// Needs an index that is valid in both Mails and mailBox; OnEnable binds only rows that have a
    /// mail.
    /// </summary>
    public void Select(int index)
    {
        var mail = Mails[index];
        boardR.Active = true;
        chooseNote.Active = false;
        var (title, text, caption) = Describe(mail);
        txtTitle.Text = title;
        txtInfo.Text = text;
        // Redraws the row chosen before from its mail, which removes its highlight and shows its
        // present read state. It is skipped when there was none or when the same row is pressed
        // again.
        if (posBtnSelected != -1 && posBtnSelected != index && posBtnSelected < mailBox.Count)
            mailBox[posBtnSelected].SetupItemMailBox(Mails[posBtnSelected]);
        mailBox[index].Highlight();
        posBtnSelected = index;
        txtView.Key = caption;
        // The handler holds this mail itself, not its index, so the button acts on the mail whose
        // text is on the board.
        btnView.Clicked.Set(() => Act(mail));
        // A mail already read can be read again but offers no action.
        btnView.Active = !mail.isRead;
    }

    protected override void OnEnable()
    {
        posBtnSelected = -1;
        PopupController.instance?.objAnoucement.Active = false;
        var mails = Mails;
        // Rows are only added and are reused at each opening. After five mails, an opening with
        // three keeps five rows and hides the last two below.
        while (mailBox.Count < mails.Count)
        {
            var row = content.Append(new MailBoxItem());
            // Count is taken before the row is added, so names start at mail-0 and match the row's
            // index.
            row.Widget.Named($"mail-{mailBox.Count}");
            mailBox.Add(row);
        }
        foreach (var (index, row) in mailBox.Index())
        {
            row.Active = index < mails.Count;
            if (!row.Active)
                continue;

            row.SetupItemMailBox(mails[index]);
            var chosen = index;
            row.btnMail.Clicked.Set(() => Select(chosen));
        }

        emptyBoard.Active = mails.Count == 0;
        boardR.Active = false;
        chooseNote.Active = mails.Count > 0;
        // Registers the popup for the back action while it is open; OnDisable takes it off again.
        BackSystemControl.instance?.RegisterBackSystem(this);
    }

    protected override void OnDisable()
    {
        boardR.Active = false;
        BackSystemControl.instance?.CheckRemoveFromBackSystem(this);
    }

    static string Text(string key) => LocalizationText.GetText(key);

    /// <summary>
    /// With blank set, a space goes in front of the piece inside the colour, for text that joins it
    /// straight to the word before.
    /// </summary>
    static string Red(string piece, bool blank = false) => $"<color=#FF0000>{(blank ? " " : "")}{piece}</color>";

    static string Blue(string piece) => $"<color=#00D2FF>{piece}</color>";

    /// <summary>
    /// Runs two independent switches, first on the title and then on the item's type, so a mail
    /// that matches both gets both actions. One that matches neither only loses its button.
    /// </summary>
    void Act(MailBoxClient mail)
    {
        var guilds = Guilds;
        switch (mail.title)
        {
            case MailBoxClient.PromoteLeader or MailBoxClient.PromoteCoLeader or MailBoxClient.DemoteMember or MailBoxClient.Kick:
                // NothingToClaim in place of the item and pack ids reports the mail without an
                // item to receive.
                guilds?.AddItemToServer(mail, GuildGameSpark.NothingToClaim, GuildGameSpark.NothingToClaim, 1);
                MainMenu.instand?.PressOptions((int)MenuPage.Guild);
                Active = false;
                break;
            case MailBoxClient.Announcement:
                guilds?.AddItemToServer(mail, GuildGameSpark.NothingToClaim, GuildGameSpark.NothingToClaim, 1);
                MainMenu.instand?.serverChatManager?.OpenPopupChat(ServerChatManager.ClanTab);
                Active = false;
                break;
            case MailBoxClient.GloryBox:
                guilds?.ClaimGloryBox(true);
                Active = false;
                guilds?.AddItemToServer(mail, GuildGameSpark.NothingToClaim, GuildGameSpark.NothingToClaim, 1);
                break;
        }

        switch (mail.item.type)
        {
            case ItemGuildPush.Boost or ItemGuildPush.Badge or ItemGuildPush.Frame:
                // Sends the item's own ids, and unlike the other cases leaves the popup open.
                guilds?.AddItemToServer(mail, mail.item.id, mail.item.idPack, 1);
                break;
            case ItemGuildPush.Invite or ItemGuildPush.Recommendation:
                MainMenu.instand?.PressOptions((int)MenuPage.Guild);
                // A mail without a guild id asks with an empty one; the last argument tells an
                // invitation from a system mail.
                guilds?.GetAnotherGuildInfo(mail.item.idGuild ?? "", true,
                    mail.item.type == ItemGuildPush.Invite ? "Invite" : "System mail");
                guilds?.AddItemToServer(mail, GuildGameSpark.NothingToClaim, GuildGameSpark.NothingToClaim, 1);
                Active = false;
                break;
        }

        // Hides the button at once, without waiting for the server, so the mail still on the board
        // cannot be acted on by a second press.
        btnView.Active = false;
    }
}
