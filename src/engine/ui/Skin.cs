using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

/// <summary>The background of a widget. Skins never change, so one can dress any number of widgets.</summary>
public abstract record Skin
{
    public abstract void Paint(DrawList list, Rect area, Widget widget);
}

/// <summary>A background that is one box.</summary>
public sealed record BoxSkin(BoxStyle Style) : Skin
{
    public override void Paint(DrawList list, Rect area, Widget widget) => list.Box(area, Style with { Shine = widget.Gleam });
}
