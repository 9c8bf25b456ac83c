namespace Durnax.Game.Garage;

/// <summary>A skill icon that follows the pointer and springs back; the drop zone under it does the equipping.</summary>
public sealed class Draggable : Behaviour, IDragListener
{
    const int None = -1;

    /// <summary>The skill that the icon stands for.</summary>
    public int index { get; init; }

    /// <summary>The skill that is being dragged, or -1.</summary>
    public static int curDragID => Singles.Find<Draggable>()?.index ?? None;

    Widget Icon => (Widget)Object;

    public void OnDragStart(Pointer pointer)
    {
        Singles.Set(this);
        Icon.IgnoresPointer = true;
        IGarageMenu.Found?.drag_Ani.Trigger("begin");
    }

    public void OnDrag(Pointer pointer) => Icon.ScreenPosition += pointer.Delta;

    public void OnDragEnd(Pointer pointer)
    {
        IGarageMenu.Found?.drag_Ani.Trigger("end");
        AudioMenu.instant?.CallAudioDragIn();
        Icon.Offset = Vector2.Zero;
        Icon.IgnoresPointer = false;
        Singles.Set<Draggable>(null);
    }
}
