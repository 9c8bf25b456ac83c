/*
 * Builds the mailbox's two panes, the list of rows on the left and the chosen mail on the right,
 * and defines the row itself. The detail board and the empty note start hidden; the popup's
 * OnEnable and Select switch them and the choose note.
 */
namespace Durnax.Game.Guild.Screens;

public sealed partial class MailBoxPopup
{
    Line content = null!;
    Widget boardR = null!;
    Widget emptyBoard = null!;
    Label txtTitle = null!;
    Label txtInfo = null!;
    Button btnView = null!;
    Label txtView = null!;
    Widget chooseNote = null!;

    protected override Widget Layout() =>
        Dialog(Label("mailbox"), width: 1560,
            Row(gap: 24,
                Layers(
                    Scroll(content = Column(gap: 8).Pack(Align.Start)),
                    emptyBoard = EmptyNote("mailboxEmpty", "mail").Hidden())
                    .Skinned(Skins.Well).Pad(16).Width(640),
                Layers(
                    boardR = Column(gap: 24,
                        txtTitle = Title().Left(),
                        txtInfo = Paragraph().Left().Top().Grow(),
                        btnView = Button(Look.Primary, null, Icon("eye", 48), txtView = Label("view")).Named("mailAction"))
                        .Hidden(),
                    chooseNote = Note("mailboxChoose").Aligned(Anchor.Center))
                    .Skinned(Skins.Panel).Pad(32).Grow())
                .Height(720),
            onClose: () => Active = false);
}

/// <summary>One mail in the mailbox's list: its title and date, brighter while unread.</summary>
public sealed class MailBoxItem : View
{
    public MailBoxClient? mail;
    public Button btnMail = null!;

    Label txtTitle = null!;
    Label txtDate = null!;
    Image icon = null!;

    /// <summary>
    /// Also serves to take off a highlight, since it sets the skin again from the mail's read
    /// state. Select calls it for the row that was chosen before.
    /// </summary>
    public void SetupItemMailBox(MailBoxClient shown)
    {
        mail = shown;
        txtTitle.Text = MailBoxPopup.RowTitle(shown);
        txtDate.Text = MailListener.ConvertDate(shown.date);
        btnMail.Skin = shown.isRead ? Look.Quiet : Look.Secondary;
        // The gift marks the mails whose button reads claim, by the same test that Describe uses
        // for the caption.
        icon.Picture = MailBoxPopup.IsClaimable(shown) ? "gift" : "mail";
        Active = true;
    }

    /// <summary>
    /// Lasts until SetupItemMailBox next sets the skin.
    /// </summary>
    public void Highlight() => btnMail.Skin = Look.Primary;

    protected override Widget Layout() =>
        btnMail = Button(Look.Quiet, null,
            Row(16,
                icon = Icon("mail", 56),
                txtTitle = Label().Left().Grow(),
                txtDate = Note()))
            .Stretch().Height(96);
}
