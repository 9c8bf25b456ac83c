/*
 * Builds the announcement composer's dialog: subject, dates, three message groups, price and the
 * post button. Layout fills the widget fields and wires each control to its handler, so the
 * methods that read those fields need it to have run. Groups 2 and 3 are built with the rest but
 * hidden, and AddGroup2 and AddGroup3 only reveal them. Each change of a text field runs
 * CheckAllFieldHasFilled, which keeps the post button in step with what is typed.
 */
namespace Durnax.Game.Guild.Screens;

public sealed partial class PopupAnoucementMail
{
    const int LongestSubject = 40;

    InputField txtSubject = null!;
    Label txtTimeStar = null!;
    Label txtTimeEnd = null!;
    Label txtOption1End = null!;
    Label txtOption2End = null!;
    Label txtOption3End = null!;
    /// <summary>
    /// The row of three end dates, opened and closed by the calendar button and closed by ChooseEnd
    /// once a date is picked.
    /// </summary>
    Widget content = null!;
    Widget group2 = null!;
    Widget group3 = null!;
    Button btnAdd2 = null!;
    /// <summary>
    /// Starts disabled and is enabled by AddGroup2, so the third group cannot be shown before the
    /// second.
    /// </summary>
    Button btnAdd3 = null!;
    Label txtToFirst = null!;
    Label txtToSecond = null!;
    Label txtToThird = null!;
    InputField desInput1 = null!;
    InputField desInput2 = null!;
    InputField desInput3 = null!;
    Label txtCharLeft = null!;
    AmountLabel txtCoinPost = null!;
    Button btnPost = null!;

    /// <summary>
    /// The text fields' handlers read widgets that are assigned further down, btnPost last of all,
    /// so no text may change before the whole tree is built.
    /// </summary>
    protected override Widget Layout() =>
        Dialog(Label("guildPostAnnouncement"), width: 1500,
            Column(gap: 16,
                Entry("guildPostSubject", txtSubject = TextField("guildPostSubjectHint", LongestSubject).Width(900)
                    .Named("postSubject").Do(field => field.Changed += _ => CheckAllFieldHasFilled())),
                Entry("guildPostDates", Row(16,
                    txtTimeStar = Label(),
                    Icon("arrow-right", 40),
                    Button(Look.Secondary, () => content.Active = !content.Active, Icon("calendar", 44), txtTimeEnd = Label())
                        .Width(300).Named("postEnd"))),
                content = Row(16,
                    Spacer(),
                    Button(Look.Quiet, () => ChooseEnd(DaysFirst, txtOption1End), txtOption1End = Label()).Named("postEnd1"),
                    Button(Look.Quiet, () => ChooseEnd(DaysSecond, txtOption2End), txtOption2End = Label()).Named("postEnd2"),
                    Button(Look.Quiet, () => ChooseEnd(DaysThird, txtOption3End), txtOption3End = Label()).Named("postEnd3"))
                    .Hidden(),
                Group(1, txtToFirst = Label(), desInput1 = Message()),
                group2 = Group(2, txtToSecond = Label(), desInput2 = Message()).Hidden(),
                group3 = Group(3, txtToThird = Label(), desInput3 = Message()).Hidden(),
                Row(16,
                    btnAdd2 = Button("plus", "guildPostAddMessage", Look.Secondary, AddGroup2).Small().Named("postAdd2"),
                    btnAdd3 = Button("plus", "guildPostAddMessage", Look.Secondary, AddGroup3).Small().Named("postAdd3")
                        .Disabled(),
                    Spacer(),
                    Note("guildPostCharsLeft"), txtCharLeft = Label().Width(64)),
                Row(16,
                    Spacer(),
                    Entry("guildPostPrice", txtCoinPost = Amount("coin", size: Theme.HeadingSize)),
                    btnPost = Button("send", "guildPost", Look.Primary, PressBtnPost).Named("postSend"))),
            onClose: () => Active = false)
        .OnBackKey();

    /// <summary>
    /// One message row: the button that picks its members, their names, and the text. The number
    /// goes to the picker through OpenPicker and must be one that ListOf knows, 1 to 3. It also
    /// makes the widget names distinct, as in "postTo2".
    /// </summary>
    Line Group(int group, Label to, InputField message) =>
        Row(16,
            Button(Look.Secondary, () => OpenPicker(group), Icon("friends", 44), Label("guildPostTo")).Named($"postTo{group}"),
            to.Plain().Colored(Theme.Gold).Left().Width(360),
            message.Grow().Named($"postMessage{group}"))
        .Skinned(Skins.Row).Pad(16, 8);

    /// <summary>
    /// A message field that stops at MessageLimit, the same number the counter starts from, so the
    /// count ends at 0.
    /// </summary>
    InputField Message() =>
        TextField("guildPostMessageHint", MessageLimit).Do(field => field.Changed += _ => CheckAllFieldHasFilled());
}
