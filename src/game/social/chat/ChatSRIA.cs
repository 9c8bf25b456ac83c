using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Game.Social;

/// <summary>
/// The rows of one channel, recycled over its lines. It keeps its own copy of the hub's list, changed only through the
/// calls below.
/// </summary>
public sealed class ChatSRIA(ServerChatManager hub, TabType chatType) : View
{
    public readonly TabType m_chatType = chatType;

    public bool m_started { get; private set; }
    public int m_iniSize { get; private set; } = -1;

    readonly List<MessageItemData> data = [];
    RecyclingList list = null!;

    public int RowCount => data.Count;

    public MessageItemData? GetDataAt(int i)
    {
        var lines = hub.GetChatMessagesList(m_chatType);
        if (lines is null || i < 0 || i >= lines.Count)
            return null;

        lines[i].HasPendingVisualSizeChange = true;
        return lines[i];
    }

    public void ChangeItemsCount(int newCount)
    {
        if (!m_started)
        {
            m_iniSize = newCount;
            return;
        }

        data.Clear();
        for (var i = 0; i < newCount; i++)
        {
            if (GetDataAt(i) is { } line)
                data.Add(line);
        }

        ShowRows();
    }

    public void AddAnItem()
    {
        if (!m_started || GetDataAt(data.Count) is not { } line)
            return;

        data.Add(line);
        ShowRows();
    }

    public void ClearList()
    {
        if (!m_started)
            return;

        data.Clear();
        ShowRows();
    }

    public void RefreshList(int nItems)
    {
        if (!m_started)
        {
            m_iniSize = nItems;
            return;
        }

        if (nItems > 0 && nItems != data.Count)
        {
            ChangeItemsCount(nItems);
            return;
        }

        foreach (var line in data)
            line.HasPendingVisualSizeChange = true;
        list.Refresh();
    }

    // Lines may have come, and a refresh may have asked for no count, before the view was first shown; it starts with all.
    protected override void OnStart()
    {
        m_started = true;
        var count = Math.Max(m_iniSize, hub.GetChatMessagesList(m_chatType)?.Count ?? 0);
        if (count > 0)
            ChangeItemsCount(count);
    }

    protected override Widget Layout() =>
        list = Recycler(() => new MessageItem(), (row, index) => row.CreateMessage(data[index]), gap: 16).Grow();

    // The newest line is at the end, and the end edge stays where the player reads.
    void ShowRows()
    {
        list.Count = data.Count;
        list.ScrollToEnd();
    }
}
