namespace Durnax.Game.Social;

/// <summary>
/// The guild's tab of the chat popup, with the announcement board above the lines. Its first opening loads the guild's
/// latest team-chat lines into the hub; from then on the guild listener adds each live line. While it is open the
/// hub's send button writes to the guild.
/// </summary>
public sealed class ClanChatPanel(ServerChatManager hub) : TabPanelBase
{
    const int HistoryLines = 20;

    public readonly GuildPostContent board = new();

    /// <summary>The rows that this panel made itself; the hub's list view makes the others.</summary>
    public readonly List<Widget> chatTeamLst = [];

    /// <summary>True once the history has been loaded; the guild listener adds live lines only then.</summary>
    public bool IsInit { get; private set; }

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        if (!isOpen)
        {
            Active = false;
            return;
        }

        Active = true;

        // Whichever way the tab was opened, by its own button or by the screens that lead to the guild's chat, it is read.
        Array.Find(hub.chatTabControl.tabItemArr, item => item.tabType == TabButtonController.TabType.chatClan)?.SwitchNotify(false);
        hub.emptyChatPanel.Active = false;
        hub.SendChatVia((_, text, _) => GuildController.instance?.SendGuildMessageChat(text));
        if (hub.ClanChatMessages.Count > 0)
            return;

        hub.emptyChatPanel.Active = true;
        CreateOldChatItem();
    }

    public void CreateOldChatItem()
    {
        var guildId = ApplicationUser.Current.idGuild ?? "";
        Outside.Backend.ListTeamChat(GuildTeams.TeamType, guildId, HistoryLines, answer =>
        {
            if (answer.HasErrors || !this.Exists())
                return;

            hub.emptyChatPanel.Active = answer.Messages.Count == 0;
            hub.emptyChatPanel.SetContent(LocalizationText.GetText("noChat"));
            var members = GuildService.instance?.listPlayerInGuild ?? [];
            var ownId = ApplicationUser.Current.userID;
            foreach (var line in answer.Messages.Reverse())
            {
                // Notices and the announcement signal travel as lines too; they are the listener's, not words to show.
                if (string.IsNullOrEmpty(line.Message) || line.Message == GuildTeams.AnnouncementLine
                    || GuildController.CheckJson(line.Message))
                    continue;

                // A former member keeps his lines, with the default portrait.
                var avatar = members.Find(member => member.UserId == line.FromId)?.avatar;
                var sender = new UserItem
                {
                    UID = line.FromId,
                    DisplayName = line.Who,
                    Avatar = string.IsNullOrEmpty(avatar) ? PlayerGuildData.NoAvatar : avatar,
                };
                hub.AddMessage(sender, line.Message, line.When, "", line.FromId == ownId, TabButtonController.TabType.chatClan);
            }

            IsInit = true;
        });
    }

    public void Initialization() => CreateOldChatItem();

    public void ClearAllChat()
    {
        for (var index = chatTeamLst.Count - 1; index >= 0; index--)
            chatTeamLst[index].DestroyNow();
        chatTeamLst.Clear();
        hub.ClanChatMessages.Clear();
    }

    protected override Widget Layout() => Column(gap: 12, board, Layers(hub.clanChatListView.Widget).Grow());
}
