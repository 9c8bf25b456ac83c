/*
 * Opens the region and party channels of the chat popup, and supplies its empty notice and its
 * back key. Opening a channel hands the hub the function that sends a typed line, so the route
 * follows the open tab. The lines and their list views belong to the hub; the panels lay the views
 * out and switch the shared empty notice. The party channel also loads a short history when the
 * hub holds no lines for it.
 */
using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Game.Social;

/// <summary>The region's channel: whoever plays in the same region.</summary>
public sealed class WorldChatPanel(ServerChatManager hub) : TabPanelBase
{
    public override void OpenPanel(bool isOpen)
    {
        Active = isOpen;
        if (!isOpen)
            return;

        GuildService.instance?.OpenedProfileFrom("Chat_world");
        hub.SendChatVia((to, text, _) => DataLayer.Current?.SendChatRegion(to, text));
        hub.emptyChatPanel.Active = hub.RegionChatMessages.Count == 0;
    }

    public void Initialization() => OpenPanel(true);

    protected override Widget Layout() => hub.worldChatListView.Widget;
}

/// <summary>The channel of the party that meets in a host room. Its tab shows only in a room.</summary>
public sealed class ChatTeamPanel(ServerChatManager hub) : TabPanelBase
{
    const int HistoryLines = 5;

    public override void OpenPanel(bool isOpen)
    {
        // Outside a room there is no party to write to, so even a request to open closes the
        // panel.
        if (!isOpen || !Net.InRoom)
        {
            Active = false;
            return;
        }

        Active = true;
        hub.emptyChatPanel.Active = false;
        hub.SendChatVia((_, text, _) => ITeamChat.Instance.SendTeamChat(text));
        // Lines already in the hub stand for the history; loading it again would show them twice.
        if (hub.TeamChatMessages.Count > 0)
            return;

        // The notice shows while the answer is awaited, and stays if there is no party or the
        // request fails.
        hub.emptyChatPanel.Active = true;
        Initialization();
    }

    public void Initialization()
    {
        GuildService.instance?.OpenedProfileFrom("Chat_team");
        CreateOldChatItem();
    }

    /// <summary>The party's last lines, oldest first.</summary>
    public void CreateOldChatItem()
    {
        if (ApplicationUser.Current.CurrentTeamBattle is not { RoomId.Length: > 0 } party)
            return;

        Outside.Backend.ListTeamChat(PartyTeams.TeamType, party.RoomId, HistoryLines, answer =>
        {
            if (answer.HasErrors || !this.Exists())
                return;

            hub.emptyChatPanel.Active = answer.Messages.Count == 0;
            var ownId = ApplicationUser.Current.userID;
            foreach (var line in answer.Messages.Reverse())
            {
                var sender = new UserItem { UID = line.FromId, DisplayName = line.Who };
                hub.AddMessage(sender, line.Message, line.When, "", line.FromId == ownId, TabType.CHATTEAM);
            }
        });
    }

    protected override Widget Layout() => hub.teamChatListView.Widget;
}

/// <summary>Says why a channel has no lines.</summary>
public sealed class EmptyChatPanel : View
{
    public Label contentTxt { get; private set; } = null!;

    public void SetContent(string msg) => contentTxt.Text = msg;

    /// <summary>
    /// Each enabling puts the general text back, so a caller with its own reason sets it after
    /// activating the notice, as the friend channel does.
    /// </summary>
    protected override void OnEnable() => contentTxt.Key = "noChat";

    protected override Widget Layout() =>
        Column(Icon("chat", 128).Faded(0.55f), contentTxt = Paragraph("noChat").Colored(Theme.Muted)).Pad(32).PassThrough();
}

/// <summary>The chat popup's back key, which does what its close button does.</summary>
public sealed class ChatPanel(Button closeBtn) : Behaviour, IBack
{
    public void OnBack() => closeBtn.Click();

    protected override void OnEnable() => BackSystemControl.instance?.RegisterBackSystem(this);

    protected override void OnDisable() => BackSystemControl.instance?.CheckRemoveFromBackSystem(this);
}
