namespace Durnax.Services.Rooms;

/// <summary>Names and numbers are stored and reported, so neither may change.</summary>
public enum RegionCode
{
    eu,
    us,
    asia,
    jp,
    none,
    au,
    usw,
    sa,
    cae,
    kr,
    @in,
    ru,
    rue,
}

/// <summary>A place to play and how far away it is. All regions of one server share its rooms.</summary>
public sealed class Region
{
    public RegionCode Code { get; set; }
    public string Cluster { get; set; } = "";
    public string HostAndPort { get; set; } = "";

    /// <summary>The last measured round trip, in milliseconds.</summary>
    public int Ping { get; set; }

    public bool IsPinging { get; set; }
}
