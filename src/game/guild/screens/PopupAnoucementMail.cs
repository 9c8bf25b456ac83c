/*
 * Gathers an announcement, checks that it is complete and hands it to the mail listener. OnEnable
 * sets the dates and the price from one reading of the session's clock. The picker opened by
 * OpenPicker works on a numbered group: SetList stores that group's members, and SetupTag then
 * writes their names and checks again whether posting is allowed. PressBtnPost compares the vault
 * with the price and sends what BuildMail collects from the fields, the lists and the visible
 * groups. The name labels count as state, since an empty one means that a group has no members.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The composer of a guild announcement: a subject, an end date and up to three messages, each for its own members.
/// The server takes the price from the guild's vault; the client only checks that the vault holds it.
/// </summary>
public sealed partial class PopupAnoucementMail : View
{
    const int DaysFirst = 3;
    const int DaysSecond = 5;
    const int DaysThird = 7;

    /// <summary>The longest message of a group, which the counter counts down from.</summary>
    public const int MessageLimit = 50;

    public static readonly DateTime epoch = DateTime.UnixEpoch;

    public List<PlayerGuildData> listPlayerOption1 = [];
    public List<PlayerGuildData> listPlayerOption2 = [];
    public List<PlayerGuildData> listPlayerOption3 = [];
    /// <summary>
    /// Read once when the popup opens, in milliseconds since the epoch; the offered end dates and
    /// timeEnd are counted from it.
    /// </summary>
    public double currentTime;
    /// <summary>
    /// The end that BuildMail sends, in milliseconds since the epoch. OnEnable and ChooseEnd change
    /// it together with the date shown in txtTimeEnd.
    /// </summary>
    public double timeEnd;
    public PopupGuildMessage? messageScript;

    static GuildGameSpark? Guilds => GuildGameSpark.instance;

    static GameSparksManager Session => GameSparksManager.Instance;

    public bool IsPostAllowed => btnPost.Interactable;

    /// <summary>Posting waits for a subject, and for each shown group to have its members and its message, or neither.</summary>
    public void CheckAllFieldHasFilled()
    {
        // The first group must have both members and a message; the other two may stay empty, even
        // when shown.
        var isAllowed = txtSubject.Text.Length > 0
            && txtToFirst.Text.Length > 0 && desInput1.Text.Length > 0
            && IsWhole(group2, txtToSecond, desInput2)
            && IsWhole(group3, txtToThird, desInput3);
        btnPost.Interactable = isAllowed;
        btnPost.Skin = isAllowed ? Look.Primary : Look.Disabled;
    }

    /// <summary>
    /// Writes who receives a group's message. A list as long as the guild's shows as "allMembers",
    /// so 20 chosen of 20 give that text and 3 give three names with commas. An empty list gives an
    /// empty label, also in an empty guild, and the check below reads that as no members. Positions
    /// outside 1 to 3 are ignored.
    /// </summary>
    public void SetupTag(int pos)
    {
        if (ListOf(pos) is not { } list)
            return;

        LabelOf(pos).Text = list.Count == (Guilds?.listPlayerInGuild.Count ?? 0) && list.Count > 0
            ? LocalizationText.GetText("allMembers")
            : string.Join(", ", list.Select(member => member.displayName));
        CheckAllFieldHasFilled();
    }

    public List<PlayerGuildData>? ListOf(int pos) => pos switch
    {
        1 => listPlayerOption1,
        2 => listPlayerOption2,
        3 => listPlayerOption3,
        _ => null,
    };

    /// <summary>
    /// Keeps the given list itself, not a copy, and ignores other positions. The label and the post
    /// button stay as they are until SetupTag is called for the same position.
    /// </summary>
    public void SetList(int pos, List<PlayerGuildData> list)
    {
        switch (pos)
        {
            case 1:
                listPlayerOption1 = list;
                break;
            case 2:
                listPlayerOption2 = list;
                break;
            case 3:
                listPlayerOption3 = list;
                break;
        }
    }

    /// <summary>The announcement as it would be sent now.</summary>
    public MailItem BuildMail()
    {
        // The start is the time of this call, not of the popup's opening, while the end is the one
        // chosen earlier.
        var mail = new MailItem
        {
            isRead = false,
            title = txtSubject.Text,
            info1 = desInput1.Text,
            timeStart = Session.currentMilitime,
            timeEnd = timeEnd,
            giver = Session.applicationUser.userID,
            tag1 = [.. listPlayerOption1.Select(member => member.UserId)],
        };
        // Only a visible group is read, so a hidden one leaves its message and members in the mail
        // unset.
        if (group2.Active)
            (mail.info2, mail.tag2) = (desInput2.Text, [.. listPlayerOption2.Select(member => member.UserId)]);
        if (group3.Active)
            (mail.info3, mail.tag3) = (desInput3.Text, [.. listPlayerOption3.Select(member => member.UserId)]);

        // An empty second group takes the third's members, so that they are named where the board looks first.
        if (group2.Active && listPlayerOption2.Count == 0)
            mail.tag2 = mail.tag3;
        return mail;
    }

    public void PressBtnPost()
    {
        // A vault that holds exactly the price is enough: 500 gold pays for a price of 500, and
        // 499 brings the reminder and sends nothing.
        if (Guilds?.guildSpark is { } guild && guild.gold < guild.coinPost)
        {
            messageScript ??= PopupController.instance?.guildMessage;
            messageScript?.Notify("reminder", LocalizationText.GetText("guildNotEnoughVault"));
            return;
        }

        MailListener.instance?.SendAnoucementPostForAll(BuildMail());
        MailListener.instance?.PushNotificationAnoucementForAll();
    }

    public void SetTime1()
    {
    }

    public void SetTime2()
    {
    }

    public void SetTime3()
    {
    }

    /// <summary>The day and the month's short name of a time, in universal time.</summary>
    public static string DateText(double milliseconds)
    {
        // The day is taken in universal time, but the month's name follows the current culture: 0
        // gives "1 Jan" in English.
        var date = epoch.AddMilliseconds(milliseconds);
        return $"{date.Day} {System.Globalization.CultureInfo.CurrentCulture.DateTimeFormat.GetAbbreviatedMonthName(date.Month)}";
    }

    protected override void OnStart() => messageScript ??= PopupController.instance?.guildMessage;

    protected override void OnEnable()
    {
        currentTime = Session.currentMilitime;
        txtTimeStar.Text = DateText(currentTime);
        txtOption1End.Text = DateText(currentTime + Days(DaysFirst));
        txtOption2End.Text = DateText(currentTime + Days(DaysSecond));
        txtOption3End.Text = DateText(currentTime + Days(DaysThird));
        // The first option is the default end, so this text and the timeEnd set below must use the
        // same number of days.
        txtTimeEnd.Text = txtOption1End.Text;
        content.Active = false;
        txtCoinPost.Value = Guilds?.guildSpark?.coinPost ?? 0;
        txtCharLeft.Text = $"{MessageLimit}";
        CheckAllFieldHasFilled();
        timeEnd = currentTime + Days(DaysFirst);
    }

    /// <summary>
    /// Counts down for the message that has the focus: 12 characters typed leave 38. With the focus
    /// elsewhere, as in the subject, the last count stays.
    /// </summary>
    protected override void OnFrame()
    {
        var focused = UiSystem.Current.Focused;
        var input = focused == desInput1 ? desInput1 : focused == desInput2 ? desInput2 : focused == desInput3 ? desInput3 : null;
        if (input != null)
            txtCharLeft.Text = $"{MessageLimit - input.Text.Length}";
    }

    protected override void OnDisable()
    {
        // The next opening starts with one group; IsWhole and BuildMail both pass over hidden
        // groups.
        group2.Active = group3.Active = false;
        btnAdd2.Active = btnAdd3.Active = true;
        btnAdd3.Interactable = false;
        desInput1.Text = desInput2.Text = desInput3.Text = "";
        txtToFirst.Text = txtToSecond.Text = txtToThird.Text = "";
    }

    static double Days(int days) => TimeSpan.FromDays(days).TotalMilliseconds;

    /// <summary>
    /// A hidden group passes. A shown one passes when its names and its message are both empty or
    /// both filled, so names without a message block posting.
    /// </summary>
    static bool IsWhole(Widget group, Label to, InputField message) =>
        !group.Active || (to.Text.Length == 0) == (message.Text.Length == 0);

    /// <summary>
    /// Counts from currentTime, as the option's label does, so the date shown and the one sent
    /// agree even if the popup has been open past midnight.
    /// </summary>
    void ChooseEnd(int days, Label option)
    {
        txtTimeEnd.Text = option.Text;
        content.Active = false;
        timeEnd = VarnTools.ConverDateTimeToMilisecond(epoch.AddMilliseconds(currentTime + Days(days)));
    }

    /// <summary>
    /// Anything but 1 and 2 means the third label; SetupTag has already turned away positions that
    /// have no list.
    /// </summary>
    Label LabelOf(int pos) => pos switch
    {
        1 => txtToFirst,
        2 => txtToSecond,
        _ => txtToThird,
    };

    void OpenPicker(int group)
    {
        if (PopupController.instance?.announcementPicker is not { } picker)
            return;

        // The group is set before the picker is activated, so it already knows whose members it is
        // choosing when it appears.
        picker.SetTagOption(group);
        picker.Active = true;
    }

    /// <summary>
    /// Swaps the button for the group and unlocks the third. A newly shown group is empty on both
    /// sides, which IsWhole accepts, so adding one does not block posting by itself.
    /// </summary>
    void AddGroup2()
    {
        group2.Active = true;
        btnAdd2.Active = false;
        btnAdd3.Interactable = true;
        CheckAllFieldHasFilled();
    }

    void AddGroup3()
    {
        group3.Active = true;
        btnAdd3.Active = false;
        CheckAllFieldHasFilled();
    }
}
