/*
 * Builds the composer's controls and fills the fields through which the rest of the class reads,
 * shows and hides them. Layout calls Group once for each of the three messages and lays the
 * recipient picker over the dialog as the last layer. A change to the subject or to a message runs
 * CheckAllFieldHasFilled, which decides whether the post button may be pressed. The fields that
 * start as null! get their controls in Layout, so code that touches them must run after it.
 */
namespace Durnax.Game.Guild;

public sealed partial class PopupAnnouncementMail
{
    public readonly PopupAnnouncementSelect picker;

    InputField txtSubject = null!;
    Label txtTimeStar = null!;
    /// <summary>
    /// The caption of endButton, not a label of its own; ChooseEnd copies the picked date into it.
    /// </summary>
    Label txtTimeEnd = null!;
    /// <summary>
    /// One button for each entry of EndDays. ChooseEnd uses a button's position as the index into
    /// EndDays, so the two must keep the same length.
    /// </summary>
    Button[] options = null!;
    Button endButton = null!;
    Widget content = null!;
    Widget group2 = null!;
    Widget group3 = null!;
    Button btnAdd2 = null!;
    Button btnAdd3 = null!;
    Label txtToFirst = null!;
    Label txtToSecond = null!;
    Label txtToThird = null!;
    /// <summary>
    /// Indexed by message number less one. A hint shares its button with the recipients' names, so
    /// SetupTag hides it once there are names to show.
    /// </summary>
    readonly Label[] hints = new Label[3];
    InputField desInput1 = null!;
    InputField desInput2 = null!;
    InputField desInput3 = null!;
    /// <summary>
    /// Stays hidden and holds the bare number, 38 after 12 of 50 letters, which OnFrame compares
    /// with the focused field to see whether the count has moved.
    /// </summary>
    Label txtCharLeft = null!;
    Label charsLeft = null!;
    AmountLabel txtCoinPost = null!;
    Button btnPost = null!;
    Label postReason = null!;

    public PopupAnnouncementMail() => picker = new PopupAnnouncementSelect(this);

    /// <summary>
    /// The end button and the row of dates share one place: OpenEndChoice and ChooseEnd show one
    /// and hide the other. A press on the greyed post button goes to Refused, which reads
    /// postReason at that moment and so gives the latest reason.
    /// </summary>
    protected override Widget Layout() =>
        Layers(
            Dialog(Label("announcementNew"), width: 1400,
                Column(gap: 24,
                    Row(gap: 24,
                        txtSubject = TextField("announcementSubject", limit: 40).Grow().Named("subject")
                            .Do(field => field.Changed += _ => CheckAllFieldHasFilled()),
                        Icon("calendar", 48),
                        txtTimeStar = Label().Plain(),
                        Icon("arrow-right", 40),
                        Layers(
                            endButton = Button("", Look.Secondary, OpenEndChoice).Do(button => txtTimeEnd = button.Caption.Plain())
                                .Width(240).Named("end date").At(Anchor.Left),
                            content = Row(gap: 8,
                                options = [.. Enumerable.Range(0, 3).Select(option =>
                                    Button("", Look.Quiet, () => ChooseEnd(option)).Small().Named($"ends {option + 1}"))])
                                .At(Anchor.Left).Hidden())
                            .Width(520)),
                    Group(1, out txtToFirst, out desInput1),
                    group2 = Group(2, out txtToSecond, out desInput2).Hidden(),
                    group3 = Group(3, out txtToThird, out desInput3).Hidden(),
                    postReason = Note().Colored(Theme.Red).Right().Hidden().Named("post reason"),
                    Row(gap: 24,
                        btnAdd2 = Button("plus", "announcementAddMessage", Look.Secondary, () => AddGroup(2)).Named("add 2"),
                        btnAdd3 = Button("plus", "announcementAddMessage", Look.Secondary, () => AddGroup(3))
                            .Named("add 3").Hidden(),
                        Spacer(),
                        charsLeft = Label().Colored(Theme.Muted).Named("letters left"),
                        txtCharLeft = Label().Hidden(),
                        txtCoinPost = Amount("coin"),
                        btnPost = Button("post", Look.Primary, PressBtnPost).Named("post")
                            .Do(button => button.Refused.Bind(() =>
                                PopupController.instance?.messageBlack.Show(postReason.Text))))),
                onClose: () => Active = false)
            .OnBackKey(() => Active = false),
            picker.Hidden());

    /// <summary>Written on every change of the count, which a text asked for once would not follow.</summary>
    void ShowCharactersLeft(int left)
    {
        txtCharLeft.Text = $"{left}";
        charsLeft.Text = LocalizationText.GetText("announcementCharsLeft").Replace(TextMarkers.Number, txtCharLeft.Text);
    }

    /// <summary>
    /// Makes one message's row; the number must be 1 to 3, as it picks the hint's slot and tells
    /// the picker whom it chooses for. Layout keeps the rows of messages 2 and 3 for AddGroup to
    /// show, but not the first one's, which is never hidden.
    /// </summary>
    Line Group(int group, out Label recipients, out InputField message)
    {
        recipients = Label().Plain().Left();
        message = TextField("announcementMessage", limit: MessageLimit).Grow().Named($"message {group}");
        message.Changed += _ => CheckAllFieldHasFilled();
        var hint = hints[group - 1] = Label("announcementChoose").Left();
        return Row(gap: 24,
            Button(Look.Secondary, () => OpenPicker(group), Icon("friends", 40), Layers(hint, recipients).Grow())
                .Width(420).Named($"to {group}"),
            message);
    }
}
