namespace Durnax.Engine.Ui;

/// <summary>Cells of one width, filled in reading order. A row is as high as its highest cell.</summary>
public sealed class Grid : Widget
{
    /// <summary>The number of columns; 0 makes as many as fit the widest child.</summary>
    public int Columns { get; set => Change(ref field, value); }

    public float Gap { get; set => Change(ref field, value); }

    protected override Vector2 MeasureContent(float width)
    {
        if (Flowing.IsEmpty)
            return default;

        var columns = ColumnsIn(width);
        var cell = Math.Min(WidestChild(), CellWidth(width, columns));
        var height = -Gap;
        for (var first = 0; first < Flowing.Length; first += columns)
            height += RowHeight(first, columns, cell) + Gap;
        return new Vector2(columns * (cell + Gap) - Gap, height);
    }

    protected override void ArrangeContent(Rect area)
    {
        var children = Flowing;
        var columns = ColumnsIn(area.Width);
        var cell = CellWidth(area.Width, columns);
        var top = area.Y;
        for (var first = 0; first < children.Length; first += columns)
        {
            var height = RowHeight(first, columns, cell);
            for (var column = 0; column < columns && first + column < children.Length; column++)
                children[first + column].Place(new Rect(area.X + column * (cell + Gap), top, cell, height));
            top += height + Gap;
        }
    }

    int ColumnsIn(float width)
    {
        // Without it, a grid that is given exactly the width it asked for could round down to a column less.
        const float Tolerance = 0.5f;

        if (Columns > 0)
            return Columns;

        var fitting = float.IsFinite(width) ? (width + Gap + Tolerance) / Math.Max(1, WidestChild() + Gap) : Flowing.Length;
        return Math.Max(1, (int)fitting);
    }

    float CellWidth(float width, int columns) => Math.Max(0, (width + Gap) / columns - Gap);

    float WidestChild()
    {
        var widest = 0f;
        foreach (var child in Flowing)
            widest = Math.Max(widest, child.Measure().X);
        return widest;
    }

    float RowHeight(int first, int columns, float cell)
    {
        var height = 0f;
        foreach (var child in Flowing.Slice(first, Math.Min(columns, Flowing.Length - first)))
            height = Math.Max(height, child.Measure(cell).Y);
        return height;
    }
}
