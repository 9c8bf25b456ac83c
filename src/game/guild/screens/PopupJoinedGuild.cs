namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The screen of a guild's member: the guild's figures above, and the tabs of its members and its chat below. The
/// leader and co-leaders also see the settings and the upgrade to the next level.
/// </summary>
public sealed partial class PopupJoinedGuild : View
{
    /// <summary>The place of the quest board among the tabs.</summary>
    public const int QuestTab = 3;

    static readonly Color RankUp = Color.Bytes(108, 227, 0);
    static readonly Color RankDown = Color.Red;
    static readonly Color RankSame = Color.Bytes(230, 207, 141);
    static readonly Color CostAffordable = Color.Yellow;
    static readonly Color CostTooHigh = Color.Red;

    public readonly PopupGuildTab guildTabPopup = new();
    public readonly PopupShopTab shopTab = new();
    public readonly PopupGloryBoxTab gloryTab = new();
    public readonly PopupQuestTab questTab = new();
    public Label txtMemberOnline { get; private set; } = null!;
    public Image imgAvatarGuild { get; private set; } = null!;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>Greys the upgrade, or makes it pressable.</summary>
    public bool IsUpgradeButtonInteractive
    {
        set
        {
            btnUpgrade.Interactable = value;
            btnUpgrade.Skin = value ? Look.Primary : Look.Disabled;
        }
    }

    public bool IsSettingsShown => btnConfig.Active;

    /// <summary>The member count as the header reads it.</summary>
    public string MembersShown => txtAmountMembers.Text;

    public string TrophiesShown => txtAmountTrophies.Text;

    /// <summary>The guild's glory towards its next level, as "glory/needed".</summary>
    public string GloryShown => txtCurrentExp.Text;

    public string DescriptionShown => txtGuildType.Text;

    public bool IsUpgradePressable => btnUpgrade.Interactable;

    /// <summary>The announcement button as it shows: pressable or not, and its look.</summary>
    public (bool, Skin?) PostShown => (btnPost.Interactable, btnPost.Skin);

    public bool IsUpgradeCostRed => txtCoinUpgrade.Color == CostTooHigh;

    /// <summary>What the note over the upgrade says: its name, or why it cannot be pressed.</summary>
    public string UpgradeNote => upgradeColumn.Active ? upgradeNote.Text : "";

    public void Reset()
    {
        if (Guilds is not { } guilds)
            return;

        guilds.RemindOfQuestsAgain();
        if (guilds.playerGuild is not { } guild)
            return;

        SetupGuild(guild);
        if (guilds.isNewRequestFriend)
            notifySocial.Active = true;
    }

    public void SetupGuild(GuildProfile? guild)
    {
        if (guild == null)
            return;

        var current = Guilds?.playerGuild ?? guild;
        imgAvatarGuild.Picture = GuildLook.Badge(guild.idAvatar);
        txtGuildName.Text = guild.name;
        txtGuildTag.Text = guild.tag;
        txtGuildType.Text = guild.description;
        var rank = current.guildGlobalRank;
        txtGlobalRank.Text = rank.rank == 0 ? "--" : GuildLook.Grouped(rank.rank);
        txtIncreaseRank.Text = GuildLook.Grouped(Math.Abs(rank.rankScale));
        txtIncreaseRank.Color = objUp.Color = rank.rankScale >= 1 ? RankUp : rank.rankScale < 0 ? RankDown : RankSame;
        objUp.Angle = rank.rankScale < 0 ? 90 : -90;

        if (guild.memberList != null)
            txtAmountMembers.Text = $"{guild.totalMember}/{guild.maxMember}";
        txtAmountTrophies.Text = GuildLook.Grouped(guild.trophy);
        txtCurrentExp.Text = $"{GuildLook.Grouped(guild.glory)}/{GuildLook.Grouped(guild.maxGlory)}";
        txtLevel.Text = $"{LocalizationText.GetText("level")} {guild.level}";
        imgProgress.Value = guild.maxGlory == 0 ? 0 : (float)guild.glory / guild.maxGlory;
        txtCoinUpgrade.Text = GuildLook.Grouped(current.coinUpgrade);
        SetupButtons(current);
    }

    public void GetGlobalRank() => Outside.Backend.Send(EventCodes.GetGuildGlobalRank, answer =>
    {
        if (answer.HasErrors)
        {
            Log.Info($"GetGuildGlobalRank: {answer.Errors.Json}");
            return;
        }

        var place = answer.ScriptData.Read<GuildPlaceAnswer>();
        if ((place.ErrorCode ?? 0) != 0 || Guilds?.playerGuild is not { } guild)
            return;

        ServerCopy.TakeGlobalRank(guild, place);
        var rank = guild.guildGlobalRank;
        txtGlobalRank.Text = rank.rank == 0 ? "--" : GuildLook.Grouped(rank.rank);
        txtIncreaseRank.Text = rank.rankScale.ToString("+#,0;-#,0;0", System.Globalization.CultureInfo.CurrentCulture);
    });

    public void LoadTab(int option) => tabs.OnClickTab(option);

    /// <summary>How many members are online, of the places; whichever tab is open, a member's coming and going shows.</summary>
    public void ShowOnline()
    {
        var online = Guilds?.listPlayerInGuild.Count(member => member.isOnline) ?? 0;
        txtMemberOnline.Text = $"{online}/{Guilds?.playerGuild?.maxMember ?? 0}";
    }

    protected override void OnEnable()
    {
        Reset();
        Outside.Backend.ScriptMessageReceived += OnGuildNews;
        VarnObserver.RegisterListener(ServerCopy.Changed.Guild, Repaint);
        VarnObserver.RegisterListener(ServerCopy.Changed.Members, RepaintOnline);
    }

    protected override void OnDisable()
    {
        Outside.Backend.ScriptMessageReceived -= OnGuildNews;
        VarnObserver.RemoveListener(ServerCopy.Changed.Guild, Repaint);
        VarnObserver.RemoveListener(ServerCopy.Changed.Members, RepaintOnline);
    }

    /// <summary>A kick, a promotion, new settings or the vault may change the copy while the screen shows.</summary>
    void Repaint(object? _)
    {
        if (Guilds?.playerGuild is { } guild)
            SetupGuild(guild);
        ShowOnline();
    }

    void RepaintOnline(object? _) => ShowOnline();

    /// <summary>
    /// A notice about another member, or about the guild, is read afresh from the server, so that every member's open
    /// screen shows it at once. What concerns the player is applied, with its notice, by the guild's messages.
    /// </summary>
    void OnGuildNews(ScriptMessage message)
    {
        if (message.ExtCode != GuildMessageCodes.Guild || OptionGuildInfo.InMessage(message.Data) is not { } notice
            || Guilds is not { } guilds || string.IsNullOrEmpty(User.idGuild))
            return;

        var concernsPlayer = notice.idUser == User.userID
            || (notice.message == GuildNoticeKinds.PromoteLeader && guilds.playerGuild?.leader == User.userID);
        if (concernsPlayer)
            return;

        guilds.LoadGuildInfo(User.idGuild, isOpenPopup: Active, callBack: null, isJoined: false, GuildService.SearchHome);
        guildTabPopup.ReadRolesAndMembers(show: false);
    }

    void SetupButtons(GuildProfile guild)
    {
        // The announcement button's look is its own behaviour's.
        var role = Guilds?.CheckInformation(User.userID) ?? GuildRole.Member;
        upgradeNote.Key = "guildUpgrade";
        upgradeNote.Color = Theme.Muted;

        // A member can never upgrade, so is not offered it.
        upgradeColumn.Active = role != GuildRole.Member;
        if (role == GuildRole.Member)
        {
            btnConfig.Active = false;
            IsUpgradeButtonInteractive = false;
            return;
        }

        btnConfig.Active = true;
        var hasGlory = guild.glory >= guild.maxGlory;
        var canPay = guild.gold >= guild.coinUpgrade;
        if (guild.level >= GuildLook.TopLevel || !hasGlory)
        {
            IsUpgradeButtonInteractive = false;
            txtCoinUpgrade.Color = CostAffordable;
            if (guild.level >= GuildLook.TopLevel)
                upgradeNote.Key = "guildTopLevel";
            else
                upgradeNote.Text = string.Join("\n", ((string?[])[GloryShort(guild), canPay ? null : CoinsShort(guild)]).OfType<string>());
            upgradeNote.Color = Theme.Red;
            return;
        }

        IsUpgradeButtonInteractive = true;
        btnUpgrade.Clicked.Set(canPay ? () => ConfirmUpgrade(guild) : NoticeCoins);
        txtCoinUpgrade.Color = canPay ? CostAffordable : CostTooHigh;
        if (canPay)
            return;

        // What the vault lacks is said before the press, as the missing glory is.
        upgradeNote.Text = CoinsShort(guild);
        upgradeNote.Color = Theme.Red;
    }

    static string GloryShort(GuildProfile guild) =>
        LocalizationText.GetText("guildUpgradeNeedsGlory").Replace(TextMarkers.Number, GuildLook.Grouped(guild.maxGlory - guild.glory));

    static string CoinsShort(GuildProfile guild) => LocalizationText.GetCount("guildUpgradeNeedsCoins", guild.coinUpgrade - guild.gold);

    static void ConfirmUpgrade(GuildProfile guild)
    {
        if (PopupController.instance?.guildMessage is not { } message)
            return;

        message.Reset();
        message.SetupMessage(
            LocalizationText.GetText("confirmation"),
            LocalizationText.GetText("upgradeGuildConfirm").Replace(TextMarkers.Number, $"{guild.level + 1}"),
            LocalizationText.GetText("yes"),
            LocalizationText.GetText("cancel"));
        message.btnCancel.Clicked.Set(message.Hide);
        message.btnOK.Clicked.Set(() =>
        {
            Guilds?.UpgradeLevelGuild();
            message.Hide();
        });
    }

    static void NoticeCoins() => PopupController.instance?.messageBlack.Show(LocalizationText.GetText("notEnoughCoinsTitle"));
}
