namespace Durnax.Game.Menu;

/// <summary>Something that the back key can close.</summary>
public interface IBack
{
    void OnBack();
}
