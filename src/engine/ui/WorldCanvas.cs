using Durnax.Engine.Drawing;
using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

/// <summary>
/// Widgets that hang over an object of the world, such as a name and a bar. They stay upright, unmirrored and of one size
/// on the screen, lie behind the other canvases and never take the pointer.
/// </summary>
public sealed class WorldCanvas : Canvas
{
    const int BehindTheScreens = -1000;

    public WorldCanvas()
    {
        Order = BehindTheScreens;
        IgnoresPointer = true;
        Pivot = new Vector2(0.5f, 1);
    }

    /// <summary>The point of the world that the pivot lies on: its parent's position plus its local one, never turned.</summary>
    public override Vector3 Position
    {
        get => (Parent?.Position ?? default) + LocalPosition;
        set => LocalPosition = value - (Parent?.Position ?? default);
    }

    protected override Matrix3x2 Placement =>
        Matrix3x2.CreateTranslation(-Pivot * Frame.Size)
        * Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Upright(Camera.Main?.WorldToScreen(Position) ?? default);

    protected override Vector2 WantedSize => Measure();

    internal override void PaintCanvas(DrawList list)
    {
        if (Camera.Main != null)
            Paint(list);
    }
}
