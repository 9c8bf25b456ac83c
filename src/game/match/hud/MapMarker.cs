namespace Durnax.Game.Match.Hud;

/// <summary>Puts its object on the minimap: as a dot in a colour of the map's palette, or as a picture.</summary>
public sealed class MapMarker : Behaviour
{
    public bool isActive = true;
    public int ColorIndex;
    public Picture Icon { get; init; }

    internal static List<MapMarker> Enlisted => App.Current.Get<Register>().Markers;

    protected override void OnEnable() => Enlisted.Add(this);

    protected override void OnDisable() => Enlisted.Remove(this);

    sealed class Register
    {
        public readonly List<MapMarker> Markers = [];
    }
}
