/*
 * Shows one entry of the mailbox service's list, picked by the index maxPost, where the last entry
 * is the newest. Fetch asks the server, hands the answer to the service and opens on the newest.
 * OnFrame compares the service's list with the one last shown, so changes made elsewhere also
 * reach the board. Every change of index ends in SetupPost, which brings it back into range, draws
 * the entry and updates the two arrows.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild's announcements above its chat: one at a time, the newest first, with the members that each of its
/// messages is for. The list lives in the mailbox service; the board keeps only which one it shows.
/// </summary>
public sealed class GuildPostContent : View
{
    const int None = -1;

    /// <summary>
    /// Index into Posts, or None. The list runs from oldest to newest, so of three posts the newest
    /// is at 2 and the oldest at 0.
    /// </summary>
    public int maxPost { get; private set; } = None;

    /// <summary>The list that the board last showed, and how long it was.</summary>
    (List<MailItem> Posts, int Count) shownPosts = (NoPosts, 0);

    Label txtTitle = null!;
    Label txtTimeStart = null!;
    Label txtTimeEnd = null!;
    Label txtNamePoster = null!;
    readonly Label[] txtDescription = new Label[3];
    readonly Label[] txtTag = new Label[3];
    Widget txtLabelTag2 = null!;
    Widget txtLabelTag3 = null!;
    Widget contentNone = null!;
    Widget contentText = null!;
    Button btnLeft = null!;
    Button btnRight = null!;

    /// <summary>The new-announcement marker, which the mailbox service raises.</summary>
    public Widget newPostDot { get; private set; } = null!;

    /// <summary>
    /// One shared instance, because OnFrame compares lists by reference: a fresh empty list on each
    /// read would look like a change in every frame.
    /// </summary>
    static readonly List<MailItem> NoPosts = [];

    static List<MailItem> Posts => MailListener.instance?.mailPost?.listMail ?? NoPosts;

    /// <summary>Asks for the guild's announcements, and shows the newest.</summary>
    public static void GetAllAnnouncementMail() => IGuildMenu.Found?.Object.FindBelow<GuildPostContent>()?.Fetch();

    public void Fetch() => Outside.Backend.Send(GuildEventCodes.Announcements, new GuildPostsRequest(null).ToScriptData(), response =>
    {
        if (response.HasErrors)
        {
            Log.Info($"{GuildEventCodes.Announcements} failed: {response.Errors.Json}");
            return;
        }

        var answer = response.ScriptData.Read<GuildPostsAnswer>();
        // A missing verdict counts as a refusal, since null is not equal to true.
        if (answer.Verdict.Done != true || MailListener.instance is not { } mail)
            return;

        var posts = new MailPost { listMail = [.. (answer.Posts ?? []).Select(GuildPost.From).Select(MailItem.Of)] };
        mail.TakePosts(posts);
        ServerCopy.TakeFund(GuildFunds.Gold, answer.Gold ?? 0);
        // The service and the guild's gold are already updated here, so an empty answer, or a
        // board that went away during the request, skips only the display.
        if (posts.listMail.Count == 0 || !this.Exists())
            return;

        Active = true;
        OpenOnNewest();
        newPostDot.Active = false;
    });

    /// <summary>Shows the newest announcement of those loaded.</summary>
    public void OpenOnNewest()
    {
        maxPost = Posts.Count - 1;
        SetupPost();
    }

    /// <summary>
    /// Draws whatever maxPost points at, after clamping it. With maxPost at 4 and three posts left
    /// it becomes 2; with no posts left it becomes -1, which is None and brings up the empty note.
    /// </summary>
    public void SetupPost()
    {
        // The service may have replaced the list by a shorter one since.
        if (maxPost >= Posts.Count)
            maxPost = Posts.Count - 1;

        contentNone.Active = maxPost == None;
        contentText.Active = maxPost != None;
        if (maxPost != None)
            LoadAnnouncement(Posts[maxPost]);
        UpdatePaging();
    }

    public void LoadAnnouncement(MailItem mail)
    {
        // Only the second and third captions depend on their tags; the first part's caption has no
        // field and goes with its row.
        txtLabelTag2.Active = mail.tag2 is { Count: > 0 };
        txtLabelTag3.Active = mail.tag3 is { Count: > 0 };
        txtTitle.Text = mail.title ?? "";
        txtTimeStart.Text = MailListener.ConvertDayMonth(mail.timeStart);
        txtTimeEnd.Text = MailListener.ConvertDayMonth(mail.timeEnd);
        (string? Info, List<string>? Tag)[] parts = [(mail.info1, mail.tag1), (mail.info2, mail.tag2), (mail.info3, mail.tag3)];
        foreach (var (index, (info, tag)) in parts.Index())
        {
            txtDescription[index].Text = info ?? "";
            txtTag[index].Text = MailListener.GetListUserFromTagMail(tag);
            // Hides the part's whole row, caption and tags included, when it has no text, so tags
            // without a message are not seen.
            txtDescription[index].Container!.Active = !string.IsNullOrEmpty(info);
        }

        txtNamePoster.Text = GuildService.instance?.GetNamePlayerInGuild(mail.giver) ?? "";
    }

    public void LoadNextAnnouncement()
    {
        // Next moves towards newer posts and stops at the last index; it does not wrap round.
        if (maxPost >= Posts.Count - 1)
            return;

        maxPost++;
        SetupPost();
    }

    public void LoadPreviousAnnouncement()
    {
        if (maxPost <= 0)
            return;

        maxPost--;
        SetupPost();
    }

    protected override void OnEnable() => SetupPost();

    // Another member's post arrives by the guild's chat, and the mailbox service reads the board again.
    protected override void OnFrame()
    {
        var posts = (Posts, Posts.Count);
        // The tuples are equal when the list is the same object with the same count, so an entry
        // edited in place is not noticed here.
        if (posts == shownPosts)
            return;

        // A longer list or another list object opens on the newest post: going from 3 to 4 entries
        // shows index 3. The same list grown shorter keeps the reader's position, and SetupPost
        // clamps it if needed.
        var isNew = posts.Count > shownPosts.Count || !ReferenceEquals(posts.Posts, shownPosts.Posts);
        shownPosts = posts;
        if (isNew && posts.Count > 0)
            OpenOnNewest();
        else
            SetupPost();
    }

    protected override Widget Layout() =>
        Row(gap: 16,
            btnLeft = IconButton("arrow-left", Look.Secondary, LoadPreviousAnnouncement, size: 64).Named("postPrevious"),
            Layers(
                contentNone = Row(16, Icon("mail", 56).Faded(0.6f), Note("guildNoAnnouncement").Left().Grow()),
                contentText = Column(gap: 4,
                    Row(12,
                        Icon("mail", 48),
                        txtTitle = Label(size: Theme.HeadingSize).Plain().Left().Grow(),
                        Note("guildPostedBy"), txtNamePoster = Label().Plain().Colored(Theme.Blue),
                        Icon("calendar", 40), txtTimeStart = Note(), Literal("–"), txtTimeEnd = Note()),
                    Part(0, null),
                    Part(1, txtLabelTag2 = Note("guildPostTo")),
                    Part(2, txtLabelTag3 = Note("guildPostTo")))
                    .Hidden()
                    .Holding(newPostDot = AlertDot().Hidden()))
                .Grow(),
            btnRight = IconButton("arrow-right", Look.Secondary, LoadNextAnnouncement, size: 64).Named("postNext"))
        .Skinned(Skins.Panel).Pad(16, 12);

    /// <summary>
    /// Besides building a row, stores its labels at the given index, which LoadAnnouncement uses to
    /// pair them with the mail's three parts. A null caption gets a default one.
    /// </summary>
    Line Part(int index, Widget? caption) =>
        Row(12,
            txtDescription[index] = Paragraph().Plain().Left().Grow(),
            caption ?? Note("guildPostTo"),
            txtTag[index] = Note().Plain().Colored(Theme.Gold).MaxWidth(420));

    void UpdatePaging()
    {
        btnLeft.Interactable = maxPost > 0;
        // The None test keeps the arrow off while nothing is shown though posts exist, as -1 would
        // otherwise pass for an index below the last.
        btnRight.Interactable = maxPost != None && maxPost < Posts.Count - 1;
    }
}
