using Durnax.Engine.Drawing;
using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

/// <summary>Whatever an image can show: a drawn picture by its name, or a picture of a model. The default is nothing.</summary>
public readonly record struct Picture(string? Name, ISurface? Surface = null)
{
    public bool IsEmpty => string.IsNullOrEmpty(Name) && Surface == null;

    public static implicit operator Picture(string? name) => new(name);

    public static implicit operator Picture(ModelIcon? icon) => new(null, icon);

    public static implicit operator Picture(ModelView? view) => new(null, view);

    public void Paint(DrawList list, Rect area, in PictureStyle style = default)
    {
        if (Surface != null)
            list.Picture(Surface, area, style);
        else if (Name != null)
            list.Picture(Name, area, style);
    }
}
