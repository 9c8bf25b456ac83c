namespace Durnax.Game.Match.Hud;

/// <summary>Puts its object on the minimap: as a dot in a colour of the map's palette, or as a picture.</summary>
/// <param name="colorIndex">The dot's colour, as the map's palette numbers them.</param>
public sealed class MapMarker(int colorIndex = 0) : Behaviour
{
    /// <summary>Shown on the map; an enabled marker may still be hidden, as a tank in a bush is.</summary>
    public bool isActive { get; private set; } = true;
    public int ColorIndex { get; private set; } = colorIndex;
    public Picture Icon { get; init; }

    public void Show(bool shown) => isActive = shown;

    public void Paint(int colorIndex) => ColorIndex = colorIndex;

    internal static List<MapMarker> Enlisted => App.Current.Get<Register>().Markers;

    protected override void OnEnable() => Enlisted.Add(this);

    protected override void OnDisable() => Enlisted.Remove(this);

    sealed class Register
    {
        public readonly List<MapMarker> Markers = [];
    }
}
