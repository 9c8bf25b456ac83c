namespace Durnax.Game.Config;

/// <summary>
/// A long list of equal rows, of which only those in sight exist. It can also turn like pages, a row at a time.
/// </summary>
public sealed class PoolScrollView(Axis _scrollOrientation = Axis.Vertical, float _spacing = 8) : View
{
    /// <summary>Called whenever a row gets an index, to fill it.</summary>
    public Action<ListItemBase>? onItemLoaded { get; private set; }

    public Action<ListItemBase>? onItemSelected { get; private set; }

    Widget _viewport = null!;
    RecyclingList? _scrollRect;

    /// <summary>Makes each row as long as the view.</summary>
    public bool _fitItemToViewport { get; init; }

    /// <summary>Snaps to one row after every drag.</summary>
    public bool _centerOnItem { get; init; }

    /// <summary>The share of a row's length that a drag must exceed to turn the page.</summary>
    public float _changeItemDragFactor { get; init; } = 0.25f;

    /// <summary>The row last turned to.</summary>
    public int _currentItemIndex { get; private set; }

    /// <summary>Builds the list anew for so many entries.</summary>
    public void Create(int items, Func<ListItemBase> template)
    {
        Destroy();
        _scrollRect = _viewport.Append(Recycler(() => MakeItem(template), LoadItem, _spacing, _scrollOrientation));
        _scrollRect.Count = items;
        if (_fitItemToViewport)
            _scrollRect.Padding = default;
        if (_centerOnItem)
            _scrollRect.Add(new Pager(this));
    }

    public void Destroy()
    {
        _scrollRect?.DestroyNow();
        _scrollRect = null;
        _currentItemIndex = 0;
    }

    /// <summary>Brings an entry to the start of the view.</summary>
    public void CenterOnItem(int index)
    {
        if (_scrollRect is not { Count: > 0 })
            return;

        _currentItemIndex = Math.Clamp(index, 0, _scrollRect.Count - 1);
        _scrollRect.ScrollTo(_currentItemIndex);
    }

    public void NextItem() => CenterOnItem(_currentItemIndex + 1);

    public void PreviousItem() => CenterOnItem(_currentItemIndex - 1);

    /// <summary>Fills each row as it gets an index, in place of the filler before.</summary>
    public void FillRowsWith(Action<ListItemBase> fill) => onItemLoaded = fill;

    public void WhenSelected(Action<ListItemBase> choose) => onItemSelected = choose;

    public void ItemLoaded(ListItemBase item, bool clear = false)
    {
        onItemLoaded?.Invoke(item);
        if (clear)
            onItemLoaded = null;
    }

    public void ItemSelected(ListItemBase item, bool clear = false)
    {
        onItemSelected?.Invoke(item);
        if (clear)
            onItemSelected = null;
    }

    protected override Widget Layout() => _viewport = Layers();

    ListItemBase MakeItem(Func<ListItemBase> template)
    {
        var item = template();
        item.WhenSelected(selected => ItemSelected(selected));
        if (_fitItemToViewport && _scrollOrientation == Axis.Vertical)
            item.Widget.FixedHeight = _viewport.Frame.Height;
        else if (_fitItemToViewport)
            item.Widget.FixedWidth = _viewport.Frame.Width;
        return item;
    }

    void LoadItem(ListItemBase item, int index)
    {
        item.Index = index;
        ItemLoaded(item);
    }

    void TurnPage(Pointer pointer)
    {
        if (_scrollRect?.Rows.Values.FirstOrDefault() is not { } row)
            return;

        var travel = _scrollRect.FromScreen(pointer.PressPosition) - _scrollRect.FromScreen(pointer.Position);
        var dragged = travel.Along(_scrollOrientation);
        var turns = Math.Abs(dragged) > row.Frame.Size.Along(_scrollOrientation) * _changeItemDragFactor;
        CenterOnItem(_currentItemIndex + (turns ? Math.Sign(dragged) : 0));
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
