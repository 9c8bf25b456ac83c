namespace Durnax.Game.Guild;

// TODO(guild): the guild's history and its send callback come with the guild's chat.
/// <summary>The guild's channel of the chat popup.</summary>
public sealed class ClanChatPanel(ServerChatManager hub) : TabPanelBase
{
    public bool IsInit { get; private set; }

    public override void OpenPanel(bool isOpen)
    {
        Active = isOpen;
        if (!isOpen)
            return;

        hub.emptyChatPanel.Active = hub.ClanChatMessages.Count == 0;
        hub.OnSendChatAction = null;
    }

    protected override Widget Layout() => hub.clanChatListView.Widget;
}
