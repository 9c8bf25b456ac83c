namespace Durnax.Game.Guild;

/// <summary>
/// The announcement composer of the leader and co-leaders: a subject, an end date, and up to three messages, each to
/// its own members. The server checks the poster's place and the vault again.
/// </summary>
public sealed partial class PopupAnnouncementMail : View
{
    public const int MessageLimit = 50;
    const double DayLength = 86_400_000;
    static readonly int[] EndDays = [3, 5, 7];

    public static readonly DateTime epoch = DateTime.UnixEpoch;

    /// <summary>Recipients of each message.</summary>
    public List<PlayerGuildData> listPlayerOption1 { get; private set; } = [];
    public List<PlayerGuildData> listPlayerOption2 { get; private set; } = [];
    public List<PlayerGuildData> listPlayerOption3 { get; private set; } = [];

    /// <summary>Server time when the composer opened.</summary>
    public double currentTime { get; private set; }

    /// <summary>The chosen end of the announcement.</summary>
    public double timeEnd { get; private set; }
    public PopupGuildMessage? messageScript { get; private set; }

    static GuildService? Guilds => GuildService.instance;

    InputField[] Inputs => [desInput1, desInput2, desInput3];

    /// <summary>Why the post is greyed, in the player's language; empty while it may be pressed.</summary>
    public string PostReason => postReason.Active ? postReason.Text : "";

    /// <summary>Posting needs a subject and a whole first message; another message needs both parts or neither.</summary>
    public void CheckAllFieldHasFilled()
    {
        var missing = MissingPart();
        var isComplete = missing is null;
        btnPost.Interactable = isComplete;
        btnPost.Skin = StatusImgMenu.listBtn[isComplete ? 4 : 2];

        // A greyed post says what it waits for.
        postReason.Active = !isComplete;
        if (missing is var (key, message))
            postReason.Text = LocalizationText.GetText(key).Replace(TextMarkers.Number, $"{message}");
    }

    /// <summary>"All", translated, for the whole guild, else message <paramref name="pos"/>'s recipients.</summary>
    public void SetupTag(int pos)
    {
        if (TagOf(pos) is not { } text)
            return;

        var chosen = RecipientsOf(pos);
        text.Text = chosen.Count == 0 ? ""
            : chosen.Count == Guilds?.listPlayerInGuild.Count ? Text("allMembers")
            : string.Join(", ", chosen.Select(member => member.displayName));
        hints[pos - 1].Active = text.Text == "";
        CheckAllFieldHasFilled();
    }

    public void PressBtnPost()
    {
        if (Guilds?.playerGuild is not { } guild)
            return;

        if (guild.gold < guild.coinPost)
        {
            if ((messageScript ??= GuildScreens.Message) is { } popup)
            {
                popup.SetupMessage(Text("reminder"), Text("guildPostTooPoor"), Text("ok"));
                popup.btnOK.Clicked.Set(() => popup.Active = false);
            }

            return;
        }

        // The members hear of the post once the board has taken it.
        MailListener.instance?.SendAnnouncementPostForAll(Draft());
    }

    /// <summary>The announcement as the composer holds it now.</summary>
    public MailItem Draft()
    {
        var mail = new MailItem
        {
            isRead = false,
            title = txtSubject.Text,
            info1 = desInput1.Text,
            timeStart = ServerClock.Now,
            timeEnd = timeEnd,
            giver = ApplicationUser.Current.userID,
            tag1 = IdsOf(listPlayerOption1),
            tag2 = null,
            tag3 = null,
        };
        if (group3.Active)
            (mail.info3, mail.tag3) = (desInput3.Text, IdsOf(listPlayerOption3));
        if (group2.Active)
        {
            (mail.info2, mail.tag2) = (desInput2.Text, IdsOf(listPlayerOption2));

            // A second message without recipients of its own goes to the third one's.
            if (listPlayerOption2.Count == 0)
                mail.tag2 = mail.tag3;
        }

        return mail;
    }

    public List<PlayerGuildData> RecipientsOf(int pos) => pos switch
    {
        1 => listPlayerOption1,
        2 => listPlayerOption2,
        3 => listPlayerOption3,
        _ => [],
    };

    public void SetRecipients(int pos, List<PlayerGuildData> chosen)
    {
        switch (pos)
        {
            case 1:
                listPlayerOption1 = chosen;
                break;
            case 2:
                listPlayerOption2 = chosen;
                break;
            case 3:
                listPlayerOption3 = chosen;
                break;
        }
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

    /// <summary>A date as its day and its month's short name, by the UTC calendar.</summary>
    public static string DayMonth(double time) => MailListener.ConvertDayMonth(time);

    protected override void OnCreate() => messageScript = GuildScreens.Message;

    protected override void OnEnable()
    {
        currentTime = ServerClock.Now;
        txtTimeStar.Text = DayMonth(currentTime);
        foreach (var (option, days) in options.Zip(EndDays))
            option.Caption.Text = DayMonth(currentTime + days * DayLength);
        txtTimeEnd.Text = options[0].Caption.Text;
        content.Active = false;
        endButton.Active = true;
        txtCoinPost.Value = Guilds?.playerGuild?.coinPost ?? 0;
        ShowCharactersLeft(MessageLimit);
        CheckAllFieldHasFilled();
        timeEnd = currentTime + EndDays[0] * DayLength;
    }

    protected override void OnFrame()
    {
        if (Inputs.FirstOrDefault(input => input.IsFocused) is { } focused && $"{focused.Limit - focused.Text.Length}" != txtCharLeft.Text)
            ShowCharactersLeft(focused.Limit - focused.Text.Length);
    }

    protected override void OnDisable()
    {
        group2.Active = group3.Active = false;
        btnAdd2.Active = true;
        btnAdd3.Active = false;
        foreach (var input in Inputs)
            input.SetSilently("");
        txtToFirst.Text = txtToSecond.Text = txtToThird.Text = "";
        foreach (var hint in hints)
            hint.Active = true;
    }

    void ChooseEnd(int option)
    {
        txtTimeEnd.Text = options[option].Caption.Text;
        content.Active = false;
        endButton.Active = true;
        timeEnd = (long)(currentTime + EndDays[option] * DayLength);
    }

    void OpenEndChoice()
    {
        endButton.Active = false;
        content.Active = true;
    }

    void AddGroup(int group)
    {
        if (group == 2)
        {
            group2.Active = true;
            // One button offers the next message, never two alike.
            btnAdd2.Active = false;
            btnAdd3.Active = true;
        }
        else
        {
            group3.Active = true;
            btnAdd3.Active = false;
        }

        CheckAllFieldHasFilled();
    }

    void OpenPicker(int group)
    {
        picker.SetTagOption(group);
        picker.Active = true;
    }

    Label? TagOf(int pos) => pos switch
    {
        1 => txtToFirst,
        2 => txtToSecond,
        3 => txtToThird,
        _ => null,
    };

    /// <summary>The text key of the first thing that the post lacks, with the message that lacks it; null for none.</summary>
    (string Key, int Message)? MissingPart()
    {
        if (txtSubject.Text == "")
            return ("announcementNeedsSubject", 1);

        // The first message has no group to hide and is always sent; another is sent whole or, left quite empty, not at all.
        (Widget? Group, Label Recipients, InputField Text)[] messages =
            [(null, txtToFirst, desInput1), (group2, txtToSecond, desInput2), (group3, txtToThird, desInput3)];
        foreach (var (index, (group, recipients, text)) in messages.Index())
        {
            if (group is { Active: false } || (group is not null && recipients.Text == "" && text.Text == ""))
                continue;
            if (recipients.Text == "")
                return ("announcementNeedsReaders", index + 1);
            if (text.Text == "")
                return ("announcementNeedsText", index + 1);
        }

        return null;
    }

    static List<string> IdsOf(List<PlayerGuildData> members) => [.. members.Select(member => member.UserId)];

    static string Text(string key) => LocalizationText.GetText(key);
}
