/*
 * Fetches members of the social network who can be invited and shows them in two places: a strip
 * in the friends tab, and a dialog that goes page by page. FriendsDataCallBack2 fills the strip,
 * while FriendsDataCallBack and Pagination fill the dialog; all three end in AddRow. Both places
 * share the page cursors nextStr and previous, and the lists inviteIds and friendIncludeIds. Rows
 * report their ticks back through AddInviteIndex and RemoveInviteIndex, and ShowInviteState then
 * updates the dialog's send button and empty note.
 */
namespace Durnax.Game.Social;

// The social network's members who could be invited: a strip under the search, and a paged list with ticks.
public sealed partial class SocialManager
{
    static bool IsSignedIn => Outside.Social.IsSignedIn;

    /// <summary>
    /// Entry 0 of signInStates is the prompt to connect and entry 1 the strip, in the order
    /// SearchAndInvite lists them. Signed out, the strip's rows and the collected ids are dropped.
    /// </summary>
    public void OnFriendTabEnable()
    {
        signInStates[0].Active = !IsSignedIn;
        signInStates[1].Active = IsSignedIn;
        if (IsSignedIn)
        {
            GetInviteMain();
            return;
        }

        friendITem_Cs.Clear();
        inviteIds.Clear();
        ClearItem2();
    }

    /// <summary>
    /// Two flags hold back repeated requests: isInviteStripAsked while an answer is on its way,
    /// isLoad once a page has come.
    /// </summary>
    public void GetInviteMain()
    {
        // The tab is refreshed after every change of the friends, and each answer would add the strip's members again.
        if (!IsSignedIn || !Active || isLoad || isInviteStripAsked)
            return;

        isInviteStripAsked = true;
        Outside.Social.GetInvitableFriends(null, EmbeddedInvites, FriendsDataCallBack2);
    }

    public void FriendsDataCallBack2(ScriptData? result)
    {
        // Reset before the result is checked, so that after a failed answer, which leaves isLoad
        // alone, a later refresh can ask again.
        isInviteStripAsked = false;
        friendIncludeIds.Clear();
        if (result is null || !this.Exists())
            return;

        isLoad = true;
        var page = result.Read<InvitablePage>();
        (nextStr, previous) = (page.Next, page.Previous);
        foreach (var member in page.Members)
            AddRow(member, ScrollInviteMain, isSelectable: false);
        noInvitable.Active = ScrollInviteMain.Children.Count == 0;
    }

    /// <summary>
    /// The null page argument asks for the first page; later pages are asked for with the cursors
    /// from the last answer.
    /// </summary>
    public void GetInvite()
    {
        if (!IsSignedIn)
        {
            ISocialMenu.Found?.socialLinkManager.ConnectToSocial();
            return;
        }

        invitePanel.Active = true;
        LoadingPanel.Show(true);
        Outside.Social.GetInvitableFriends(null, FullInvites, FriendsDataCallBack);
    }

    /// <summary>
    /// Clearing comes before the null check, so a failed answer also takes down the loading panel
    /// and leaves an empty page. Clearing inviteIds matters even on the first opening: AddRow puts
    /// the strip's members in it too, and they would be invited along with this page.
    /// </summary>
    public void FriendsDataCallBack(ScriptData? result)
    {
        isCheckAll = true;
        checkAllbtn_img.Active = true;
        ClearItem();
        friendITem_Cs.Clear();
        inviteIds.Clear();
        inviteNames.Clear();
        friendIncludeIds.Clear();
        // Must come before ShowInviteState, which holds back the empty note while the loading
        // panel is up.
        LoadingPanel.Show(false);
        ShowInviteState();
        if (result is null || !this.Exists())
            return;

        curindexPage = 0;
        var page = result.Read<InvitablePage>();
        (nextStr, previous) = (page.Next, page.Previous);

        // An invited page gives way to the next; once every page has been invited, the list begins again.
        if (invitedPage.Contains(0) && nextStr is not null)
        {
            PressNextBtn();
            return;
        }

        ShowPage(page);
    }

    /// <summary>
    /// The cursor is taken and set to null before asking, so a second press during the wait does
    /// nothing. Pagination stores the new cursors when the page comes.
    /// </summary>
    public void PressNextBtn()
    {
        if (nextStr is null)
            return;

        LoadingPanel.Show(true);
        var page = nextStr;
        nextStr = null;
        curindexPage++;
        Outside.Social.GetInvitableFriends(page, FullInvites, Pagination);
    }

    public void PressBackBtn()
    {
        if (previous is null)
            return;

        LoadingPanel.Show(true);
        var page = previous;
        previous = null;
        // curindexPage mirrors the page shown and stops at 0; appRequestCallback uses it to note
        // which page was invited.
        if (curindexPage > 0)
            curindexPage--;
        ScrollInvite.ScrollToStart();
        Outside.Social.GetInvitableFriends(page, FullInvites, Pagination);
    }

    public void Pagination(ScriptData? result)
    {
        isCheckAll = true;
        checkAllbtn_img.Active = true;
        inviteIds.Clear();
        inviteNames.Clear();
        friendITem_Cs.Clear();
        ClearItem();
        LoadingPanel.Show(false);
        ShowInviteState();
        if (result is null || !this.Exists())
            return;

        var page = result.Read<InvitablePage>();
        (nextStr, previous) = (page.Next, page.Previous);
        ShowPage(page);
    }

    /// <summary>
    /// Each row changes its own tick and reports its id, and a row already in the wanted state does
    /// nothing. With 2 of 5 rows unticked, ticking all adds just those 2 ids.
    /// </summary>
    public void PressCheckAll()
    {
        isCheckAll = !isCheckAll;
        checkAllbtn_img.Active = isCheckAll;
        foreach (var row in friendITem_Cs.ToList())
        {
            if (isCheckAll)
                row.CheckAll();
            else
                row.Uncheck();
        }
    }

    /// <summary>Invites the ticked members of the page shown.</summary>
    public void PressInviteSelected()
    {
        // inviteIds holds the ticked members, since rows start ticked and each untick removes its
        // id. The ids are copied into the request, so later ticks do not change it.
        if (inviteIds.Count == 0)
            return;

        LoadingPanel.Show(true);
        Outside.Social.SendAppRequest([.. inviteIds], InviteTitle, inviteStr, appRequestCallback);
    }

    /// <summary>Asks the player's friends on the network for a gift; the network lets the player pick whom.</summary>
    public void PressRequestGift()
    {
        var settings = RemoteConfigControl.Current;
        // Kept while the request is open; RequestGifCallBack clears it whether or not the request
        // went out.
        requestID = settings.GetStringDataWithCheckingRemoteValid(GiftRequestIdSetting);
        Outside.Social.AskFor(
            settings.GetStringDataWithCheckingRemoteValid(GiftRequestObjectSetting), inviteStr, RequestGifCallBack);
    }

    public void RequestGifCallBack(ScriptData? result)
    {
        requestID = null;
        Log.Info(result is null ? "The gift request did not go out." : $"Gift request sent: {result.Json}");
        if (result is not null)
            ISocialMenu.Found?.GiftRequestSent();
    }

    public void AddInviteIndex(string id)
    {
        // An id that is already listed is not added again, so an invitation does not name a member
        // twice.
        if (!inviteIds.Contains(id))
            inviteIds.Add(id);
        if (!inviteNames.Contains(id))
            inviteNames.Add(id);
        ShowInviteState();
    }

    public void RemoveInviteIndex(string id)
    {
        inviteIds.Remove(id);
        inviteNames.Remove(id);
        ShowInviteState();
    }

    /// <summary>The paged list says when it holds nobody, and sends only while somebody is ticked.</summary>
    public void ShowInviteState()
    {
        // While the loading panel is up, an empty list means the page has not come yet, so the
        // note waits.
        nobodyOnPage.Active = friendITem_Cs.Count == 0 && !LoadingPanel.IsShown;
        sendInvitesBtn.Interactable = friendITem_Cs.Exists(row => row.isCheck);
    }

    public void appRequestCallback(ScriptData? result)
    {
        LoadingPanel.Show(false);
        // A failed invitation keeps the rows and ticks, so the player can press send again.
        if (result is null)
        {
            Log.Info("The invitation did not go out.");
            return;
        }

        Log.Info($"Invitation {result.Read<NetworkReceipt>().RequestId} sent.");
        invitedPage.Add(curindexPage);
        friendITem_Cs.Clear();
        inviteIds.Clear();
        ClearItem();
        // The order decides the empty note. If there is a next page, PressNextBtn puts the loading
        // panel up and the note stays hidden; on the last page it returns at once and the note
        // appears.
        PressNextBtn();
        ShowInviteState();
    }

    public void CloseInvitePanel(Widget view)
    {
        view.Active = false;
        friendITem_Cs.Clear();
        inviteIds.Clear();
        inviteNames.Clear();
        ClearItem();
    }

    public void ClearItem()
    {
        // Loops over a copy, since destroying a row may change Children during the loop.
        foreach (var row in ScrollInvite.Content.Children.ToList())
            row.Destroy();
    }

    public void ClearItem2()
    {
        foreach (var row in ScrollInviteMain.Children.ToList())
            row.Destroy();
    }

    /// <summary>Our network paints no faces: its member's number picks one of the game's portraits.</summary>
    public static void GetAvatar(string url, Image image) =>
        AvatarPictures.DownloadPortrait(url, FriendItem.PortraitSide, picture =>
        {
            // The picture can arrive after the row is gone, so the image is checked again here.
            if (picture is { } portrait && !image.IsDestroyed)
                image.Picture = portrait;
        });

    // A page whose every member is left out moves on to the next by itself.
    void ShowPage(InvitablePage page)
    {
        var entries = page.Members;
        foreach (var (index, entry) in entries.Index())
        {
            if (excludedInviteIds.Contains(entry.Id ?? ""))
            {
                // With two members, both excluded, index 1 is the last and no row was added, so
                // the next page is asked for. If there is none, PressNextBtn returns and the empty
                // note shows.
                if (index == entries.Count - 1 && friendITem_Cs.Count == 0)
                    PressNextBtn();
                continue;
            }

            AddRow(entry, ScrollInvite.Content, isSelectable: true);
        }

        ShowInviteState();
    }

    /// <summary>
    /// Entries without an id, or with one already in friendIncludeIds, get no row. A new row starts
    /// ticked, so its id goes into inviteIds right here. Strip rows stay out of friendITem_Cs,
    /// which keeps them out of the tick-all button and the empty note.
    /// </summary>
    void AddRow(NetworkMember entry, Widget parent, bool isSelectable)
    {
        if (entry.Id is not { Length: > 0 } id || friendIncludeIds.Contains(id))
            return;

        friendIncludeIds.Add(id);
        var row = parent.Append(new FriendItem(this, id, entry.Name ?? ""), active: true);
        inviteIds.Add(id);
        inviteNames.Add(entry.Name ?? "");
        // Uses the image that the row's Layout sets, so it comes after Append. Without a picture
        // address, the id goes in its place.
        row.LoadAvatar(entry.PictureUrl ?? id);
        if (isSelectable)
            friendITem_Cs.Add(row);
    }
}

/// <summary>A member of the social network who does not play yet, to tick or to invite alone.</summary>
public sealed class FriendItem(SocialManager social, string socialId, string name) : View
{
    public const int PortraitSide = 100;

    public readonly string socialId = socialId;
    public bool isCheck { get; private set; } = true;

    public Image avatar_img { get; private set; } = null!;
    public Label name_txt { get; private set; } = null!;
    public Widget boxCheck_img { get; private set; } = null!;
    public Button invite_txt { get; private set; } = null!;

    public void Uncheck()
    {
        if (!isCheck)
            return;

        // Set before the panel is told, because ShowInviteState reads isCheck of the rows to
        // decide whether sending is possible.
        isCheck = false;
        boxCheck_img.Active = false;
        social.RemoveInviteIndex(socialId);
    }

    public void CheckAll()
    {
        if (isCheck)
            return;

        isCheck = true;
        boxCheck_img.Active = true;
        social.AddInviteIndex(socialId);
    }

    public void ReCheck()
    {
        if (isCheck)
            Uncheck();
        else
            CheckAll();
    }

    /// <summary>
    /// Invites this member alone, whatever is ticked elsewhere.
    /// </summary>
    public void PressInvite()
    {
        if (!Outside.Social.IsSignedIn)
        {
            ISocialMenu.Found?.socialLinkManager.ConnectToSocial();
            return;
        }

        Outside.Social.SendAppRequest([socialId], "Kestrune", social.inviteStr, appRequestCallback);
    }

    public void LoadAvatar(string url) => SocialManager.GetAvatar(url, avatar_img);

    public void appRequestCallback(ScriptData? result)
    {
        if (result is null)
        {
            Log.Info("The invitation did not go out.");
            return;
        }

        // The row leaves both lists before ShowInviteState counts them. For a strip row, the
        // removal from friendITem_Cs finds nothing and does no harm.
        social.inviteIds.Remove(socialId);
        social.friendITem_Cs.Remove(this);
        social.ShowInviteState();
        Object.Destroy();
    }

    protected override void OnEnable()
    {
        if (!Outside.Social.IsSignedIn)
            Object.Destroy();
    }

    /// <summary>
    /// Unticking hides the icon, not the clickable area around it, so the member can be ticked
    /// again.
    /// </summary>
    protected override Widget Layout() =>
        Column(gap: 8,
            Layers(
                avatar_img = Portrait(size: 120),
                Clickable(boxCheck_img = Icon("tick", 48).At(Anchor.TopRight, -4, 4)).OnClick(ReCheck).Named("tick").Cover()),
            name_txt = Label(size: Theme.SmallSize).Plain().Do(label => label.Text = name),
            invite_txt = SmallButton("invite", Look.Secondary, PressInvite))
            .Skinned(Skins.Row).Pad(16).Width(220);
}
