/*
 * Fills one reusable row from a guild member's record or a quest participant's. Each setup method
 * stores the record, has ShowCommon write the place, level, name and role, then sets its own
 * figures, frame and avatar and hides what its list leaves out. Presses act on what the last setup
 * stored: OpenProfile uses item and idUser, OpenOptions uses idUser. Avatars may arrive late, so
 * shownRecord ties a download to the record it was requested for. Roles are numbers here: 0 is the
 * leader, 1 a member and 2 a co-leader.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The one row that shows a guild member: in the members tab (with its settings button and the profile on a press),
/// among the vault's donors, in the quest-trophy list and among a quest's participants.
/// </summary>
public sealed partial class PlayerJoinedItem : View
{
    const string GloryIcon = "star";
    const string CoinIcon = "coin";
    const string GemIcon = "gem";

    public string idUser { get; private set; } = "";
    /// <summary>
    /// What OpenProfile sends with its request; null until a setup has run, and a press then does
    /// nothing.
    /// </summary>
    public UserItem? item { get; private set; }
    public PlayerGuildData? playerGuildData { get; private set; }
    public PlayerQuestTrophy? playerTrophyQuest { get; private set; }

    /// <summary>Tells a download's answer whether the row still shows the member that it was for.</summary>
    object? shownRecord;

    /// <summary>
    /// Null while there is no guild service; the callers then fall back to level 0 and role 1, a
    /// plain member.
    /// </summary>
    static GuildService? Guilds => GuildService.instance;

    static PopupMemberOption? optionScript => PopupController.instance?.memberOptions;

    /// <summary>
    /// The button itself holds the state, so reading this gives what the last ApplySettingRule left
    /// there.
    /// </summary>
    public bool IsShowSettingWithRule
    {
        get => btnSetting.Interactable;
        set
        {
            // Options that could do nothing for this row are not offered; the slot keeps the row's columns in line.
            btnSetting.Interactable = value;
            btnSetting.Active = value;
            btnSetting.Skin = value ? Look.Secondary : Look.Disabled;
        }
    }

    /// <summary>The two figures that the row shows, as the player reads them.</summary>
    public (string First, string Second) ShownFigures => (txtAmountGold.Text, txtAmountStar.Text);

    public string TrophiesShown => txtAmountTrophy.Text;

    /// <summary>The frame around the avatar, if one shows.</summary>
    public Picture? FrameShown => imgFrameAvatar.Active ? imgFrameAvatar.Picture : (Picture?)null;

    /// <summary>
    /// A row of the members tab: glory and donated coins, trophies, and a settings button that
    /// ApplySettingRule shows or hides by comparing the viewer's role with this member's.
    /// </summary>
    public void SetupInfoPlayer(PlayerGuildData player, int count)
    {
        playerGuildData = player;
        playerTrophyQuest = null;
        idUser = player.UserId;
        Object.Name = $"member-{player.UserId}";
        ShowCommon(count, player.EXP, player.displayName, player.UserId);
        iconPlayer.Picture = AvatarPictures.Default;
        ShowFigures(GloryIcon, player.glory, CoinIcon, player.totalDonateCoin);
        txtAmountTrophy.Text = GuildLook.Grouped(player.trophy);
        trophyFigure.Active = true;
        // Frames are numbered from 1, so a 0 from an older record shows none.
        ShowFrame(player.frameActivated >= GuildLook.FirstFrame, player.frameActivated, player.frameVip);
        // A picture found for this member is stored in the record's iconUser, so the next setup
        // with the same record shows it without a download.
        ShowAvatar(player, player.avatar, cached => player.iconUser = cached, player.iconUser);
        iconOnline.Color = player.isOnline ? Theme.Green : Theme.Steel;
        item = new UserItem { UID = player.UserId, DisplayName = player.displayName, Avatar = DefaultIfEmpty(player.avatar) };

        btnSetting.Named($"options-{player.UserId}").Clicked.Set(OpenOptions);
        btnItem.Named($"profile-{player.UserId}").Clicked.Set(OpenProfile);
        settingSlot.Active = true;
        ApplySettingRule(player);
    }

    /// <summary>A donor: who it is, with the coins and the gems given, each beside its own icon.</summary>
    public void LoadItemVault(PlayerGuildData player, int count)
    {
        playerGuildData = player;
        idUser = player.UserId;
        Object.Name = $"donor-{player.UserId}";
        ShowCommon(count, player.EXP, player.displayName, player.UserId);
        ShowFigures(CoinIcon, player.totalDonateCoin, GemIcon, player.totalDonateGem);
        trophyFigure.Active = false;
        ShowFrame(player.frameActivated >= GuildLook.FirstFrame, player.frameActivated, player.frameVip);
        ShowAvatar(player, player.avatar, cached => player.iconUser = cached, player.iconUser);
        iconOnline.Color = player.isOnline ? Theme.Green : Theme.Steel;
        item = new UserItem { UID = player.UserId, DisplayName = player.displayName, Avatar = DefaultIfEmpty(player.avatar) };
        btnItem.Named($"donor-{player.UserId}").Clicked.Set(OpenProfile);
        settingSlot.Active = false;
    }

    /// <summary>
    /// Shows totalTrophyQuest, the member's quest trophies, where the members tab shows trophy; the
    /// funds and the settings slot are hidden.
    /// </summary>
    public void SetupPlayerTrophyQuest(PlayerGuildData player, int count)
    {
        playerGuildData = player;
        ShowCommon(count, player.EXP, player.displayName, player.UserId);
        txtAmountTrophy.Text = GuildLook.Grouped(player.totalTrophyQuest);
        funds.Active = false;
        ShowFrame(player.frameActivated >= 1, player.frameActivated, player.frameVip);
        ShowAvatar(player, player.avatar, cached => player.iconUser = cached, player.iconUser);
        item = new UserItem { UID = player.UserId, DisplayName = player.displayName, Avatar = DefaultIfEmpty(player.avatar) };
        settingSlot.Active = false;
    }

    /// <summary>
    /// The quest's record has the name, trophies and progress, while the experience, frame and
    /// avatar text come from the guild's member with the same id. A participant who is not in that
    /// list keeps the record's own EXP and gets the default portrait without a frame.
    /// </summary>
    public void SetupPlayerQuest(PlayerQuestTrophy player, int count)
    {
        playerTrophyQuest = player;
        var member = Guilds?.listPlayerInGuild.Find(candidate => candidate.UserId == player.id);
        if (member != null)
            player.EXP = member.EXP;
        // Must come after the EXP is copied, since the level is worked out from it here.
        ShowCommon(count, player.EXP, player.name, player.id);
        txtAmountTrophy.Text = GuildLook.Grouped(player.trophyQuest);
        txtAmountDamage.Text = GuildLook.Grouped(player.currentProgress);
        // ShowCommon has just hidden this label, so it can be shown only after that call.
        txtAmountDamage.Active = true;
        funds.Active = false;
        if (member == null)
        {
            imgFrameAvatar.Active = false;
            iconPlayer.Picture = AvatarPictures.Default;
        }
        else
        {
            ShowFrame(member.frameActivated >= 1, member.frameActivated, member.frameVip);
            ShowAvatar(player, member.avatar, cached => player.iconUser = cached, player.iconUser);
        }

        item = new UserItem { UID = player.id, DisplayName = player.name, Avatar = DefaultIfEmpty(player.avatar) };
        settingSlot.Active = false;
    }

    /// <summary>The social network's picture of the id; the default avatar when there is none to be had.</summary>
    public void GetAvatarFromSocialId(string socialId, Action<Picture> cache)
    {
        // Taken before the request, so the callback can compare the record it was started for with
        // the one the row shows when the picture arrives.
        var record = shownRecord;
        AvatarPictures.FromSocialId(socialId, picture =>
        {
            // The row may show somebody else by now; the picture is still the first member's.
            cache(picture);
            if (ReferenceEquals(record, shownRecord))
                iconPlayer.Picture = picture;
        });
    }

    /// <summary>
    /// The icon also picks the colour: a first figure is violet for glory and gold otherwise, a
    /// second one blue for gems and white otherwise. Both are set on each call, so nothing remains
    /// from the row's earlier use.
    /// </summary>
    void ShowFigures(Picture firstIcon, int first, Picture secondIcon, int second)
    {
        (iconAmountGold.Picture, txtAmountGold.Text) = (firstIcon, GuildLook.Grouped(first));
        (iconAmountStar.Picture, txtAmountStar.Text) = (secondIcon, GuildLook.Grouped(second));
        txtAmountGold.Colored(firstIcon == GloryIcon ? Theme.Violet : Theme.Gold);
        txtAmountStar.Colored(secondIcon == GemIcon ? Theme.Blue : Color.White);
    }

    static string DefaultIfEmpty(string? avatar) => string.IsNullOrEmpty(avatar) ? AvatarText.Default : avatar;

    /// <summary>
    /// The part that all setups share. The level comes from the experience and the role from the
    /// id, both through the guild service. It also hides the progress label, which a row last used
    /// for a quest would still show.
    /// </summary>
    void ShowCommon(int count, int exp, string name, string id)
    {
        txtPrize.Text = GuildLook.Grouped(count);
        txtLevel.Text = $"{Guilds?.GetLevel(exp) ?? 0}";
        txtName.Text = name;
        txtPosition.Key = GuildLook.RoleKey(Guilds?.CheckInformation(id) ?? 1);
        txtAmountDamage.Active = false;
    }

    /// <summary>
    /// A guild frame wins over the VIP frame. Without one, the text before the first '|' of
    /// frameVip is read as a number, and only 10 shows the VIP frame: "10|3" shows it, "9|3" hides
    /// the frame. A null or empty text is replaced by the default avatar text before it is split.
    /// </summary>
    void ShowFrame(bool isGuildFrame, int frame, string? frameVip)
    {
        if (isGuildFrame)
        {
            imgFrameAvatar.Active = true;
            imgFrameAvatar.Picture = GuildLook.Frame(frame);
            return;
        }

        if (string.IsNullOrEmpty(frameVip))
            frameVip = AvatarText.Default;
        var isVip = VarnTools.ParseNumber(frameVip.Split('|')[0], 0) == 10;
        imgFrameAvatar.Active = isVip;
        if (isVip)
            imgFrameAvatar.Picture = GuildLook.VipFrame;
    }

    /// <summary>
    /// Looks for the picture in order: the cached one, then a social network's, then a built-in
    /// icon or the default. The cache callback stores the result in the caller's record; for a
    /// social picture that happens only when the download answers, and the default shows meanwhile.
    /// </summary>
    void ShowAvatar(object record, string? avatar, Action<Picture> cache, Picture cached)
    {
        // Set before the cached picture returns early; otherwise a download still running for the
        // row's previous member would pass the check and replace this face.
        shownRecord = record;
        if (!cached.IsEmpty)
        {
            iconPlayer.Picture = cached;
            return;
        }

        if (string.IsNullOrEmpty(avatar) && record is PlayerGuildData)
            avatar = AvatarText.Default;

        var text = AvatarText.Parse(avatar);
        // A social id of "0" is not requested; it falls through to the choice below.
        if (text.IsSocial && text.Value != "0")
        {
            iconPlayer.Picture = AvatarPictures.Default;
            GetAvatarFromSocialId(text.Value, cache);
            return;
        }

        // A built-in icon is one of ours; anything that is not a social id shows the default.
        var picture = text.IsBuiltIn ? AvatarPictures.BuiltInAt(text.Value) : AvatarPictures.Default;
        iconPlayer.Picture = picture;
        cache(picture);
    }

    /// <summary>
    /// Marks the viewer's own row and decides whether its options are offered, from the viewer's
    /// role and the row's.
    /// </summary>
    void ApplySettingRule(PlayerGuildData member)
    {
        var myId = ApplicationUser.Current.userID;
        var myRole = Guilds?.CheckInformation(myId) ?? 1;
        var isOwnRow = member.UserId == myId;
        imgBg.Skin = isOwnRow ? Skins.RowSelected : Skins.Row;
        if (isOwnRow)
        {
            // On their own row a member or co-leader has options, but the leader only when the
            // guild has no one else: with totalMember 1 they show, with 2 they do not.
            IsShowSettingWithRule = myRole != 0 || Guilds?.playerGuild?.totalMember == 1;
            return;
        }

        // The leader's row offers options to nobody, a co-leader's only to the leader, and a
        // member's to the leader and the co-leaders. A viewer with role 1 therefore gets none on
        // another's row.
        IsShowSettingWithRule = (Guilds?.CheckInformation(member.UserId) ?? 1) switch
        {
            0 => false,
            2 => myRole == 0,
            _ => myRole is 0 or 2,
        };
    }

    /// <summary>
    /// Opens the options board, prepares its buttons for this row's user and places it beside the
    /// button that was pressed.
    /// </summary>
    void OpenOptions()
    {
        if (PopupController.instance is not { } popups)
            return;

        popups.optionUserBoard.Active = true;
        if (optionScript is not { } options)
            return;

        options.SetupButtonForUser(idUser);
        options.PlaceBeside(btnSetting);
    }

    /// <summary>
    /// Reuses the profile screen's item if it already belongs to this user, and otherwise requests
    /// the profile. The screen's UID carries a prefix, so user "42" matches only "UserID: 42".
    /// </summary>
    void OpenProfile()
    {
        if (item == null)
            return;

        LoadingPanel.Show(true);
        if (IProfileScreen.Found is { Item: { } profile } shown && profile.UID == $"UserID: {idUser}")
        {
            // Assigning the item it already has stands in for the request, so the overlay can come
            // down at once; the request below returns with it still up.
            shown.Item = profile;
            LoadingPanel.Show(false);
            return;
        }

        DataLayer.Current.GetInformationUser(item);
    }
}
