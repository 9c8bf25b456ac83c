namespace Durnax.Engine.Ui;

/// <summary>A list of any length that has rows only for the items in sight. Rows may differ in length.</summary>
public sealed class RecyclingList : ScrollView
{
    readonly Func<Widget> makeRow;
    readonly Action<Widget, int> fillRow;
    readonly Dictionary<int, Widget> rows = [];
    readonly Stack<Widget> spareRows = [];

    // An item that was never in sight is taken to be as long as the first that was.
    readonly List<float?> lengths = [];
    float? usualLength;
    int? pendingIndex;

    public RecyclingList(Axis axis, Func<Widget> makeRow, Action<Widget, int> fillRow) : base(axis, new Sheet())
    {
        this.makeRow = makeRow;
        this.fillRow = fillRow;
    }

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Shown while there are no items.</summary>
    public Widget? EmptyNote
    {
        get;
        set
        {
            field?.Destroy();
            field = value;
            if (value == null)
                return;

            AddChild(value.Cover());
            value.Active = Count == 0;
        }
    }

    /// <summary>The number of items. Setting it, even to the same number, fills the rows anew.</summary>
    public int Count
    {
        get => lengths.Count;
        set
        {
            if (value < Count)
                lengths.RemoveRange(value, Count - value);
            while (Count < value)
                lengths.Add(null);

            EmptyNote?.Active = value == 0;
            Refresh();
        }
    }

    /// <summary>The rows that exist now, by the index of their item.</summary>
    public IReadOnlyDictionary<int, Widget> Rows => rows;

    public void Refresh()
    {
        foreach (var index in rows.Keys)
            Release(index);
        Invalidate();
    }

    /// <summary>Brings an item to the start of the window, or as near as it can get.</summary>
    public void ScrollTo(int index)
    {
        Halt();
        pendingIndex = index;
        Invalidate();
    }

    protected override Vector2 MeasureContent(float width) => default;

    protected override void ArrangeContent(Rect area)
    {
        const int MostRounds = 8;

        // Rows that come into sight correct the estimates, which moves the end of the list and may uncover more rows.
        for (var round = 0; round < MostRounds; round++)
        {
            var length = Math.Max(Window, StartOf(Count) - Gap);
            var resized = length != Content.Frame.Size.Along(Axis);
            Content.Arrange(Axis == Axis.Vertical ? area with { Height = length } : area with { Width = length });

            if (pendingIndex is { } index)
                MoveTo(Math.Min(StartOf(Math.Clamp(index, 0, Count)), Range));
            else if (PendingFraction is { } fraction)
                MoveTo(fraction * Range);
            else if (resized)
                MoveTo(Math.Clamp(Distance, 0, Range));

            if (!PlaceRows(area.Size.Across(Axis)))
                break;
        }

        (pendingIndex, PendingFraction) = (null, null);
    }

    protected override void MoveTo(float distance)
    {
        if (distance != Distance)
            Invalidate();
        base.MoveTo(distance);
    }

    /// <summary>Gives the items in sight a row each, and returns whether any length turned out different.</summary>
    bool PlaceRows(float breadth)
    {
        var (position, corrected) = (0f, false);
        for (var index = 0; index < Count; index++)
        {
            var length = LengthOf(index);
            if (position + length < Distance || position > Distance + Window)
            {
                Release(index);
                position += length + Gap;
                continue;
            }

            var row = RowFor(index);
            var measured = row.Measure(Axis == Axis.Vertical ? breadth : Unlimited).Along(Axis);
            usualLength ??= measured;
            lengths[index] = measured;
            corrected |= measured != length;
            if (position < Distance && measured != length)
                Shift(measured - length);

            var room = new Rect(Axis.Vector(position), Axis.Vector(measured, breadth));
            row.Place(room, fillsAlong: Axis == Axis.Vertical ? Axis.Horizontal : null);
            position += measured + Gap;
        }

        return corrected;
    }

    Widget RowFor(int index)
    {
        if (rows.TryGetValue(index, out var row))
            return row;

        if (!spareRows.TryPop(out row))
            Content.AddChild(row = makeRow());
        row.Active = true;
        rows[index] = row;
        fillRow(row, index);
        return row;
    }

    void Release(int index)
    {
        if (!rows.Remove(index, out var row))
            return;

        row.Active = false;
        spareRows.Push(row);
    }

    float LengthOf(int index) => lengths[index] ?? usualLength ?? Window;

    float StartOf(int index)
    {
        var start = 0f;
        for (var before = 0; before < index; before++)
            start += LengthOf(before) + Gap;
        return start;
    }

    /// <summary>Holds the rows, and leaves their places to the list.</summary>
    sealed class Sheet : Widget
    {
        protected override void ArrangeContent(Rect area)
        {
        }
    }
}
