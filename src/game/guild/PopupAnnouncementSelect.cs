/*
 * Lets the player tick members in a searchable list and hands the ticked ones to the composer. The
 * composer calls SetTagOption before it activates the picker; OnEnable then fills one row per
 * member, and presses on rows change listPlayerSelected. Closing is what commits the choice: the
 * done button, the dialog's close and the back key each clear Active, and OnDisable passes the
 * list on, so there is no way to cancel here. Rows are kept between openings and filled anew each
 * time.
 */
namespace Durnax.Game.Guild;

/// <summary>Picks the members that one message of an announcement goes to. Every opening starts with nobody chosen.</summary>
public sealed class PopupAnnouncementSelect(PopupAnnouncementMail popupAnnouncementMail) : View
{
    /// <summary>The message being chosen for: 1, 2 or 3.</summary>
    public int optionTag { get; private set; }
    public InputField inputName { get; private set; } = null!;
    public Button btnSelectAll { get; private set; } = null!;
    public Button btnClearAll { get; private set; } = null!;
    public Button btnDone { get; private set; } = null!;
    public readonly PopupAnnouncementMail popupAnnouncementMail = popupAnnouncementMail;
    /// <summary>
    /// Rows in member order, followed by spare ones that are inactive. A row's user stays null
    /// until its first SetupItem.
    /// </summary>
    public readonly List<AnnouncementSelectItem> listSelect = [];
    public List<PlayerGuildData> listPlayerSelected { get; private set; } = [];
    public string searchInfo { get; private set; } = "";
    public List<PlayerGuildData> listSearchPlayer { get; private set; } = [];

    /// <summary>Runs when the picker closes.</summary>
    public Action? disableAction { get; }

    Line content = null!;

    /// <summary>
    /// Read from the guild service at each use, so it follows the current member list; an empty
    /// list stands in while there is no service.
    /// </summary>
    static List<PlayerGuildData> Members => GuildService.instance?.listPlayerInGuild ?? [];

    /// <summary>A name matches when one of the two begins the other, letter for letter.</summary>
    public static bool Matches(string name, string text)
    {
        // Only the shorter length is compared: "An" finds "Anna", and so does "Annabel", while
        // "an" does not because case counts. An empty text compares nothing and matches everyone.
        var length = Math.Min(name.Length, text.Length);
        return string.CompareOrdinal(name, 0, text, 0, length) == 0;
    }

    public void SetTagOption(int id) => optionTag = id;

    /// <summary>
    /// Chooses members whom the search has hidden too, since it goes by the row's place and not by
    /// Active.
    /// </summary>
    public void SelectAllPlayer()
    {
        // A new list rather than a cleared one, because the old one may be the very list that the
        // composer holds.
        if (optionTag is >= 1 and <= 3)
            listPlayerSelected = [];
        // Spare rows have no user, so the walk stops at the number of members.
        foreach (var row in listSelect.Take(Members.Count))
        {
            row.Choose(true);
            listPlayerSelected.Add(row.user!);
        }
    }

    public void ClearAllPlayer()
    {
        if (optionTag is >= 1 and <= 3)
            listPlayerSelected = [];
        foreach (var row in listSelect)
            row.Choose(false);
    }

    /// <summary>Shows a message's choice again.</summary>
    public void LoadPlayerSelected(int option)
    {
        if (option is < 1 or > 3)
            return;

        // This is the composer's own list, not a copy, so later presses on rows change the
        // composer's recipients at once.
        listPlayerSelected = popupAnnouncementMail.RecipientsOf(option);
        foreach (var row in listSelect)
        {
            // Brings back the rows that a search had hidden.
            row.Active = row.user is not null;
            row.Choose(listPlayerSelected.Exists(member => member.UserId == row.idUser));
        }
    }

    protected override void OnEnable()
    {
        // The larger of the guild's limit and the real count, so that each member has a row even
        // if the count exceeds the limit. With a limit of 30 and 28 members, 30 rows exist and 28
        // show.
        var capacity = Math.Max(GuildService.instance?.playerGuild?.maxMember ?? 0, Members.Count);
        while (listSelect.Count < capacity)
        {
            var row = new AnnouncementSelectItem();
            // Attached only where the row is made; doing it at each opening would make one press
            // toggle the row several times.
            row.Toggled += () => Toggle(row);
            listSelect.Add(row);
            content.Append(row.Widget);
        }

        // The previous list now belongs to the composer through SetRecipients, so a new one is
        // needed to start empty without wiping that choice.
        listPlayerSelected = [];
        btnSelectAll.Active = true;
        foreach (var (index, row) in listSelect.Index())
        {
            row.Active = index < Members.Count;
            if (row.Active)
                row.SetupItem(Members[index], index);
        }
    }

    protected override void OnFrame()
    {
        // An empty box passes even when unchanged, so deleting the search text shows the whole
        // guild again.
        if (!inputName.IsFocused || (inputName.Text == searchInfo && inputName.Text != ""))
            return;

        searchInfo = inputName.Text;
        listSearchPlayer = Members.FindAll(member => Matches(member.displayName, searchInfo));
        // Filtering changes only what is visible; a ticked member who drops out of the search
        // stays chosen.
        foreach (var row in listSelect.Where(row => row.user is not null))
            row.Active = listSearchPlayer.Exists(member => member.UserId == row.idUser);
    }

    protected override void OnDisable()
    {
        if (optionTag is < 1 or > 3)
            return;

        // Must come before SetupTag, which reads the recipients back from the composer to write
        // their names and to check the post button again.
        popupAnnouncementMail.SetRecipients(optionTag, listPlayerSelected);
        popupAnnouncementMail.SetupTag(optionTag);
        disableAction?.Invoke();
    }

    protected override Widget Layout() =>
        Dialog(Label("announcementRecipients"), width: 1000,
            Column(gap: 24,
                inputName = TextField("searchMember", limit: 20).Named("search member"),
                Scroll(content = Column(gap: 8)).Height(520),
                Row(gap: 24,
                    btnSelectAll = Button("selectAll", Look.Secondary, SelectAllPlayer).Named("select all"),
                    btnClearAll = Button("clearAll", Look.Quiet, ClearAllPlayer).Named("clear all"),
                    Spacer(),
                    btnDone = Button("done", Look.Primary, () => Active = false).Named("done"))),
            onClose: () => Active = false)
        .OnBackKey(() => Active = false);

    void Toggle(AnnouncementSelectItem row)
    {
        if (row.user is not { } member)
            return;

        // Flipped first, so the test below sees the new state. Removal goes by UserId, as the list
        // may hold another object for the same member.
        row.Choose(!row.isSelected);
        if (row.isSelected)
            listPlayerSelected.Add(member);
        else
            listPlayerSelected.RemoveAll(chosen => chosen.UserId == member.UserId);
    }
}

/// <summary>A member in the recipient picker: number, picture, level, name, trophies and a check mark.</summary>
public sealed class AnnouncementSelectItem : View
{
    public PlayerGuildData? user { get; private set; }
    public string idUser { get; private set; } = "";
    public bool isSelected { get; private set; }
    public Button btnSelect { get; private set; } = null!;
    Label txtPrize = null!;
    Label txtName = null!;
    AmountLabel txtTrophy = null!;
    Widget selectedObj = null!;
    readonly PlayerPortrait imgUser = new(72);

    /// <summary>
    /// The row only reports the press; the picker's Toggle changes both the mark and the list.
    /// </summary>
    public event Action? Toggled;

    public bool IsFramed => imgUser.IsFramed;

    /// <summary>
    /// Refills a row for another member, so it also drops the old check mark. The index counts from
    /// 0 and is shown from 1. The row's Layout must have run, as the labels are made there.
    /// </summary>
    public void SetupItem(PlayerGuildData player, int i)
    {
        user = player;
        idUser = player.UserId;
        Choose(false);
        txtPrize.Text = $"{i + 1}";
        txtName.Text = player.displayName;
        txtTrophy.Value = player.trophy;
        var level = GuildService.instance?.GetLevel(player.EXP) ?? 0;
        var picture = AvatarPictures.Of(player.avatar, downloaded =>
        {
            // The row may show another member by the time a picture arrives.
            if (user == player)
                imgUser.Show(downloaded, level, player.frameActivated, FramedVip(player));
        });
        // Shows at once whatever picture is at hand; the callback above repeats this with the
        // downloaded one. PlayerPortrait puts its default face in place of an empty picture.
        imgUser.Show(picture, level, player.frameActivated, FramedVip(player));
    }

    /// <summary>
    /// Sets the mark alone and raises no event; the caller must keep listPlayerSelected in step.
    /// </summary>
    public void Choose(bool isChosen)
    {
        isSelected = isChosen;
        selectedObj.Active = isChosen;
    }

    /// <summary>
    /// The tick sits in a box of fixed size that stays visible, so an unchosen row still shows an
    /// empty well.
    /// </summary>
    protected override Widget Layout() =>
        btnSelect = Clickable(ListRow(
            txtPrize = Note().Width(48),
            imgUser,
            txtName = Label().Plain().Left().Grow(),
            txtTrophy = Amount("trophy"),
            Layers(selectedObj = Icon("tick", 48).Hidden()).Size(56).Skinned(Skins.Well)))
        .OnClick(() => Toggled?.Invoke());

    /// <summary>The VIP frame shows when no guild frame is on and the VIP text begins with 10.</summary>
    static int FramedVip(PlayerGuildData player) =>
        player.frameActivated < 0 ? VarnTools.ParseNumber(player.frameVip.Split('|')[0], 0) : 0;
}
