/*
 * Builds the arena of each galaxy and kind in turn and holds it to one set of rules. The theory
 * method prepares the world and hands the arena to the helpers, which check the plan's flat
 * figures on one side and the built scene on the other. Helpers that use WalkMap.Current or cast
 * rays read the world as it stands, not the arena they are given, so the arena must be staged and
 * stepped before they run.
 */
using Durnax.Engine.Drawing;
using Durnax.Engine.Navigation;
using Durnax.Engine.Physics;
using Durnax.Game.Art.Arenas;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;

namespace Durnax.Tests.Game.Match.Arena;

/// <summary>What tanks, bullets, bots and the camera take for granted of every arena.</summary>
public sealed class ArenaRulesTests : GameTest
{
    const int MostTriangles = 15_000;

    public static IEnumerable<object[]> Arenas =>
        from galaxy in Enumerable.Range(1, ArenaPlan.Galaxies)
        from kind in Enum.GetValues<ArenaKind>()
        select new object[] { galaxy, kind };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void An_arena_keeps_the_rules(int galaxy, ArenaKind kind)
    {
        var arena = new ArenaField(ArenaPlan.Load(galaxy, kind));
        Singles.Set(new GameController());
        Stage.Add(arena.Root);
        app.Step();

        HasAllThatItsModeNeeds(arena, kind);
        LiesWithinItsEdge(arena);
        EveryPointCanBeReached(arena);
        OnlyWallsAndPropsBlock(arena);
        IsWalledIn();
        if (kind != ArenaKind.Solo)
            IsTheSameForBothTeams(arena);

        // Vertices are counted in threes, one set to a triangle, so 45,000 of them is about the
        // most an arena may draw.
        var triangles = arena.Root.FindAllBelow<MeshRenderer>().Sum(renderer => renderer.Mesh!.Vertices.Length / 3);
        Assert.InRange(triangles, 0, MostTriangles);
    }

    static void HasAllThatItsModeNeeds(ArenaField arena, ArenaKind kind)
    {
        Assert.Equal(6, arena.SpawnPoints.Count);
        Assert.InRange(arena.botMovePointContainer.Children.Count, 12, 20);
        Assert.InRange(arena.Pickups.spawnPos.Length, 2, 6);
        Assert.NotEmpty(arena.Plan.Bushes);
        Assert.NotEmpty(arena.Props);
        Assert.All(arena.Props, (prop, index) => Assert.Equal((500, index), (prop.Health, prop.index)));
        Assert.Equal(kind != ArenaKind.Stone, arena.Power is not null);
        Assert.True(arena.Plan.Room(Vector2.Zero) > 1.7f, "The centre is not open.");

        // A team scores at the far end.
        var goals = arena.Root.FindAllBelow<GoalArea>().Select(goal => ((int)goal.teamId, Math.Sign(goal.Position.X)));
        // Ordering sorts by team and then by side, so the scene may list its goals in any order.
        // The two of team 0 lie at positive X, the two of team 1 at negative X.
        Assert.Equal(kind == ArenaKind.Stone ? [(0, 1), (0, 1), (1, -1), (1, -1)] : [], goals.Order());
    }

    static void LiesWithinItsEdge(ArenaField arena)
    {
        var plan = arena.Plan;
        Assert.Equal((Vector3.Zero, Vector3.Zero), (arena.Centre.Position, arena.StoneSpawn.Position));
        Vector2[] points = [.. plan.Spawns, .. plan.Pickups, .. plan.Goals, .. plan.PatrolPoints()];
        Assert.All(points, point => Assert.True(plan.DistanceToEdge(point) > 0, $"{point} is off the floor."));
        // Either end of a patch may overrun the edge by its radius at most: with a radius of 0.5,
        // an end 0.4 outside passes and one 0.6 outside fails.
        foreach (var patches in (Patch[][])[plan.Walls, plan.Pillars, plan.Bushes, plan.Props])
            Assert.All(patches, patch => Assert.True(
                Math.Min(plan.DistanceToEdge(patch.From), plan.DistanceToEdge(patch.To)) >= -patch.Radius,
                $"The patch at {patch.From} reaches past the edge."));
    }

    static void EveryPointCanBeReached(ArenaField arena)
    {
        var plan = arena.Plan;
        Vector2[] points = [.. plan.Spawns, .. plan.Pickups, .. plan.Goals, .. plan.PatrolPoints(),
            .. plan.Bushes.Select(bush => bush.Centre.XZ)];
        Assert.All(points,
            point => Assert.True(WalkMap.Current.Connects(Vector3.Zero, point.OnGround()), $"{point} is cut off."));
        Assert.All(plan.Spawns, spawn => Assert.True(plan.Room(spawn) > 1, $"{spawn} is cramped."));
        Assert.All(plan.Spawns, spawn => Assert.DoesNotContain(plan.Bushes, bush => bush.DistanceTo(spawn) < 0.5f));
    }

    static void OnlyWallsAndPropsBlock(ArenaField arena) => Assert.All(arena.Root.FindAllBelow<Collider>(), collider =>
    {
        // The equality binds both ways: a solid collider must be untagged and on a blocking layer,
        // a trigger tagged and off those layers.
        Assert.Equal(!collider.IsTrigger, collider.HasTag(SceneObject.Untagged));
        Assert.Equal(!collider.IsTrigger, TagLayerManager.Blocking.Contains(collider.Object.Layer));
    });

    static void IsWalledIn()
    {
        // One ray goes out per degree, and whatever blocks it within 11 units counts, be it wall
        // or prop.
        for (var yaw = 0; yaw < 360; yaw++)
            Assert.True(Cast.Ray(Vector3.Zero, Vector3.FromYaw(yaw), out _, 11, TagLayerManager.Blocking),
                $"Open towards {yaw}.");
    }

    static void IsTheSameForBothTeams(ArenaField arena)
    {
        var plan = arena.Plan;
        Assert.Equal([-1, -1, -1, 1, 1, 1], plan.Spawns.Select(spawn => Math.Sign(spawn.X)));
        // Multiplying by (-1, 1) mirrors a point over X = 0. DistanceTo is negative inside a
        // patch, so for a radius of 0.5 the mirrored point must lie deeper than -0.49 in a patch
        // of the same list, which a clearly thinner twin cannot offer. A patch on the middle line
        // can be its own twin.
        foreach (var patches in (Patch[][])[plan.Walls, plan.Pillars, plan.Bushes, plan.Props])
            Assert.All(patches, patch =>
                Assert.Contains(patches, twin => twin.DistanceTo(patch.From * new Vector2(-1, 1)) < 0.01f - patch.Radius));
    }
}
