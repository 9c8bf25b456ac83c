namespace Durnax.Game.Shell;

/// <summary>A strip of tabs, each paired with a panel that is told when its tab is selected or left.</summary>
public sealed class TabButtonController(params (TabItem Item, TabPanelBase Panel)[] tabs) : View
{
    public enum TabType
    {
        shopResource = 0,
        shopItem = 1,
        shopOffer = 2,
        chatClan = 3,
        CHATSIMPLE = 4,
        CHATREGION = 5,
        CHATTEAM = 6,
        inviteFriends = 7,
        inviteLobby = 8,
        inviteClan = 9,
    }

    /// <summary>Posted with the selected <see cref="TabType"/>.</summary>
    public const string ChangeTab = "ChangeTab";

    public readonly TabItem[] tabItemArr = [.. tabs.Select(tab => tab.Item)];
    public readonly TabPanelBase[] tabPanelArr = [.. tabs.Select(tab => tab.Panel)];

    public bool isSendMessageWhenChangeTab { get; init; }

    /// <summary>Leaves the first selection to the screen.</summary>
    public bool isNotDefaultTab { get; init; }

    /// <summary>The usual arrangement: the strip, and its panels in the room below.</summary>
    public Line OverPanels() => Column(this, Layers(tabPanelArr.Select(panel => panel.Widget)).Grow());

    public void OnClickTab(int index)
    {
        foreach (var (position, (item, panel)) in tabs.Index())
        {
            var isSelected = position == index;
            item.SwitchStatus(isSelected, () => panel.OpenPanel(isSelected));
            if (isSelected && isSendMessageWhenChangeTab)
                VarnObserver.PostEvent(ChangeTab, item.tabType);
        }
    }

    public void OnToggleTab(int index, bool isShow) => tabItemArr.ElementAtOrDefault(index)?.Active = isShow;

    public void CheckShowShopTab(TabType type, bool isShow) => OnToggleTab(IndexOf(type), isShow);

    /// <summary>A tab whose panel is in sight keeps its badge as it is.</summary>
    public void ShowTabItemNotify(TabType type, bool isShow)
    {
        if (IndexOf(type) is >= 0 and var index && !tabPanelArr[index].Active)
            tabItemArr[index].SwitchNotify(isShow);
    }

    protected override Widget Layout() => Row(gap: 8, tabItemArr.Select(item => item.Widget.Grow())).Skinned(Skins.Well).Pad(8);

    protected override void OnStart()
    {
        foreach (var (index, item) in tabItemArr.Index())
            item.SetButtonEvent(() => OnClickTab(index));
        if (!isNotDefaultTab)
            OnClickTab(0);
    }

    protected override void OnDisable()
    {
        if (!Stage.IsChangingScene && !App.Current.HasQuit)
            OnClickTab(0);
    }

    int IndexOf(TabType type) => Array.FindIndex(tabItemArr, item => item.tabType == type);
}
