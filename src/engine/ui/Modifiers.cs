using Durnax.Engine.Painting;
using Durnax.Engine.Text;

namespace Durnax.Engine.Ui;

/// <summary>What a layout says about a widget after making it. Each returns the widget, with its type.</summary>
public static class Modifiers
{
    extension<T>(T widget) where T : Widget
    {
        public T Width(float width) => widget.Do(it => it.FixedWidth = width);

        public T Height(float height) => widget.Do(it => it.FixedHeight = height);

        public T Size(float width, float height) => widget.Width(width).Height(height);

        public T Size(float side) => widget.Size(side, side);

        public T MinWidth(float width) => widget.Do(it => it.MinSize = it.MinSize with { X = width });

        public T MinHeight(float height) => widget.Do(it => it.MinSize = it.MinSize with { Y = height });

        public T MaxWidth(float width) => widget.Do(it => it.MaxSize = it.MaxSize with { X = width });

        public T MaxHeight(float height) => widget.Do(it => it.MaxSize = it.MaxSize with { Y = height });

        /// <summary>Takes a share of the spare room along its row or column.</summary>
        public T Grow(float weight = 1) => widget.Do(it => it.Weight = weight);

        /// <summary>Fills the room that it is given, though it is of a kind that keeps its own size.</summary>
        public T Stretch() => widget.Do(it => it.Hugs = false);

        /// <summary>Keeps its own size, though it is of a kind that fills its room.</summary>
        public T Hug() => widget.Do(it => it.Hugs = true);

        public T Pad(float all) => widget.Pad(all, all);

        public T Pad(float x, float y) => widget.Pad(x, y, x, y);

        public T Pad(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            widget.Do(it => it.Padding = new Edges(left, top, right, bottom));

        public T Margin(float all) => widget.Margin(all, all);

        public T Margin(float x, float y) => widget.Margin(x, y, x, y);

        public T Margin(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            widget.Do(it => it.Margin = new Edges(left, top, right, bottom));

        /// <summary>Stays in the flow, at this place in the room that it is given.</summary>
        public T Aligned(Anchor anchor) => widget.Do(it => it.Anchoring = anchor);

        /// <summary>Leaves the flow, and sits this far inside a corner, side or edge of its parent.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) =>
            widget.Aligned(anchor).Do(it => (it.Floats, it.Margin) = (true, anchor.Inset(x, y)));

        /// <summary>Leaves the flow, and covers its parent.</summary>
        public T Cover(float inset = 0) => widget.At(Anchor.Everywhere, inset, inset);

        public T Named(string name) => widget.Do(it => it.Name = name);

        public T Hidden(bool hidden = true) => widget.Do(it => it.Active = !hidden);

        public T Skinned(Skin? skin) => widget.Do(it => it.Skin = skin);

        public T Background(Color color, float radius = 0) =>
            widget.Skinned(new BoxSkin(new BoxStyle(color) { Radius = radius }));

        public T Colored(Color color) => widget.Do(it => it.Color = color);

        public T Faded(float alpha) => widget.Do(it => it.Alpha = alpha);

        public T Greyed(bool grey = true) => widget.Do(it => it.Grey = grey);

        public T Shining() => widget.Do(it => it.Shines = true);

        public T Clipped() => widget.Do(it => it.Clips = true);

        public T Turned(float degrees) => widget.Do(it => it.Angle = degrees);

        public T Scaled(float scale) => widget.Do(it => it.LocalScale = new Vector3(scale));

        /// <summary>Keeps it and all below it running left to right in a right-to-left language, as one figure of parts.</summary>
        public T LeftToRight() => widget.Do(it => it.KeepsDirection = true);

        public T Blocking() => widget.Do(it => it.Blocks = true);

        /// <summary>Moves a notice up or down to where it covers no control and no panel that is kept clear.</summary>
        public T KeptOffControls() => widget.Carrying(new ClearOfControls());

        public T PassThrough() => widget.Do(it => it.IgnoresPointer = true);

        /// <summary>Overhead canvases that give way keep off it, so that nothing passing hides behind it.</summary>
        public T KeptClear() => widget.Do(it => it.Ui.KeepClear(it));

        /// <summary>Adopts more children; a null is skipped, so that a part can be conditional.</summary>
        public T Holding(params IEnumerable<Widget?> children)
        {
            foreach (var child in children.OfType<Widget>())
                widget.AddChild(child);
            return widget;
        }

        public T Carrying(Behaviour behaviour) => widget.Do(it => it.Add(behaviour));

        /// <summary>Keeps a widget in a field from the middle of a chain.</summary>
        public T As(out T kept) => kept = widget;

        public T Do(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }

    extension<T>(T line) where T : Line
    {
        /// <summary>Gathers the children at one end of the line; <see cref="Align.Fill"/> spreads them out.</summary>
        public T Pack(Align packing) => line.Do(it => it.Packing = packing);

        /// <summary>Puts the children, at their own size, to one side across the line.</summary>
        public T AlignItems(Align alignment) => line.Do(it => it.Alignment = alignment);
    }

    extension<T>(T label) where T : Label
    {
        public T Font(float size) => label.Do(it => it.FontSize = size);

        public T Left() => label.Do(it => it.Style = it.Style with { Align = TextAlign.Left });

        public T Right() => label.Do(it => it.Style = it.Style with { Align = TextAlign.Right });

        public T Top() => label.Do(it => it.Style = it.Style with { VerticalAlign = VerticalAlign.Top });

        public T Wrapped() => label.Do(it => it.Style = it.Style with { Wrap = true });

        /// <summary>Shows tags as they were typed: for names and whatever else another player wrote.</summary>
        public T Plain() => label.Do(it => it.Style = it.Style with { Plain = true });
    }

    extension<T>(T image) where T : Image
    {
        public T Fit(PictureFit fit) => image.Do(it => it.Style = it.Style with { Fit = fit });

        public T Rounded(float radius = BoxStyle.Round) => image.Do(it => it.Style = it.Style with { Radius = radius });

        public T Sliced(float rim) => image.Do(it => it.Style = it.Style with { Slice = rim, Fit = PictureFit.Stretch });

        public T Mirrored() => image.Do(it => it.Style = it.Style with { Mirrored = true });

        /// <summary>Turns it round in a mirrored layout, as an arrow that points the way of reading.</summary>
        public T Directional() => image.Do(it => it.Directional = true);

        public T Filled(FillKind kind, float amount = 1) =>
            image.Do(it => it.Style = it.Style with { Fill = new Fill(kind, amount) });
    }

    extension<T>(T button) where T : Button
    {
        /// <summary>Binds a handler for good: it survives <see cref="Handlers.Clear"/>.</summary>
        public T OnClick(Action handler) => button.Do(it => it.Clicked.Bind(handler));
    }

    /// <summary>Places a view that stays out of sight until it is made active.</summary>
    public static Widget Hidden(this View view) => view.Widget.Hidden();

    public static T Disabled<T>(this T control) where T : Control => control.Do(it => it.Interactable = false);
}
