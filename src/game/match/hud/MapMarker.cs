namespace Durnax.Game.Match.Hud;

// TODO(hud): only what the tanks call is declared.
/// <summary>Puts its object on the minimap.</summary>
public sealed class MapMarker : Behaviour
{
    public bool isActive = true;
    public int ColorIndex;
}
