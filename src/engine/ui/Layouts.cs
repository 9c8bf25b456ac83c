namespace Durnax.Engine.Ui;

/// <summary>The containers of a layout. Projects import these with a global using; a null child is skipped.</summary>
public static class Layouts
{
    const float UsualGap = 16;

    /// <summary>The root of a screen's widgets; put it on the stage.</summary>
    public static Canvas Canvas(params IEnumerable<Widget?> layers) => Canvas(order: 0, layers);

    public static Canvas Canvas(int order, params IEnumerable<Widget?> layers) =>
        new Canvas { Name = "Canvas", Order = order }.Holding(layers);

    /// <summary>Widgets that stand on a point of the world, this far from the object that adopts them.</summary>
    public static WorldCanvas Overhead(Vector3 offset, Widget content, Crowding crowding = Crowding.Overlaps) =>
        new WorldCanvas { Crowding = crowding, LocalPosition = offset }.Holding(content);

    /// <summary>Children on top of each other, the last in front.</summary>
    public static Widget Layers(params IEnumerable<Widget?> children) => new Widget().Holding(children);

    public static Line Row(params IEnumerable<Widget?> children) => Row(UsualGap, children);

    public static Line Row(float gap, params IEnumerable<Widget?> children) =>
        new Line(Axis.Horizontal) { Gap = gap }.Holding(children);

    public static Line Column(params IEnumerable<Widget?> children) => Column(UsualGap, children);

    public static Line Column(float gap, params IEnumerable<Widget?> children) =>
        new Line(Axis.Vertical) { Gap = gap }.Holding(children);

    /// <summary>Cells in a number of columns; 0 makes as many as fit.</summary>
    public static Grid Grid(int columns, float gap, params IEnumerable<Widget?> children) =>
        new Grid { Columns = columns, Gap = gap }.Holding(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Widget Spacer(float weight = 1) => new Widget().Grow(weight);

    public static Widget Space(float length) => new Widget().Size(length);

    /// <summary>An unseen sheet over its parent that stops the pointer.</summary>
    public static Widget Blocker() => new Widget().Blocking().Cover();

    /// <summary>Makes any widgets clickable, with no look of its own.</summary>
    public static Button Clickable(params IEnumerable<Widget?> content) => new Button().Holding(content).Stretch();

    public static ScrollView Scroll(Widget content) => MakeScroll(Axis.Vertical, content);

    public static ScrollView ScrollSideways(Widget content) => MakeScroll(Axis.Horizontal, content);

    /// <summary>A long list of views. Give it a height or let it grow, and set its <see cref="RecyclingList.Count"/>.</summary>
    public static RecyclingList Recycler<TRow>(Func<TRow> make, Action<TRow, int> fill, float gap = 8, Axis axis = Axis.Vertical)
        where TRow : View =>
        new(axis, () => make().Widget, (row, index) => fill(row.Get<TRow>(), index)) { Gap = gap, Padding = RoomForThumb(axis) };

    static ScrollView MakeScroll(Axis axis, Widget content)
    {
        if (content is Line { Axis: Axis.Vertical } column && axis == Axis.Vertical)
            column.Pack(Align.Start);
        return new ScrollView(axis, content) { Padding = RoomForThumb(axis) };
    }

    // The same on both sides, which keeps the content centred and leaves room for badges and shadows.
    static Edges RoomForThumb(Axis axis) => axis == Axis.Vertical ? new Edges(14, 8) : new Edges(8, 14);
}
