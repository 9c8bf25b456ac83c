namespace Durnax.Game.Menu;

// TODO(menu): only what the drop zone reads is declared.
/// <summary>A skill icon that can be dragged.</summary>
public sealed class Draggable : Behaviour
{
    public static int curDragID => -1;
}
