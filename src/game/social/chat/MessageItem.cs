/*
 * Draws one chat line as a bubble, on the right for the player's own lines and on the left for
 * others'. ScrollCellIndex finds which channel panel the row sits in, takes the line at that index
 * from ServerChatManager and hands it to CreateMessage, which fills the widgets that Layout built.
 * From then on OnFrame keeps the age text current, and OnTap opens either the line's link or its
 * writer's profile. The line last shown is kept, and until there is one both do nothing.
 */
using Durnax.Engine.Text;
using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Game.Social;

/// <summary>One chat line: the writer's name above another player's bubble, and how long ago it was written.</summary>
public sealed class MessageItem : View
{
    const float FarSide = 100;
    const float LongestBubble = 1000;

    public static readonly Skin myBackgroundColor = Skins.Accent(Theme.Blue);
    public static readonly Skin friendBackgroundColor = Skins.Row;

    public Label timeSendTxt { get; private set; } = null!;
    public Label nameSendTxt { get; private set; } = null!;
    public Label contentMessageTxt { get; private set; } = null!;
    public Button mainBtn { get; private set; } = null!;
    public Widget textBackground { get; private set; } = null!;
    public double timeSend { get; private set; }
    /// <summary>
    /// The value -1 stands for no channel found yet; GetChatMessagesList has no list for it.
    /// </summary>
    public TabType m_chatType { get; private set; } = (TabType)(-1);

    Line m_layoutGroup = null!;
    Widget leftRoom = null!;
    Widget rightRoom = null!;
    MessageItemData? line;

    /// <summary>How long ago, in whole hours, minutes or seconds: the largest that is not zero.</summary>
    public static string TimeAgo(TimeSpan age) => age switch
    {
        _ when (long)age.TotalHours != 0 => LocalizationText.GetCount("chatHoursAgo", (long)age.TotalHours),
        { Minutes: not 0 } => LocalizationText.GetCount("chatMinutesAgo", age.Minutes),
        _ => LocalizationText.GetCount("chatSecondsAgo", Math.Max(0, age.Seconds)),
    };

    /// <summary>Only a web address is ever handed to the system; a line could carry anything.</summary>
    public static bool IsWebLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>
    /// Needs the widgets that Layout assigns. A row can be given another line later, so each
    /// side-dependent property is set for both cases, not just for the player's own lines.
    /// </summary>
    public void CreateMessage(MessageItemData shown)
    {
        line = shown;
        timeSend = shown.TimeSend;
        textBackground.Skin = shown.IsFromMe ? myBackgroundColor : friendBackgroundColor;

        // Only a chat administrator's markup is read as such; everybody else's shows as typed.
        var isAdmin = shown.Sender?.isAdmin == true;
        // A line without a sender counts as not written by an administrator, so it shows plain
        // too.
        contentMessageTxt.Style = contentMessageTxt.Style with { Plain = !isAdmin };
        contentMessageTxt.Text = shown.ContentMessage;
        nameSendTxt.Text = shown.Sender?.DisplayName ?? "";
        nameSendTxt.Active = !shown.IsFromMe;

        // The active spacer takes up the free width: the left one pushes the player's own bubble
        // to the right edge, the right one keeps another's at the left. The padding leaves 100
        // free on the side away from the writer.
        leftRoom.Active = shown.IsFromMe;
        rightRoom.Active = !shown.IsFromMe;
        m_layoutGroup.Pad(left: shown.IsFromMe ? FarSide : 0, right: shown.IsFromMe ? 0 : FarSide);
        contentMessageTxt.Style = contentMessageTxt.Style with { Align = shown.IsFromMe ? TextAlign.Right : TextAlign.Left };
        nameSendTxt.Style = nameSendTxt.Style with { Align = TextAlign.Left };
        timeSendTxt.Style = timeSendTxt.Style with { Align = shown.IsFromMe ? TextAlign.Right : TextAlign.Left };
        ShowTime();
        shown.HasPendingVisualSizeChange = false;
    }

    /// <summary>
    /// Searches the widgets above this row for a channel panel, so the row must already be in its
    /// list. When none is found the earlier answer stays.
    /// </summary>
    public TabType DetermineChatType()
    {
        if (Widget.FindAbove<ClanChatPanel>() is not null)
            m_chatType = TabType.chatClan;
        else if (Widget.FindAbove<ChatTeamPanel>() is not null)
            m_chatType = TabType.CHATTEAM;
        else if (Widget.FindAbove<FriendChatPanel>() is not null)
            m_chatType = TabType.CHATSIMPLE;
        else if (Widget.FindAbove<WorldChatPanel>() is not null)
            m_chatType = TabType.CHATREGION;
        return m_chatType;
    }

    /// <summary>
    /// An index outside the list, or a channel without a list, leaves the row as it was.
    /// </summary>
    public void ScrollCellIndex(int idx)
    {
        var lines = ServerChatManager.instance?.GetChatMessagesList(DetermineChatType());
        if (lines is not null && idx >= 0 && idx < lines.Count)
            CreateMessage(lines[idx]);
    }

    protected override void OnFrame()
    {
        if (line is not null)
            ShowTime();
    }

    protected override Widget Layout() =>
        mainBtn = Clickable(
            m_layoutGroup = Row(gap: 0,
                leftRoom = Spacer(),
                Column(gap: 4,
                    nameSendTxt = Note().Plain().Left(),
                    textBackground = Column(contentMessageTxt = Label().Plain().Wrapped().Left()).Skinned(Skins.Row).Pad(24, 12),
                    timeSendTxt = Note())
                    .MaxWidth(LongestBubble),
                rightRoom = Spacer()))
            .OnClick(OnTap).Do(button => button.GivesFeedback = false);

    /// <summary>
    /// Both times are in milliseconds. A line sent 125,000 ms ago is 2 minutes 5 seconds old and
    /// reads as 2 minutes.
    /// </summary>
    void ShowTime() =>
        timeSendTxt.Text = TimeAgo(TimeSpan.FromMilliseconds(ServerClock.Now - timeSend));

    void OnTap()
    {
        if (line is null)
            return;

        // A line without a link leads to its writer's profile; one with a link never does, even
        // when the link is refused below.
        if (string.IsNullOrEmpty(line.LinkHttp))
        {
            // A stored line of somebody who is no longer a friend has nobody to show.
            if (line.Sender is not { UID.Length: > 0 } sender)
                return;

            LoadingPanel.Show(true);
            DataLayer.Current?.GetInformationUser(sender);
            return;
        }

        if (line.Sender?.isLocalMessage == true)
            ServerChatManager.instance?.giftCodeChatController.CountViewEvent(1);
        if (IsWebLink(line.LinkHttp))
            Device.OpenLink(line.LinkHttp);
        else
            Log.Warning("A chat line's link that is no web address was not opened.");
    }
}
