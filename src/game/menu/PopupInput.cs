namespace Durnax.Game.Menu;

// TODO(menu): only what the session calls is declared.
/// <summary>Asks the player for a line of text.</summary>
public sealed class PopupInput : Behaviour
{
    public enum InputType
    {
        Email = 0,
        Verify = 1,
    }
}
