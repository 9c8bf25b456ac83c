/*
 * Draws one seat of the waiting room, which is in one of two states: taken by a player, through
 * Occupant, or held for an invited user, through SetPlayerItemStatus. Assigning Occupant first
 * drops any invitation, then fills in the looks, and last the colours, order and buttons that
 * depend on teams and on who is master. The same widgets serve both states, so each path must set
 * again whatever the other changed. Hiding the row also drops the invitation.
 */
using static Durnax.Game.Rooms.HostGameManager;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>One seat of the waiting room: a player who is there, or a user who has been invited.</summary>
public sealed class PlayerItem : View
{
    public const float RowHeight = 132;

    const int EquippedSkills = 3;
    const float InvitedAlpha = 0.5f;
    const string EmptySkillPicture = "ban";

    public UserItem? userItem { get; private set; }
    public FriendInviteStatus friendInviteStatus { get; private set; } = FriendInviteStatus.Default;
    public Picture avatarSpr { get; private set; }

    readonly PlayerPortrait portrait = new(96);
    readonly Image[] skillImgArr = [.. Enumerable.Range(0, EquippedSkills).Select(_ => Icon(size: 72))];
    Label nameTxt = null!;
    Label statusTxt = null!;
    Widget textIsMaster = null!;
    Widget textIsMember = null!;
    Image tankUsingImg = null!;
    Widget battleInfoGroup = null!;
    Button kickBtn = null!;
    Button changeTeamBtn = null!;
    Button pressBtn = null!;

    /// <summary>Null hides the row.</summary>
    public RoomMember? Occupant
    {
        get;
        set
        {
            field = value;
            OnChangeOccupant();
        }
    }

    /// <summary>
    /// The occupant comes first, then the invited user. A row with neither gives an empty text.
    /// </summary>
    public string UserId => Occupant?.UserId ?? userItem?.UID ?? "";

    public string ShownName => nameTxt.Text;

    public int ShownLevel => Occupant is { } player ? PlayerLooks.Of(player).Level : userItem?.Level ?? 1;

    /// <summary>False while the player shows a skill that is not in the catalogue, such as an empty slot.</summary>
    public bool HasUsableSkills { get; private set; } = true;

    public bool IsWaitingStatus() => friendInviteStatus == FriendInviteStatus.Waiting;

    /// <summary>The invited friend has come into the room, and takes a seat of their own.</summary>
    public void InvitationAccepted()
    {
        friendInviteStatus = FriendInviteStatus.Accepted;
        // Assigning null runs OnChangeOccupant even if there was no occupant, which clears the
        // invited user and hides the row.
        Occupant = null;
    }

    /// <summary>
    /// Meant for a row without an occupant: Occupant is left as it is, and UserId and Kick look at
    /// it before the invited user.
    /// </summary>
    public void SetPlayerItemStatus(FriendInviteStatus inviteStatus, UserItem playerInfo)
    {
        Active = true;
        Object.SiblingIndex = int.MaxValue;
        friendInviteStatus = inviteStatus;
        userItem = playerInfo;
        avatarSpr = playerInfo.avatarSpr;
        portrait.Show(playerInfo);
        nameTxt.Text = playerInfo.DisplayName;

        var isDenied = inviteStatus == FriendInviteStatus.Denied;
        // One friend who has not come yet; the players that a match waits for are another text.
        statusTxt.Key = isDenied ? "denied" : "invitedWaiting";
        pressBtn.Skin = isDenied ? Skins.Row : Skins.Accent(Theme.Ally);
        pressBtn.Alpha = InvitedAlpha;
        // An invited user's row opens no profile; only the kick button works, and it takes the
        // invitation back.
        pressBtn.Interactable = false;
        statusTxt.Active = kickBtn.Active = true;
        battleInfoGroup.Active = changeTeamBtn.Active = textIsMaster.Active = textIsMember.Active = false;
    }

    /// <summary>
    /// A hidden row must not go on counting as a pending invitation, so IsWaitingStatus turns false
    /// here.
    /// </summary>
    protected override void OnDisable() => ForgetInvitation();

    protected override Widget Layout() =>
        pressBtn = Clickable(
            Row(gap: 20,
                portrait,
                nameTxt = Label(size: Theme.HeadingSize).Plain().Left().Grow(),
                statusTxt = Label(),
                battleInfoGroup = Row(8, [tankUsingImg = Icon(size: 116).Margin(right: 16), .. skillImgArr]),
                Row(12,
                    textIsMaster = Chip(Label("roomMaster", Theme.SmallSize), Theme.Orange),
                    textIsMember = Note("roomMember"),
                    changeTeamBtn = IconButton("refresh", Look.Secondary, MoveToOtherTeam, 80).Named("change team"),
                    kickBtn = IconButton("close", Look.Danger, Kick, 80).Named("kick"))
                    .Width(184))
                .Pad(24, 0))
            .Height(RowHeight).OnClick(OpenProfile).Do(button => button.GreysWhenDisabled = button.GivesFeedback = false);

    void OnChangeOccupant()
    {
        ForgetInvitation();
        Active = Occupant is not null;
        if (Occupant is not { } player)
            return;

        UpdatePlayerBattleInfo(player);
        UpdatePlayerBattleAction(player);
    }

    void UpdatePlayerBattleInfo(RoomMember player)
    {
        var looks = PlayerLooks.Of(player);
        var config = ConfigGame.Current;
        // The picture that Of returns is shown at once; the callback shows the downloaded one
        // later, if the row still belongs to the same player.
        ShowPortrait(AvatarPictures.Of(looks.Avatar, downloaded =>
        {
            // The slot may have passed to somebody else by the time that the picture arrives.
            if (this.IfExists() != null && UserId == player.UserId)
                ShowPortrait(downloaded);
        }));
        nameTxt.Text = player.Nickname;

        // Keeps the picture in avatarSpr as well, so that OpenProfile can pass on the one that the
        // row shows.
        void ShowPortrait(Picture picture) => portrait.Show(avatarSpr = picture, looks.Level, looks.Frame, looks.Vip);

        var skins = config.Tanks.SelectMany(tank => tank.tankSkins).ToList();
        // A skin id that is not in the catalogue, such as the empty one of PlayerLooks.Neutral,
        // shows the first skin. The catalogue must therefore hold at least one.
        tankUsingImg.Picture = (skins.Find(skin => skin.skinID == looks.SkinId) ?? skins[0]).skinAvatar;

        // A skill left out of the text (null) does no harm here, but a number outside the
        // catalogue does. With 7 known skills, "0||6" is usable, while "0||7" and "0||-1" are not.
        HasUsableSkills = looks.Skills.All(skill => skill is null || IsKnown(skill));
        foreach (var (index, image) in skillImgArr.Index())
        {
            // All three images are set each time, so a player with two skills shows the empty
            // picture in the third instead of the previous occupant's skill.
            var skill = looks.Skills.ElementAtOrDefault(index);
            image.Picture = IsKnown(skill) ? config.skillInformations[skill!.Value].skillImageActive : EmptySkillPicture;
        }

        // These lines undo the faded, unclickable look that SetPlayerItemStatus may have left on
        // the row.
        battleInfoGroup.Active = pressBtn.Interactable = true;
        statusTxt.Active = false;
        pressBtn.Alpha = 1;

        // Comparing null with a number gives false, so a missing skill counts as unknown and never
        // reaches the lookup by index.
        bool IsKnown(int? skill) => skill >= 0 && skill < config.skillInformations.Count;
    }

    void UpdatePlayerBattleAction(RoomMember player)
    {
        // Sides exist only in team modes and once the player has been assigned. Until then nobody
        // is friend or enemy, and only the local player's row is coloured as an ally.
        var hasSide = RoomConnection.Instance.roomMode.IsTeam && player.IsAssigned;
        var isEnemy = hasSide && player.Team != Net.Me.Team;
        pressBtn.Skin = isEnemy ? Skins.Accent(Theme.Enemy) : hasSide || player.IsLocal ? Skins.Accent(Theme.Ally) : Skins.Row;
        // Players on the local side go to the front of the list; enemies and players without a
        // side go to the end.
        Object.SiblingIndex = hasSide && !isEnemy ? 0 : int.MaxValue;

        // The master sees buttons on the others' rows, and everyone else sees the master or member
        // mark. The master's own row shows none of these.
        kickBtn.Active = Net.IsMaster && !player.IsLocal;
        changeTeamBtn.Active = kickBtn.Active && hasSide;
        textIsMaster.Active = !Net.IsMaster && player.IsMaster;
        textIsMember.Active = !Net.IsMaster && !player.IsMaster;
    }

    void ForgetInvitation()
    {
        userItem = null;
        friendInviteStatus = FriendInviteStatus.Default;
    }

    void OpenProfile()
    {
        ShowLoading(true);
        // The answer arrives later. Its name, level and picture are then overwritten with the
        // row's, so that the profile matches what the list shows.
        Reports?.GetInformationUser(UserId, profile =>
        {
            profile.DisplayName = ShownName;
            profile.Level = ShownLevel;
            profile.avatarSpr = avatarSpr;
        });
    }

    void MoveToOtherTeam()
    {
        // The move is also refused to anyone but the master, but they are not shown the button, so
        // a refusal is reported as a full team.
        if (Occupant is { } player && !RoomConnection.Instance.MoveToOtherTeam(player))
            ShowError("caution", "otherTeamFull");
    }

    void Kick()
    {
        if (Occupant is { } player)
        {
            Reports?.KickPlayer(player);
            return;
        }

        // The event must go out before the row is hidden: hiding clears userItem through
        // OnDisable, and UserId would then be empty.
        VarnObserver.PostEvent(WaitingRoomControl.InvitePlaySlot.RemovePlayer, UserId);
        Active = false;
    }
}
