/*
 * Presents one other player's record and the actions that fit the viewer's relation to them.
 * Assigning Item drives everything: a record runs OnChangeItem, which fills the labels, opens the
 * popup if needed and sets up the guild and relation buttons, while null closes it. The relation
 * button is a single widget that SetRelation rebinds from the shared friend lists at each redraw.
 * Presence events update the open profile without a full redraw. PlayTogether takes its own path:
 * it looks the player up on the network, and OnFriendFound then joins their room or closes the
 * profile and explains why not.
 */
namespace Durnax.Game.Social;

/// <summary>
/// Another player's profile: their figures, the one friend action that fits, an invitation to the guild, and a way into
/// the random match that they are playing.
/// </summary>
public sealed class OtherProfileController : View, IProfileScreen
{
    public static OtherProfileController? instance => Singles.Find<OtherProfileController>();

    static readonly Color OnlineColor = Color.Hex(0x80DF18);
    static readonly Color OfflineColor = Color.Hex(0x8F0E15);

    readonly PlayerPortrait avatarImg = new(200);
    public Label displayNameTxt { get; private set; } = null!;
    public AmountLabel scoreTxt { get; private set; } = null!;
    public Label levelTxt { get; private set; } = null!;
    public Label onlineText { get; private set; } = null!;
    public Widget vip_spr { get; private set; } = null!;
    public Label profileBattle { get; private set; } = null!;
    public Label profileRankNo1 { get; private set; } = null!;
    public Label profileGalaxyStone { get; private set; } = null!;
    public Label profileDestroy { get; private set; } = null!;
    public Label profileBestStreak { get; private set; } = null!;
    public Label profileTeamWinRate { get; private set; } = null!;
    public Widget administratorRegion { get; private set; } = null!;
    public InputField administratorId { get; private set; } = null!;
    public Button addfriendBtn { get; private set; } = null!;
    public Button inviteGuildBtn { get; private set; } = null!;
    public Button playTogetherBtn { get; private set; } = null!;
    public Widget popupUnfriend { get; private set; } = null!;
    public Button unfriendYes { get; private set; } = null!;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>
    /// A property rather than a stored field, so a button's action reaches the data layer that is
    /// current when it is pressed.
    /// </summary>
    static IDataInteractive? Reports => DataLayer.Current;

    /// <summary>Null closes the popup.</summary>
    public UserInformation? Item
    {
        get;
        set
        {
            // Stored first, because OnChangeItem reads Item. Equal values are not filtered out, so
            // assigning the same record again redraws it.
            field = value;
            OnChangeItem();
        }
    }

    /// <summary>
    /// The check of Active matters: OnChangeItem opens a closed popup, so a redraw without it could
    /// bring the profile up unasked.
    /// </summary>
    public void Redraw()
    {
        if (Active && Item is not null)
            OnChangeItem();
    }

    public void HideUnfriendPopup() => popupUnfriend.Active = false;

    protected override void OnEnable() => VarnObserver.RegisterListener(ChatListener.ChatEvent.friendActive, OnPresence);

    protected override void OnDisable() => VarnObserver.RemoveListener(ChatListener.ChatEvent.friendActive, OnPresence);

    // A friend who comes or goes while their profile is open reads so at once.
    void OnPresence(object? info)
    {
        // The event tells of any player, so it is dropped unless it carries the expected data, a
        // profile is set and the ids match.
        if (info is not ChatListener.PlayerActiveInfo active || Item is not { } player || active.playerId != player.UID)
            return;

        // Written to the record as well as the label, so that a later redraw does not bring back
        // the old presence.
        player.IsOnline = active.isOnline;
        ShowPresence(active.isOnline);
    }

    void ShowPresence(bool isOnline)
    {
        onlineText.Key = isOnline ? "online" : "offline";
        onlineText.Color = isOnline ? OnlineColor : OfflineColor;
    }

    public void OnChangeItem()
    {
        if (Item is not { } player)
        {
            // The labels keep the last player's figures while hidden; the next record overwrites
            // them before the popup shows again.
            Active = false;
            return;
        }

        // This is the viewer's right, not that of the player shown.
        administratorRegion.Active = User.isAdmin;
        administratorId.Text = player.UID;
        levelTxt.Text = Measures.Grouped(player.Level);
        displayNameTxt.Text = player.DisplayName;
        // A frame replaces the badge; frames are numbered from one, so a player with none keeps it.
        vip_spr.Active = player.vip != 0 && player.avatarFrame < GuildLook.FirstFrame;
        avatarImg.Show(player);
        scoreTxt.Value = player.Score;
        profileBattle.Text = ProfileFigures.Grouped(player.battle);
        profileRankNo1.Text = ProfileFigures.Grouped(player.rankno1);
        profileGalaxyStone.Text = ProfileFigures.Grouped(player.galaxystone);
        profileDestroy.Text = ProfileFigures.Grouped(player.destroy);
        SetGuildInvitation(player);
        ShowPresence(player.IsOnline);
        profileBestStreak.Text = ProfileFigures.BestStreak(player.beststreak);
        profileTeamWinRate.Text = ProfileFigures.TeamWinRate(player.winTeam, player.totalTeam);
        // Press raises this panel and leaves it up; redrawing the item is what takes it down
        // again.
        LoadingPanel.Show(false);
        // A redraw of an open profile skips this, so the sound marks only the opening.
        if (!Active)
        {
            Active = true;
            NewAudioController.instance?.PlaySoundDialogPopup();
        }

        // One's own profile, opened from a board, offers nothing to do with oneself.
        addfriendBtn.Active = player.UID != User.userID;
        // Copied before SetRelation runs, because that may hide the relation button for a friend
        // whose candel is false. Playing together must stay on offer for such a friend.
        playTogetherBtn.Active = addfriendBtn.Active;
        if (addfriendBtn.Active)
            SetRelation(player);
    }

    /// <summary>
    /// The button is bound here and not in Layout. Its action reads Item at the press, so it
    /// concerns the player shown at that moment.
    /// </summary>
    public void PopupUnfriend()
    {
        unfriendYes.Clicked.Set(() => Press(() => Reports?.UnFriend(Item!)));
        popupUnfriend.Active = true;
    }

    /// <summary>Joins the random match that the player is in, if it has a free place.</summary>
    public void PlayTogether()
    {
        // The lookup needs the lobby, and without it the press does nothing.
        if (!Net.InLobby || Item is not { } player)
            return;

        LoadingPanel.Show(true);
        // When the lookup does not start, the panel is lowered here; otherwise OnFriendFound
        // lowers it. The id is captured now, so the answer is matched to the player who was asked
        // about even if Item has changed since.
        if (!Net.FindFriends([player.UID], found => OnFriendFound(player.UID, found)))
            LoadingPanel.Show(false);
    }

    protected override Widget Layout()
    {
        // Claimed under both types: the interface for callers that know only a profile screen, the
        // class for the instance property.
        Singles.Claim<IProfileScreen>(this);
        Singles.Claim(this);
        // Closing by the dialog or by the back key sets Item to null instead of touching Active,
        // so no stale record is left for Redraw. The relation, guild and unfriend buttons get no
        // action here, since theirs depend on the player.
        return Layers(
            Dialog(Label("profile"), width: 1400,
                Column(gap: 32,
                    Row(gap: 48,
                        Column(gap: 16,
                            Layers(avatarImg, vip_spr = Icon("vip", 64).At(Anchor.TopLeft, -16, -16).Hidden()),
                            displayNameTxt = Heading().Plain(),
                            Row(gap: 16, Row(8, Label("level"), levelTxt = Label()).Hug(), onlineText = Label()),
                            scoreTxt = Amount("trophy"),
                            administratorRegion = Row(Note("userId"), administratorId = TextField().Width(440)).Hidden())
                            .Width(480),
                        Well(
                            Entry("battles", profileBattle = Label(), "battle"),
                            Entry("firstPlaces", profileRankNo1 = Label(), "crown"),
                            Entry("galaxyStones", profileGalaxyStone = Label(), "stone"),
                            Entry("tanksDestroyed", profileDestroy = Label(), "skull"),
                            Entry("bestStreak", profileBestStreak = Label(), "flame"),
                            Entry("teamWinRate", profileTeamWinRate = Label(), "medal-1"))
                            .Grow()),
                    Row(gap: 24,
                        addfriendBtn = Button("friend-add", "addFriend", Look.Positive).Named("relation"),
                        inviteGuildBtn = Button("guild", "inviteToGuild", Look.Secondary),
                        playTogetherBtn = Button("battle", "playTogether", Look.Primary, PlayTogether))),
                onClose: () => Item = null),
            popupUnfriend = Dialog(Label("unfriend"), width: 760,
                    Column(gap: 32,
                        Paragraph("unfriendConfirm"),
                        Row(gap: 24,
                            Button("cancel", Look.Quiet, HideUnfriendPopup),
                            unfriendYes = Button("unfriend", Look.Danger))),
                    onClose: HideUnfriendPopup)
                .Hidden())
        .OnBackKey(() => Item = null);
    }

    // The record of the list is the one that every row shows, so it takes the profile's fresher presence.
    void SetRelation(UserInformation player)
    {
        // The order of the cases decides: a friend first, then a request sent, then one received,
        // then a stranger. The room for more friends matters only in the last two.
        addfriendBtn.Clicked.Clear();
        var hasRoom = FriendManager.HasRoomForFriends;
        if (FriendLists.Friends.Find(friend => friend.UID == player.UID) is { } friend)
        {
            friend.IsOnline = player.IsOnline;
            // A friend who may not be removed gets no button at all, though the rest of it is
            // still set below.
            addfriendBtn.Active = friend.candel;
            Relation(Look.Danger, "unfriend", PopupUnfriend, icon: "close");
        }
        else if (FriendLists.RequestsSent.Exists(asked => asked.UID == player.UID))
        {
            // Withdrawing a request uses the same call as ending a friendship, but without the
            // confirmation that a friend gets.
            Relation(Look.Quiet, "cancelRequest", () => Press(() => Reports?.UnFriend(player)), icon: "close");
        }
        else if (FriendLists.RequestsReceived.Find(asking => asking.UID == player.UID) is { } request)
        {
            if (hasRoom)
            {
                request.IsOnline = player.IsOnline;
                Relation(Look.Positive, "accept", () => Press(() => Reports?.AcceptFriends(player)));
            }
            else
            {
                Relation(Look.Disabled, "full", () => Press(() => Reports?.UnFriend(player)));
            }
        }
        else if (hasRoom)
        {
            Relation(Look.Positive, "addFriend", () => Press(() => Reports?.AddFriend(player)));
        }
        else
        {
            Relation(Look.Disabled, "full", () => Press(() => Reports?.UnFriend(player)));
        }
    }

    // The picture says what the button does: adding, or ending a friendship or a request.
    void Relation(Look look, string key, Action press, string icon = "friend-add")
    {
        addfriendBtn.Icon.Picture = icon;
        addfriendBtn.Skin = look;
        addfriendBtn.Caption.Key = key;
        // One button serves every relation, so picture, look, caption and action are all replaced
        // together; leaving one out would keep the previous player's.
        addfriendBtn.Clicked.Set(press);
    }

    /// <summary>
    /// The panel goes up before the request, so that an answer arriving within the call can still
    /// lower it.
    /// </summary>
    static void Press(Action request)
    {
        LoadingPanel.Show(true);
        request();
    }

    void SetGuildInvitation(UserInformation player)
    {
        var own = GuildService.instance?.playerGuild;
        // All must hold: the player has no guild, the viewer has one, its data is loaded, and it
        // is not full. With 49 of 50 members the invitation is offered, with 50 of 50 it is not.
        var mayInvite = string.IsNullOrEmpty(player.guildId) && !string.IsNullOrEmpty(User.idGuild) && own is not null
            && own.totalMember != own.maxMember;
        // Offered only where it can act: to a guild's member with room, for a player of no guild who is not oneself.
        inviteGuildBtn.Active = mayInvite && player.UID != User.userID;
        inviteGuildBtn.Interactable = mayInvite;
        // The old action holds the id of the player shown before, so it must go even when no new
        // one is set.
        inviteGuildBtn.Clicked.Clear();
        if (mayInvite)
            inviteGuildBtn.Clicked.Set(() =>
            {
                GuildService.instance?.InviteToGuild(player.UID);
                // Blocks a second invitation from the same view; the next OnChangeItem works the
                // state out anew and may enable it again.
                inviteGuildBtn.Interactable = false;
            });
    }

    void OnFriendFound(string userId, IReadOnlyList<FriendPresence> found)
    {
        LoadingPanel.Show(false);
        // A player missing from the answer gives null, which the first case below treats as
        // offline; the later cases can therefore read the presence freely. The room's kind is the
        // part of its name before the first bar, so "RANDOM|17" passes. The lobby is checked again
        // because it may have been left while the answer was on its way.
        var presence = found.FirstOrDefault(entry => entry.UserId == userId);
        // A host room is entered from the lobby's list or by its host's invitation, never by following.
        var problem = presence switch
        {
            null or { IsOnline: false } => "playerNotOnlineInServer",
            { IsInRoom: false } => "playerNotInRoom",
            _ when presence.RoomName.Split('|')[0] != "RANDOM" => "friendInHostRoom",
            _ when !Net.InLobby => "haveAnError",
            _ => null,
        };
        // Looked up only when no problem was found, which also guarantees that presence is not
        // null here.
        var room = problem is null ? Net.Listings.FirstOrDefault(listing => listing.Name == presence!.RoomName) : null;
        if (room is not null)
        {
            // Bot ids are joined by bars: "a|b|c" counts three. The length is tested because
            // splitting an empty string still gives one piece, which would count a bot that is not
            // there.
            var bots = room.Properties.TryGet<string>(RoomKeys.BotIds, out var ids) && ids.Length > 0 ? ids.Split('|').Length : 0;
            // Bots take seats but are counted apart from the members. With 8 places, 5 members and
            // 2 bots leave one free and the join goes ahead; 5 and 3 make 8 < 8 false, and the
            // match is reported as full.
            if (room.MemberCount + bots < room.MaxMembers)
            {
                IFriendsRooms.Found?.JoinFriendsRoom(room.Name, userId);
                return;
            }
        }

        // Unlisted, the match is one against bots alone, or over; listed, its seats are taken by players and bots.
        problem ??= room is null ? "friendsMatchClosed" : "friendsMatchFull";

        // The rooms' error popup lies under this one. A join keeps the profile up, so that its failure reads as a friend's.
        Item = null;
        IFriendsRooms.Found?.PopupError(
            LocalizationText.GetText("error"), LocalizationText.GetText(problem), LocalizationText.GetText("ok"), false);
    }
}
