namespace Durnax.Game.Menu;

// TODO(menu): only what the rooms call is declared.
/// <summary>The stack of what the back key closes.</summary>
public sealed class BackSystemControl : Behaviour
{
    public enum BackEventId : byte
    {
        OnBack = 0,
    }

    public void RegisterBackSystem(IBack handler) { }

    public void CheckRemoveFromBackSystem() { }
}
