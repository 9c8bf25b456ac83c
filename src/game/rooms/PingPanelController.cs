/*
 * Shows the regions as rows in a grid, each with its name and ping. Opening the panel refreshes
 * the rows before it becomes visible. A row redraws itself whenever its Region is assigned, and
 * hands a click to PingManager, which also supplies the regions, names, colours and current
 * choice.
 */
namespace Durnax.Game.Rooms;

/// <summary>The list of regions to choose from.</summary>
public sealed class PingPanelController : View
{
    readonly List<RegionItem> itemRegionLst = [];
    Widget container = null!;

    public void OnOpenPanel()
    {
        UpdatePingList();
        Active = true;
    }

    public void UpdatePingList()
    {
        var regions = PingManager.Instance.RegionLst?.FindAll(region => region.Code != RegionCode.none) ?? [];
        // Rows are added but never removed. With five rows and three regions, rows 3 and 4 get
        // null below, which hides them until they are needed again.
        while (itemRegionLst.Count < regions.Count)
            itemRegionLst.Add(container.Append(new RegionItem(), active: true));
        foreach (var (index, row) in itemRegionLst.Index())
            row.Region = regions.ElementAtOrDefault(index);
    }

    protected override Widget Layout() =>
        Dialog(Label("selectRegion"), width: 1120, container = Grid(columns: 3, gap: 16), onClose: Close)
            .OnBackKey(Close);

    void Close() => Active = false;
}

/// <summary>One region and its ping.</summary>
public sealed class RegionItem : View
{
    Button btnPress = null!;
    Label pingText = null!;

    public Region? Region
    {
        get;
        set
        {
            field = value;
            SetRegionPing();
        }
    }

    public void SetRegionPing()
    {
        Active = Region is not null;
        if (Region is not { } region)
            return;

        pingText.Text =
            $"{PingManager.NameOf(region)} <color=#{PingManager.GetPingLevelColor(region.Ping)}>{Measures.Milliseconds(region.Ping)}</color>";
        // The highlight is worked out only here, so a new choice shows once Region is assigned
        // again or this method is called.
        btnPress.Skin = (int)region.Code == PingManager.Instance.RegionPingMainID ? Skins.RowSelected : Skins.Row;
    }

    protected override Widget Layout() =>
        btnPress = Clickable(Row(Icon("signal", 48), pingText = Label().Left().Grow()).Pad(24, 0))
            .Height(96).OnClick(() => PingManager.Instance.PressSelectRegionPing(Region));
}
