using Durnax.Desktop.Pictures;
using Durnax.Desktop.Text;
using Durnax.Engine.Painting;
using Texture2D = Raylib_cs.Texture2D;

namespace Durnax.Desktop.Painting;

/// <summary>Paints draw lists. It lives on the window's thread, between the window's opening and closing.</summary>
public sealed partial class Painter(FontSet fonts, PictureLibrary pictures) : IDisposable
{
    readonly Stamps stamps = new(fonts, pictures);
    readonly Sharpness sharpness = new();
    readonly QuadBatch batch = new();
    readonly BatchRenderer renderer = new();
    DrawList? prepared;

    /// <summary>The triangles, in pixels, that the list last prepared became.</summary>
    public ReadOnlySpan<PaintVertex> Vertices => batch.Vertices;

    /// <summary>Gives the render texture (premultiplied, bottom row first) of a surface that shows at so many pixels.</summary>
    public Func<ISurface, Vector2, Texture2D?>? Surfaces { get; set; }

    /// <summary>Does all but the drawing. Call it ahead of <see cref="Paint"/> if the surfaces switch render targets.</summary>
    public void Prepare(DrawList list)
    {
        stamps.BeginFrame();
        sharpness.BeginFrame();
        batch.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Box:
                    AddBox(command);
                    break;
                case DrawKind.Picture:
                    AddPicture(command);
                    break;
                case DrawKind.Surface:
                    AddSurface(command);
                    break;
                case DrawKind.Text:
                    AddText(command);
                    break;
            }
        }

        prepared = list;
    }

    /// <summary>Paints over the whole of the current render target.</summary>
    public void Paint(DrawList list)
    {
        if (prepared != list)
            Prepare(list);

        renderer.Draw(batch, list.Size);
        prepared = null;
    }

    public void Dispose()
    {
        renderer.Dispose();
        stamps.Dispose();
    }

    /// <summary>Pixels to the unit. A card that flips keeps the scale of its longer side.</summary>
    static float ScaleOf(in Matrix3x2 transform)
    {
        // Rounded, so that turning alone never counts as a change of scale.
        const float Precision = 4096;

        var longer = Math.Max(float.Hypot(transform.M11, transform.M12), float.Hypot(transform.M21, transform.M22));
        return Math.Max(1, MathF.Round(longer * Precision)) / Precision;
    }

    static bool IsUpright(in Matrix3x2 transform) => transform is { M11: > 0, M12: 0, M21: 0, M22: > 0 };

    /// <summary>Moves the edges of an upright area onto whole pixels, where they are sharp.</summary>
    static Rect Snap(Rect area, in Matrix3x2 transform)
    {
        if (!IsUpright(transform))
            return area;

        var scale = new Vector2(transform.M11, transform.M22);
        var from = Vector2.Round(area.Min * scale + transform.Translation);
        var to = Vector2.Round(area.Max * scale + transform.Translation);
        return new Rect((from - transform.Translation) / scale, Vector2.Max(to - from, Vector2.One) / scale);
    }

    /// <summary>Paints a grid of three by three cells, given the four corners along its diagonal.</summary>
    void AddNine(in Brush brush, ReadOnlySpan<Vector2> corners, uint texture, ReadOnlySpan<Vector2> uvs, bool hollow)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (hollow && row == 1 && column == 1)
                    continue;

                var patch = new Patch(texture, new(uvs[column].X, uvs[row].Y), new(uvs[column + 1].X, uvs[row + 1].Y));
                batch.Add(brush, new(corners[column].X, corners[row].Y), new(corners[column + 1].X, corners[row + 1].Y), patch);
            }
        }
    }
}
