namespace Durnax.Game.Garage;

// TODO(garage): only what the session calls is declared.
/// <summary>The player's skin cards.</summary>
public sealed class SkinSystem : Behaviour
{
    public void GetSkinUser() { }
}
