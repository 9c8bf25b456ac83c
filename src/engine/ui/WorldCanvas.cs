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
    const float SidestepSeconds = 0.1f;

    Glide sideways;
    Glide upwards;
    Vector2 sidestep;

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

    public Crowding Crowding { get; init; }

    /// <summary>The pixels that it covers when nothing is in its way.</summary>
    internal Rect Home => ScreenRect.Offset(-sidestep);

    /// <summary>The pixels that the crowd leaves it.</summary>
    internal Rect Room { get; set; }

    protected override Matrix3x2 Placement =>
        Matrix3x2.CreateTranslation(-Pivot * Frame.Size)
        * Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Upright((Camera.Main?.WorldToScreen(Position) ?? default) + sidestep);

    protected override Vector2 WantedSize => Measure();

    /// <summary>The pixels that it covers now.</summary>
    internal Rect Covered => Home.Offset(sidestep);

    internal void MoveTowardsRoom()
    {
        var way = Room.Min - Home.Min;
        sidestep = new Vector2(sideways.Towards(way.X, SidestepSeconds), upwards.Towards(way.Y, SidestepSeconds));
    }

    internal void JumpToRoom()
    {
        var way = Room.Min - Home.Min;
        sidestep = new Vector2(sideways.Jump(way.X), upwards.Jump(way.Y));
    }

    internal override void PaintCanvas(DrawList list)
    {
        if (Camera.Main != null)
            Paint(list);
    }
}
