namespace Durnax.Game.Guild;

/// <summary>
/// The guild's chat in the menu, and the server's notices that come by it. Only the server's notices are obeyed; a
/// member's chat line can never act as one. The notices that the server pushes otherwise are the guild service's.
/// </summary>
public sealed class GuildController : Behaviour
{
    public Button? btnPostAnnouncement { get; }
    public Button? btnLookAnnouncement { get; }
    public InputField? inputChat { get; }
    public Widget? groupAnnouncement { get; }
    public Widget? newAnnouncement { get; }
    public Widget? notifyAnnouncement { get; }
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
            Outside.Backend.Send(GuildEventCodes.PushNews, new GuildNews(news).ToScriptData());
    }

    public void OnNewAnnouncement()
    {
        notifyAnnouncement?.Active = true;
        newAnnouncement?.Active = true;
    }

    public void TurnOffGroupAnnouncement() => groupAnnouncement?.Active = false;

    public static bool CheckJson(string info) => info.Contains('{');

    /// <summary>A line of the guild's chat: the server's notices, the announcement signal, or a member's words.</summary>
    public void OnReceivedGuildChat(TeamChatMessage line)
    {
        if (line.TeamType != GuildTeams.TeamType || Guilds is not { } guilds)
            return;

        var isFromMe = line.FromId == User.userID;
        if (CheckJson(line.Message))
        {
            // Only the server writes notices; what looks like one from a member is neither obeyed nor shown.
            if (line.FromId == GuildTeams.ServerSender && ScriptData.TryParse(line.Message, out var notice))
                OnChatNotice(guilds, OptionGuildInfo.Of(MemberNotice.From(notice)));
            return;
        }

        if (line.Message == GuildTeams.AnnouncementLine)
        {
            OnNewAnnouncement();
            if (!isFromMe)
                MailListener.instance?.GetAllAnnouncementMail();
            return;
        }

        IGuildChat.Found?.TakeMemberLine(new UserItem { UID = line.FromId, DisplayName = line.Who }, line.Message, isFromMe);
    }

    /// <summary>Asks for the player's own guild team; nothing reads the answer.</summary>
    public void CheckMyTeam() => Outside.Backend.ListMyTeams(GuildTeams.TeamType, ownedOnly: true, _ => { });

    protected override void OnCreate() => Singles.Claim(this);

    protected override void OnStart()
    {
        script = GuildScreens.Message;
        guildTab = GuildScreens.Members;
        guildVault = GuildScreens.Vault;
    }

    protected override void OnEnable() => Outside.Backend.TeamChatReceived += OnReceivedGuildChat;

    protected override void OnDisable() => Outside.Backend.TeamChatReceived -= OnReceivedGuildChat;

    static void OnChatNotice(GuildService guilds, OptionGuildInfo notice)
    {
        var isMe = notice.idUser == User.userID;
        switch (notice.message)
        {
            case GuildNoticeKinds.LeaveGuild when guilds.playerGuild?.leader == User.userID:
                guilds.GetListPlayerInGuild(null);
                GuildScreens.JoinedTabs?.OnClickTab(0);
                break;
            case GuildNoticeKinds.Kick when isMe:
                GuildScreens.Tell(Text("kickedInfo"), () =>
                {
                    guilds.ForgetGuild();
                    MenuPages.Open(MenuPage.Skills);
                });
                break;
            case GuildNoticeKinds.PromoteLeader when isMe:
            case GuildNoticeKinds.PromoteCoLeader:
                GuildScreens.Tell(Text("promotedInfo"), () => { });
                break;
            case GuildNoticeKinds.DemoteMember when isMe:
                // The member whose place it was hears it, and from whom; the others' lists change without a word.
                var leader = GuildTexts.Escaped(guilds.GetNamePlayerInGuild(guilds.playerGuild?.leader));
                GuildScreens.Tell(
                    Text("mailPromote").Replace(TextMarkers.Name, leader).Replace(GuildTexts.Position, Text("guildRoleMember")), () => { });
                break;
        }
    }

    static string Text(string key) => LocalizationText.GetText(key);
}
