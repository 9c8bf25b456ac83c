/*
 * Builds the mail dialog: a recycled list on the left and, on the right, a note to choose a mail
 * layered with the detail panel, which starts hidden. The layout expression also assigns the
 * popup's widget fields, so nothing may use them before it has run. The list fills each row by
 * index through a callback, and a click hands that same index back to the popup.
 */
namespace Durnax.Game.Guild;

public sealed partial class MailBoxPopup
{
    const float ListWidth = 640;

    protected override Widget Layout() =>
        Dialog(Label("mailbox"), width: 1480,
            Row(gap: 32,
                Layers(
                    Well(content = Recycler(() => new MailBoxItem(), Lay).Grow()),
                    emptyBoard = EmptyNote("mailboxEmpty", "mail").Hidden())
                    .Width(ListWidth),
                Layers(
                    chooseNote = EmptyNote("mailboxChoose", "mail"),
                    boardR = Panel(
                        txtTitle = Title().Left(),
                        Divider(),
                        txtInfo = Paragraph().Left().Top().Wrapped().Grow(),
                        btnView = Button("view", Look.Primary).Named("mail action"))
                        .Hidden())
                    .Grow())
                .Height(720),
            onClose: () => Active = false)
        .OnBackKey(() => Active = false);

    /// <summary>
    /// The list reuses its rows, so everything that depends on the index, the click included, is
    /// set again on each call.
    /// </summary>
    void Lay(MailBoxItem row, int index)
    {
        row.Show(Mails[index], index == posBtnSelected);
        row.btnMail.Clicked.Set(() => Select(index));
    }
}

/// <summary>One mail in the list: its title, its date and whether it has been read.</summary>
public sealed class MailBoxItem : View
{
    public MailBoxClient? mail { get; private set; }
    public Button btnMail { get; private set; } = null!;
    Label txtTitle = null!;
    Label txtDate = null!;
    Image icon = null!;
    Widget bgImg = null!;

    public void SetupItemMailBox(MailBoxClient shown) => Show(shown, isSelected: false);

    public void Show(MailBoxClient shown, bool isSelected)
    {
        mail = shown;
        txtTitle.Key = MailBoxPopup.RowTitle(shown);
        txtDate.Text = MailListener.ConvertDate(shown.date);
        icon.Picture = MailBoxPopup.Picture(shown);
        // Selection outranks the read state: a chosen row takes skin 12 even when read, otherwise
        // a read one takes 10 and an unread one 11.
        bgImg.Skin = StatusImgMenu.listBtn[isSelected ? 12 : shown.isRead ? 10 : 11];
        txtTitle.Alpha = shown.isRead && !isSelected ? 0.7f : 1;
        Active = true;
    }

    protected override Widget Layout() =>
        btnMail = Clickable(
            bgImg = ListRow(
                icon = Icon("mail", 64),
                Column(gap: 4,
                    txtTitle = Label().Left(),
                    txtDate = Label(size: Theme.SmallSize).Left())
                    .Grow()));
}
