namespace Durnax.Game.Guild;

/// <summary>
/// The guild's messages in the menu: notices and gifts that the server pushes, and the guild's chat. Only the
/// server's notices are obeyed; a member's chat line can never act as one.
/// </summary>
public sealed class GuildController : Behaviour
{
    public Button? btnPostAnoucement { get; }
    public Button? btnLookAnoucement { get; }
    public InputField? inputChat { get; }
    public Widget? groupAnoucement { get; }
    public Widget? newAnoucement { get; }
    public Widget? notifyAnoucement { get; }
    public PopupGuildMessage? script { get; private set; }
    public PopupGuildTab? guildTab { get; private set; }
    public PopupVaultGuild? guildVault { get; private set; }

    public static GuildController? instance => Singles.Find<GuildController>();

    static BackendSession Session => BackendSession.Instance;

    static ApplicationUser User => Session.applicationUser;

    static GuildService? Guilds => GuildService.instance;

    /// <summary>The player's own line comes back like everybody's, and shows then.</summary>
    public void SendGuildMessageChat(string msg) =>
        Outside.Backend.SendTeamChat(
            GuildTeams.TeamType, User.idGuild ?? "", msg, response => ChatRefusal.TellIfRefused(response.ScriptData));

    public void SendGuildChat(string msg) => SendGuildMessageChat(msg);

    public void SendMessageForUser(string msg)
    {
        if (ScriptData.TryParse(msg, out var news))
            Outside.Backend.Send(GuildEventCodes.PushNews, new ScriptData { ["news"] = new ScriptData { ["news"] = news } });
    }

    public void OnNewAnoucement()
    {
        notifyAnoucement?.Active = true;
        newAnoucement?.Active = true;
    }

    public void TurnOffGroupAnoucement() => groupAnoucement?.Active = false;

    public static bool CheckJson(string info) => info.Contains('{');

    /// <summary>A notice or a gift of the server; a member's row reaches the copy by the guild service in any scene.</summary>
    public void OnReceiveMessage(ScriptMessage message)
    {
        if (message.ExtCode != GuildMessageCodes.Guild || Guilds is not { } guilds)
            return;

        if (OptionGuildInfo.InMessage(message.Data) is { } notice)
            OnNotice(guilds, notice);
        else if (message.Data.GetData(VaultGiftNotice.MessageKey) is { } donate)
            OnDonation(guilds, donate);
    }

    /// <summary>A line of the guild's chat: the server's notices, the announcement signal, or a member's words.</summary>
    public void OnRecievedGuildChat(TeamChatMessage line)
    {
        if (line.TeamType != GuildTeams.TeamType || Guilds is not { } guilds)
            return;

        var isMine = line.FromId == User.userID;
        if (CheckJson(line.Message))
        {
            // Only the server writes notices; what looks like one from a member is neither obeyed nor shown.
            if (line.FromId == GuildTeams.ServerSender && ScriptData.TryParse(line.Message, out var notice))
                OnChatNotice(guilds, OptionGuildInfo.Of(MemberNotice.From(notice)));
            return;
        }

        if (line.Message == GuildTeams.AnnouncementLine)
        {
            OnNewAnoucement();
            if (!isMine)
                MailListener.instance?.GetAllAnoucementMail();
            return;
        }

        if (MainMenu.instand?.serverChatManager is not { } chat)
            return;

        var sender = new UserItem { UID = line.FromId, DisplayName = line.Who };
        if (GuildScreens.ClanChat?.IsInit == true && (isMine || !Session.ContainsBanWord(line.Message)))
            chat.AddMessage(sender, line.Message, Session.currentMilitime, "", isMine, TabButtonController.TabType.chatClan);
        chat.OnShowTabChatNotification(TabButtonController.TabType.chatClan, true);
        chat.NotifyWhenNewMessage(1);
    }

    /// <summary>Asks for the player's own guild team; nothing reads the answer.</summary>
    public void CheckMyTeam() => Outside.Backend.ListMyTeams(GuildTeams.TeamType, ownedOnly: true, _ => { });

    public void CreateNewTeam(string teamId) => TeamControl.Found?.CreateNewTeam(teamId);

    public void JoinTeam(string teamId) => TeamControl.Found?.JoinTeam(teamId);

    public void LeaveTeam(string teamId) => TeamControl.Found?.LeaveTeam(teamId);

    public IEnumerator<Wait> DelayOpenCreateOldRoom() => TeamControl.DelayOpenCreateOldRoom();

    protected override void OnCreate() => Singles.Claim(this);

    protected override void OnStart()
    {
        script = GuildScreens.Message;
        guildTab = GuildScreens.Members;
        guildVault = GuildScreens.Vault;
    }

    protected override void OnEnable()
    {
        Outside.Backend.ScriptMessageReceived += OnReceiveMessage;
        Outside.Backend.TeamChatReceived += OnRecievedGuildChat;
    }

    protected override void OnDisable()
    {
        Outside.Backend.ScriptMessageReceived -= OnReceiveMessage;
        Outside.Backend.TeamChatReceived -= OnRecievedGuildChat;
    }

    static bool IsJoinedShown => GuildScreens.IsJoinedShown;

    void OnNotice(GuildService guilds, OptionGuildInfo notice)
    {
        // A promotion's notice names who promoted, so the places it carries are taken once it is read.
        if (notice.message is not (OptionGuildInfo.PromoteLeader or OptionGuildInfo.PromoteCoLeader))
            ServerCopy.TakeRoles(notice);
        GuildScreens.Joined?.SetupGuild(guilds.guildSpark);
        var about = notice.idUser ?? "";
        var isMe = about == User.userID;
        var isShown = IsJoinedShown;
        switch (notice.message)
        {
            case OptionGuildInfo.LeaveGuild when isShown && !isMe:
            case OptionGuildInfo.Join when !isMe:
            case OptionGuildInfo.UpgradeGuild:
                Reload(guilds, isShown);
                break;
            case OptionGuildInfo.Kick when isMe:
                guilds.ForgetGuild();
                guilds.ResetPlayerBeKicked();
                if (isShown)
                    Notice("mailKickOutOfGuild", () => MainMenu.instand?.PressOptions((int)MenuPage.Start));
                break;
            case OptionGuildInfo.Kick:
            case OptionGuildInfo.Leave when !isMe:
                GuildScreens.HideRowOf(about);
                RefreshMembersAround();
                break;
            case OptionGuildInfo.PromoteLeader when isMe || guilds.guildSpark?.leader == User.userID:
                Promoted(guilds, "guildRoleLeader", () => ServerCopy.TakeRoles(notice), isShown);
                break;
            case OptionGuildInfo.PromoteCoLeader when isMe:
                Promoted(guilds, "guildRoleCoLeader", () => ServerCopy.TakeRoles(notice), isShown);
                break;
            case OptionGuildInfo.PromoteLeader:
            case OptionGuildInfo.PromoteCoLeader:
                ServerCopy.TakeRoles(notice);
                break;
            case OptionGuildInfo.DemoteMember when isMe:
                RefreshMembers();
                break;
            case OptionGuildInfo.Settings:
                ServerCopy.TakeSettings(notice);
                break;
        }
    }

    void OnChatNotice(GuildService guilds, OptionGuildInfo notice)
    {
        var isMe = notice.idUser == User.userID;
        switch (notice.message)
        {
            case OptionGuildInfo.LeaveGuild when guilds.guildSpark?.leader == User.userID:
                guilds.GetListPlayerInGuild(null);
                GuildScreens.JoinedTabs?.OnClickTab(0);
                break;
            case OptionGuildInfo.Kick when isMe:
                Notice("kickedInfo", () =>
                {
                    guilds.ForgetGuild();
                    MainMenu.instand?.PressOptions((int)MenuPage.Skills);
                });
                break;
            case OptionGuildInfo.PromoteLeader when isMe:
            case OptionGuildInfo.PromoteCoLeader:
                Notice("promotedInfo", () => { });
                break;
            case OptionGuildInfo.DemoteMember:
                Notice("demotedInfo", () => { });
                break;
        }
    }

    /// <summary>Another member's gift: the notice carries the vault's totals and the giver's, which the vault shows.</summary>
    static void OnDonation(GuildService guilds, ScriptData notice)
    {
        var gift = notice.Read<VaultGiftNotice>();
        if (gift.Giver == User.userID)
            return;

        // A giver who joined since the list came has no row yet; the list brings it.
        if (!ServerCopy.TakeDonation(gift))
            guilds.GetListPlayerInGuild(null);
        if (GuildScreens.IsVaultShown)
            GuildScreens.Vault?.SetupVault();
    }

    static void Reload(GuildService guilds, bool isShown) =>
        guilds.LoadGuildInfo(User.idGuild, isShown, () => guilds.GetListPlayerInGuild(() =>
        {
            if (IsJoinedShown && GuildScreens.AreMembersShown)
                RefreshMembersAround();
        }), isJoined: false, GuildService.SearchHome);

    void Promoted(GuildService guilds, string positionKey, Action change, bool isShown)
    {
        if (!isShown)
        {
            change();
            RefreshMembers();
            return;
        }

        var leader = GuildTexts.Escaped(guilds.GetNamePlayerInGuild(guilds.guildSpark?.leader));
        var text = LocalizationText.GetText("mailPromote")
            .Replace(TextMarkers.Name, leader)
            .Replace(GuildTexts.Position, LocalizationText.GetText(positionKey));
        Notice(text, isKey: false, () =>
        {
            change();
            RefreshMembers();
        });
    }

    void Notice(string textKey, Action action) => Notice(textKey, isKey: true, action);

    /// <summary>Without a notice popup the change still happens.</summary>
    void Notice(string text, bool isKey, Action action)
    {
        if ((script ??= GuildScreens.Message) is not { } popup)
        {
            action();
            return;
        }

        popup.SetupInfomation(
            LocalizationText.GetText("reminder"), isKey ? LocalizationText.GetText(text) : text, LocalizationText.GetText("ok"));
        popup.btnOK.Clicked.Set(() =>
        {
            popup.Active = false;
            action();
        });
    }

    static void RefreshMembers() => GuildScreens.Members?.LoadAllPlayer();

    /// <summary>Sets the members tab up afresh; a guild home on another page stays where it is.</summary>
    static void RefreshMembersAround()
    {
        var wasShown = IsJoinedShown;
        GuildScreens.ShowJoined(false);
        RefreshMembers();
        GuildScreens.ShowJoined(wasShown);
    }
}
