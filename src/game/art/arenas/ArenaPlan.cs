namespace Durnax.Game.Art.Arenas;

/// <summary>The three games that an arena can be laid out for.</summary>
public enum ArenaKind { Solo, Deathmatch, Stone }

/// <summary>Where everything in one arena stands, as (x, z) about its centre. docs/arenas.md describes the files.</summary>
public sealed partial record ArenaPlan(ArenaKind Kind, GalaxyLook Look)
{
    public const int Galaxies = 7;
    public const float DiscRadius = 10;
    public const float PropSize = 0.85f;
    public const float GoalRadius = 0.95f;

    public static readonly Vector2 PitchHalfSize = new(10, 4.5f);

    const int DiscSides = 48;
    const float PitchCorner = 0.6f;

    public Patch[] Walls { get; init; } = [];
    public Patch[] Pillars { get; init; } = [];
    public Patch[] Bushes { get; init; } = [];
    public Patch[] Props { get; init; } = [];
    public Vector2[] Pickups { get; init; } = [];

    /// <summary>By spawn slot; on a pitch the first three are team 0's.</summary>
    public Vector2[] Spawns { get; init; } = Kind == ArenaKind.Solo
        ? [.. Circle(6, radius: 8.3f, firstYaw: 210)]
        : [new(-8.8f, 0), new(-8.4f, 1.35f), new(-8.4f, -1.35f), new(8.8f, 0), new(8.4f, 1.35f), new(8.4f, -1.35f)];

    public Vector2[] Goals { get; init; } = Kind == ArenaKind.Stone
        ? [new(8.7f, 3.2f), new(8.7f, -3.2f), new(-8.7f, 3.2f), new(-8.7f, -3.2f)]
        : [];

    public bool IsDisc => Kind == ArenaKind.Solo;

    /// <summary>The inner edge of the outer wall, anticlockwise.</summary>
    public Vector2[] Outline => IsDisc
        ? Polygon.Regular(DiscSides, DiscRadius)
        : Polygon.Rectangle(2 * PitchHalfSize.X, 2 * PitchHalfSize.Y, PitchCorner);

    /// <summary>The team whose end of the pitch a point lies in.</summary>
    public static byte SideOf(Vector2 point) => (byte)(point.X < 0 ? 0 : 1);

    /// <summary>Negative outside.</summary>
    public float DistanceToEdge(Vector2 point) => IsDisc
        ? DiscRadius - point.Length()
        : MathF.Min(PitchHalfSize.X - MathF.Abs(point.X), PitchHalfSize.Y - MathF.Abs(point.Y));

    /// <summary>How far it is to the nearest thing that stops a tank.</summary>
    public float Room(Vector2 point) =>
        Walls.Concat(Pillars).Concat(Props).Select(solid => solid.DistanceTo(point)).Append(DistanceToEdge(point)).Min();

    /// <summary>Where bots roam: an even spread, each point moved to the nearest open ground.</summary>
    public IEnumerable<Vector2> PatrolPoints()
    {
        const float RoomWanted = 0.75f;
        float[] columns = [-7, -4.2f, -1.4f, 1.4f, 4.2f, 7];
        float[] rows = [-3.2f, 0, 3.2f];
        var spread = IsDisc
            ? Circle(6, 2, 0).Concat(Circle(6, 5, 30)).Concat(Circle(6, 7.6f, 0))
            : columns.SelectMany(x => rows.Select(z => new Vector2(x, z)));

        return spread.Select(wanted => Enumerable.Range(0, 12)
            .SelectMany(step => Circle(8, step * 0.25f, 0))
            .Select(offset => wanted + offset)
            .First(point => Room(point) >= RoomWanted));
    }

    /// <summary>Where small plants grow: in the lee of walls, and clear of all that matters to the game.</summary>
    public List<Vector2> PlantPoints()
    {
        const int Attempts = 400;
        const int MostPlants = 16;
        const float Spacing = 2.2f;
        const float Berth = 1.3f;

        var scatter = new Scatter(Walls.Length + (int)Look.Paving);
        Vector2[] keptClear = [Vector2.Zero, .. Spawns, .. Pickups, .. Goals];
        var reach = IsDisc ? new Vector2(DiscRadius) : PitchHalfSize;
        List<Vector2> plants = [];
        for (var i = 0; i < Attempts && plants.Count < MostPlants; i++)
        {
            var point = new Vector2(scatter.Between(-1, 1), scatter.Between(-1, 1)) * reach;
            if (Room(point) is > 0.3f and < 0.6f
                && Bushes.All(bush => bush.DistanceTo(point) > 0.4f)
                && keptClear.All(other => Vector2.Distance(other, point) > Berth)
                && plants.All(other => Vector2.Distance(other, point) > Spacing))
                plants.Add(point);
        }

        return plants;
    }

    static IEnumerable<Vector2> Circle(int count, float radius, float firstYaw) =>
        Enumerable.Range(0, count).Select(i => Vector3.FromYaw(firstYaw + 360f * i / count).XZ * radius);
}
