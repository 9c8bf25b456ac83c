/*
 * Runs the member picker of the guild's message composer, the rows it shows and the button that
 * leads to the composer. The button fetches the members again before it activates the composer,
 * and the picker reads that same list from GuildGameSpark. Row i stands for member i, so list and
 * rows must keep the same order while the picker is open. A click on a row goes to Toggle, which
 * changes the tick and listPlayerSelected together. Closing the picker hands that list to the
 * composer under optionTag, so the tag must be set before then.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>Chooses the members that one message of the composer is for; every opening starts with none chosen.</summary>
public sealed class PopupAnoucementSelect(PopupAnoucementMail popupAnoucementMail) : View
{
    const int LongestName = 24;

    public int optionTag;
    /// <summary>
    /// Only grows: rows are reused at the next opening, and OnEnable hides those past the member
    /// count.
    /// </summary>
    public readonly List<AnoucementSelectItem> listSelect = [];
    public List<PlayerGuildData> listPlayerSelected = [];
    public string searchInfo = "";
    public List<PlayerGuildData> listSearchPlayer = [];

    /// <summary>Fired when the picker closes.</summary>
    public event Action? disableAction;

    InputField inputName = null!;
    Button btnSelectAll = null!;
    Line content = null!;

    /// <summary>
    /// Read anew at each use, because OpenAnooucementPost replaces the whole list; empty while
    /// there is no guild data.
    /// </summary>
    static List<PlayerGuildData> Members => GuildGameSpark.instance?.listPlayerInGuild ?? [];

    public void SetTagOption(int id) => optionTag = id;

    public void SelectAllPlayer()
    {
        // Starts a new list instead of clearing the old one, since LoadPlayerSelected may have
        // taken that one over from the composer.
        if (optionTag is >= 1 and <= 3)
            listPlayerSelected = [];
        foreach (var (index, row) in listSelect.Index())
        {
            // Spare rows may have no user. With 30 members and 50 rows, the loop stops at index
            // 30. Rows that a search has hidden are still chosen.
            if (index >= Members.Count)
                break;

            row.SetChosen(true);
            listPlayerSelected.Add(row.user!);
        }
    }

    public void ClearAllPlayer()
    {
        if (optionTag is >= 1 and <= 3)
            listPlayerSelected = [];
        foreach (var row in listSelect)
            row.SetChosen(false);
    }

    /// <summary>
    /// Call it after the picker is enabled, as OnEnable empties the choice again. It leaves
    /// optionTag alone, and an option without a list changes nothing.
    /// </summary>
    public void LoadPlayerSelected(int option)
    {
        if (popupAnoucementMail.ListOf(option) is not { } chosen)
            return;

        listPlayerSelected = chosen;
        foreach (var row in listSelect)
        {
            row.Active = row.user != null;
            // Compares ids, so a tick survives a refetch that made new objects for the same
            // members.
            row.SetChosen(chosen.Exists(member => member.UserId == row.idUser));
        }
    }

    public void Toggle(AnoucementSelectItem row)
    {
        if (row.user is not { } member)
            return;

        row.SetChosen(!row.isSelected);
        if (row.isSelected)
            listPlayerSelected.Add(member);
        else
            listPlayerSelected.Remove(member);
    }

    protected override void OnEnable()
    {
        var members = Members;
        // Takes the larger figure so that each member gets a row even when the guild's limit is
        // unknown and counts as 0.
        var capacity = Math.Max(GuildGameSpark.instance?.guildSpark?.maxMember ?? 0, members.Count);
        while (listSelect.Count < capacity)
            listSelect.Add(content.Append(new AnoucementSelectItem(this)));

        listPlayerSelected = [];
        btnSelectAll.Active = true;
        inputName.Text = searchInfo = "";
        foreach (var (index, row) in listSelect.Index())
        {
            var member = members.ElementAtOrDefault(index);
            row.Active = member != null;
            if (member != null)
                row.SetupItem(member, index);
        }
    }

    protected override void OnDisable()
    {
        // The list goes over before SetupTag and disableAction run, so both come after the
        // composer has the new choice.
        popupAnoucementMail.SetList(optionTag, listPlayerSelected);
        popupAnoucementMail.SetupTag(optionTag);
        disableAction?.Invoke();
    }

    protected override Widget Layout() =>
        Dialog(Label("guildPostChooseMembers"), width: 1200,
            Column(gap: 16,
                Row(16,
                    inputName = TextField("guildSearchMember", LongestName).Grow().Named("postSearch")
                        .Do(field => field.Changed += Search),
                    btnSelectAll = Button("tick", "guildPostAll", Look.Secondary, SelectAllPlayer).Small().Named("postAll"),
                    Button("close", "guildPostNone", Look.Quiet, ClearAllPlayer).Small().Named("postNone")),
                Scroll(content = Column(gap: 8).Pack(Align.Start)).Height(560),
                Button("tick", "done", Look.Primary, () => Active = false).Named("postDone")),
            onClose: () => Active = false)
        .OnBackKey();

    void Search(string text)
    {
        searchInfo = text;
        listSearchPlayer = [.. Members.Where(member => PopupGuildTab.FoundPlayerOrNot(member, text))];
        // Touches only the rows that stand for members, so spare ones stay hidden. Ticks and
        // listPlayerSelected are left as they are, and a chosen member stays chosen while filtered
        // out.
        foreach (var row in listSelect.Take(Members.Count))
            row.Active = listSearchPlayer.Exists(member => member.UserId == row.idUser);
    }
}

/// <summary>One member of the composer's picker, with its check mark.</summary>
public sealed class AnoucementSelectItem(PopupAnoucementSelect picker) : View
{
    public PlayerGuildData? user;
    public string idUser = "";
    public bool isSelected;

    Label txtPrize = null!;
    Label txtLevel = null!;
    Label txtName = null!;
    Label txtTrophy = null!;
    Image imgUser = null!;
    Image imgFrameAvatar = null!;
    Widget selectedObj = null!;
    Button btnSelect = null!;

    /// <summary>
    /// Runs for each used row at every opening; i counts from 0, so the first member shows as 1.
    /// </summary>
    public void SetupItem(PlayerGuildData player, int i)
    {
        user = player;
        idUser = player.UserId;
        SetChosen(false);
        txtPrize.Text = $"{i + 1}";
        txtName.Text = player.displayName;
        txtTrophy.Text = GuildLook.Grouped(player.trophy);
        txtLevel.Text = $"{GuildGameSpark.instance?.GetLevel(player.EXP) ?? 0}";
        btnSelect.Named($"pick-{player.UserId}").Clicked.Set(() => picker.Toggle(this));

        // The VIP frame counts only when frameActived is -1. Then a frameVip of "10|3" gives 10
        // and shows it, while "4|3" leaves the frame hidden.
        var isVip = player.frameActived == -1 && VarnTools.ParseNumber(player.frameVip.Split('|')[0], 0) == 10;
        imgFrameAvatar.Active = player.frameActived != -1 || isVip;
        imgFrameAvatar.Picture = player.frameActived != -1 ? GuildLook.Frame(player.frameActived) : GuildLook.VipFrame;
        imgUser.Picture = GameSparksManager.Instance.GetAvatar(player.avatar, picture =>
        {
            // The picture may arrive after the row has been given to another member; without this
            // test it would show the wrong face.
            if (user == player)
                imgUser.Picture = picture;
        });
    }

    /// <summary>
    /// Changes the row alone; the caller must update listPlayerSelected to match.
    /// </summary>
    public void SetChosen(bool isOn)
    {
        isSelected = isOn;
        selectedObj.Active = isOn;
    }

    protected override Widget Layout() =>
        btnSelect = Button(Look.Quiet, null,
            Row(16,
                txtPrize = Heading().Colored(Theme.Muted).Width(56),
                Layers(imgUser = Portrait(size: 72), imgFrameAvatar = Icon(size: 92).At(Anchor.Center).Hidden()).Size(80),
                Column(0, txtName = Label().Plain().Left(), Row(8, Note("level"), txtLevel = Note()).Pack(Align.Start)).Grow(),
                Row(8, Icon("trophy", 40), txtTrophy = Label().Colored(Theme.Gold)).Width(200),
                Layers(selectedObj = Icon("tick", 56).Hidden()).Size(64)))
            .Stretch().Height(104);
}

/// <summary>The post button of the guild's screens: only the leader and co-leaders may post.</summary>
public sealed class GroupMailController : Behaviour
{
    Button btnPost => (Button)Object;

    /// <summary>Fetches the members afresh, then opens the composer.</summary>
    public static void OpenAnooucementPost()
    {
        PopupController.instance?.objAnoucement.Active = false;
        Outside.Backend.Send(GuildEventCodes.GetGuildInfo, [], answer =>
        {
            if (answer.HasErrors)
            {
                Log.Info($"{GuildEventCodes.GetGuildInfo} failed: {answer.Errors.Json}");
                return;
            }

            // Replaced before the composer opens, so that it starts from fresh members. An answer
            // without ListPlayer keeps the old list and still opens it.
            if (answer.ScriptData.GetDataList("ListPlayer") is { } members && GuildGameSpark.instance is { } guilds)
                guilds.listPlayerInGuild = [.. members.Select(member => member.To<PlayerGuildData>())];
            PopupController.instance?.announcementComposer.Active = true;
        });
    }

    protected override void OnCreate() => btnPost.Clicked.Add(OpenAnooucementPost);

    // A promotion or a demotion may come while the button shows.
    protected override void OnFrame()
    {
        var me = GameSparksManager.Instance.applicationUser.userID;
        // Without guild data the role falls back to Member, which keeps the button disabled.
        var role = GuildGameSpark.instance?.CheckInformation(me) ?? GuildRole.Member;
        var mayPost = role is GuildRole.Leader or GuildRole.CoLeader;
        // Runs every frame, so the button is written to only when the right to post has changed.
        if (btnPost.Interactable == mayPost)
            return;

        btnPost.Interactable = mayPost;
        btnPost.Skin = mayPost ? Look.Secondary : Look.Disabled;
    }
}
