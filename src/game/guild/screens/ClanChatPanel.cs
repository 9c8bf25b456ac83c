namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild's chat tab. Its first opening loads the latest lines of the guild's team chat; from then on the guild
/// listener adds each live line to the chat hub, which hands it on here. The send button writes to the guild's chat.
/// </summary>
public sealed class ClanChatPanel : TabPanelBase
{
    public const string TeamType = "GUILD";
    const int HistoryLines = 20;
    const int LongestLine = 120;

    public readonly List<ClanChatLine> chatTeamLst = [];

    Line container = null!;
    Widget placeholder = null!;
    Label placeholderText = null!;
    InputField input = null!;
    ScrollView scroll = null!;
    ServerChatManager? hub;

    /// <summary>True once the history has been loaded; the guild listener adds live lines only then.</summary>
    public bool IsInit { get; private set; }

    static GameSparksManager Session => GameSparksManager.Instance;

    static string GuildId => Session.applicationUser.idGuild ?? "";

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        if (!isOpen)
        {
            Active = false;
            return;
        }

        Active = true;
        placeholder.Active = false;
        Follow(Singles.Find<MainMenu>()?.serverChatManager);
        if (container.Children.Count > 0)
            return;

        placeholder.Active = true;
        CreateOldChatItem();
    }

    public void CreateOldChatItem() => Session.Backend.ListTeamChat(TeamType, GuildId, HistoryLines, answer =>
    {
        if (answer.HasErrors)
            return;

        placeholder.Active = answer.Messages.Count == 0;
        placeholderText.Key = "noChat";
        var members = GuildGameSpark.instance?.listPlayerInGuild ?? [];
        foreach (var line in answer.Messages.Reverse())
        {
            if (string.IsNullOrEmpty(line.Message))
                continue;

            var sender = new UserItem
            {
                UID = line.FromId,
                DisplayName = line.Who,
                Avatar = members.Find(member => member.UserId == line.FromId)?.avatar is { Length: > 0 } avatar
                    ? avatar
                    : AvatarText.Default,
            };
            var isMine = line.FromId == Session.applicationUser.userID;
            if (hub != null)
                hub.AddMessage(sender, line.Message, line.When, "", isMine, TabButtonController.TabType.chatClan);
            else
                AddLine(new MessageItemData(sender, line.Message), isMine);
        }

        IsInit = true;
    });

    public void Initialization() => CreateOldChatItem();

    public void ClearAllChat()
    {
        for (var index = chatTeamLst.Count - 1; index >= 0; index--)
            chatTeamLst[index].Widget.DestroyNow();
        chatTeamLst.Clear();
    }

    /// <summary>Sends what is typed to the guild's team chat; the line comes back to everybody, the sender too.</summary>
    public void Send()
    {
        var text = input.Text.Trim();
        if (text.Length == 0 || GuildId.Length == 0)
            return;

        input.Text = "";
        Session.Backend.SendTeamChat(TeamType, GuildId, text);
    }

    protected override Widget Layout() =>
        Column(gap: 12,
            Layers(
                scroll = Scroll(container = Column(gap: 12).Pack(Align.Start)),
                placeholder = Column(Icon("chat", 128).Faded(0.55f), placeholderText = Paragraph("noChat").Colored(Theme.Muted))
                    .Pad(32).Hidden())
                .Grow(),
            Row(gap: 16,
                input = TextField("chatHint", LongestLine).Grow().Named("guildChatInput")
                    .Do(field => field.Submitted += _ => Send()),
                Button("send", "send", Look.Primary, Send).Named("guildChatSend")))
        .Skinned(Skins.Well).Pad(16);

    protected override void OnDestroy() => Follow(null);

    void Follow(ServerChatManager? chat)
    {
        if (ReferenceEquals(chat, hub))
            return;

        hub?.ClanMessageAdded -= AddLine;
        hub = chat;
        hub?.ClanMessageAdded += AddLine;
    }

    void AddLine(MessageItemData line, bool isMine)
    {
        placeholder.Active = false;
        chatTeamLst.Add(container.Append(new ClanChatLine(line, isMine)));
        scroll.ScrollToEnd();
    }
}

/// <summary>One line of the guild's chat: the player's own on the right.</summary>
public sealed class ClanChatLine(MessageItemData line, bool isMine) : View
{
    protected override Widget Layout()
    {
        var bubble = Column(4,
                Label(size: Theme.SmallSize).Plain().Colored(isMine ? Theme.Gold : Theme.Blue).Left()
                    .Do(name => name.Text = line.Sender.DisplayName),
                Paragraph().Plain().Left().Do(text => text.Text = line.ContentMessage))
            .Skinned(isMine ? Skins.RowSelected : Skins.Row).Pad(20, 12).MaxWidth(1100);
        var portrait = Portrait(line.Sender.avatarSpr, size: 64);
        return isMine
            ? Row(16, Spacer(), bubble, portrait)
            : Row(16, portrait, bubble, Spacer());
    }
}
