/*
 * Builds an ArenaPlan from a JSON file that holds only one wedge of each layout. Read picks the
 * wedge for the kind of game and throws if the file has none, then Unfold mirrors and turns its
 * rows into the full arena. Spawns and goals are not read here; they keep the defaults that the
 * record derives from the kind.
 */
namespace Durnax.Game.Art.Arenas;

public sealed partial record ArenaPlan
{
    const float WallRadius = 0.35f;
    const float BushRadius = 0.65f;

    public static ArenaPlan Load(int galaxy, ArenaKind kind) => Load($"{galaxy}", kind);

    /// <summary>Reads one layout of assets/arenas/<paramref name="name"/>.json.</summary>
    public static ArenaPlan Load(string name, ArenaKind kind) => Read(Assets, name, kind);

    /// <inheritdoc cref="Load(string, ArenaKind)"/>
    public static ArenaPlan Read(AssetStore assets, string name, ArenaKind kind)
    {
        var file = assets.Json<GalaxyFile>($"arenas/{name}.json");
        var wedge = kind switch
        {
            ArenaKind.Solo => file.Solo,
            ArenaKind.Deathmatch => file.Deathmatch,
            _ => file.Stone,
        } ?? throw new InvalidDataException($"Arena '{name}' has no {kind} layout.");

        // Walls and bushes need four numbers a row, the x and z of both ends; pillars need x, z
        // and radius; props and pickups only x and z.
        return new ArenaPlan(kind, file.Look)
        {
            Walls = wedge.Unfold(wedge.Walls, row => Line(row, WallRadius)),
            Pillars = wedge.Unfold(wedge.Pillars, row => new Patch(new Vector2(row), row[2])),
            Bushes = wedge.Unfold(wedge.Bushes, row => Line(row, BushRadius)),
            Props = wedge.Unfold(wedge.Props, row => new Patch(new Vector2(row), PropSize / 2)),
            Pickups = [.. wedge.Unfold(wedge.Pickups, row => new Patch(new Vector2(row), 0)).Select(spot => spot.From)],
        };
    }

    static Patch Line(float[] row, float radius) => new(new Vector2(row[0], row[1]), new Vector2(row[2], row[3]), radius);

    sealed record GalaxyFile(GalaxyLook Look, Wedge? Solo, Wedge? Deathmatch, Wedge? Stone);

    /// <summary>The part of a layout that is written down; its symmetry gives the rest, which keeps every arena fair.</summary>
    sealed record Wedge(
        float[][]? Walls, float[][]? Pillars, float[][]? Bushes, float[][]? Props, float[][]? Pickups,
        int Turns = 1, bool Mirrored = false)
    {
        public Patch[] Unfold(float[][]? rows, Func<float[], Patch> read)
        {
            int[] hands = Mirrored ? [1, -1] : [1];
            // Mirroring flips x before the turn, so 4 turns with mirroring give 8 copies of a row.
            // Copies whose centres round to the same seventh of a unit are merged: a mirrored
            // pillar at (0, 3) yields (0, 21) twice and stays single. Different rows sharing a
            // centre merge too, and the first wins.
            var copies =
                from row in rows ?? []
                from turn in Enumerable.Range(0, Turns)
                from hand in hands
                select read(row).Transformed(Matrix3x2.CreateScale(hand, 1) * Matrix3x2.CreateRotation(MathF.Tau * turn / Turns));

            // What lies on an axis is its own image.
            return [.. copies.DistinctBy(copy => (Maths.RoundToInt(copy.Centre.X * 7), Maths.RoundToInt(copy.Centre.Z * 7)))];
        }
    }
}
