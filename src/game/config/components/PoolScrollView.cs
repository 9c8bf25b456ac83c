namespace Durnax.Game.Config;

/// <summary>
/// A long list of equal rows, of which only those in sight exist. It can also turn like pages, a row at a time.
/// </summary>
public sealed class PoolScrollView(Axis orientation = Axis.Vertical, float spacing = 8) : View
{
    /// <summary>Called whenever a row gets an index, to fill it.</summary>
    public Action<ListItemBase>? onItemLoaded;
    public Action<ListItemBase>? onItemSelected;

    Widget viewport = null!;
    RecyclingList? list;

    /// <summary>Makes each row as long as the view.</summary>
    public bool FitItemToViewport { get; init; }

    /// <summary>Snaps to one row after every drag.</summary>
    public bool CenterOnItemAfterDrag { get; init; }

    /// <summary>The share of a row's length that a drag must exceed to turn the page.</summary>
    public float ChangeItemDragFactor { get; init; } = 0.25f;

    /// <summary>The row last turned to.</summary>
    public int CurrentItemIndex { get; private set; }

    /// <summary>Builds the list anew for so many entries.</summary>
    public void Create(int items, Func<ListItemBase> template)
    {
        Destroy();
        list = viewport.Append(Recycler(() => MakeItem(template), LoadItem, spacing, orientation));
        list.Count = items;
        if (FitItemToViewport)
            list.Padding = default;
        if (CenterOnItemAfterDrag)
            list.Add(new Pager(this));
    }

    public void Destroy()
    {
        list?.DestroyNow();
        list = null;
        CurrentItemIndex = 0;
    }

    /// <summary>Brings an entry to the start of the view.</summary>
    public void CenterOnItem(int index)
    {
        if (list is not { Count: > 0 })
            return;

        CurrentItemIndex = Math.Clamp(index, 0, list.Count - 1);
        list.ScrollTo(CurrentItemIndex);
    }

    public void NextItem() => CenterOnItem(CurrentItemIndex + 1);

    public void PreviousItem() => CenterOnItem(CurrentItemIndex - 1);

    public void ItemLoaded(ListItemBase item, bool clear = false) => Tell(ref onItemLoaded, item, clear);

    public void ItemSelected(ListItemBase item, bool clear = false) => Tell(ref onItemSelected, item, clear);

    protected override Widget Layout() => viewport = Layers();

    static void Tell(ref Action<ListItemBase>? listener, ListItemBase item, bool clear)
    {
        listener?.Invoke(item);
        if (clear)
            listener = null;
    }

    ListItemBase MakeItem(Func<ListItemBase> template)
    {
        var item = template();
        item.onSelected = selected => ItemSelected(selected);
        if (FitItemToViewport && orientation == Axis.Vertical)
            item.Widget.FixedHeight = viewport.Frame.Height;
        else if (FitItemToViewport)
            item.Widget.FixedWidth = viewport.Frame.Width;
        return item;
    }

    void LoadItem(ListItemBase item, int index)
    {
        item.Index = index;
        ItemLoaded(item);
    }

    void TurnPage(Pointer pointer)
    {
        if (list?.Rows.Values.FirstOrDefault() is not { } row)
            return;

        var dragged = (list.FromScreen(pointer.PressPosition) - list.FromScreen(pointer.Position)).Along(orientation);
        var turns = Math.Abs(dragged) > row.Frame.Size.Along(orientation) * ChangeItemDragFactor;
        CenterOnItem(CurrentItemIndex + (turns ? Math.Sign(dragged) : 0));
    }

    /// <summary>Listens in on the list's own drags.</summary>
    sealed class Pager(PoolScrollView view) : Behaviour, IDragListener
    {
        public bool WantsDrag(Pointer pointer) => false;

        public void OnDrag(Pointer pointer)
        {
        }

        public void OnDragEnd(Pointer pointer) => view.TurnPage(pointer);
    }
}
