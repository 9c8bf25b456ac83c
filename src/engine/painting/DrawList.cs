using System.Runtime.InteropServices;
using Durnax.Engine.Text;

namespace Durnax.Engine.Painting;

/// <summary>One frame of flat drawing, back to front. The origin is the top left corner and y runs down.</summary>
/// <remarks>Scopes nest, and end with their <c>using</c>: <c>using (list.Clip(area)) list.Picture("coin", spot);</c></remarks>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = [];

    public DrawList(Vector2 size = default) => Begin(size);

    /// <summary>The size of the window in pixels.</summary>
    public Vector2 Size { get; private set; }

    public DrawState State { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>Empties the list for a new frame. Until a transform says otherwise, units are window pixels.</summary>
    public void Begin(Vector2 size)
    {
        commands.Clear();
        Size = size;
        State = new DrawState(Matrix3x2.Identity, new Rect(Vector2.Zero, size), Color.White, Grey: false);
    }

    /// <summary>Moves, turns and scales what follows; <paramref name="local"/> leads into the present units.</summary>
    public Scope Transform(Matrix3x2 local) => Enter(State with { Transform = local * State.Transform });

    /// <summary>Hides what falls outside an area. A turned area clips to its upright bounds.</summary>
    public Scope Clip(Rect area) => Enter(State with { Clip = State.Clip.Intersect(Bounds(area, State.Transform)) });

    public Scope Tint(Color tint) => Enter(State with { Tint = State.Tint * tint });

    public Scope Opacity(float opacity) => Tint(new Color(1, 1, 1, opacity));

    public Scope Grey(bool grey = true) => Enter(State with { Grey = State.Grey || grey });

    /// <summary>Has what fills from the left fill from the right, and the other way round, or neither.</summary>
    public Scope Mirror(bool mirrored) => Enter(State with { Mirrored = mirrored });

    public void Box(Rect area, in BoxStyle style)
    {
        if (!area.IsEmpty && Shows(area, style.Shadow.Blur + style.Shadow.Offset.Length()))
            commands.Add(new DrawCommand(DrawKind.Box, State, area) { Box = style with { Fill = Facing(style.Fill) } });
    }

    public void Box(Rect area, Color color) => Box(area, new BoxStyle(color));

    /// <summary>Paints the picture of that name: "skills/3" is assets/pictures/skills/3.svg.</summary>
    public void Picture(string name, Rect area, in PictureStyle style = default)
    {
        if (name.Length > 0 && !area.IsEmpty && Shows(area))
            commands.Add(new DrawCommand(DrawKind.Picture, State, area) { Picture = name, PictureStyle = Facing(style) });
    }

    public void Picture(ISurface surface, Rect area, in PictureStyle style = default)
    {
        if (!area.IsEmpty && Shows(area))
            commands.Add(new DrawCommand(DrawKind.Surface, State, area) { Surface = surface, PictureStyle = Facing(style) });
    }

    /// <summary>Paints a text, with the top left of the box that it was laid out in at <paramref name="corner"/>.</summary>
    public void Text(TextLayout text, Vector2 corner, in TextPaint paint)
    {
        if (text.Glyphs.Length > 0 && Shows(text.Bounds.Offset(corner), text.FontSize))
            commands.Add(new DrawCommand(DrawKind.Text, State, new Rect(corner, default)) { Text = text, TextPaint = paint });
    }

    /// <summary>Whether anything within <paramref name="margin"/> of an area could be seen.</summary>
    public bool Shows(Rect area, float margin = 0) =>
        State.Tint.A > 0 && State.Clip.Overlaps(Bounds(area.Grow(margin), State.Transform));

    PictureStyle Facing(in PictureStyle style) => State.Mirrored ? style with { Fill = Facing(style.Fill) } : style;

    Fill Facing(Fill fill) => !State.Mirrored ? fill : fill.Kind switch
    {
        FillKind.FromLeft => fill with { Kind = FillKind.FromRight },
        FillKind.FromRight => fill with { Kind = FillKind.FromLeft },
        _ => fill,
    };

    Scope Enter(in DrawState inner)
    {
        var scope = new Scope(this, State);
        State = inner;
        return scope;
    }

    static Rect Bounds(Rect area, in Matrix3x2 transform)
    {
        var corner = Vector2.Transform(area.Min, transform);
        var across = Vector2.TransformNormal(new Vector2(area.Width, 0), transform);
        var down = Vector2.TransformNormal(new Vector2(0, area.Height), transform);
        var least = corner + Vector2.Min(across, Vector2.Zero) + Vector2.Min(down, Vector2.Zero);
        return new Rect(least, Vector2.Abs(across) + Vector2.Abs(down));
    }

    /// <summary>Puts the earlier state back when disposed.</summary>
    public readonly struct Scope(DrawList list, DrawState outer) : IDisposable
    {
        public void Dispose() => list.State = outer;
    }
}
